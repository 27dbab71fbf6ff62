/*
 * Moves the three rows once per update, each as a selected slot plus a fractional offset from it.
 * UpdateRows renews the limits, lets a pending exit or opening request steer the rows, and then
 * passes each to ScrollRow, which drags it, or releases and glides it. After the move
 * SelectNearestSlot re-bases the offset on the closest slot and Settle works out the landing.
 * Velocity and landing place are two views of one friction formula, so a row is sent somewhere by
 * giving it the speed that dies out there.
 */
namespace Wendlestrut.Customisation;

// How the rows follow a drag, glide and settle.
public partial class CharacterTurnTable
{
    /// <summary>
    /// WillLandAtIndex reads this value as an offset of zero.
    /// </summary>
    public const int InvalidWillLandAtSelectionOffset = int.MaxValue - 1000;

    const float RowFriction = 0.9f;

    /// <summary>The share of its lag behind the pointer that a dragged row makes up each frame.</summary>
    const float DragFollow = 0.3f;
    /// <summary>
    /// In slots per frame; a joint drag released at or below this speed has no direction of its
    /// own.
    /// </summary>
    const float FlickVelocity = 0.1f;

    /// <summary>The shares kept in a sixtieth of a second: of a row's offset while the menu moves, and of a stagger.</summary>
    const float OffsetKeptInTransition = 0.6f;
    const float StaggerKept = 0.8f;
    const float TickVolume = 0.8f;

    /// <summary>
    /// Negative, about -0.105. Dividing a velocity by it gives minus the distance still to glide:
    /// 0.1 slots per step carries a row about 0.95 slots further.
    /// </summary>
    public static float FrictionLog { get; } = MathF.Log(RowFriction);

    /// <summary>Maps how far a row is pulled past its end to how far it is seen to give.</summary>
    public Curve PullbackBoundsCurve { get; set; } = null!;
    public AudioClip? TickSound { get; set; }
    public float TickSoundThrottle { get; set; } = 0.1f;
    public float ClickToTickSoundThrottle { get; set; } = 0.15f;
    public int LastSliceTypeWithAnyVelocity { get; set; }
    /// <summary>
    /// Starts far in the past so that the throttle does not silence the first tick.
    /// </summary>
    public float LastPlayedTickAtTime { get; set; } = -100;
    public float LastPlayedClickOutAtTime { get; set; } = -100;

    /// <summary>
    /// Looks only at the landing slot; a row may still be easing towards its centre, which
    /// CharactersAreSettled also rules out.
    /// </summary>
    public bool AllSlicesAreAtFinalDestination => AllRows(static row => row.WillLandAtSelectionOffset == 0);
    public bool CharactersAreSettled => AllRows(static row => row.IsSettled);
    public bool WillAllBeUnlocked => AllRows(static row => row.WillLandOnUnlocked);
    public bool WillAllLandAtSameSelection => AllRowsAgreeOn(static row => row.WillLandAtIndex);
    public bool WillAllLandOnSlicesFromTheSameCharacter => WillAllLandAtSameSelection;
    public bool AllAreAtSameSelection => AllRowsAgreeOn(static row => row.SelectedIndex);
    public int SliceToShowInfoFor => LastSliceTypeWithAnyVelocity;

    public float GetFrictionForDt(float friction) => MenuMaths.Decay(friction, Clock.Delta);

    /// <summary>
    /// A tie goes to the lowest type: with legs and body both at 4.2 and head at 3.9, legs is
    /// furthest and body is not.
    /// </summary>
    public bool IsSliceTypeFurthest(int type)
    {
        for (int other = 0; other < NumSliceTypes; other++)
        {
            float lead = ScrollStates[type].GetDifferenceToOtherState(ScrollStates[other]);
            if (lead < 0 || (lead == 0 && other < type))
                return false;
        }
        return true;
    }

    public void ScrollAllRowsTo(int position)
    {
        foreach (SliceScrollState row in ScrollStates)
            row.ScrollToSelectionIndex(position);
    }

    bool AllRows(Predicate<SliceScrollState> test) => Array.TrueForAll(ScrollStates, test);

    bool AllRowsAgreeOn(Func<SliceScrollState, int> value) =>
        value(BodyRow) == value(LegsRow) && value(HeadRow) == value(LegsRow);

    void UpdateRows()
    {
        // During a glide the limits are not renewed here, so the landing place is not cut by a row
        // that changes length on the way. An empty row gets a maximum of -1, and Clamp then still
        // returns 0.
        if (IsNewPress || AllSlicesAreAtFinalDestination)
        {
            foreach (SliceScrollState row in ScrollStates)
                (row.MinScrollIndex, row.MaxScrollIndex) = (0, row.SelectableSlices.Length - 1);
        }

        // Must precede the rows' own step, so that the speeds set here already count in this
        // frame's glide.
        ContinueLeaving();
        OpenOnRequestedCharacter();
        foreach (SliceScrollState row in ScrollStates)
            ScrollRow(row);
        KeepDraggedRowsInStep();
    }

