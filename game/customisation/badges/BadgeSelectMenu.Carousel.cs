namespace Wendlestrut.Customisation;

// How the carousel scrolls and picks its centre.
public partial class BadgeSelectMenu
{
    const float Friction = 0.95f;

    /// <summary>The share of its lag behind the pointer that a dragged carousel keeps in a glide step.</summary>
    const float DragLagKept = 0.6f;
    const float TickVolume = 0.75f;

    /// <summary>Where the centre badge is shown.</summary>
    public Transform BadgeView { get; set; } = null!;
    public float DistanceBetweenBadges { get; set; }

    public float ScaledDistanceBetweenBadges => DistanceBetweenBadges * MathF.Max(Stage.GameState.AspectRatio, 1);
    public int WillLandAtIndex => Math.Clamp(CurrentSelectedBadge + RestingOffset, 0, MaxScrollIndex);

    protected override float FrictionLog => MathF.Log(Friction);
    protected override float DragFollow => 1 - MathF.Pow(DragLagKept, GlideSteps);
    protected override float SettlingVelocity => 0.001f;

    public void ScrollToSelectionIndex(int selection)
    {
        CancelDrag();
        ScrollToOffset(selection - CurrentSelectedBadge);
    }

    /// <summary>Whether a remote's step that way scrolls the carousel; if not, it moves the focus.</summary>
    public bool AcceptsStep(int direction) =>
        !MenuMaths.StepsOffRow(direction, CurrentSelectedBadge, WillLandAtIndex, MaxScrollIndex, ListPosition);

    protected override float PointerOnRow(Camera camera, Vector2 onScreen) =>
        -MenuMaths.HitOrZero(camera.ViewportRay(onScreen), Vector3.Forward, BadgeView.Position).X
        / ScaledDistanceBetweenBadges;

    void UpdateCentre()
    {
        if (selectIndexFromSlice && menuIn > 0)
        {
            ChooseOpeningBadge();
            return;
        }
        selectIndexFromSlice |= menuIn == 0;

        int moved = Recentre(CurrentSelectedBadge, MaxScrollIndex);
        if (moved == 0)
            return;
        CurrentSelectedBadge += moved;
        AdjustPreviewObjects(moved);
        Utils.PlayUI(Stage, Stage.CharacterTurnTable.TickSound, TickVolume);
    }

    void ChooseOpeningBadge()
    {
        CentreOn(
            ShowFirstAffordable
                ? FirstAffordableIndex
                : PositionOf(OverrideIndex >= 1 ? OverrideIndex : SelectedSliceBadgeIndex)
        );
        ShowFirstAffordable = false;
        OverrideIndex = -1;
        selectIndexFromSlice = false;
    }

    // Clamped: with every badge owned there is no first one for sale, and a save may name a badge that is gone.
    void CentreOn(int position)
    {
        CurrentSelectedBadge = Math.Clamp(position, 0, MaxScrollIndex);
        DestroyPreviews();
        AdjustPreviewObjects(0);
    }
}
