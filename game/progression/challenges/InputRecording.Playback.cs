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
        ref int index = ref playbackState.currentEntryIndex;
        while (index < entries.Count - 1 && entries[index + 1].frame <= currentFrame)
            index++;
        playbackState.value = index < entries.Count ? entries[index].value : 0;
    }

    /// <summary>Catches the playback up with a physics step and tells whether the button is held in it.</summary>
    public bool ReadFrame(int forFixedFrame, ref PlaybackState playbackState)
    {
        if (playbackState.startedReadingFromFixedFrame == 0)
            return playbackState.isInputDown;

        int frame = forFixedFrame - playbackState.startedReadingFromFixedFrame;
        for (; playbackState.totalFramesRead <= frame; playbackState.totalFramesRead++)
            ConsumeFrame(ref playbackState);

        ReadEntryListFrame(scoreData, frame, ref playbackState.scorePlaybackState);

        ref int footstep = ref playbackState.currentFootstepIndex;
        while (footstep < footSteps.Count - 1 && footSteps[footstep + 1].frame <= frame)
            footstep++;

        return playbackState.isInputDown;
    }

    /// <summary>Hands the next event to the playback when it is due; all zero when none is.</summary>
    public FloatEventEntry ReadNextEventsForFrame(int forFixedFrame, ref PlaybackState playbackState)
    {
        if (playbackState.startedReadingFromFixedFrame < 1 || playbackState.totalEventsRead >= events.Count)
            return default;

        FloatEventEntry next = events[playbackState.totalEventsRead];
        if (next.frame > forFixedFrame - playbackState.startedReadingFromFixedFrame)
            return default;

        (playbackState.unhandledEvents ??= []).Add(next);
        playbackState.totalEventsRead++;
        return next;
    }

    void ConsumeFrame(ref PlaybackState state)
    {
        ref int run = ref state.currentListIndex;
        if (run >= inputData.Count)
        {
            state.isInputDown = false;
            state.hasEnded = true;
            return;
        }

        while (run < inputData.Count && inputData[run] <= 0)
            run++;
        state.isInputDown = run < inputData.Count && int.IsEvenInteger(run);

        state.framesUsedFromCurrentInputState++;
        while (run < inputData.Count && state.framesUsedFromCurrentInputState >= inputData[run])
        {
            run++;
            state.framesUsedFromCurrentInputState = 0;
        }
    }

    public struct IntEntryListPlaybackState
    {
        public int value;
        public int currentEntryIndex;
    }

    /// <summary>How far one walker has got through a recording.</summary>
    public struct PlaybackState
    {
        /// <summary>0 until the playback starts.</summary>
        public int startedReadingFromFixedFrame;
        public bool hasEnded;
        public int totalFramesRead;
        public int currentListIndex;
        public int framesUsedFromCurrentInputState;
        public bool isInputDown;
        public IntEntryListPlaybackState scorePlaybackState;
        public List<FloatEventEntry>? unhandledEvents;
        public int totalEventsRead;
        public int currentFootstepIndex;

        public readonly int currentScore => scorePlaybackState.value;
        public readonly int unhandledEventsCount => unhandledEvents?.Count ?? 0;
    }
}
