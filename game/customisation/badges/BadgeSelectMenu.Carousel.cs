namespace Wendlestrut.Customisation;

// How the carousel is dragged, coasts and picks its centre. Distances are in badge spacings.
public partial class BadgeSelectMenu
{
    /// <summary>A touch catches a carousel that would still coast this far.</summary>
    const float CatchDistance = 0.0125f;

    /// <summary>Taps within this share of the screen's width from either edge step the carousel.</summary>
    const float TapZone = 0.25f;

    public static readonly float frictionLog = MathF.Log(0.95f);

    /// <summary>Where the centre badge is shown.</summary>
    public Transform badgeView = null!;
    public float m_distanceBetweenBadges;
    public float minVelocityThreshold = 0.2f;

    /// <summary>The offset from the centre position.</summary>
    public float listPosition;

    /// <summary>Spacings per glide step.</summary>
    public float velocity;

    readonly float[] velocities = new float[4];
    bool inputWasOn;
    bool inputTaken;
    bool lastMoveWasFromDrag;
    float startTouchPos;
    float listPositionWhenTouchingStarted;
    float totalMouseMoveDistance;
    Vector2 previousMousePosition;

    public float distanceBetweenBadges => m_distanceBetweenBadges * MathF.Max(Game.aspectRatio, 1);
    public int willLandAtIndex => Math.Clamp(currentSelectedBadge + RestingOffset, 0, maxScrollIndex);

    int RestingOffset => Maths.RoundToInt(listPosition - velocity / frictionLog);

    static float GlideSteps => Clock.Delta * MenuMaths.GlideStepsPerSecond;

    static int PointerSide =>
        MenuMaths.PointerOnScreen.X switch
        {
            < TapZone => -1,
            > 1 - TapZone => 1,
            _ => 0,
        };

    public static float GetFrictionForDt(float friction) => MenuMaths.Decay(friction, Clock.Delta);

    public void ScrollToSelectionIndex(int selection)
    {
        lastMoveWasFromDrag = false;
        inputTaken = false;
        AimAt(selection - currentSelectedBadge);
    }

    void AimAt(int offset) => velocity = (listPosition - offset) * frictionLog;

    void MoveCarousel()
    {
        bool isHeld = menuIn == 1 && Game.Instance.IsInBadgeSelect && Game.Instance.IsInputHeld;
        if (isHeld)
            FollowPointer();
        else if (inputWasOn)
            Release();
        inputWasOn = isHeld;

        if (!inputTaken)
            Coast();
    }

    void FollowPointer()
    {
        Vector2 onScreen = MenuMaths.PointerOnScreen;
        float onList = PointerOnList(onScreen);
        if (!inputWasOn)
        {
            startTouchPos = onList;
            totalMouseMoveDistance = 0;
            previousMousePosition = onScreen;
        }
        totalMouseMoveDistance += Vector2.Distance(onScreen, previousMousePosition);
        previousMousePosition = onScreen;

        bool catchesGlide = !inputWasOn && lastMoveWasFromDrag && MathF.Abs(velocity / frictionLog) > CatchDistance;
        if (!inputTaken && (totalMouseMoveDistance > MenuMaths.DragThreshold || catchesGlide))
            BeginDrag();
        if (inputTaken)
            DragTo(listPositionWhenTouchingStarted + startTouchPos - onList);
    }

    float PointerOnList(Vector2 onScreen) =>
        MainCamera.Instance is { } camera
            ? -MenuMaths.HitOrZero(camera.ViewportRay(onScreen), Vector3.Forward, badgeView.Position).X
                / distanceBetweenBadges
            : 0;

    void BeginDrag()
    {
        inputTaken = true;
        velocity = 0;
        Array.Clear(velocities);
        listPositionWhenTouchingStarted = listPosition;
    }

    void DragTo(float target)
    {
        // Time stands still under a hub screen, and the speed would be zero over zero.
        if (GlideSteps == 0)
            return;

        float previous = listPosition;
        listPosition = target + MathF.Pow(0.6f, GlideSteps) * (previous - target);
        velocity = MenuMaths.PushAndAverage(velocities, (listPosition - previous) / GlideSteps);
    }

    void Release()
    {
        int target = RestingOffset;
        if (!inputTaken)
            target += PointerSide;
        else if (target == 0 && MathF.Abs(velocity) > minVelocityThreshold / MathF.Max(Game.aspectRatio, 1))
            target = MathF.Sign(velocity);

        lastMoveWasFromDrag = inputTaken;
        inputTaken = false;
        AimAt(target);
    }

    void Coast()
    {
        float kept = MathF.Exp(GlideSteps * frictionLog);
        listPosition += velocity * (kept - 1) / frictionLog;
        velocity *= kept;
        if (MathF.Abs(velocity) <= 0.001f)
            listPosition *= GetFrictionForDt(0.9f);
    }

    void UpdateCentre()
    {
        if (selectIndexFromSlice && menuIn > 0)
        {
            ChooseOpeningBadge();
            return;
        }

        selectIndexFromSlice |= menuIn == 0;
        int offset = Maths.RoundToInt(listPosition);
        if (offset == 0)
            return;

        int moved = Math.Clamp(currentSelectedBadge + offset, 0, maxScrollIndex) - currentSelectedBadge;
        currentSelectedBadge += moved;
        listPositionWhenTouchingStarted -= moved;
        listPosition = Math.Clamp(listPosition - moved, -0.5f, 0.5f);
        if (moved == 0)
        {
            velocity /= 2;
            return;
        }

        AdjustPreviewObjects(moved);
        Utils.PlayUI(CharacterTurnTable.Instance.tickSound, 0.75f);
    }

    void ChooseOpeningBadge()
    {
        CentreOn(
            showFirstAffordable
                ? firstAffordableIndex
                : PositionOf(overrideIndex >= 1 ? overrideIndex : selectedSliceBadgeIndex)
        );
        showFirstAffordable = false;
        overrideIndex = -1;
        selectIndexFromSlice = false;
    }

    // Clamped: with every badge owned there is no first one for sale, and a save may name a badge that is gone.
    void CentreOn(int position)
    {
        currentSelectedBadge = Math.Clamp(position, 0, maxScrollIndex);
        DestroyPreviews();
        AdjustPreviewObjects(0);
    }
}
