namespace Wendlestrut.UI;

/// <summary>
/// A menu with one row of things to drag or tap through. Its friction is integrated exactly, so that every glide can
/// be aimed to end on a whole item whatever the frame rate. Distances are in items.
/// </summary>
public abstract class CarouselMenu : Component
{
    /// <summary>Taps within this share of the screen's width from either edge step the row.</summary>
    const float TapZone = 0.25f;

    /// <summary>A touch catches a row that would still glide this far.</summary>
    const float CatchDistance = 0.0125f;
    const float SettleFriction = 0.9f;

    /// <summary>The offset from the item in the centre, from -0.5 to 0.5.</summary>
    public float ListPosition { get; set; }

    /// <summary>Items in each glide step.</summary>
    public float Velocity { get; set; }

    /// <summary>A flick faster than this moves on even if its glide would not reach the next item.</summary>
    public float MinVelocityThreshold { get; set; } = 0.2f;

    readonly float[] velocities = new float[4];
    bool inputWasOn;
    bool inputTaken;
    bool lastMoveWasFromDrag;
    float startTouchPos;
    float listPositionWhenTouchingStarted;
    float totalMouseMoveDistance;
    Vector2 previousMousePosition;

    protected float GlideSteps => Clock.Delta * MenuMaths.GlideStepsPerSecond;

    /// <summary>The logarithm of the share of its speed that the row keeps in a glide step.</summary>
    protected abstract float FrictionLog { get; }

    /// <summary>The share of its lag behind the pointer that a dragged row makes up in this frame.</summary>
    protected abstract float DragFollow { get; }

    /// <summary>At this speed or less, the row is also drawn to the centre.</summary>
    protected virtual float SettlingVelocity => 0;
    protected virtual bool CanStartTouch => true;

    /// <summary>The share of its speed that a gliding row keeps in this frame.</summary>
    protected float SpeedKept => MathF.Exp(GlideSteps * FrictionLog);
    protected int RestingOffset => Maths.RoundToInt(ListPosition - Velocity / FrictionLog);

    /// <summary>-1 or 1 while a tap is held at the left or right of the screen, else 0.</summary>
    protected int PressedSide => inputWasOn && !inputTaken ? PointerSide : 0;

    // A row that is still on its way to the centre has already been moved on, and would skip an item.
    bool IsFlickingOn =>
        ListPosition * Velocity > 0
        && MathF.Abs(Velocity) > MinVelocityThreshold / MathF.Max(Stage.GameState.AspectRatio, 1);

    int PointerSide =>
        previousMousePosition.X switch
        {
            < TapZone => -1,
            > 1 - TapZone => 1,
            _ => 0,
        };

    protected float GetFrictionForDt(float friction) => MenuMaths.Decay(friction, Clock.Delta);

    /// <summary>Where a point of the screen lies along the row.</summary>
    protected abstract float PointerOnRow(Camera camera, Vector2 onScreen);

    /// <summary>Sends the row to that offset from the centre, as a remote does.</summary>
    protected void ScrollToOffset(int offset)
    {
        lastMoveWasFromDrag = false;
        AimAt(offset);
    }

    protected void CancelDrag() => inputTaken = false;

    protected void MoveRow(bool takesInput)
    {
        bool isHeld = takesInput && MenuMaths.IsPointerHeld(Stage, inputWasOn ? previousMousePosition : null);
        if (isHeld)
            FollowPointer();
        else if (inputWasOn)
            Release();
        inputWasOn = isHeld;

        if (!inputTaken)
            Coast();
    }

    /// <summary>Measures from the item that is now nearest the centre, and returns how many places on that is.</summary>
    protected int Recentre(int centre, int last)
    {
        int passed = Maths.RoundToInt(ListPosition);
        if (passed == 0)
            return 0;

        int moved = Math.Clamp(centre + passed, 0, last) - centre;
        if (moved == 0)
            Velocity /= 2;
        listPositionWhenTouchingStarted -= moved;
        ListPosition = Math.Clamp(ListPosition - moved, -0.5f, 0.5f);
        return moved;
    }

    void AimAt(int offset) => Velocity = (ListPosition - offset) * FrictionLog;

    void FollowPointer()
    {
        Vector2 onScreen = MenuMaths.PointerOnScreen(Stage);
        float onRow = Stage.MainCamera is { } camera ? PointerOnRow(camera, onScreen) : 0;
        bool isNewTouch = !inputWasOn && CanStartTouch;
        if (isNewTouch)
        {
            startTouchPos = onRow;
            totalMouseMoveDistance = 0;
            previousMousePosition = onScreen;
        }
        totalMouseMoveDistance += Vector2.Distance(onScreen, previousMousePosition);
        previousMousePosition = onScreen;

        bool catchesGlide = isNewTouch && lastMoveWasFromDrag && MathF.Abs(Velocity / FrictionLog) > CatchDistance;
        if (!inputTaken && (totalMouseMoveDistance > MenuMaths.DragThreshold || catchesGlide))
            BeginDrag();
        if (inputTaken)
            DragTo(listPositionWhenTouchingStarted + startTouchPos - onRow);
    }

    void BeginDrag()
    {
        inputTaken = true;
        Velocity = 0;
        Array.Clear(velocities);
        listPositionWhenTouchingStarted = ListPosition;
    }

    void DragTo(float target)
    {
        float change = DragFollow * (target - ListPosition);
        ListPosition += change;

        // Time stands still under a hub screen, and then there is no speed to measure.
        if (GlideSteps > 0)
            Velocity = MenuMaths.PushAndAverage(velocities, change / GlideSteps);
    }

    void Release()
    {
        int target = RestingOffset;
        if (!inputTaken)
            target += PointerSide;
        else if (target == 0 && IsFlickingOn)
            target = MathF.Sign(Velocity);

        lastMoveWasFromDrag = inputTaken;
        inputTaken = false;
        AimAt(target);
    }

    void Coast()
    {
        float kept = SpeedKept;
        ListPosition += Velocity * (kept - 1) / FrictionLog;
        Velocity *= kept;
        if (MathF.Abs(Velocity) <= SettlingVelocity)
            ListPosition *= GetFrictionForDt(SettleFriction);
    }
}
