namespace Wendlestrut.Customisation;

// Where the pointer is on the rows, and which rows a press takes hold of.
public partial class CharacterTurnTable
{
    /// <summary>Columns within this of zero are over the centre slot.</summary>
    const float HalfSlot = 0.5f;

    /// <summary>A touch catches a row that would still glide this many slots.</summary>
    const float CatchDistance = 0.25f;
    const float PortraitAspect = 0.9f;

    /// <summary>The pointer this frame: in screen fractions, in slots from the centre, and in world height.</summary>
    readonly record struct RowPointer(bool IsActive, Vector2 OnScreen, float Column, float Height);

    RowPointer pointer;
    bool inputWasOn;

    bool IsNewPress => pointer.IsActive && !inputWasOn;

    void SamplePointer()
    {
        Vector2 onScreen = MenuMaths.PointerOnScreen;
        bool isHeld =
            menuIn == 1 && Game.Instance.IsInCharacterSelect && Game.Instance.IsInputHeld && !forceHideButtons;
        if (!isHeld || MainCamera.Instance is not { } camera)
        {
            pointer = new RowPointer(IsActive: false, onScreen, Column: 0, Height: 0);
            return;
        }

        float height = MenuMaths.HitOrZero(camera.ViewportRay(onScreen), Outward, Outward * BackingDepth).Y;
        pointer = new RowPointer(TVOSInputModule.current is null, onScreen, ColumnAt(camera, onScreen.X), height);
    }

    // Cut the line of the rows with the whole screen column, so that the answer is the same at every height.
    float ColumnAt(Camera camera, float screenX)
    {
        Ray bottom = camera.ViewportRay(new Vector2(screenX, 0));
        Ray middle = camera.ViewportRay(new Vector2(screenX, 0.5f));
        Ray top = camera.ViewportRay(new Vector2(screenX, 1));
        Vector3 downwards = bottom.Origin + bottom.Direction - (top.Origin + top.Direction);
        Vector3 normal = Vector3.Cross(middle.Direction, downwards).Normalized;

        Vector3 axis = slicesAxis.Normalized;
        var rowLine = new Ray(Outward * BackingDepth + Vector3.Up - 20 * axis, axis);
        Vector3 hit = MenuMaths.HitOrZero(rowLine, normal, middle.Origin);
        return Vector3.Dot(hit.WithY(0), axis) / distanceBetweenCharacters;
    }

    bool TakesPress(int type)
    {
        bool isOutsideRows = pointer.Height < BandBottom(LegsRow) || pointer.Height >= BandTop(HeadRow);
        bool isOnRow = pointer.Height >= BandBottom(type) && pointer.Height < BandTop(type);
        return IsSelectingSets || isOutsideRows || isOnRow;
    }

    float BandBottom(int type) => RowHeight(type - 0.5f - (type == LegsRow ? OuterBandReach : 0));

    float BandTop(int type) => RowHeight(type + 0.5f + (type == HeadRow ? OuterBandReach : 0));

    // The assembled character stands in front of the boxes and sticks out beyond them.
    float OuterBandReach => MathF.Abs(pointer.Column) < HalfSlot || Game.aspectRatio < PortraitAspect ? 0.5f : 0;

    float RowHeight(float row) => bottomBackingLayerBoxHeight + row * distanceBetweenBackingLayerBoxes;

    void UpdatePress(SliceScrollState row, int type)
    {
        if (IsNewPress && !row.inputDown && TakesPress(type))
            BeginPress(row);

        if (menuIn != 1)
        {
            row.DropPress();
            row.velocity = 0;
            row.lastMoveWasFromDrag = false;
        }
        if (!row.inputDown)
            return;

        row.totalMouseMoveDistance += Vector2.Distance(pointer.OnScreen, row.previousMousePosition);
        row.previousMousePosition = pointer.OnScreen;

        bool catchesGlide =
            IsNewPress && row.lastMoveWasFromDrag && MathF.Abs(row.velocity / frictionLog) > CatchDistance;
        if (!row.inputTaken && (row.totalMouseMoveDistance > MenuMaths.DragThreshold || catchesGlide))
            BeginDrag(row);
    }

    void BeginPress(SliceScrollState row)
    {
        row.inputDown = true;
        row.inputTaken = false;
        row.totalMouseMoveDistance = 0;
        row.startTouchPos = new Vector2(pointer.Column, pointer.Height);
        row.previousMousePosition = pointer.OnScreen;
        row.listPositionWhenTouchingStarted = row.listPosition;
    }

    static void BeginDrag(SliceScrollState row)
    {
        row.inputTaken = true;
        row.velocity = 0;
        Array.Clear(row.velocities);
        row.listPositionWhenTouchingStarted = row.listPosition;
    }

    /// <summary>-1 or 1 for a press that began left or right of the centre slot, else 0.</summary>
    static int SideOfPress(SliceScrollState row) =>
        MathF.Abs(row.startTouchPos.X) > HalfSlot ? MathF.Sign(row.startTouchPos.X) : 0;
}
