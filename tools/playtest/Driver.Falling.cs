namespace Wendlestrut.Playtest;

// Ending a run on purpose, and starting the next.
public sealed partial class Driver
{
    /// <summary>Holds the button until the walker does the splits, or meets a crack on the way.</summary>
    public void Fall()
    {
        WaitUntilReady();

        // A press in the first moments of a run is ignored until it is let go.
        Release(Key.Space);
        Wait(0.3f);
        Press(Key.Space);
        WaitUntil(() => BiPed.Instance!.hasFallenOver);
        Release(Key.Space);
    }

    /// <summary>Takes one step and puts the foot down on the next crack.</summary>
    public void StepOnCrack()
    {
        WaitUntilReady();
        BiPed walker = BiPed.Instance!;
        WaitUntil(() => !walker.isFootInTheAir);
        Step(2);
        float crack = Game.mainPlayerGround.ClosestCrackAfterPosition(walker.inFrontFoot!.solePos.Z)!.minPos;

        Press(Key.Space);
        WaitUntil(() => walker.isFootInTheAir && walker.currentFoot!.CalculateLanding().solePos.Z >= crack);
        Release(Key.Space);
        WaitUntil(() => walker.hasFallenOver, seconds: 2f);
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

    /// <summary>After a fall, taps on through the menus to the start of the next run.</summary>
    public void Restart()
    {
        const int Patience = 80;
        Release(Key.Space);
        for (int taps = 0; !TryWaitUntil(() => !Game.playerHasDiedThisRound, seconds: 0.5f); taps++)
        {
            if (taps == Patience)
                throw new PlaytestFailure($"Space does not restart the game (state {Game.menuState}).");
            if (LeaveHub())
                Tap(Key.Space);
        }
        WaitUntilReady();
    }
}
