namespace Wendlestrut.Customisation;

// The coloured box behind each slice.
public partial class CharacterTurnTable
{
    const float BoxThickness = 0.1f;
    const float RefusalFlashSeconds = 0.5f;
    const float RefusalBlinkSeconds = 0.25f;

    /// <summary>As a share of the box. With a large cast, one character's worth would be a speck.</summary>
    const float NarrowestIndicator = 0.2f;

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
        DrawScrollIndicator(slice.backingBarColorBlock, row, offset);
    }

    /// <summary>A tab above and below the middle box shows how far along its row is, in the colour of the box it touches.</summary>
    void DrawScrollIndicator(PropertyBlock colour, SliceScrollState row, float slotOffset)
    {
        (float x, float width) = ScrollIndicator(row);
        if (MathF.Abs(x / distanceBetweenCharacters - slotOffset) > HalfSlot)
            return;

        float y = Rise + RowHeight((int)row.type);
        var halfSize = new Vector2(width / 2, distanceBetweenLines / 4);
        float toEdge = distanceBetweenBackingLayerBoxes / 2 - halfSize.Y;
        DrawOnBacking(colour, new Vector2(x, y + toEdge), halfSize);
        DrawOnBacking(colour, new Vector2(x, y - toEdge), halfSize);
    }

    (float X, float Width) ScrollIndicator(SliceScrollState row)
    {
        int count = row.selectableSlices.Length;
        float progress = (row.selectedIndex + row.cappedListPosition) / Math.Max(count - 1, 1);
        float end = (distanceBetweenCharacters + distanceBetweenLines) / 2;
        float start = -end;

        // A row pulled past its end takes the tabs with it.
        float pulled = -row.cappedListPosition * distanceBetweenCharacters;
        if (progress < 0)
            start += pulled;
        else if (progress > 1)
            end += pulled;

        float width = (end - start) * MathF.Max(1f / count, NarrowestIndicator);
        return (Maths.Lerp(start + width / 2, end - width / 2, progress), width);
    }

    void DrawOnBacking(PropertyBlock colour, Vector2 centre, Vector2 halfSize)
    {
        // Half way through the turn the boxes jump round, so that they always show their front.
        var turn = Quaternion.AngleAxis((GenderTurn > 0.5f ? GenderTurn - 1 : GenderTurn) * 180, Vector3.Up);
        (Vector2 min, Vector2 max) = (centre - halfSize, centre + halfSize);
        DrawBox(min.X, max.X, min.Y, max.Y, BackingDepth, turn, Quaternion.Identity, colour, origin);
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
