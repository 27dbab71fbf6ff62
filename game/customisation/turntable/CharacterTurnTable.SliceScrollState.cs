using SliceType = Wendlestrut.Customisation.CharacterSlice.Type;

namespace Wendlestrut.Customisation;

public partial class CharacterTurnTable
{
    /// <summary>One row of slices: a strip that is dragged, glides and comes to rest on a slot. Distances are in slots.</summary>
    public sealed class SliceScrollState
    {
        const float SettledWithin = 0.01f;

        public SliceType type;
        public InventoryItem savedIndex = null!;
        public int selectedIndex;

        /// <summary>The offset from the selected slot, positive towards higher positions.</summary>
        public float listPosition;

        /// <summary>The offset as shown: it resists at the two ends of the row.</summary>
        public float cappedListPosition;

        /// <summary>Slots per glide step while gliding, per frame while dragged.</summary>
        public float velocity;
        public float totalMouseMoveDistance;
        public float listPositionWhenTouchingStarted;
        public Vector2 previousMousePosition;

        /// <summary>The pointer's column and height at the press.</summary>
        public Vector2 startTouchPos;
        public readonly float[] velocities = new float[4];
        public bool canConfirmSelection;
        public int willLandAtSelectionOffset;
        public int lastUnlockedIndexWasGoingToLandAt;
        public CharacterTurntableSelectableSlot? uiSelectable;

        /// <summary>The press has become a drag.</summary>
        public bool inputTaken;
        public bool inputDown;
        public bool lastMoveWasFromDrag;
        public readonly ArrowState leftArrowState = new();
        public readonly ArrowState rightArrowState = new();
        public CharacterSliceProperties?[] selectableSlices = [];
        public int maxScrollIndex;
        public int minScrollIndex;

        public int willLandAtIndex =>
            Clamp(
                selectedIndex
                    + (willLandAtSelectionOffset == InvalidWillLandAtSelectionOffset ? 0 : willLandAtSelectionOffset)
            );

        public CharacterSliceProperties? willLandAtSlice => EntryAt(willLandAtIndex);
        public bool willLandOnUnlocked => willLandAtSlice is { isUnlocked: true };
        public CharacterSliceProperties? selectedSlice => EntryAt(selectedIndex);
        public bool isSelectedUnlocked => selectedSlice is { isUnlocked: true };
        public bool isValidTapPress => inputDown && !inputTaken;

        public bool isSettled =>
            willLandAtSelectionOffset == 0
            && !inputDown
            && MathF.Abs(velocity) < SettledWithin
            && MathF.Abs(listPosition) < SettledWithin;

        /// <summary>The offset at which friction alone would stop the row.</summary>
        internal float RestingOffset => listPosition - velocity / frictionLog;

        internal bool IsPulledPastEnd =>
            (selectedIndex == minScrollIndex && listPosition < 0)
            || (selectedIndex == maxScrollIndex && listPosition > 0);

        public CharacterSliceProperties? EntryAt(int position) => Utils.GetElementOrDefault(selectableSlices, position);

        public float GetDifferenceToOtherState(SliceScrollState other) =>
            GetDifferenceToIndex(other.selectedIndex, other.listPosition);

        public float GetDifferenceToIndex(int toIndex, float withOffset) =>
            listPosition - withOffset + (selectedIndex - toIndex);

        /// <summary>The first unlocked position from the start on, or -1.</summary>
        public int GetUnlockedIndexInDirection(int start, int direction)
        {
            int step = direction > 0 ? 1 : -1;
            for (int position = start; position >= 0 && position <= maxScrollIndex; position += step)
            {
                if (EntryAt(position) is { isUnlocked: true })
                    return position;
            }
            return -1;
        }

        /// <summary>Lets go of the row with just the speed that brings it to rest on that position.</summary>
        public void ScrollToSelectionIndex(int newSelectedIndex)
        {
            DropPress();
            willLandAtSelectionOffset = newSelectedIndex - selectedIndex;
            velocity = (listPosition - willLandAtSelectionOffset) * frictionLog;
            lastMoveWasFromDrag = false;
            RememberUnlockedLanding();
        }

        public void ScrollToLastUnlocked()
        {
            int direction = lastUnlockedIndexWasGoingToLandAt > willLandAtIndex ? 1 : -1;
            int position = GetUnlockedIndexInDirection(willLandAtIndex, direction);
            if (position == -1)
                position = GetUnlockedIndexInDirection(willLandAtIndex, -direction);
            if (position != willLandAtIndex)
                ScrollToSelectionIndex(position);
        }

        /// <summary>Whether a remote's step that way scrolls the row; if not, it moves the focus.</summary>
        public bool AcceptsStep(int direction) =>
            !MenuMaths.StepsOffRow(direction, selectedIndex, willLandAtIndex, maxScrollIndex, listPosition);

        internal CharacterSliceProperties? SliceOf(int characterIndex) =>
            CharacterSliceProperties.GetPropertiesForCharacterAndType(characterIndex, type);

        internal int Clamp(int position) => Math.Max(minScrollIndex, Math.Min(position, maxScrollIndex));

        internal void JumpTo(int position)
        {
            selectedIndex = Clamp(position);
            listPosition = 0;
            velocity = 0;
        }

        internal void DropPress()
        {
            inputDown = false;
            inputTaken = false;
        }

        internal void RememberUnlockedLanding()
        {
            if (willLandOnUnlocked)
                lastUnlockedIndexWasGoingToLandAt = willLandAtIndex;
        }

        internal void Glide()
        {
            float kept = MathF.Exp(MenuMaths.GlideStepsPerSecond * Clock.Delta * frictionLog);
            listPosition += velocity * (kept - 1) / frictionLog;
            velocity *= kept;
            if (velocity == 0)
                listPosition *= GetFrictionForDt(RowFriction);
        }

        internal void Brake()
        {
            float kept = GetFrictionForDt(RowFriction);
            listPosition *= kept;
            velocity *= kept;
        }
    }
}
