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
        WaitUntil(() => Stage.Player!.HasFallenOver);
        Release(Key.Space);
    }

    /// <summary>Takes one step and puts the foot down on the next crack.</summary>
    public void StepOnCrack()
    {
        WaitUntilReady();
        BiPed walker = Stage.Player!;
        WaitUntil(() => !walker.IsFootInTheAir);
        Step(2);
        float crack = Game.MainPlayerGround.ClosestCrackAfterPosition(walker.InFrontFoot!.SolePos.Z)!.MinPos;

        Press(Key.Space);
        WaitUntil(() => walker.IsFootInTheAir && walker.CurrentFoot!.CalculateLanding().SolePos.Z >= crack);
        Release(Key.Space);
        WaitUntil(() => walker.HasFallenOver, seconds: 2f);
    }

    /// <summary>Walks on until the foot that steps next has ice ahead on its own side, and puts it there.</summary>
    public void StepOnIce()
    {
        const int Patience = 20;
        for (int tries = 0; tries < Patience; tries++)
        {
            Crack paver = WalkUpTo(crack => crack.IsSnowPaver);
            Foot foot = StepTo(paver.MaxPos + Stage.Player!.CurrentFoot!.FootLength);
            if (foot.IsLeft == (paver.SnowType == Crack.HalfPaverType.Left))
                return;
        }
        throw new PlaytestFailure("The ice was never on the side of the stepping foot.");
    }

    /// <summary>After a fall, taps on through the menus to the start of the next run.</summary>
    public void Restart()
    {
        const int Patience = 80;
        Release(Key.Space);
        for (int taps = 0; !TryWaitUntil(() => !Game.PlayerHasDiedThisRound, seconds: 0.5f); taps++)
        {
            if (taps == Patience)
                throw new PlaytestFailure($"Space does not restart the game (state {Game.MenuState}).");
            if (LeaveHub())
                Tap(Key.Space);
        }
        WaitUntilReady();
    }
}
