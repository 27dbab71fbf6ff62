namespace Wendlestrut.Customisation;

// The arrows beside each row, and the pair that steps the whole set.
public partial class CharacterTurnTable
{
    const float RowArrowsBeforeBacking = 2;

    public float[] arrowHeights = new float[NumSliceTypes];
    public float relativeArrowX = 0.55f;
    public float sliceArrowScale = 1;
    public float setArrowScale = 0.4f;
    public UIRect leftSetArrowPos = null!;
    public UIRect rightSetArrowPos = null!;
    public readonly ArrowState leftSetArrowState = new();
    public readonly ArrowState rightSetArrowState = new();
    public CharacterTurntableSelectableSets? uiSetsSelectable;
    public CharacterTurntableSelectableSlot?[] rowSelectables = [];

    bool AllRowsHoldTaps => AllRows(static row => row.isValidTapPress);

    public void UpdateAndDrawArrow(Vector3 arrowPos, SliceScrollState state, bool left)
    {
        int side = left ? -1 : 1;
        bool isPressed = state.isValidTapPress && !AllRowsHoldTaps && SideOfPress(state) == side;
        bool hasMore = left ? state.selectedIndex > 0 : state.selectedIndex < state.maxScrollIndex;
        UpdateAndDrawArrow(
            arrowPos.WithX(side * distanceBetweenCharacters * relativeArrowX),
            left ? state.leftArrowState : state.rightArrowState,
            isPressed,
            left,
            hasMore && IsWithinReach(state.uiSelectable),
            sliceArrowScale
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
        bool forceDisable = !isMostlySlicesSelect || Game.Instance.characterSelectMenuAmount <= 0.5f;
        showArrow &= !forceHideButtons && Game.Instance.IsInCharacterSelect;
        arrowState.UpdateAndDrawArrow(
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
    static bool IsWithinReach(Selectable? selectable) =>
        TVOSInputModule.current is null || Utils.IsCurrentlySelected(selectable);

    void DrawArrows()
    {
        for (int type = 0; type < NumSliceTypes; type++)
        {
            var position = new Vector3(0, arrowHeights[type] + Rise, BackingDepth + RowArrowsBeforeBacking);
            UpdateAndDrawArrow(position, scrollStates[type], left: true);
            UpdateAndDrawArrow(position, scrollStates[type], left: false);
        }

        DrawSetArrow(leftSetArrowPos, leftSetArrowState, left: true);
        DrawSetArrow(rightSetArrowPos, rightSetArrowState, left: false);
    }

    void DrawSetArrow(UIRect place, ArrowState arrow, bool left)
    {
        bool isPressed = AllRowsHoldTaps && SideOfPress(LegsRow) == (left ? -1 : 1);
        bool isAtEnd =
            willAllLandAtSameSelection
            && LegsRow.selectedIndex == (left ? LegsRow.minScrollIndex : LegsRow.maxScrollIndex);
        UpdateAndDrawArrow(
            place.Transform.Position,
            arrow,
            isPressed,
            left,
            !isAtEnd && IsWithinReach(uiSetsSelectable),
            setArrowScale
        );
    }
}