    void ScrollRow(SliceScrollState row)
    {
        RestoreSavedSelection(row);
        UpdatePress(row);

        float startPosition = row.ListPosition;
        bool isDragged = pointer.IsActive && row.InputTaken;
        row.CanConfirmSelection = !isDragged;
        int landingOffset = 0;
        if (isDragged)
        {
            // Moving the pointer to a lower column raises the position. Pressed at column 3 with
            // offset 0 and now at column 2, the row aims for 1 and moves to 0.3 in this frame.
            float underPointer = row.ListPositionWhenTouchingStarted + row.StartTouchPos.X - pointer.Column;
            row.ListPosition += (underPointer - row.ListPosition) * DragFollow;
        }
        else
        {
            // The pointer is up but the row is still marked as pressed: this is the release. It
            // sets the speed from which the landing offset is then read, so it has to come first.
            if (!pointer.IsActive && row.InputDown)
                ReleasePress(row);
            landingOffset = Maths.RoundToInt(row.RestingOffset);
            row.Glide();
        }

        int shift = SelectNearestSlot(row);
        // The landing offset was measured from the old slot, so the shift re-bases it: one slot to
        // go, with that slot just selected, gives 1 - 1 = 0.
        Settle(row, landingOffset + shift, isDragged);
        // Taking the shift out again leaves the true movement. From 0.45 to 0.55 the offset
        // becomes -0.45 after re-basing, and -0.45 + 1 - 0.45 is the 0.1 really moved.
        if (isDragged)
            row.Velocity = MenuMaths.PushAndAverage(row.Velocities, row.ListPosition - shift - startPosition);

        row.CappedListPosition = row.IsPulledPastEnd
            ? MathF.CopySign(PullbackBoundsCurve.Evaluate(MathF.Abs(row.ListPosition)), row.ListPosition)
            : row.ListPosition;
    }

    void ReleasePress(SliceScrollState row)
    {
        // The first row to get here releases all three, which clears their press, so the rows
        // after it in this frame do not release again.
        if (AllRows(static other => other.InputDown))
            ReleaseAllRows();
        else
            ReleaseOneRow(row);
    }

    // A tap beside the centre first lines the rows up on the outermost one, and only then steps on.
    void ReleaseAllRows()
    {
        // Read before ScrollAllRowsTo, which clears InputTaken.
        bool wasDrag = LegsRow.InputTaken;
        int jump;
        int direction;
        if (wasDrag)
        {
            float velocity = 0;
            foreach (SliceScrollState row in ScrollStates)
                velocity = MathF.MaxMagnitude(velocity, row.Velocity);
            // Where the legs row would stop at the speed of the fastest row: offset 0.2 and
            // velocity 0.2 give 0.2 + 1.9, so a jump of 2.
            jump = Maths.RoundToInt(LegsRow.ListPosition - velocity / FrictionLog);
            direction = MathF.Abs(velocity) > FlickVelocity ? MathF.Sign(velocity) : 0;
        }
        else
        {
            direction = SideOfPress(LegsRow);
            jump = WillAllLandAtSameSelection ? direction : 0;
        }

        ScrollAllRowsTo(LineUpPosition(jump, direction) + jump);
        // Set after the scroll, because ScrollToSelectionIndex resets the flag to false.
        foreach (SliceScrollState row in ScrollStates)
            row.LastMoveWasFromDrag = wasDrag;
    }

    /// <summary>
    /// Picks the row furthest along in the direction of travel, so that no row has to run
    /// backwards. With landings 3, 5 and 4, a tap forwards sends all rows to 5 and the next tap
    /// sends them to 6. Without a direction the row that last moved fastest decides.
    /// </summary>
    int LineUpPosition(int jump, int direction)
    {
        int legs = LegsRow.WillLandAtIndex;
        int body = BodyRow.WillLandAtIndex;
        int head = HeadRow.WillLandAtIndex;
        if (jump < 0 || direction < 0)
            return Math.Min(legs, Math.Min(body, head));
        if (jump > 0 || direction > 0)
            return Math.Max(legs, Math.Max(body, head));
        return ScrollStates[LastSliceTypeWithAnyVelocity].SelectedIndex;
    }

