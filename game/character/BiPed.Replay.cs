namespace Wendlestrut.Characters;

// The player's run goes into a recording; a challenge opponent walks one again.
public sealed partial class BiPed
{
    const int FramesBeforeEventGoesStale = 3;
    const float FootstepDriftRate = 0.1f;
    const float SmallestFootstepDrift = 0.0001f;
    const float LargestFootstepDrift = 0.5f;

    /// <summary>An opponent without a recording, which can fall as the player does.</summary>
    public bool isControlledByAI;

    /// <summary>The run being recorded by the player, or being replayed by an opponent.</summary>
    public InputRecording? recordedInput;
    public InputRecording.PlaybackState recordedInputPlaybackState;

    public bool ShouldRecordInput => HasStartedStepping && recordedInput != null && isMainPlayer;

    bool isReplaying => recordedInput != null && recordedInputPlaybackState.startedReadingFromFixedFrame >= 1;

    public void RecordEvent(int eventId, float value)
    {
        if (ShouldRecordInput)
            recordedInput!.AddEvent(fixedFrameCount, eventId, value);
    }

    bool ReadReplayedButton(InputRecording recording)
    {
        if (recordedInputPlaybackState.startedReadingFromFixedFrame == 0)
            recordedInputPlaybackState.startedReadingFromFixedFrame = fixedFrameCount;
        return isReplaying && recording.ReadFrame(fixedFrameCount, ref recordedInputPlaybackState);
    }

    /// <summary>Reads the next event that is due, and tells where the walker was set down again if it was.</summary>
    float? ReadReplayedResurrection()
    {
        if (!isReplaying)
            return null;

        recordedInput!.ReadNextEventsForFrame(fixedFrameCount, ref recordedInputPlaybackState);
        if (recordedInputPlaybackState.unhandledEvents is not { } events)
            return null;

        float? z = null;
        for (int i = events.Count - 1; i >= 0; i--)
        {
            if (events[i].eventId != RecordedEventId.Resurect)
                continue;
            z ??= events[i].value;
            events.RemoveAt(i);
        }
        return z;
    }

    bool HasReplayReachedNextStep() =>
        currentFootIndex < 1 || recordedInputPlaybackState.currentFootstepIndex > currentFootIndex;

    /// <summary>Only the button is replayed, so small errors would add up without this.</summary>
    void DriftToRecordedFootstep()
    {
        int index = hasStoppedLiftingCurrentFoot ? currentFootIndex + 1 : currentFootIndex;
        List<InputRecording.FloatEventEntry> footSteps = recordedInput!.footSteps;
        if (index < 1 || index >= footSteps.Count || footSteps[index].frame < 1)
            return;
        if (FootAt(index) is not { isAttachedToGround: true } foot)
            return;

        float error = footSteps[index].value - foot.solePos.Z;
        if (MathF.Abs(error) is > SmallestFootstepDrift and < LargestFootstepDrift)
            foot.currentBasePosition += Vector3.Forward * (error * FootstepDriftRate);
    }

    void ReplayDeaths()
    {
        if (!isReplaying)
            return;

        int frame = fixedFrameCount - recordedInputPlaybackState.startedReadingFromFixedFrame;
        List<InputRecording.FloatEventEntry>? events = recordedInputPlaybackState.unhandledEvents;
        for (int i = 0; i < events?.Count; i++)
        {
            bool isStale = frame - events[i].frame > FramesBeforeEventGoesStale;
            DeathType type = RecordedEventId.GetDeathTypeForEventId(events[i].eventId);
            if (!isStale && type == DeathType.NotDead)
                continue;

            events.RemoveAt(i--);
            if (!isStale)
                FallOver(type, inFrontFoot, allowOnChallengeOpponent: true);
        }

        if (recordedInputPlaybackState.hasEnded)
        {
            bool isRace = Game.Instance.currentWorldType == WorldType.RaceTrack;
            DeathType ending = isRace ? DeathType.ReachedCheckpoint : DeathType.Stretch;
            FallOver(ending, inFrontFoot, allowOnChallengeOpponent: true);
        }
    }
}
