/*
 * Moves the row of worlds by drag, fling, tap or arrow. Scroll runs once a frame from UpdateMenu:
 * it reads the pointer, coasts unless a drag has taken over, starts a pending journey to a new
 * world, and then Recentre turns whole worlds passed into a new currentSelectedWorld. Positions
 * are relative to that selection, so anything held across a change of it must be shifted too.
 * Positive positions lead to higher indices.
 */
namespace Wendlestrut.UI;

// One position with exponential friction, integrated exactly, so that every glide can be aimed
// to end on a whole world whatever the frame rate.
public sealed partial class WorldSelectMenu
{
    const float Friction = 0.9f;
    const float TapZone = 0.25f;
    const float CatchableGlide = 0.0125f;
    const float DragStiffness = 0.3f;
    const float DragLineHeight = 1;
    const float DragLineStart = 20;

    /// <summary>
    /// About -0.105. A glide covers -velocity / frictionLog in all, so a velocity of 0.1 still has
    /// about 0.95 worlds to go.
    /// </summary>
    public static readonly float frictionLog = MathF.Log(Friction);

    /// <summary>The scroll position against the selected world, from -0.5 to 0.5.</summary>
    public float listPosition;
    public float minVelocityThreshold = 0.2f;

    readonly float[] velocities = new float[4];
    bool inputWasOn;
    bool inputTaken;
    bool lastMoveWasFromDrag;
    float startTouchPos;
    float listPositionWhenTouchingStarted;
    float totalMouseMoveDistance;
    Vector2 previousMousePosition;

    /// <summary>Worlds in each 120th of a second.</summary>
    public float velocity { get; set; }

    static float GlideSteps => Clock.Delta * MenuMaths.GlideStepsPerSecond;

    int RestingPosition => Maths.RoundToInt(listPosition - velocity / frictionLog);

    /// <summary>-1 or 1 while the pointer is in the left or right quarter of the screen.</summary>
    int PointerSide =>
        previousMousePosition.X switch
        {
            < TapZone => -1,
            > 1 - TapZone => 1,
            _ => 0,
        };

    public static float GetFrictionForDt(float friction) => MenuMaths.Decay(friction, Clock.Delta);

    /// <summary>
    /// Counts from where the current glide will end, so two quick presses move two worlds.
    /// </summary>
    public void ScrollInDirection(int direction)
    {
        lastMoveWasFromDrag = false;
        GlideTo(RestingPosition + direction);
    }

    /// <summary>
    /// The inverse of RestingPosition: going from 0 to 1 needs a velocity of about 0.105.
    /// </summary>
    void GlideTo(int position) => velocity = (listPosition - position) * frictionLog;

    void Scroll(float inAmount)
    {
        bool held = inAmount == 1 && game.IsInWorldSelect && game.IsInputHeld;
        if (held)
            FollowPointer();
        else if (inputWasOn)
            Release();
        inputWasOn = held;

        if (!inputTaken)
            Coast();
        if (switchWorldUnlock != 0 && Utils.IsAbout(inAmount, 1))
            SetOffForNewWorld();
        Recentre();
        // Applied after Recentre, so a requested jump wins over a world passed in the same frame.
        if (isSwitchWorld)
            currentSelectedWorld = switchWorldIndex;
        isSwitchWorld = false;
        SpringBackFromEnds();
    }

    void FollowPointer()
    {
        Vector2 pointer = MenuMaths.PointerOnScreen;
        float touch = TouchCoordinate(pointer.X);
        bool isNewTouch = !inputWasOn && switchWorldUnlock == 0;
        if (isNewTouch)
        {
            totalMouseMoveDistance = 0;
            previousMousePosition = pointer;
            startTouchPos = touch;
        }
        totalMouseMoveDistance += Vector2.Distance(pointer, previousMousePosition);
        previousMousePosition = pointer;

        // A new touch stops a running fling at once, without having to pass the drag threshold.
        // Glides from taps and arrows are not caught.
        bool catchesGlide = isNewTouch && lastMoveWasFromDrag && MathF.Abs(velocity / frictionLog) > CatchableGlide;
        if (!inputTaken && (totalMouseMoveDistance > MenuMaths.DragThreshold || catchesGlide))
            Grab();
        if (inputTaken)
            DragTo(listPositionWhenTouchingStarted + startTouchPos - touch);
    }