    void ReleaseOneRow(SliceScrollState row)
    {
        // The target is an offset from the selected slot, not a position; hence SelectedIndex is
        // added when the other rows are lined up on it.
        int target = Maths.RoundToInt(row.RestingOffset);
        row.LastMoveWasFromDrag = row.InputTaken;
        if (!row.InputTaken)
        {
            int side = SideOfPress(row);
            target += side;
            // A tap on the centre of a row at rest has nowhere to scroll, so it calls the other
            // rows to this one.
            if (side == 0 && MathF.Abs(row.ListPosition) < 0.01f)
                LineUpOtherRows(row, row.SelectedIndex + target);
        }

        row.Velocity = (row.ListPosition - target) * FrictionLog;
        row.DropPress();
    }

    void LineUpOtherRows(SliceScrollState tapped, int position)
    {
        foreach (SliceScrollState row in ScrollStates)
        {
            if (row != tapped)
                row.ScrollToSelectionIndex(position);
        }
    }

    /// <summary>Selects the slot nearest the centre, and returns by how much that shifted the row's offsets.</summary>
    int SelectNearestSlot(SliceScrollState row)
    {
        int nearest = row.Clamp(row.SelectedIndex + Maths.RoundToInt(row.ListPosition));
        int shift = row.SelectedIndex - nearest;
        if (shift == 0)
            return 0;

        PlayTick();
        // The drag's starting point shifts along with the offset, or the row would leap by a slot
        // under the pointer.
        row.ListPositionWhenTouchingStarted += shift;
        // Slot 4 with offset 0.7 becomes slot 5 with offset -0.3, the same place. The clamp
        // matters at the ends, where the nearest slot is cut to the limit and a larger remainder
        // could be left over.
        row.ListPosition = Math.Clamp(row.ListPosition + shift, -HalfSlot, HalfSlot);
        row.SelectedIndex = nearest;
        return shift;
    }

    void PlayTick()
    {
        float now = Stage.GameState.UnscaledTime;
        if (
            menuIn != 1
            || now - LastPlayedTickAtTime <= TickSoundThrottle
            || now - LastPlayedClickOutAtTime <= ClickToTickSoundThrottle
        )
            return;

        Utils.PlayUI(Stage, TickSound, TickVolume);
        LastPlayedTickAtTime = now;
    }

    void Settle(SliceScrollState row, int landingOffset, bool isDragged)
    {
        row.WillLandAtSelectionOffset = row.Clamp(row.SelectedIndex + landingOffset) - row.SelectedIndex;
        // Friction alone may stop the row off centre, so once it is to land on the current slot
        // the brake shrinks offset and speed together towards zero.
        if (!isDragged && row.WillLandAtSelectionOffset == 0)
            row.Brake();

        // Applies during a drag too, so a row resists at its ends and is not counted as landing
        // beyond them.
        if (row.IsPulledPastEnd)
        {
            row.Brake();
            row.WillLandAtSelectionOffset = 0;
        }

        if (menuIn != 1)
            row.ListPosition *= GetFrictionForDt(OffsetKeptInTransition);
        // Comes last, once the landing offset is final.
        row.RememberUnlockedLanding();
    }

    // Rows caught at different points of a glide would otherwise stay staggered for the whole drag.
    void KeepDraggedRowsInStep()
    {
        float sum = 0;
        int dragged = 0;
        foreach (SliceScrollState row in ScrollStates)
        {
            if (!row.InputTaken)
                continue;

            // Only the distance to the nearest whole slot is averaged, so rows on different slots
            // stay there. Starts of 0, 0.2 and 0.4 have a mean of 0.2, and in a sixtieth of a
            // second the last one eases to 0.2 + 0.8 * 0.2 = 0.36.
            sum += row.ListPositionWhenTouchingStarted - MathF.Round(row.ListPositionWhenTouchingStarted);
            dragged++;
        }
        if (dragged == 0)
            return;

        float kept = MathF.Min(1, GetFrictionForDt(StaggerKept));
        foreach (SliceScrollState row in ScrollStates)
        {
            if (!row.InputTaken)
                continue;

            float target = MathF.Round(row.ListPositionWhenTouchingStarted) + sum / dragged;
            row.ListPositionWhenTouchingStarted = target + kept * (row.ListPositionWhenTouchingStarted - target);
        }
    }

    void FindFastestRow()
    {
        for (int type = 0; type < NumSliceTypes; type++)
        {
            float fastest = MathF.Abs(ScrollStates[LastSliceTypeWithAnyVelocity].Velocity);
            // The margin keeps the choice from flickering between rows of nearly equal speed, and
            // when the rows stop the last choice stands.
            if (MathF.Abs(ScrollStates[type].Velocity) > fastest + 0.001f)
                LastSliceTypeWithAnyVelocity = type;
        }
    }
}
