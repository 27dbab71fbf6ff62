/*
 * Draws the boxes behind the slices and the scroll indicator on the middle one, as meshes
 * submitted anew on each call. DrawBacking is called per slice by PlaceRow: it settles the colour,
 * advances the wobble stored on the slice, then draws the box and, for one slice of the row, the
 * groove and bead. These pass through DrawOnBacking, which adds the gender turn, and then DrawBox,
 * which builds the matrix. Property blocks are made on first use and kept, per slice for boxes and
 * per row for indicators.
 */
namespace Wendlestrut.Customisation;

// The coloured box behind each slice.
public partial class CharacterTurnTable
{
    const float BoxThickness = 0.1f;
    const float RefusalFlashSeconds = 0.5f;
    const float RefusalBlinkSeconds = 0.25f;

    /// <summary>As a share of the groove. With a large cast, one character's worth would be a speck.</summary>
    const float NarrowestIndicator = 0.12f;

    // The scroll indicator, in units. It stands proud of the box, towards the camera, so that it reads as a part.
    const float IndicatorMargin = 0.12f;
    const float IndicatorLift = 0.17f;
    const float GrooveHeight = 0.05f;
    const float BeadHeight = 0.09f;
    const float GrooveProtrusion = 0.01f;
    const float BeadProtrusion = 0.03f;
    const float GrooveShade = 0.8f;
    const float BeadShade = 0.5f;

    /// <summary>
    /// Indexed by slice type. Each row needs its own pair because the groove and bead take their
    /// shades from that row's box.
    /// </summary>
    readonly PropertyBlock?[] scrollGrooveBlocks = new PropertyBlock?[NumSliceTypes];
    readonly PropertyBlock?[] scrollBeadBlocks = new PropertyBlock?[NumSliceTypes];

    public Mesh CubeMesh { get; set; } = null!;
    public float BottomBackingLayerBoxHeight { get; set; } = 0.75f;
    public float DistanceBetweenBackingLayerBoxes { get; set; } = 1;
    public float BackingLayerBoxesZPos { get; set; } = -1.9f;
    public float DistanceBetweenLines { get; set; } = 0.21499997f;
    public Colour UnlockedBackingColor { get; set; } = new(1, 1, 0);
    public Colour LockedBackingColor { get; set; } = new(0, 0, 1);
    public Colour[] BackingColorTints { get; set; } = [Colour.White];

    public void DrawBox(
        float minX,
        float maxX,
        float yMin,
        float yMax,
        float zPos,
        Quaternion baseRot,
        Quaternion rot,
        PropertyBlock block,
        Vector3 rotateAroundPoint
    )
    {
        // zPos is the face of the box, not its middle: the thickness extends from there towards
        // lower z, so a zPos of 1 puts the centre at 0.95.
        var centre = new Vector3((minX + maxX) / 2, (yMin + yMax) / 2, zPos - BoxThickness / 2);
        // Callers may pass the bounds in either order. DrawBacking does pass minX above maxX when
        // the slot distance is negative, and the size must still be positive.
        var size = new Vector3(MathF.Abs(minX - maxX), MathF.Abs(yMin - yMax), BoxThickness);
        // baseRot swings the box around the given point and also turns it, while rot turns it only
        // about its own centre.
        var matrix = Matrix4x4.Trs(rotateAroundPoint + baseRot * (centre - rotateAroundPoint), rot * baseRot, size);
        Stage.SceneRender.DrawMesh(
            CubeMesh,
            matrix,
            Stage.References.DefaultMaterial,
            Layers.Default,
            null,
            0,
            block,
            true,
            true
        );
    }

    void DrawBacking(CharacterSlice slice, SliceScrollState row, int position, float offset)
    {
        // Stored before the indicator is drawn, because DrawScrollIndicator derives its shades
        // from this field.
        slice.CurrentBackingBarColor = BackingColour(slice, isSelected: position == row.SelectedIndex);
        slice.BackingBarColorBlock ??= new PropertyBlock();
        slice.BackingBarColorBlock.SetColour(ShaderProperties.Color, slice.CurrentBackingBarColor);
        // The next offset is worked out from the stored one, so a second call for the same slice
        // in a frame would advance the wobble twice.
        slice.UiSelectionOffset = NextBackingWobble(slice, row, position);

        Vector3 wobble = slice.UiSelectionOffset;
        // On TV the wobble's Z sets the size. Z of 0 leaves 0.6 of the normal inset, 1 leaves none
        // so that the box fills its slot, and 1.5 gives -0.3, which makes it overlap its
        // neighbours.
        float inset = DistanceBetweenLines / 2 * (Stage.GameState.IsTV ? 0.6f - 0.6f * wobble.Z : 1);
        float sway = 0.3f * DistanceBetweenLines;
        // X is subtracted and Y added because the camera sees world x mirrored.
        float x = offset * ScaledDistanceBetweenCharacters - sway * wobble.X;
        float y = Rise + RowHeight(slice.Properties.TypeIndex) + sway * wobble.Y;
        // Adding the inset narrows the box only while the slot distance is negative: -2 with an
        // inset of 0.1075 gives -0.8925, a box 1.785 wide with a gap of 0.215 to the next.
        float halfWidth = ScaledDistanceBetweenCharacters / 2 + inset;
        float halfHeight = DistanceBetweenBackingLayerBoxes / 2 - inset;

        DrawOnBacking(slice.BackingBarColorBlock, new Vector2(x, y), new Vector2(halfWidth, halfHeight));
        // Both genders' slices can be drawn at the selected position, and they share the row's
        // indicator blocks, so just the gender that mostly faces the camera draws it.
        if (position == row.SelectedIndex && slice.BeFemale == IsMostlyFemales)
            DrawScrollIndicator(row, slice, offset);
    }

