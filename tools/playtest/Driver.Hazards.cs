namespace Wendlestrut.Playtest;

// Walking up to trouble, and into it.
public sealed partial class Driver
{
    /// <summary>Lets the bot walk until it stands on the paver before a wanted crack, and gives that crack.</summary>
    public Crack WalkUpTo(Predicate<Crack> isWanted)
    {
        static Crack? CrackAhead() =>
            BiPed.Instance is { isFootInTheAir: false, hasFallenOver: false, inFrontFoot: { } foot } walker
                ? walker.ground!.ClosestCrackAfterPosition(foot.solePos.Z)
                : null;

        WalkUntil(new Bot(this), () => CrackAhead() is { } crack && isWanted(crack), seconds: 300);
        return CrackAhead()!;
    }

    /// <summary>Makes one step, aimed at a place along the walk whatever lies there, and gives the foot that made it.</summary>
    public Foot StepTo(float z)
    {
        BiPed walker = BiPed.Instance!;
        Step(2);
        Press(Key.Space);
        WaitUntil(() => walker.isFootInTheAir || walker.hasFallenOver, seconds: 3);
        Foot foot = walker.currentFoot!;
        WaitUntil(() => walker.hasFallenOver || foot.CalculateLanding().solePos.Z >= z, seconds: 3);
        Release(Key.Space);
        WaitUntil(() => walker.hasFallenOver || !walker.isFootInTheAir, seconds: 3);
        return foot;
    }

    /// <summary>Walks on until the foot that steps next has ice ahead on its own side, and puts it there.</summary>
    public void StepOnIce()
    {
        const int Patience = 20;
        for (int tries = 0; tries < Patience; tries++)
        {
            Crack paver = WalkUpTo(crack => crack.isSnowPaver);
            Foot foot = StepTo(paver.maxPos + BiPed.Instance!.currentFoot!.footLength);
            if (foot.IsLeft == (paver.snowType == Crack.HalfPaverType.LEFT))
                return;
        }
        throw new PlaytestFailure("The ice was never on the side of the stepping foot.");
    }
}
