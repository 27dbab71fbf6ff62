/*
 * Plays a recording back by counting physics steps from the one at which the playback started. The
 * cursors live in the caller's PlaybackState and the recording is not changed, so several walkers
 * can replay the same one. ReadFrame advances button, score and footstep to the asked step, while
 * ReadNextEventsForFrame advances on its own, one event per call. The cursors move only forward,
 * so going back takes a fresh state.
 */
namespace Wendlestrut.Progression;

public sealed partial class InputRecording
{
    /// <summary>Moves a cursor forward to the last entry that is due.</summary>
    public static void ReadEntryListFrame(
        List<IntEntry> entries,
        int currentFrame,
        ref IntEntryListPlaybackState playbackState
    )
    {
        ref int index = ref playbackState.CurrentEntryIndex;
        // Needs entries sorted by frame. With entries at frames 0, 35 and 70, frame 40 stops at
        // index 1. The first entry counts even before its frame is reached, and an empty list
        // gives 0.
        while (index < entries.Count - 1 && entries[index + 1].Frame <= currentFrame)
            index++;
        playbackState.Value = index < entries.Count ? entries[index].Value : 0;
    }

    /// <summary>Catches the playback up with a physics step and tells whether the button is held in it.</summary>
    public bool ReadFrame(int forFixedFrame, ref PlaybackState playbackState)
    {
        if (playbackState.StartedReadingFromFixedFrame == 0)
            return playbackState.IsInputDown;

        int frame = forFixedFrame - playbackState.StartedReadingFromFixedFrame;
        // Runs once for each step not yet read: with start 100, step 103 and 2 frames read, it
        // consumes frames 2 and 3. A repeated or earlier step consumes none.
        for (; playbackState.TotalFramesRead <= frame; playbackState.TotalFramesRead++)
            ConsumeFrame(ref playbackState);

        ReadEntryListFrame(ScoreData, frame, ref playbackState.ScorePlaybackState);

        ref int footstep = ref playbackState.CurrentFootstepIndex;
        while (footstep < FootSteps.Count - 1 && FootSteps[footstep + 1].Frame <= frame)
            footstep++;

        return playbackState.IsInputDown;
    }

    /// <summary>Hands the next event to the playback when it is due; all zero when none is.</summary>
    public FloatEventEntry ReadNextEventsForFrame(int forFixedFrame, ref PlaybackState playbackState)
    {
        if (playbackState.StartedReadingFromFixedFrame < 1 || playbackState.TotalEventsRead >= Events.Count)
            return default;

        // Events come out in list order, so one that is not due holds back those behind it.
        // Several due in the same step take several calls.
        FloatEventEntry next = Events[playbackState.TotalEventsRead];
        if (next.Frame > forFixedFrame - playbackState.StartedReadingFromFixedFrame)
            return default;

        (playbackState.UnhandledEvents ??= []).Add(next);
        playbackState.TotalEventsRead++;
        return next;
    }

    void ConsumeFrame(ref PlaybackState state)
    {
        ref int run = ref state.CurrentListIndex;
        if (run >= InputData.Count)
        {
            state.IsInputDown = false;
            state.HasEnded = true;
            return;
        }

        // Only an empty run at the start needs this, as the loop below passes later ones. Runs of
        // 0, 3 and 2 thus give three released frames, two held ones, and HasEnded on the sixth.
        while (run < InputData.Count && InputData[run] <= 0)
            run++;
        state.IsInputDown = run < InputData.Count && int.IsEvenInteger(run);

        state.FramesUsedFromCurrentInputState++;
        while (run < InputData.Count && state.FramesUsedFromCurrentInputState >= InputData[run])
        {
            run++;
            state.FramesUsedFromCurrentInputState = 0;
        }
    }

    public struct IntEntryListPlaybackState
    {
        public int Value { get; set; }
        public int CurrentEntryIndex;
    }

    /// <summary>How far one walker has got through a recording.</summary>
    public struct PlaybackState
    {
        /// <summary>0 until the playback starts.</summary>
        public int StartedReadingFromFixedFrame { get; set; }
        public bool HasEnded { get; set; }
        public int TotalFramesRead { get; set; }
        /// <summary>
        /// A field, because ConsumeFrame takes a ref to it, which an auto property does not allow.
        /// </summary>
        public int CurrentListIndex;
        public int FramesUsedFromCurrentInputState { get; set; }
        public bool IsInputDown { get; set; }
        public IntEntryListPlaybackState ScorePlaybackState;
        public List<FloatEventEntry>? UnhandledEvents { get; set; }
        public int TotalEventsRead { get; set; }
        public int CurrentFootstepIndex;

        public readonly int CurrentScore => ScorePlaybackState.Value;
        public readonly int UnhandledEventsCount => UnhandledEvents?.Count ?? 0;
    }
}
