namespace Wendlestrut.Characters;

// Whose finger is on the button, and when it counts.
public sealed partial class BiPed
{
    const float CountDownLength = 1.5f;

    /// <summary>The press that restarts a run must not also take its first step.</summary>
    const float DeafAfterResetFor = 0.2f;

    /// <summary>The button of a walker that code drives.</summary>
    public bool autoInputHeld;
    public bool hasStartedStepping;
    public bool hasHasInputDown;
    public bool needsToLetGoBeforeAllowingInput;
    public float startedSteppingAtUnscaledTime = -1;
    public int startedSteppingOnFixedFrame;

    public bool HasStartedStepping => hasStartedStepping || hasFallenOver;

    public float unscaledTimeSinceStartedStepping =>
        HasStartedStepping ? Game.unscaledTime - startedSteppingAtUnscaledTime : 0;

    public int fixedFramesSinceStartedStepping =>
        HasStartedStepping ? fixedFrameCount - startedSteppingOnFixedFrame : 0;

    /// <summary>The length of the run. A fall that the walker gets up from does not stop the count.</summary>
    public int totalFramedAliveStepping =>
        Math.Max(fixedFramesSinceStartedStepping - (WillAutoRevive ? 0 : fixedFramesSinceDeath), 0);

    public float totalTimeAliveStepping => totalFramedAliveStepping * Clock.FixedDelta;

    public void StartStepping()
    {
        if (hasStartedStepping)
            return;

        if (isMainPlayer)
        {
            recordedInput = new InputRecording();
            Score.Instance.ResetScore();
            Game.Instance.GameStarted();
        }

        foreach (CharacterRigidbody part in allBodies)
        {
            if (!part.IsFoot)
                part.isKinematic = false;
        }
        startedSteppingAtUnscaledTime = Game.unscaledTime;
        startedSteppingOnFixedFrame = fixedFrameCount;
        nextFoot?.Drop();
        hasStartedStepping = true;
    }

    /// <summary>Reads the button and tells whether it counts as held in this step. The first press starts the run.</summary>
    bool AcceptInput()
    {
        Game game = Game.Instance;
        bool isHeld = IsButtonHeld(game);
        bool isAccepted = isHeld && !needsToLetGoBeforeAllowingInput && game.IsInGameplay;
        if (!isHeld)
            needsToLetGoBeforeAllowingInput = false;

        if (isMainPlayer && WaitForCountDown(game))
            return false;
        if (!isAccepted)
            return false;

        if (isMainPlayer && (game.unscaledTimeSinceReset < DeafAfterResetFor || isReachingTooFar))
        {
            needsToLetGoBeforeAllowingInput = true;
            return false;
        }

        StartStepping();
        return true;
    }

    bool IsButtonHeld(Game game)
    {
        if (isChaser)
            return game.HasPlayerStartedStepping && game.IsInGameplay && autoInputHeld;
        if (isChallengeOpponent)
            return recordedInput != null ? ReadReplayedButton(recordedInput) : game.IsInGameplay && autoInputHeld;
        return this == Instance && game.IsInputHeld;
    }

    /// <summary>True until a count-down is over; the run then starts without a press.</summary>
    bool WaitForCountDown(Game game)
    {
        if (!game.ShouldShowCountDownTimerThisGame || !game.IsInGameplay)
            return false;
        if (game.unscaledTimeSinceReset <= CountDownLength)
            return true;
        if (HasStartedStepping)
            return false;

        StartStepping();
        needsToLetGoBeforeAllowingInput = false;
        return true;
    }
}
