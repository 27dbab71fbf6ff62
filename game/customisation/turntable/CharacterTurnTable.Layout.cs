/*
 * Works out where each slice stands, how far it has moved in to join its character, and where the
 * camera should be. PlaceSlices visits both genders of each row; PlaceRow picks the positions near
 * the selection, places the slices in view and has their boxes drawn. PlaceSlice blends between a
 * spread-out place in the row and a common line where the parts meet, by the ZoomedInAmount that
 * NextZoom advances each time. That amount lives on the slice, so placing must run once per frame.
 */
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
    public float DistanceBetweenCharacters { get; set; }
    public Vector3 SlicesAxis { get; set; }
    public Vector3 SlicesCameraAxis { get; set; }
    public float DistanceBewteenBackLayers { get; set; }
    public float CameraHeight { get; set; } = 1;
    public float CameraDistance { get; set; } = 4;
    public Vector3 CameraLookat { get; set; }
    public float MoveSelectedTowardsCameraDistance { get; set; } = 1.5f;
    public float LockedButtonXPos { get; set; } = 0.5f;
    public float AngledAmountWhenForwards { get; set; } = 20;

    /// <summary>
    /// Screens taller than wide count as square, so slots never get narrower than the base distance
    /// on that account. A distance of -1 at an aspect of 1.5 gives -1.5, or -0.975 on TV.
    /// </summary>
    public float ScaledDistanceBetweenCharacters =>
        DistanceBetweenCharacters * MathF.Max(Stage.GameState.AspectRatio, 1) * (Stage.GameState.IsTV ? 0.65f : 1);

    public Vector3 SlicesCameraPosition =>
        GetOutwardAxis(SlicesCameraAxis) * CameraDistance + Vector3.Up * CameraHeight;
    public Vector3 DesiredCameraPosition => Origin + SlicesCameraPosition;
    public Vector3 DesiredCameraLookat => Origin + CameraLookat;

    Vector3 Outward => GetOutwardAxis(SlicesAxis);
    float BackingDepth => Origin.Z + BackingLayerBoxesZPos;
    float Rise => RiseHeight * Game.GetDistanceForTimeHalf(1 - menuIn);
    float GenderTurn => Game.GetDistanceForTime(GenderTransitionAmount);

    /// <summary>
    /// Gives the horizontal direction at right angles to the row: an axis of (1, 0, 0) yields (0,
    /// 0, 1). An axis pointing straight up would yield zero.
    /// </summary>
    public static Vector3 GetOutwardAxis(Vector3 acrossAxis) => Vector3.Cross(acrossAxis.Normalized, Vector3.Up);

    void PlaceSlices()
    {
        // While the corpse lies in the street there is no standing character.
        if (menuIn == 0 && anyMenuIn == 0 && Stage.DeadPlayer is not null)
            return;

        foreach (SliceScrollState row in ScrollStates)
        {
            PlaceRow(row, female: false);
            PlaceRow(row, female: true);
        }
    }

    void PlaceRow(SliceScrollState row, bool female)
    {
        // At a GenderTurn of 0 the males are in view and the females are 1 away, hence hidden.
        // Between 0.15 and 0.85 both are in view.
        bool genderIsInView = (female ? 1 - GenderTurn : GenderTurn) <= HiddenBeyondTurn;

        // Half way between two slots, the edge of the next box but one is already on the screen.
        int reach = menuIn > 0 ? 2 : 0;
        for (int position = row.SelectedIndex - reach; position <= row.SelectedIndex + reach; position++)
        {
            bool isSelected = position == row.SelectedIndex;
            // With a ListPosition of 0.3 the next slot stands at 0.7 and the second next at 1.7,
            // still visible, while the second previous at -2.3 is not. The selected slice's offset
            // shrinks with menuIn, so it ends up centred when the menu closes.
            float offset = isSelected ? -row.ListPosition * menuIn : position - row.SelectedIndex - row.ListPosition;
            bool isWanted = genderIsInView && (isSelected || MathF.Abs(offset) < VisibleSlots);
            // The last argument allows creation. Positions out of view still return a slice that
            // already exists, and nothing for the rest.
            if (GetSliceBySelectedIndex(row.Type, position, female, isWanted) is not { } slice)
                continue;

            if (isWanted)
                PlaceSlice(slice, row, offset, isSelected);
            // Boxes are drawn even for existing slices that are not placed this time, since a box
            // can show after its slice is hidden.
            if (menuIn > 0)
                DrawBacking(slice, row, position, offset);
        }
    }

    void PlaceSlice(CharacterSlice slice, SliceScrollState row, float offset, bool isSelected)
    {
        float lift = isSelected ? SelectedLift() : Rise;
        slice.ZoomedInAmount = NextZoom(slice, row, offset, isSelected);
        if (lift > 0)
            slice.ZoomedInAmount = MathF.Min(slice.ZoomedInAmount, 0.99f); // Slices join at exactly 1, and must not in mid-air.

        // Males start at 0 degrees and females at 180; a full GenderTurn adds 180 to both.
        float turn = (GenderTurn + (slice.BeFemale ? 1 : 0)) * 180;
        Vector3 onRowLine = Origin + ScaledDistanceBetweenCharacters * offset * SlicesAxis.Normalized;
        Vector3 spread = SpreadPosition(slice, onRowLine, turn);
        // The row line has no height per slice type, so at a zoom of 1 the parts of a character
        // share one point, which lets them join.
        Vector3 position =
            Vector3.LerpClamped(spread, onRowLine, Game.GetDistanceForTime(slice.ZoomedInAmount)) + Vector3.Up * lift;
        float yaw = turn + slice.ZoomedInAmount * AngledAmountWhenForwards * anyMenuIn;

        slice.ExpectedToBeAliveOnFrame = frame;
        if (slice.AttemptCreation(position, Quaternion.AngleAxis(yaw, Vector3.Up)))
        {
            // Any two live slices may end up in one character.
            foreach (CharacterSlice other in AliveSlices)
                slice.IgnoreCollisionsWith(other);
        }
    }

    /// <summary>
    /// The selected slice follows anyMenuIn where the others follow menuIn, so it can stay down
    /// when the turntable itself has left. Standing in the street it is not lifted at all.
    /// </summary>
    float SelectedLift()
    {
        bool standsInStreet = !Stage.Game.PlayerHasDiedThisRound && !Stage.Game.IsInCharacterSelect;
        return standsInStreet ? 0 : RiseHeight * Game.GetDistanceForTimeHalf(1 - anyMenuIn);
    }

    Vector3 SpreadPosition(CharacterSlice slice, Vector3 onRowLine, float turn)
    {
        Vector3 inRow =
            onRowLine
            + Vector3.Up * (slice.Properties.TypeIndex * DistanceBewteenBackLayers)
            - Outward * MoveSelectedTowardsCameraDistance;
        // Only the depth in front of the boxes is rotated, about the backing plane. A slice d in
        // front ends up d behind after 180 degrees, and keeps its slot.
        Vector3 turned =
            inRow.WithZ(BackingDepth)
            + Quaternion.AngleAxis(turn, Vector3.Up) * new Vector3(0, 0, inRow.Z - BackingDepth);
        return slice.Properties.IsUnlocked(Stage) ? turned : turned + Vector3.Right * LockedButtonXPos;
    }

    float NextZoom(CharacterSlice slice, SliceScrollState row, float offset, bool isSelected)
    {
        float zoomedOut = MathF.Max(0, slice.ZoomedInAmount - ZoomOutPerSecond * Clock.Delta);
        // Outside slice selection the legs decide and the other parts copy them, so that a whole
        // character moves as one. Without matching legs the part just zooms out.
        if (!IsMostlySlicesSelect && slice.SliceType != SliceType.Legs)
            return GetMatchingSlice(slice, SliceType.Legs)?.ZoomedInAmount ?? zoomedOut;

        bool isTurning = GenderTransitionAmount is > 0 and < 1;
        // Half a slot from the centre gives 0, 0.255 gives 0.5, and 0.01 or less counts as fully
        // centred.
        float closeness = Maths.InverseLerp(HalfSlot, 0.01f, MathF.Abs(offset));
        // A slice not yet built starts zoomed out where the player can watch it come in, and
        // otherwise straight at its final amount.
        if (!slice.GameObject.Exists())
            return isTurning || Stage.Game.IsInCharacterSelect ? 0 : closeness;

        bool hasLanded = isSelected && row.WillLandAtSelectionOffset == 0 && row.CanConfirmSelection;
        // Holds back the start until the landing slices of all rows exist, so the parts set off
        // together. Past 0.1 the check is skipped and a started move carries on.
        bool waitsForOtherRows = slice.ZoomedInAmount < 0.1f && !AreLandingSlicesBuilt();
        bool isCalledIn = hasLanded && !isTurning && !waitsForOtherRows;
        // Closeness caps both directions, so dragging a row pulls its slice out at once instead of
        // at the zoom-out speed.
        return MathF.Min(closeness, isCalledIn ? slice.ZoomedInAmount + ZoomInPerSecond * Clock.Delta : zoomedOut);
    }

    bool AreLandingSlicesBuilt()
    {
        bool female = GenderTransitionAmount >= 0.5f;
        foreach (SliceScrollState row in ScrollStates)
        {
            // Creation is refused here, because this only asks whether the slices exist.
            CharacterSlice? slice = GetSliceBySelectedIndex(row.Type, row.WillLandAtIndex, female, createIfNull: false);
            if (slice is null || !slice.GameObject.Exists())
                return false;
        }
        return true;
    }
}
