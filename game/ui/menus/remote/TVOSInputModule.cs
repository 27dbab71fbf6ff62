namespace Wendlestrut.UI;

/// <summary>Drives the menus from a television remote: swipes move the selection, a click submits it.</summary>
/// <remarks>No device that this build runs on has such a remote, so the module never becomes current.</remarks>
public partial class TVOSInputModule : InputModule
{
    const int BackButton = 0;
    const int PushButton = 14;
    const int PlayPauseButton = 15;
    const float MovesAcrossScreen = 4.5f;

    // A glide that will die within this many moves of the middle is drawn back to it.
    const float PullbackReach = 1.5f;

    /// <summary>Shares kept in each sixtieth of a second: of the glide's speed, and of a resting offset.</summary>
    public float Friction { get; set; } = 0.95f;
    public float RestfulPullback { get; set; } = 0.95f;

    /// <summary>Whether a move may be sent, by <see cref="MoveDirection"/>.</summary>
    readonly bool[] canExecuteInDirection = new bool[4];
    bool ignoreHeldButtonUntilLetGo;
    bool wasButtonPushPressed;
    bool wasTouchDown;
    Vector2 uiMovementOffset;

    /// <summary>The swipe so far; a whole unit on an axis makes one move.</summary>
    public Vector2 UiMovementOffset => Vector2.Clamp(uiMovementOffset, -Vector2.One, Vector2.One);

    public Vector2 UiMovementVelocity { get; private set; }

    public bool IsButtonPushPressed
    {
        get
        {
            bool isHeld = Input.IsHeld(PushButton) || (Input.IsHeld(Key.Space) && !Input.IsHeld(Key.LeftShift));
            ignoreHeldButtonUntilLetGo = isHeld && (ignoreHeldButtonUntilLetGo || Stage.GameState.BlockInput);
            return isHeld && !ignoreHeldButtonUntilLetGo;
        }
    }

    public void LimitExtraMovement() => canExecuteInDirection.AsSpan().Clear();

    public void LimitExtraVerticalMovement()
    {
        SetArmed(MoveDirection.Up, false);
        SetArmed(MoveDirection.Down, false);
    }

    public override bool IsModuleSupported() => false;

    public override void ActivateModule()
    {
        if (!IsModuleSupported())
            return;
        Now.Current = this;
        Get<PointerInputModule>()?.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!IsModuleSupported())
            return;

        KeepSomethingSelected();
        UpdateSwipe(Clock.UnscaledDelta * 60);
        UpdatePush();
        if (!Stage.GameState.BlockInput)
        {
            if (EventSystem.Selected is not null && !TryMove(axis: 0))
                TryMove(axis: 1);
            AnswerBackButton();
            AnswerPlayPauseButton();
        }
        GetPreviouslySelectedItem(ActiveValidSelectable, createIfNotThere: true)?.LastSelectedAtTime = Stage
            .GameState
            .UnscaledTime;
    }

    void UpdateSwipe(float frames)
    {
        bool isTouchDown = Input.Touches.Count > 0 && !Stage.GameState.BlockInput;
        if (isTouchDown)
            FollowFinger(Input.Touches[0].Delta * MovesAcrossScreen / new Vector2(Screen.Width, Screen.Height), frames);
        else
            Coast(frames);
        wasTouchDown = isTouchDown;
    }

    void FollowFinger(Vector2 movement, float frames)
    {
        if (!wasTouchDown)
        {
            uiMovementOffset = Vector2.Zero;
            Array.Fill(canExecuteInDirection, true);
        }
        uiMovementOffset += movement;
        if (frames > 0)
            UiMovementVelocity = movement / frames;
    }

    void Coast(float frames)
    {
        float frictionLog = MathF.Log(Friction);
        float kept = MathF.Pow(Friction, frames);
        uiMovementOffset += UiMovementVelocity * (kept - 1) / frictionLog;
        UiMovementVelocity *= kept;

        Vector2 restingPoint = uiMovementOffset - UiMovementVelocity / frictionLog;
        for (int axis = 0; axis < 2; axis++)
        {
            if (MathF.Abs(restingPoint[axis]) <= PullbackReach)
                uiMovementOffset[axis] *= MathF.Pow(RestfulPullback, frames);
        }
    }

    // Submitting waits for the release, so that a push can still turn into a swipe.
    void UpdatePush()
    {
        bool isPushed = IsButtonPushPressed;
        if (wasButtonPushPressed && !isPushed && !Stage.GameState.BlockInput && !ignoreHeldButtonUntilLetGo)
            EventSystem.Submit();
        wasButtonPushPressed = isPushed;
    }

    bool TryMove(int axis)
    {
        float offset = uiMovementOffset[axis];
        if (MathF.Abs(offset) < 1)
            return false;

        int sign = MathF.Sign(offset);
        MoveDirection direction = DirectionOf(axis, sign);
        if (canExecuteInDirection[(int)direction] && EventSystem.Move(direction))
        {
            ignoreHeldButtonUntilLetGo = true;
            SetArmed(DirectionOf(axis, -sign), true);
            uiMovementOffset[axis] -= sign;
            uiMovementOffset[1 - axis] /= 2;
            return true;
        }

        if (wasTouchDown)
            SetArmed(direction, false);
        uiMovementOffset[axis] = sign;
        return false;
    }

    static MoveDirection DirectionOf(int axis, int sign) =>
        (axis, sign) switch
        {
            (0, > 0) => MoveDirection.Right,
            (0, _) => MoveDirection.Left,
            (_, > 0) => MoveDirection.Up,
            _ => MoveDirection.Down,
        };

    void SetArmed(MoveDirection direction, bool isArmed) => canExecuteInDirection[(int)direction] = isArmed;

    // Mesh buttons hear the back key for themselves.
    void AnswerBackButton()
    {
        bool wasPressed = Input.WasPressed(BackButton) || Input.WasPressed(Key.Escape);
        if (wasPressed && EventSystem.Selected?.Get<MeshButton>() is null)
            EventSystem.Cancel();
    }

    void AnswerPlayPauseButton()
    {
        if (!Input.WasPressed(PlayPauseButton) && !Input.WasPressed(Key.Return))
            return;

        if (Stage.Game.CanPause)
        {
            Stage.Game.IsPaused = true;
            return;
        }
        Scenes
            .FindAll<MeshButton>()
            .FirstOrDefault(button =>
                button is { CanBeActivatedByPlayButton: true, Interactable: true, IsInViewOfMainCamera: true }
            )
            ?.ActivateFromKey();
    }

    Made Now => In(Stage);

    internal static Made In(Stage stage) => stage.Services.GetOrAdd(static () => new Made());

    /// <summary>The module made last in this game.</summary>
    internal sealed class Made
    {
        public TVOSInputModule? Current { get; set; }
    }
}
