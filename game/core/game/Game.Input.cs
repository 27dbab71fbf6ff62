namespace Wendlestrut.Core;

public sealed partial class Game
{
    const int FramesBeforeInput = 4;
    const int RemoteClickButton = 14;

    public static float blockInputUntilTime;

    /// <summary>A button that a key or the remote has asked for; the next frame presses it.</summary>
    public MeshButton? activateButtonNextUpdate;

    public int inputsDown;

    /// <summary>The fingers that came down away from the interface and are still down.</summary>
    public readonly List<int> touchesInUse = [];

    public static bool BlockInput => unscaledTime < blockInputUntilTime;

    /// <summary>The one button: whether the player wants the foot in the air.</summary>
    public bool IsInputHeld
    {
        get
        {
            if (inGameMenuState != InGameMenuState.None || BlockInput)
                return false;
            if (IsReplayHeld)
                return true;
            if (frames < FramesBeforeInput || DeveloperPanel.IsVisible)
                return false;
            return touchesInUse.Count > 0
                || IsMouseHeldOnScene
                || (Input.IsHeld(Key.Space) && !Input.IsHeld(Key.LeftShift));
        }
    }

    static bool IsMouseHeldOnScene => Input.IsHeld(MouseButton.Left) && eventSystem?.IsPointerOverUI() != true;

    /// <summary>Ignores the player for a moment. It never shortens a block that is already running.</summary>
    public void DisableInputForTime(float forTime)
    {
        if (forTime > 0)
            blockInputUntilTime = MathF.Max(blockInputUntilTime, unscaledTime + forTime);
    }

    public void InputDown() => inputsDown++;

    public void InputUp()
    {
        inputsDown--;
        ForgetLiftedPointers();
    }

    void UpdateInput()
    {
        if (activateButtonNextUpdate is { } button)
        {
            activateButtonNextUpdate = null;
            button.OnPressed();
        }

        TrackTouches();
        ForgetLiftedPointers();
    }

    void TrackTouches()
    {
        foreach (Touch touch in Input.Touches)
            if (touch.Phase == TouchPhase.Began && eventSystem?.IsPointerOverUI(touch.Id) != true)
                touchesInUse.AddUnique(touch.Id);

        for (int i = touchesInUse.Count - 1; i >= 0; i--)
            if (!IsFingerDown(touchesInUse[i]))
                touchesInUse.RemoveAt(i);

        // Clicking a remote's pad also touches it, and that touch is not meant as a step.
        if (Input.IsHeld(RemoteClickButton))
            touchesInUse.Clear();
    }

    void ForgetLiftedPointers()
    {
        if (Input.Touches.Count == 0 && !Input.IsHeld(MouseButton.Left))
            inputsDown = 0;
    }

    static bool IsFingerDown(int id)
    {
        foreach (Touch touch in Input.Touches)
            if (touch.Id == id && touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
                return true;
        return false;
    }
}
