namespace Wendlestrut.Core;

public sealed partial class Game
{
    const int FramesBeforeInput = 4;
    const int RemoteClickButton = 14;

    /// <summary>A button that a key or the remote has asked for; the next frame presses it.</summary>
    public MeshButton? ActivateButtonNextUpdate { get; set; }

    public int InputsDown { get; set; }

    /// <summary>The fingers that came down away from the interface and are still down.</summary>
    public List<int> TouchesInUse { get; } = [];

    bool BlockInput => State.BlockInput;

    /// <summary>The one button: whether the player wants the foot in the air.</summary>
    public bool IsInputHeld
    {
        get
        {
            if (InGameMenuState != InGameMenuState.None || BlockInput)
                return false;
            if (IsReplayHeld)
                return true;
            if (Frames < FramesBeforeInput || DeveloperPanel.IsVisible(Stage))
                return false;
            return TouchesInUse.Count > 0
                || IsMouseHeldOnScene
                || (Input.IsHeld(Key.Space) && !Input.IsHeld(Key.LeftShift));
        }
    }

    bool IsMouseHeldOnScene => Input.IsHeld(MouseButton.Left) && State.EventSystem?.IsPointerOverUI() != true;

    /// <summary>Ignores the player for a moment. It never shortens a block that is already running.</summary>
    public void DisableInputForTime(float forTime)
    {
        if (forTime > 0)
            State.BlockInputUntilTime = MathF.Max(State.BlockInputUntilTime, UnscaledTime + forTime);
    }

    public void InputDown() => InputsDown++;

    public void InputUp()
    {
        InputsDown--;
        ForgetLiftedPointers();
    }

    void UpdateInput()
    {
        if (ActivateButtonNextUpdate is { } button)
        {
            ActivateButtonNextUpdate = null;
            button.OnPressed();
        }

        TrackTouches();
        ForgetLiftedPointers();
    }

    void TrackTouches()
    {
        foreach (Touch touch in Input.Touches)
            if (touch.Phase == TouchPhase.Began && State.EventSystem?.IsPointerOverUI(touch.Id) != true)
                TouchesInUse.AddUnique(touch.Id);

        for (int i = TouchesInUse.Count - 1; i >= 0; i--)
            if (!IsFingerDown(TouchesInUse[i]))
                TouchesInUse.RemoveAt(i);

        // Clicking a remote's pad also touches it, and that touch is not meant as a step.
        if (Input.IsHeld(RemoteClickButton))
            TouchesInUse.Clear();
    }

    void ForgetLiftedPointers()
    {
        if (Input.Touches.Count == 0 && !Input.IsHeld(MouseButton.Left))
            InputsDown = 0;
    }

    bool IsFingerDown(int id)
    {
        foreach (Touch touch in Input.Touches)
            if (touch.Id == id && touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
                return true;
        return false;
    }
}
