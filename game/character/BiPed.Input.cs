namespace Wendlestrut.Characters;

// Whose finger is on the button, and when it counts.
public sealed partial class BiPed
{
    const float CountDownLength = 1.5f;

    /// <summary>The press that restarts a run must not also take its first step.</summary>
    const float DeafAfterResetFor = 0.2f;

    /// <summary>The button of a walker that code drives.</summary>
    public bool AutoInputHeld { get; set; }
    bool hasStartedStepping;
    public bool HasHasInputDown { get; set; }
    public bool NeedsToLetGoBeforeAllowingInput { get; set; }
    public float StartedSteppingAtUnscaledTime { get; set; } = -1;
    public int StartedSteppingOnFixedFrame { get; set; }

    public bool HasStartedStepping => hasStartedStepping || HasFallenOver;

    public float UnscaledTimeSinceStartedStepping =>
        HasStartedStepping ? Stage.GameState.UnscaledTime - StartedSteppingAtUnscaledTime : 0;

    public int FixedFramesSinceStartedStepping =>
        HasStartedStepping ? FixedFrameCount - StartedSteppingOnFixedFrame : 0;

    /// <summary>The length of the run. A fall that the walker gets up from does not stop the count.</summary>
    public int TotalFramedAliveStepping =>
        Math.Max(FixedFramesSinceStartedStepping - (WillAutoRevive ? 0 : FixedFramesSinceDeath), 0);

    public float TotalTimeAliveStepping => TotalFramedAliveStepping * Clock.FixedDelta;

    public void StartStepping()
    {
        if (hasStartedStepping)
            return;

        if (IsMainPlayer)
        {
            RecordedInput = new InputRecording();
            Stage.Score.ResetScore();
            Stage.Game.GameStarted();
        }

        foreach (CharacterRigidbody part in AllBodies)
        {
            if (!part.IsFoot)
                part.IsKinematic = false;
        }
        StartedSteppingAtUnscaledTime = Stage.GameState.UnscaledTime;
        StartedSteppingOnFixedFrame = FixedFrameCount;
        NextFoot?.Drop();
        hasStartedStepping = true;
    }

    /// <summary>Reads the button and tells whether it counts as held in this step. The first press starts the run.</summary>
    bool AcceptInput()
    {
        Game game = Stage.Game;
        bool isHeld = IsButtonHeld(game);
        bool isAccepted = isHeld && !NeedsToLetGoBeforeAllowingInput && game.IsInGameplay;
        if (!isHeld)
            NeedsToLetGoBeforeAllowingInput = false;

        if (IsMainPlayer && WaitForCountDown(game))
            return false;
        if (!isAccepted)
            return false;

        if (IsMainPlayer && (game.UnscaledTimeSinceReset < DeafAfterResetFor || IsReachingTooFar))
        {
            NeedsToLetGoBeforeAllowingInput = true;
            return false;
        }

        StartStepping();
        return true;
    }

    bool IsButtonHeld(Game game)
    {
        if (IsChaser)
            return game.HasPlayerStartedStepping && game.IsInGameplay && AutoInputHeld;
        if (IsChallengeOpponent)
            return RecordedInput != null ? ReadReplayedButton(RecordedInput) : game.IsInGameplay && AutoInputHeld;
        return this == Stage.Player && game.IsInputHeld;
    }

    /// <summary>True until a count-down is over; the run then starts without a press.</summary>
    bool WaitForCountDown(Game game)
    {
        if (!game.ShouldShowCountDownTimerThisGame || !game.IsInGameplay)
            return false;
        if (game.UnscaledTimeSinceReset <= CountDownLength)
            return true;
        if (HasStartedStepping)
            return false;

        StartStepping();
        NeedsToLetGoBeforeAllowingInput = false;
        return true;
    }
}
