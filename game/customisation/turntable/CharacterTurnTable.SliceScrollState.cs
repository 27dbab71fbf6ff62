namespace Wendlestrut.Customisation;

public partial class CharacterTurnTable
{
    /// <summary>One row of slices: a strip that is dragged, glides and comes to rest on a slot. Distances are in slots.</summary>
    public sealed class SliceScrollState
    {
        const float SettledWithin = 0.01f;

        /// <summary>The game whose saved slices the row shows.</summary>
        public required Stage Stage { get; init; }

        public SliceType Type { get; set; }
        public InventoryItem SavedIndex { get; set; } = null!;
        public int SelectedIndex { get; set; }

        /// <summary>The offset from the selected slot, positive towards higher positions.</summary>
        public float ListPosition { get; set; }

        /// <summary>The offset as shown: it resists at the two ends of the row.</summary>
        public float CappedListPosition { get; set; }

        /// <summary>Slots per glide step while gliding, per frame while dragged.</summary>
        public float Velocity { get; set; }
        public float TotalMouseMoveDistance { get; set; }
        public float ListPositionWhenTouchingStarted { get; set; }
        public Vector2 PreviousMousePosition { get; set; }

        /// <summary>The pointer's column and height at the press.</summary>
        public Vector2 StartTouchPos { get; set; }
        public float[] Velocities { get; } = new float[4];
        public bool CanConfirmSelection { get; set; }
        public int WillLandAtSelectionOffset { get; set; }
        public int LastUnlockedIndexWasGoingToLandAt { get; set; }
        public CharacterTurntableSelectableSlot? UiSelectable { get; set; }

        /// <summary>The press has become a drag.</summary>
        public bool InputTaken { get; set; }
        public bool InputDown { get; set; }
        public bool LastMoveWasFromDrag { get; set; }
        public ArrowState LeftArrowState { get; } = new();
        public ArrowState RightArrowState { get; } = new();
        public CharacterSliceProperties?[] SelectableSlices { get; set; } = [];
        public int MaxScrollIndex { get; set; }
        public int MinScrollIndex { get; set; }

        public int WillLandAtIndex =>
            Clamp(
                SelectedIndex
                    + (WillLandAtSelectionOffset == InvalidWillLandAtSelectionOffset ? 0 : WillLandAtSelectionOffset)
            );

        public CharacterSliceProperties? WillLandAtSlice => EntryAt(WillLandAtIndex);
        public bool WillLandOnUnlocked => IsUnlocked(WillLandAtSlice);
        public CharacterSliceProperties? SelectedSlice => EntryAt(SelectedIndex);
        public bool IsSelectedUnlocked => IsUnlocked(SelectedSlice);
        public bool IsValidTapPress => InputDown && !InputTaken;

        public bool IsSettled =>
            WillLandAtSelectionOffset == 0
            && !InputDown
            && MathF.Abs(Velocity) < SettledWithin
            && MathF.Abs(ListPosition) < SettledWithin;

        /// <summary>The offset at which friction alone would stop the row.</summary>
        internal float RestingOffset => ListPosition - Velocity / FrictionLog;

        internal bool IsPulledPastEnd =>
            (SelectedIndex == MinScrollIndex && ListPosition < 0)
            || (SelectedIndex == MaxScrollIndex && ListPosition > 0);

        public CharacterSliceProperties? EntryAt(int position) => Utils.GetElementOrDefault(SelectableSlices, position);

        public float GetDifferenceToOtherState(SliceScrollState other) =>
            GetDifferenceToIndex(other.SelectedIndex, other.ListPosition);

        public float GetDifferenceToIndex(int toIndex, float withOffset) =>
            ListPosition - withOffset + (SelectedIndex - toIndex);

        /// <summary>The first unlocked position from the start on, or -1.</summary>
        public int GetUnlockedIndexInDirection(int start, int direction)
        {
            int step = direction > 0 ? 1 : -1;
            for (int position = start; position >= 0 && position <= MaxScrollIndex; position += step)
            {
                if (IsUnlocked(EntryAt(position)))
                    return position;
            }
            return -1;
        }

        /// <summary>Lets go of the row with just the speed that brings it to rest on that position.</summary>
        public void ScrollToSelectionIndex(int newSelectedIndex)
        {
            DropPress();
            WillLandAtSelectionOffset = newSelectedIndex - SelectedIndex;
            Velocity = (ListPosition - WillLandAtSelectionOffset) * FrictionLog;
            LastMoveWasFromDrag = false;
            RememberUnlockedLanding();
        }

        public void ScrollToLastUnlocked()
        {
            int direction = LastUnlockedIndexWasGoingToLandAt > WillLandAtIndex ? 1 : -1;
            int position = GetUnlockedIndexInDirection(WillLandAtIndex, direction);
            if (position == -1)
                position = GetUnlockedIndexInDirection(WillLandAtIndex, -direction);
            if (position != WillLandAtIndex)
                ScrollToSelectionIndex(position);
        }

        /// <summary>Whether a remote's step that way scrolls the row; if not, it moves the focus.</summary>
        public bool AcceptsStep(int direction) =>
            !MenuMaths.StepsOffRow(direction, SelectedIndex, WillLandAtIndex, MaxScrollIndex, ListPosition);

        internal CharacterSliceProperties? SliceOf(int characterIndex) =>
            CharacterSliceProperties.GetPropertiesForCharacterAndType(Stage, characterIndex, Type);

        internal bool IsUnlocked(CharacterSliceProperties? slice) => slice is not null && slice.IsUnlocked(Stage);

        internal int Clamp(int position) => Math.Max(MinScrollIndex, Math.Min(position, MaxScrollIndex));

        internal void JumpTo(int position)
        {
            SelectedIndex = Clamp(position);
            ListPosition = 0;
            Velocity = 0;
        }

        internal void DropPress()
        {
            InputDown = false;
            InputTaken = false;
        }

        internal void RememberUnlockedLanding()
        {
            if (WillLandOnUnlocked)
                LastUnlockedIndexWasGoingToLandAt = WillLandAtIndex;
        }

        internal void Glide()
        {
            float kept = MathF.Exp(MenuMaths.GlideStepsPerSecond * Stage.Clock.Delta * FrictionLog);
            ListPosition += Velocity * (kept - 1) / FrictionLog;
            Velocity *= kept;
            if (Velocity == 0)
                ListPosition *= MenuMaths.Decay(RowFriction, Stage.Clock.Delta);
        }

        internal void Brake()
        {
            float kept = MenuMaths.Decay(RowFriction, Stage.Clock.Delta);
            ListPosition *= kept;
            Velocity *= kept;
        }
    }
}
