namespace Wendlestrut.Customisation;

// How the carousel scrolls and picks its centre.
public partial class BadgeSelectMenu
{
    const float Friction = 0.95f;

    /// <summary>The share of its lag behind the pointer that a dragged carousel keeps in a glide step.</summary>
    const float DragLagKept = 0.6f;
    const float TickVolume = 0.75f;

    /// <summary>Where the centre badge is shown.</summary>
    public Transform badgeView = null!;
    public float m_distanceBetweenBadges;

    public float distanceBetweenBadges => m_distanceBetweenBadges * MathF.Max(Game.aspectRatio, 1);
    public int willLandAtIndex => Math.Clamp(currentSelectedBadge + RestingOffset, 0, maxScrollIndex);

    protected override float frictionLog => MathF.Log(Friction);
    protected override float DragFollow => 1 - MathF.Pow(DragLagKept, GlideSteps);
    protected override float SettlingVelocity => 0.001f;

    public void ScrollToSelectionIndex(int selection)
    {
        CancelDrag();
        ScrollToOffset(selection - currentSelectedBadge);
    }

    /// <summary>Whether a remote's step that way scrolls the carousel; if not, it moves the focus.</summary>
    public bool AcceptsStep(int direction) =>
        !MenuMaths.StepsOffRow(direction, currentSelectedBadge, willLandAtIndex, maxScrollIndex, listPosition);

    protected override float PointerOnRow(Camera camera, Vector2 onScreen) =>
        -MenuMaths.HitOrZero(camera.ViewportRay(onScreen), Vector3.Forward, badgeView.Position).X
        / distanceBetweenBadges;

    void UpdateCentre()
    {
        if (selectIndexFromSlice && menuIn > 0)
        {
            ChooseOpeningBadge();
            return;
        }
        selectIndexFromSlice |= menuIn == 0;

        int moved = Recentre(currentSelectedBadge, maxScrollIndex);
        if (moved == 0)
            return;
        currentSelectedBadge += moved;
        AdjustPreviewObjects(moved);
        Utils.PlayUI(CharacterTurnTable.Instance.tickSound, TickVolume);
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