    /// <summary>Where a column of the screen crosses the row, in worlds.</summary>
    float TouchCoordinate(float column)
    {
        if (MainCamera.Instance is not { } camera)
            return 0;

        Ray bottom = camera.ViewportRay(new Vector2(column, 0));
        Ray middle = camera.ViewportRay(new Vector2(column, 0.5f));
        Ray top = camera.ViewportRay(new Vector2(column, 1));
        // The normal of the plane through the camera's view of this column; where the row's line
        // cuts that plane is the touched point.
        Vector3 normal = Vector3.Cross(bottom.At(1) - top.At(1), middle.Direction).Normalized;
        var row = new Ray(new Vector3(DragLineStart, DragLineHeight, origin.Z), Vector3.Left);
        return -MenuMaths.HitOrZero(row, normal, middle.Origin).X / distanceBetweenWorlds;
    }

    void Grab()
    {
        velocity = 0;
        Array.Clear(velocities);
        inputTaken = true;
        listPositionWhenTouchingStarted = listPosition;
    }

    void DragTo(float position)
    {
        // Closes 0.3 of the gap on each call, so the row trails the finger: a gap of 1 shrinks to
        // 0.7, then 0.49.
        float change = DragStiffness * (position - listPosition);
        listPosition += change;
        if (GlideSteps > 0)
            velocity = MenuMaths.PushAndAverage(velocities, change / GlideSteps);
    }

    void Release()
    {
        // A tap moves one world towards the side it hit, or none in the middle. A drag that would
        // settle on the selected world still moves one on if it is fast enough; on a screen twice
        // as wide as high the bar is 0.1.
        int target = RestingPosition;
        if (!inputTaken)
            target += PointerSide;
        else if (target == 0 && MathF.Abs(velocity) > minVelocityThreshold / MathF.Max(Game.aspectRatio, 1))
            target = MathF.Sign(velocity);

        lastMoveWasFromDrag = inputTaken;
        inputTaken = false;
        GlideTo(target);
    }

    void Coast()
    {
        float kept = MathF.Exp(GlideSteps * frictionLog);
        listPosition += velocity * (kept - 1) / frictionLog;
        velocity *= kept;
        if (velocity == 0)
            listPosition *= GetFrictionForDt(Friction);
    }

    void SetOffForNewWorld()
    {
        float kept = MathF.Exp(GlideSteps * frictionLog);
        // Includes this frame's share of the glide. For 2 worlds with 0.81 kept, the row moves
        // 0.38 now and has 1.62 left, which adds up to 2.
        velocity = -switchWorldUnlock * frictionLog * kept;
        listPosition += switchWorldUnlock * (1 - kept);
        switchWorldUnlock = 0;
    }

    void Recentre()
    {
        int passed = Maths.RoundToInt(listPosition);
        if (passed == 0)
            return;

        // From world 2 at 0.6 this gives world 3 at -0.4, the same place on screen. Past the last
        // world the change is 0, so the speed is halved and the position held at 0.5.
        int change = Math.Clamp(currentSelectedWorld + passed, 0, WorldCount - 1) - currentSelectedWorld;
        if (change == 0)
            velocity /= 2;
        currentSelectedWorld += change;
        // Keeps a drag in progress aimed at the same spot after the selection has moved.
        listPositionWhenTouchingStarted -= change;
        listPosition = Math.Clamp(listPosition - change, -0.5f, 0.5f);
    }

    void SpringBackFromEnds()
    {
        bool isPastEnd =
            listPosition < 0 ? currentSelectedWorld == 0 : listPosition > 0 && currentSelectedWorld == WorldCount - 1;
        if (!isPastEnd)
            return;
        listPosition *= GetFrictionForDt(Friction);
        velocity *= GetFrictionForDt(Friction);
    }
}
