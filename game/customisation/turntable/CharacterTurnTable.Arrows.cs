/*
 * Draws a left and a right arrow for each slice row and one more pair for the whole set.
 * DrawArrows works out the places, and both kinds end in the six-argument UpdateAndDrawArrow,
 * which applies the menu-wide conditions and passes on to the ArrowState kept for that arrow.
 * Whether an arrow looks pressed is read from the touch state of the rows; nothing here moves a
 * row.
 */
namespace Wendlestrut.Customisation;

// The arrows beside each row, and the pair that steps the whole set.
public partial class CharacterTurnTable
{
    const float RowArrowsBeforeBacking = 2;

    public float[] ArrowHeights { get; set; } = new float[NumSliceTypes];
    public float RelativeArrowX { get; set; } = 0.55f;
    public float SliceArrowScale { get; set; } = 1;
    public float SetArrowScale { get; set; } = 0.4f;
    public UIRect LeftSetArrowPos { get; set; } = null!;
    public UIRect RightSetArrowPos { get; set; } = null!;
    public ArrowState LeftSetArrowState { get; } = new();
    public ArrowState RightSetArrowState { get; } = new();
    public CharacterTurntableSelectableSets? UiSetsSelectable { get; set; }
    public CharacterTurntableSelectableSlot?[] RowSelectables { get; set; } = [];

    /// <summary>
    /// A tap held by all rows at once belongs to the set arrows, so the row arrows ignore it and
    /// one press never lights both kinds.
    /// </summary>
    bool AllRowsHoldTaps => AllRows(static row => row.IsValidTapPress);

    public void UpdateAndDrawArrow(Vector3 arrowPos, SliceScrollState state, bool left)
    {
        int side = left ? -1 : 1;
        bool isPressed = state.IsValidTapPress && !AllRowsHoldTaps && SideOfPress(state) == side;
        bool hasMore = left ? state.SelectedIndex > 0 : state.SelectedIndex < state.MaxScrollIndex;
        // With a negative slot distance, the left arrow's side of -1 gives a positive world x,
        // which the mirrored view shows on the left.
        UpdateAndDrawArrow(
            arrowPos.WithX(side * ScaledDistanceBetweenCharacters * RelativeArrowX),
            left ? state.LeftArrowState : state.RightArrowState,
            isPressed,
            left,
            hasMore && IsWithinReach(state.UiSelectable),
            SliceArrowScale
        );
    }

    public void UpdateAndDrawArrow(
        Vector3 arrowPos,
        ArrowState arrowState,
        bool isPressed,
        bool left,
        bool showArrow,
        float scale
    )
    {
        bool forceDisable = !IsMostlySlicesSelect || Stage.Game.CharacterSelectMenuAmount <= 0.5f;
        showArrow &= !ForceHideButtons && Stage.Game.IsInCharacterSelect;
        arrowState.UpdateAndDrawArrow(
            Stage,
            arrowPos,
            isPressed,
            left,
            showArrow,
            scale,
            forceDisable,
            showNewIndicator: false
        );
    }

    /// <summary>A pointer reaches everything; a remote only what has the focus.</summary>
    bool IsWithinReach(Selectable? selectable) =>
        Stage.TVOSInputModule is null || Utils.IsCurrentlySelected(Stage, selectable);

    void DrawArrows()
    {
        for (int type = 0; type < NumSliceTypes; type++)
        {
            // Rise is added so that the arrows leave the view together with the boxes.
            // ArrowHeights needs an entry for each slice type, or the index throws.
            var position = new Vector3(0, ArrowHeights[type] + Rise, BackingDepth + RowArrowsBeforeBacking);
            UpdateAndDrawArrow(position, ScrollStates[type], left: true);
            UpdateAndDrawArrow(position, ScrollStates[type], left: false);
        }

        DrawSetArrow(LeftSetArrowPos, LeftSetArrowState, left: true);
        DrawSetArrow(RightSetArrowPos, RightSetArrowState, left: false);
    }

    void DrawSetArrow(UIRect place, ArrowState arrow, bool left)
    {
        // BeginPress copies the same pointer position into each row it takes, so the legs row can
        // speak for the set.
        bool isPressed = AllRowsHoldTaps && SideOfPress(LegsRow) == (left ? -1 : 1);
        // While the rows are heading for different selections the set does not count as at its
        // end, even if the legs row is.
        bool isAtEnd =
            WillAllLandAtSameSelection
            && LegsRow.SelectedIndex == (left ? LegsRow.MinScrollIndex : LegsRow.MaxScrollIndex);
        UpdateAndDrawArrow(
            place.Transform.Position,
            arrow,
            isPressed,
            left,
            !isAtEnd && IsWithinReach(UiSetsSelectable),
            SetArrowScale
        );
    }
}
