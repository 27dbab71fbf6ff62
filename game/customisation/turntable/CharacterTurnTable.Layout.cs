using SliceType = Wendlestrut.Customisation.CharacterSlice.Type;

namespace Wendlestrut.Customisation;

// Where the slices and the camera stand. Male and female slices stand back to back and swap sides by turning.
public partial class CharacterTurnTable
{
    /// <summary>How far the display rises to get out of view.</summary>
    const float RiseHeight = 12.5f;

    /// <summary>Slices further than this many slots from the centre are not worth building.</summary>
    const float VisibleSlots = 1.8f;

    /// <summary>The gender turned away by more than this share of the turn is hidden by the boxes.</summary>
    const float HiddenBeyondTurn = 0.85f;
    const float ZoomInPerSecond = 2;
    const float ZoomOutPerSecond = 4;

    /// <summary>Negative, because the camera looks back along the path and sees world x mirrored.</summary>
    public float m_distanceBetweenCharacters;
    public Vector3 slicesAxis;
    public Vector3 slicesCameraAxis;
    public float distanceBewteenBackLayers;
    public float cameraHeight = 1;
    public float cameraDistance = 4;
    public Vector3 cameraLookat;
    public float moveSelectedTowardsCameraDistance = 1.5f;
    public float lockedButtonXPos = 0.5f;
    public float angledAmountWhenForwards = 20;

    public float distanceBetweenCharacters =>
        m_distanceBetweenCharacters * MathF.Max(Game.aspectRatio, 1) * (Game.isTV ? 0.65f : 1);

    public Vector3 slicesCameraPosition =>
        GetOutwardAxis(slicesCameraAxis) * cameraDistance + Vector3.Up * cameraHeight;
    public Vector3 desiredCameraPosition => origin + slicesCameraPosition;
    public Vector3 desiredCameraLookat => origin + cameraLookat;

    Vector3 Outward => GetOutwardAxis(slicesAxis);
    float BackingDepth => origin.Z + backingLayerBoxesZPos;
    float Rise => RiseHeight * Game.GetDistanceForTimeHalf(1 - menuIn);
    float GenderTurn => Game.GetDistanceForTime(genderTransitionAmount);

    public static Vector3 GetOutwardAxis(Vector3 acrossAxis) => Vector3.Cross(acrossAxis.Normalized, Vector3.Up);

    void PlaceSlices()
    {
        // While the corpse lies in the street there is no standing character.
        if (menuIn == 0 && anyMenuIn == 0 && BiPed.ActiveDeadInstance is not null)
            return;

        foreach (SliceScrollState row in scrollStates)
        {
            PlaceRow(row, female: false);
            PlaceRow(row, female: true);
        }
    }

    void PlaceRow(SliceScrollState row, bool female)
    {
        bool genderIsInView = (female ? 1 - GenderTurn : GenderTurn) <= HiddenBeyondTurn;

        // Half way between two slots, the edge of the next box but one is already on the screen.
        int reach = menuIn > 0 ? 2 : 0;
        for (int position = row.selectedIndex - reach; position <= row.selectedIndex + reach; position++)
        {
            bool isSelected = position == row.selectedIndex;
            float offset = isSelected ? -row.listPosition * menuIn : position - row.selectedIndex - row.listPosition;
            bool isWanted = genderIsInView && (isSelected || MathF.Abs(offset) < VisibleSlots);
            if (GetSliceBySelectedIndex(row.type, position, female, isWanted) is not { } slice)
                continue;

            if (isWanted)
                PlaceSlice(slice, row, offset, isSelected);
            if (menuIn > 0)
                DrawBacking(slice, row, position, offset);
        }
    }

    void PlaceSlice(CharacterSlice slice, SliceScrollState row, float offset, bool isSelected)
    {
        float lift = isSelected ? SelectedLift() : Rise;
        slice.zoomedInAmount = NextZoom(slice, row, offset, isSelected);
        if (lift > 0)
            slice.zoomedInAmount = MathF.Min(slice.zoomedInAmount, 0.99f); // Slices join at exactly 1, and must not in mid-air.

        float turn = (GenderTurn + (slice.beFemale ? 1 : 0)) * 180;
        Vector3 onRowLine = origin + distanceBetweenCharacters * offset * slicesAxis.Normalized;
        Vector3 spread = SpreadPosition(slice, onRowLine, turn);
        Vector3 position =
            Vector3.LerpClamped(spread, onRowLine, Game.GetDistanceForTime(slice.zoomedInAmount)) + Vector3.Up * lift;
        float yaw = turn + slice.zoomedInAmount * angledAmountWhenForwards * anyMenuIn;

        slice.expectedToBeAliveOnFrame = frame;
        if (slice.AttemptCreation(position, Quaternion.AngleAxis(yaw, Vector3.Up)))
        {
            // Any two live slices may end up in one character.
            foreach (CharacterSlice other in aliveSlices)
                slice.IgnoreCollisionsWith(other);
        }
    }

    float SelectedLift()
    {
        bool standsInStreet = !Game.Instance.playerHasDiedThisRound && !Game.Instance.IsInCharacterSelect;
        return standsInStreet ? 0 : RiseHeight * Game.GetDistanceForTimeHalf(1 - anyMenuIn);
    }

    Vector3 SpreadPosition(CharacterSlice slice, Vector3 onRowLine, float turn)
    {
        Vector3 inRow =
            onRowLine
            + Vector3.Up * (slice.properties.TypeIndex * distanceBewteenBackLayers)
            - Outward * moveSelectedTowardsCameraDistance;
        Vector3 turned =
            inRow.WithZ(BackingDepth)
            + Quaternion.AngleAxis(turn, Vector3.Up) * new Vector3(0, 0, inRow.Z - BackingDepth);
        return slice.properties.isUnlocked ? turned : turned + Vector3.Right * lockedButtonXPos;
    }

    float NextZoom(CharacterSlice slice, SliceScrollState row, float offset, bool isSelected)
    {
        float zoomedOut = MathF.Max(0, slice.zoomedInAmount - ZoomOutPerSecond * Clock.Delta);
        if (!isMostlySlicesSelect && slice.type != SliceType.Legs)
            return GetMatchingSlice(slice, SliceType.Legs)?.zoomedInAmount ?? zoomedOut;

        bool isTurning = genderTransitionAmount is > 0 and < 1;
        float closeness = Maths.InverseLerp(HalfSlot, 0.01f, MathF.Abs(offset));
        if (!slice.gameObject.Exists())
            return isTurning || Game.Instance.IsInCharacterSelect ? 0 : closeness;

        bool hasLanded = isSelected && row.willLandAtSelectionOffset == 0 && row.canConfirmSelection;
        bool waitsForOtherRows = slice.zoomedInAmount < 0.1f && !AreLandingSlicesBuilt();
        bool isCalledIn = hasLanded && !isTurning && !waitsForOtherRows;
        return MathF.Min(closeness, isCalledIn ? slice.zoomedInAmount + ZoomInPerSecond * Clock.Delta : zoomedOut);
    }

    bool AreLandingSlicesBuilt()
    {
        bool female = genderTransitionAmount >= 0.5f;
        foreach (SliceScrollState row in scrollStates)
        {
            CharacterSlice? slice = GetSliceBySelectedIndex(row.type, row.willLandAtIndex, female, createIfNull: false);
            if (slice is null || !slice.gameObject.Exists())
                return false;
        }
        return true;
    }
}
