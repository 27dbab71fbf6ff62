namespace Wendlestrut.Customisation;

// How the rows follow a drag, glide and settle.
public partial class CharacterTurnTable
{
    public const int InvalidWillLandAtSelectionOffset = int.MaxValue - 1000;

    const float RowFriction = 0.9f;

    /// <summary>The share of its lag behind the pointer that a dragged row makes up each frame.</summary>
    const float DragFollow = 0.3f;
    const float FlickVelocity = 0.1f;

    /// <summary>The shares kept in a sixtieth of a second: of a row's offset while the menu moves, and of a stagger.</summary>
    const float OffsetKeptInTransition = 0.6f;
    const float StaggerKept = 0.8f;
    const float TickVolume = 0.8f;

    public static readonly float frictionLog = MathF.Log(RowFriction);

    /// <summary>Maps how far a row is pulled past its end to how far it is seen to give.</summary>
    public Curve pullbackBoundsCurve = null!;
    public AudioClip? tickSound;
    public float tickSoundThrottle = 0.1f;
    public float clickToTickSoundThrottle = 0.15f;
    public int lastSliceTypeWithAnyVelocity;
    public float lastPlayedTickAtTime = -100;
    public float lastPlayedClickOutAtTime = -100;

    public bool allSlicesAreAtFinalDestination => AllRows(static row => row.willLandAtSelectionOffset == 0);
    public bool charactersAreSettled => AllRows(static row => row.isSettled);
    public bool willAllBeUnlocked => AllRows(static row => row.willLandOnUnlocked);
    public bool willAllLandAtSameSelection => AllRowsAgreeOn(static row => row.willLandAtIndex);
    public bool willAllLandOnSlicesFromTheSameCharacter => willAllLandAtSameSelection;
    public bool allAreAtSameSelection => AllRowsAgreeOn(static row => row.selectedIndex);
    public int sliceToShowInfoFor => lastSliceTypeWithAnyVelocity;

    public static float GetFrictionForDt(float friction) => MenuMaths.Decay(friction, Clock.Delta);

    public bool IsSliceTypeFurthest(int type)
    {
        for (int other = 0; other < NumSliceTypes; other++)
        {
            float lead = scrollStates[type].GetDifferenceToOtherState(scrollStates[other]);
            if (lead < 0 || (lead == 0 && other < type))
                return false;
        }
        return true;
    }

    public void ScrollAllRowsTo(int position)
    {
        foreach (SliceScrollState row in scrollStates)
            row.ScrollToSelectionIndex(position);
    }

    bool AllRows(Predicate<SliceScrollState> test) => Array.TrueForAll(scrollStates, test);

    bool AllRowsAgreeOn(Func<SliceScrollState, int> value) =>
        value(BodyRow) == value(LegsRow) && value(HeadRow) == value(LegsRow);

    void UpdateRows()
    {
        if (IsNewPress || allSlicesAreAtFinalDestination)
        {
            foreach (SliceScrollState row in scrollStates)
                (row.minScrollIndex, row.maxScrollIndex) = (0, row.selectableSlices.Length - 1);
        }

        ContinueLeaving();
        OpenOnRequestedCharacter();
        foreach (SliceScrollState row in scrollStates)
            ScrollRow(row);
        KeepDraggedRowsInStep();
    }

    void ScrollRow(SliceScrollState row)
    {
        RestoreSavedSelection(row);
        UpdatePress(row);

        float startPosition = row.listPosition;
        bool isDragged = pointer.IsActive && row.inputTaken;
        row.canConfirmSelection = !isDragged;
        int landingOffset = 0;
        if (isDragged)
        {
            float underPointer = row.listPositionWhenTouchingStarted + row.startTouchPos.X - pointer.Column;
            row.listPosition += (underPointer - row.listPosition) * DragFollow;
        }
        else
        {
            if (!pointer.IsActive && row.inputDown)
                ReleasePress(row);
            landingOffset = Maths.RoundToInt(row.RestingOffset);
            row.Glide();
        }

        int shift = SelectNearestSlot(row);
        Settle(row, landingOffset + shift, isDragged);
        if (isDragged)
            row.velocity = MenuMaths.PushAndAverage(row.velocities, row.listPosition - shift - startPosition);

        row.cappedListPosition = row.IsPulledPastEnd
            ? MathF.CopySign(pullbackBoundsCurve.Evaluate(MathF.Abs(row.listPosition)), row.listPosition)
            : row.listPosition;
    }

    void ReleasePress(SliceScrollState row)
    {
        if (AllRows(static other => other.inputDown))
            ReleaseAllRows();
        else
            ReleaseOneRow(row);
    }