    /// <summary>
    /// A groove along the foot of the middle box, with a dark bead in it, shows how far along its row that box is.
    /// It is printed on the box, so it travels with it and hands over to the next box as that reaches the middle.
    /// </summary>
    void DrawScrollIndicator(SliceScrollState row, CharacterSlice slice, float slotOffset)
    {
        // A single entry has nowhere to scroll, and would make the division by count - 1 below a
        // division by zero.
        int count = row.SelectableSlices.Length;
        if (count < 2)
            return;

        ScrollIndicatorBlocks(row, slice.CurrentBackingBarColor, out PropertyBlock groove, out PropertyBlock bead);
        float halfWidth = MathF.Abs(ScaledDistanceBetweenCharacters) / 2 - DistanceBetweenLines / 2 - IndicatorMargin;
        float y = Rise + RowHeight(slice.Properties.TypeIndex) - DistanceBetweenBackingLayerBoxes / 2 + IndicatorLift;
        float centre = slotOffset * ScaledDistanceBetweenCharacters;
        DrawOnBacking(groove, new Vector2(centre, y), new Vector2(halfWidth, GrooveHeight / 2), GrooveProtrusion);

        // Five characters give a bead of 0.2 of the groove; twenty would give 0.05 and are held at
        // 0.12.
        float beadHalfWidth = halfWidth * MathF.Max(1f / count, NarrowestIndicator);
        // Runs from 0 at the first entry to 1 at the last. Index 1 of 5 gives 0.25, which the next
        // step maps to -0.5 of the free travel. That travel leaves out the bead's own half width,
        // so the bead stops flush with the groove's ends.
        float progress = (float)row.SelectedIndex / (count - 1);

        // Along the row's own direction, so that the first character's bead is at the left on the screen.
        float along = (progress * 2 - 1) * (halfWidth - beadHalfWidth) * MathF.Sign(ScaledDistanceBetweenCharacters);
        // The bead protrudes further than the groove, so their front faces do not share a plane.
        DrawOnBacking(bead, new Vector2(centre + along, y), new Vector2(beadHalfWidth, BeadHeight / 2), BeadProtrusion);
    }

    void ScrollIndicatorBlocks(SliceScrollState row, Colour box, out PropertyBlock groove, out PropertyBlock bead)
    {
        int type = (int)row.Type;
        groove = scrollGrooveBlocks[type] ??= new PropertyBlock();
        bead = scrollBeadBlocks[type] ??= new PropertyBlock();
        groove.SetColour(ShaderProperties.Color, (box * GrooveShade).WithAlpha(1));
        bead.SetColour(ShaderProperties.Color, (box * BeadShade).WithAlpha(1));
    }

    /// <summary>
    /// A GenderTurn of 0.4 gives 72 degrees and 0.6 gives -72, so the angle never passes 90 either
    /// way and is back at 0 when the turn is complete.
    /// </summary>
    void DrawOnBacking(PropertyBlock colour, Vector2 centre, Vector2 halfSize, float protrusion = 0)
    {
        // Half way through the turn the boxes jump round, so that they always show their front.
        var turn = Quaternion.AngleAxis((GenderTurn > 0.5f ? GenderTurn - 1 : GenderTurn) * 180, Vector3.Up);
        (Vector2 min, Vector2 max) = (centre - halfSize, centre + halfSize);
        // The boxes swing around Origin rather than their own centres, so a whole row turns as one
        // wall.
        DrawBox(min.X, max.X, min.Y, max.Y, BackingDepth + protrusion, turn, Quaternion.Identity, colour, Origin);
    }

    Colour BackingColour(CharacterSlice slice, bool isSelected)
    {
        bool isUnlocked = slice.Properties.IsUnlocked(Stage);
        Colour colour = isUnlocked ? UnlockedBackingColor : LockedBackingColor;
        if (isSelected && !isUnlocked && IsRefusalBlinkOn())
            colour = Colour.Lerp(colour, new Colour(1, 0, 0), 0.8f);

        return (colour * Utils.GetClampedElementOrDefault(BackingColorTints, slice.Properties.TypeIndex)).WithAlpha(1);
    }

    bool IsRefusalBlinkOn()
    {
        // With these constants a refusal shows red from 0 to 0.125 seconds and again from 0.25 to
        // 0.375. Unscaled time keeps the blink independent of the game's time scale.
        float since = Stage.GameState.UnscaledTime - FlashLockedSelectedSlicesFromTime;
        return since < RefusalFlashSeconds
            && since % RefusalBlinkSeconds < RefusalBlinkSeconds / 2
            && CharactersAreSettled;
    }

    Vector3 NextBackingWobble(CharacterSlice slice, SliceScrollState row, int position)
    {
        // The wobble goes to the box the row will land on, which during a glide need not be the
        // selected one. The rest, and all boxes without a remote, relax.
        if (position != row.WillLandAtIndex || Stage.TVOSInputModule is not { } remote)
            return MenuMaths.Relax(Stage, slice.UiSelectionOffset);

        bool hasFocus =
            Utils.IsCurrentlySelected(Stage, row.UiSelectable) || Utils.IsCurrentlySelected(Stage, UiSetsSelectable);
        if (!hasFocus && !remote.IsButtonPushPressed)
            return MenuMaths.Relax(Stage, slice.UiSelectionOffset);

        // This becomes the wobble's Z, and so the box size: pushing an unlocked slice swells its
        // box, while pushing a locked one shrinks it to about its unfocused size.
        float pushed = slice.Properties.IsUnlocked(Stage) ? 1.5f : 0.001f;
        return MenuMaths.Follow(
            Stage,
            slice.UiSelectionOffset,
            new Vector3(remote.UiMovementOffset, remote.IsButtonPushPressed ? pushed : 1)
        );
    }
}
