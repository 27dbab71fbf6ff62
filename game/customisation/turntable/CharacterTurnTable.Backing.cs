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

    readonly PropertyBlock?[] scrollGrooveBlocks = new PropertyBlock?[NumSliceTypes];
    readonly PropertyBlock?[] scrollBeadBlocks = new PropertyBlock?[NumSliceTypes];

    public Mesh cubeMesh = null!;
    public float bottomBackingLayerBoxHeight = 0.75f;
    public float distanceBetweenBackingLayerBoxes = 1;
    public float backingLayerBoxesZPos = -1.9f;
    public float distanceBetweenLines = 0.21499997f;
    public Colour unlockedBackingColor = new(1, 1, 0);
    public Colour lockedBackingColor = new(0, 0, 1);
    public Colour[] backingColorTints = [Colour.White];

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
        var centre = new Vector3((minX + maxX) / 2, (yMin + yMax) / 2, zPos - BoxThickness / 2);
        var size = new Vector3(MathF.Abs(minX - maxX), MathF.Abs(yMin - yMax), BoxThickness);
        var matrix = Matrix4x4.Trs(rotateAroundPoint + baseRot * (centre - rotateAroundPoint), rot * baseRot, size);
        SceneRender.DrawMesh(
            cubeMesh,
            matrix,
            GlobalReferences.Instance.defaultMaterial,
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
        slice.currentBackingBarColor = BackingColour(slice, isSelected: position == row.selectedIndex);
        slice.backingBarColorBlock ??= new PropertyBlock();
        slice.backingBarColorBlock.SetColour(ShaderProperties.Color, slice.currentBackingBarColor);
        slice.uiSelectionOffset = NextBackingWobble(slice, row, position);

        Vector3 wobble = slice.uiSelectionOffset;
        float inset = distanceBetweenLines / 2 * (Game.isTV ? 0.6f - 0.6f * wobble.Z : 1);
        float sway = 0.3f * distanceBetweenLines;
        float x = offset * distanceBetweenCharacters - sway * wobble.X;
        float y = Rise + RowHeight(slice.properties.TypeIndex) + sway * wobble.Y;
        float halfWidth = distanceBetweenCharacters / 2 + inset;
        float halfHeight = distanceBetweenBackingLayerBoxes / 2 - inset;

        DrawOnBacking(slice.backingBarColorBlock, new Vector2(x, y), new Vector2(halfWidth, halfHeight));
        if (position == row.selectedIndex && slice.beFemale == isMostlyFemales)
            DrawScrollIndicator(row, slice, offset);
    }

    /// <summary>
    /// A groove along the foot of the middle box, with a dark bead in it, shows how far along its row that box is.
    /// It is printed on the box, so it travels with it and hands over to the next box as that reaches the middle.
    /// </summary>
    void DrawScrollIndicator(SliceScrollState row, CharacterSlice slice, float slotOffset)
    {
        int count = row.selectableSlices.Length;
        if (count < 2)
            return;

        ScrollIndicatorBlocks(row, slice.currentBackingBarColor, out PropertyBlock groove, out PropertyBlock bead);
        float halfWidth = MathF.Abs(distanceBetweenCharacters) / 2 - distanceBetweenLines / 2 - IndicatorMargin;
        float y = Rise + RowHeight(slice.properties.TypeIndex) - distanceBetweenBackingLayerBoxes / 2 + IndicatorLift;
        float centre = slotOffset * distanceBetweenCharacters;
        DrawOnBacking(groove, new Vector2(centre, y), new Vector2(halfWidth, GrooveHeight / 2), GrooveProtrusion);

        float beadHalfWidth = halfWidth * MathF.Max(1f / count, NarrowestIndicator);
        float progress = (float)row.selectedIndex / (count - 1);

        // Along the row's own direction, so that the first character's bead is at the left on the screen.
        float along = (progress * 2 - 1) * (halfWidth - beadHalfWidth) * MathF.Sign(distanceBetweenCharacters);
        DrawOnBacking(bead, new Vector2(centre + along, y), new Vector2(beadHalfWidth, BeadHeight / 2), BeadProtrusion);
    }

    void ScrollIndicatorBlocks(SliceScrollState row, Colour box, out PropertyBlock groove, out PropertyBlock bead)
    {
        int type = (int)row.type;
        groove = scrollGrooveBlocks[type] ??= new PropertyBlock();
        bead = scrollBeadBlocks[type] ??= new PropertyBlock();
        groove.SetColour(ShaderProperties.Color, (box * GrooveShade).WithAlpha(1));
        bead.SetColour(ShaderProperties.Color, (box * BeadShade).WithAlpha(1));
    }

    void DrawOnBacking(PropertyBlock colour, Vector2 centre, Vector2 halfSize, float protrusion = 0)
    {
        // Half way through the turn the boxes jump round, so that they always show their front.
        var turn = Quaternion.AngleAxis((GenderTurn > 0.5f ? GenderTurn - 1 : GenderTurn) * 180, Vector3.Up);
        (Vector2 min, Vector2 max) = (centre - halfSize, centre + halfSize);
        DrawBox(min.X, max.X, min.Y, max.Y, BackingDepth + protrusion, turn, Quaternion.Identity, colour, origin);
    }

    Colour BackingColour(CharacterSlice slice, bool isSelected)
    {
        bool isUnlocked = slice.properties.isUnlocked;
        Colour colour = isUnlocked ? unlockedBackingColor : lockedBackingColor;
        if (isSelected && !isUnlocked && IsRefusalBlinkOn())
            colour = Colour.Lerp(colour, new Colour(1, 0, 0), 0.8f);

        return (colour * Utils.GetClampedElementOrDefault(backingColorTints, slice.properties.TypeIndex)).WithAlpha(1);
    }

    bool IsRefusalBlinkOn()
    {
        float since = Game.unscaledTime - flashLockedSelectedSlicesFromTime;
        return since < RefusalFlashSeconds
            && since % RefusalBlinkSeconds < RefusalBlinkSeconds / 2
            && charactersAreSettled;
    }

    Vector3 NextBackingWobble(CharacterSlice slice, SliceScrollState row, int position)
    {
        if (position != row.willLandAtIndex || TVOSInputModule.current is not { } remote)
            return MenuMaths.Relax(slice.uiSelectionOffset);

        bool hasFocus = Utils.IsCurrentlySelected(row.uiSelectable) || Utils.IsCurrentlySelected(uiSetsSelectable);
        if (!hasFocus && !remote.IsButtonPushPressed)
            return MenuMaths.Relax(slice.uiSelectionOffset);

        float pushed = slice.properties.isUnlocked ? 1.5f : 0.001f;
        return MenuMaths.Follow(
            slice.uiSelectionOffset,
            new Vector3(remote.uiMovementOffset, remote.IsButtonPushPressed ? pushed : 1)
        );
    }
}