    // A tap beside the centre first lines the rows up on the outermost one, and only then steps on.
    void ReleaseAllRows()
    {
        bool wasDrag = LegsRow.inputTaken;
        int jump;
        int direction;
        if (wasDrag)
        {
            float velocity = 0;
            foreach (SliceScrollState row in scrollStates)
                velocity = MathF.MaxMagnitude(velocity, row.velocity);
            jump = Maths.RoundToInt(LegsRow.listPosition - velocity / frictionLog);
            direction = MathF.Abs(velocity) > FlickVelocity ? MathF.Sign(velocity) : 0;
        }
        else
        {
            direction = SideOfPress(LegsRow);
            jump = willAllLandAtSameSelection ? direction : 0;
        }

        ScrollAllRowsTo(LineUpPosition(jump, direction) + jump);
        foreach (SliceScrollState row in scrollStates)
            row.lastMoveWasFromDrag = wasDrag;
    }

    int LineUpPosition(int jump, int direction)
    {
        int legs = LegsRow.willLandAtIndex;
        int body = BodyRow.willLandAtIndex;
        int head = HeadRow.willLandAtIndex;
        if (jump < 0 || direction < 0)
            return Math.Min(legs, Math.Min(body, head));
        if (jump > 0 || direction > 0)
            return Math.Max(legs, Math.Max(body, head));
        return scrollStates[lastSliceTypeWithAnyVelocity].selectedIndex;
    }

    void ReleaseOneRow(SliceScrollState row)
    {
        int target = Maths.RoundToInt(row.RestingOffset);
        row.lastMoveWasFromDrag = row.inputTaken;
        if (!row.inputTaken)
        {
            int side = SideOfPress(row);
            target += side;
            if (side == 0 && MathF.Abs(row.listPosition) < 0.01f)
                LineUpOtherRows(row, row.selectedIndex + target);
        }

        row.velocity = (row.listPosition - target) * frictionLog;
        row.DropPress();
    }

    void LineUpOtherRows(SliceScrollState tapped, int position)
    {
        foreach (SliceScrollState row in scrollStates)
        {
            if (row != tapped)
                row.ScrollToSelectionIndex(position);
        }
    }

    /// <summary>Selects the slot nearest the centre, and returns by how much that shifted the row's offsets.</summary>
    int SelectNearestSlot(SliceScrollState row)
    {
        int nearest = row.Clamp(row.selectedIndex + Maths.RoundToInt(row.listPosition));
        int shift = row.selectedIndex - nearest;
        if (shift == 0)
            return 0;

        PlayTick();
        row.listPositionWhenTouchingStarted += shift;
        row.listPosition = Math.Clamp(row.listPosition + shift, -HalfSlot, HalfSlot);
        row.selectedIndex = nearest;
        return shift;
    }

    void PlayTick()
    {
        float now = Game.unscaledTime;
        if (
            menuIn != 1
            || now - lastPlayedTickAtTime <= tickSoundThrottle
            || now - lastPlayedClickOutAtTime <= clickToTickSoundThrottle
        )
            return;

        Utils.PlayUI(tickSound, TickVolume);
        lastPlayedTickAtTime = now;
    }

    void Settle(SliceScrollState row, int landingOffset, bool isDragged)
    {
        row.willLandAtSelectionOffset = row.Clamp(row.selectedIndex + landingOffset) - row.selectedIndex;
        if (!isDragged && row.willLandAtSelectionOffset == 0)
            row.Brake();

        if (row.IsPulledPastEnd)
        {
            row.Brake();
            row.willLandAtSelectionOffset = 0;
        }

        if (menuIn != 1)
            row.listPosition *= GetFrictionForDt(OffsetKeptInTransition);
        row.RememberUnlockedLanding();
    }

    // Rows caught at different points of a glide would otherwise stay staggered for the whole drag.
    void KeepDraggedRowsInStep()
    {
        float sum = 0;
        int dragged = 0;
        foreach (SliceScrollState row in scrollStates)
        {
            if (!row.inputTaken)
                continue;

            sum += row.listPositionWhenTouchingStarted - MathF.Round(row.listPositionWhenTouchingStarted);
            dragged++;
        }
        if (dragged == 0)
            return;

        float kept = MathF.Min(1, GetFrictionForDt(StaggerKept));
        foreach (SliceScrollState row in scrollStates)
        {
            if (!row.inputTaken)
                continue;

            float target = MathF.Round(row.listPositionWhenTouchingStarted) + sum / dragged;
            row.listPositionWhenTouchingStarted = target + kept * (row.listPositionWhenTouchingStarted - target);
        }
    }

    void FindFastestRow()
    {
        for (int type = 0; type < NumSliceTypes; type++)
        {
            float fastest = MathF.Abs(scrollStates[lastSliceTypeWithAnyVelocity].velocity);
            if (MathF.Abs(scrollStates[type].velocity) > fastest + 0.001f)
                lastSliceTypeWithAnyVelocity = type;
        }
    }
}
