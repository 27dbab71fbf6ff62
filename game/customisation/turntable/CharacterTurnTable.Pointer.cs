namespace Wendlestrut.Customisation;

// Where the pointer is on the rows, and which rows a press takes hold of.
public partial class CharacterTurnTable
{
    /// <summary>Columns within this of zero are over the centre slot.</summary>
    const float HalfSlot = 0.5f;

    /// <summary>A touch catches a row that would still glide this many slots.</summary>
    const float CatchDistance = 0.25f;
    const float PortraitAspect = 0.9f;

    /// <summary>The pointer is looked for along the rows from this far to one side.</summary>
    const float RowLineReach = 20;

    /// <summary>The pointer this frame: in screen fractions, in slots from the centre, and in world height.</summary>
    readonly record struct RowPointer(bool IsActive, Vector2 OnScreen, float Column, float Height);

    RowPointer pointer;
    bool inputWasOn;

    bool IsNewPress => pointer.IsActive && !inputWasOn;

    void SamplePointer()
    {
        Vector2 onScreen = MenuMaths.PointerOnScreen(Stage);
        bool isHeld =
            menuIn == 1
            && Stage.Game.IsInCharacterSelect
            && !ForceHideButtons
            && MenuMaths.IsPointerHeld(Stage, pointer.IsActive ? pointer.OnScreen : null);
        if (!isHeld || Stage.MainCamera is not { } camera)
        {
            pointer = new RowPointer(IsActive: false, onScreen, Column: 0, Height: 0);
            return;
        }

        float height = MenuMaths.HitOrZero(camera.ViewportRay(onScreen), Outward, Outward * BackingDepth).Y;
        pointer = new RowPointer(Stage.TVOSInputModule is null, onScreen, ColumnAt(camera, onScreen.X), height);
    }

    float ColumnAt(Camera camera, float screenX)
    {
        Vector3 axis = SlicesAxis.Normalized;
        var rowLine = new Ray(Outward * BackingDepth + Vector3.Up - RowLineReach * axis, axis);
        Vector3 hit = MenuMaths.HitScreenColumn(rowLine, camera, screenX);
        return Vector3.Dot(hit.WithY(0), axis) / ScaledDistanceBetweenCharacters;
    }

    bool TakesPress(SliceScrollState row)
    {
        bool isOutsideRows = pointer.Height < BandBottom(LegsRow) || pointer.Height >= BandTop(HeadRow);
        bool isOnRow = pointer.Height >= BandBottom(row) && pointer.Height < BandTop(row);
        return IsSelectingSets || isOutsideRows || isOnRow;
    }

    float BandBottom(SliceScrollState row) => RowHeight((int)row.Type - 0.5f - (row == LegsRow ? OuterBandReach : 0));

    float BandTop(SliceScrollState row) => RowHeight((int)row.Type + 0.5f + (row == HeadRow ? OuterBandReach : 0));

    // The assembled character stands in front of the boxes and sticks out beyond them.
    float OuterBandReach =>
        MathF.Abs(pointer.Column) < HalfSlot || Stage.GameState.AspectRatio < PortraitAspect ? 0.5f : 0;

    float RowHeight(float row) => BottomBackingLayerBoxHeight + row * DistanceBetweenBackingLayerBoxes;

    void UpdatePress(SliceScrollState row)
    {
        if (IsNewPress && !row.InputDown && TakesPress(row))
            BeginPress(row);

        if (menuIn != 1)
        {
            row.DropPress();
            row.Velocity = 0;
            row.LastMoveWasFromDrag = false;
        }
        if (!row.InputDown)
            return;

        row.TotalMouseMoveDistance += Vector2.Distance(pointer.OnScreen, row.PreviousMousePosition);
        row.PreviousMousePosition = pointer.OnScreen;

        bool catchesGlide =
            IsNewPress && row.LastMoveWasFromDrag && MathF.Abs(row.Velocity / FrictionLog) > CatchDistance;
        if (!row.InputTaken && (row.TotalMouseMoveDistance > MenuMaths.DragThreshold || catchesGlide))
            BeginDrag(row);
    }

    void BeginPress(SliceScrollState row)
    {
        row.InputDown = true;
        row.InputTaken = false;
        row.TotalMouseMoveDistance = 0;
        row.StartTouchPos = new Vector2(pointer.Column, pointer.Height);
        row.PreviousMousePosition = pointer.OnScreen;
        row.ListPositionWhenTouchingStarted = row.ListPosition;
    }

    static void BeginDrag(SliceScrollState row)
    {
        row.InputTaken = true;
        row.Velocity = 0;
        Array.Clear(row.Velocities);
        row.ListPositionWhenTouchingStarted = row.ListPosition;
    }

    /// <summary>-1 or 1 for a press that began left or right of the centre slot, else 0.</summary>
    static int SideOfPress(SliceScrollState row) =>
        MathF.Abs(row.StartTouchPos.X) > HalfSlot ? MathF.Sign(row.StartTouchPos.X) : 0;
}
