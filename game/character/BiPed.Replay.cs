/*
 * Lets a challenge opponent take its button from a recording, and adds events to the player's own.
 * ReadReplayedButton marks the fixed frame at which playback began; until then IsReplaying is
 * false and nothing else is replayed. ReadReplayedResurrection then fetches due events and takes
 * out the resurrections, while ReplayDeaths works through what is left in the same playback state.
 */
namespace Wendlestrut.Characters;

// The player's run goes into a recording; a challenge opponent walks one again.
public sealed partial class BiPed
{
    const int FramesBeforeEventGoesStale = 3;
    const float FootstepDriftRate = 0.1f;
    const float SmallestFootstepDrift = 0.0001f;
    const float LargestFootstepDrift = 0.5f;

    /// <summary>An opponent without a recording, which can fall as the player does.</summary>
    public bool IsControlledByAI { get; set; }

    /// <summary>The run being recorded by the player, or being replayed by an opponent.</summary>
    public InputRecording? RecordedInput { get; set; }
    InputRecording.PlaybackState recordedInputPlaybackState;

    public ref readonly InputRecording.PlaybackState RecordedInputPlaybackState => ref recordedInputPlaybackState;

    /// <summary>
    /// Stays true after a fall, because HasStartedStepping counts a fallen walker too, so StandUpAt
    /// can still record a resurrection.
    /// </summary>
    public bool ShouldRecordInput => HasStartedStepping && RecordedInput != null && IsMainPlayer;

    bool IsReplaying => RecordedInput != null && RecordedInputPlaybackState.StartedReadingFromFixedFrame >= 1;

    public void RecordEvent(int eventId, float value)
    {
        if (ShouldRecordInput)
            RecordedInput!.AddEvent(FixedFrameCount, eventId, value);
    }

    bool ReadReplayedButton(InputRecording recording)
    {
        // Zero means not begun. A first read on frame 0 leaves it at zero, so the button reads as
        // released and the next call tries again.
        if (RecordedInputPlaybackState.StartedReadingFromFixedFrame == 0)
            recordedInputPlaybackState.StartedReadingFromFixedFrame = FixedFrameCount;
        return IsReplaying && recording.ReadFrame(FixedFrameCount, ref recordedInputPlaybackState);
    }

    /// <summary>Reads the next event that is due, and tells where the walker was set down again if it was.</summary>
    float? ReadReplayedResurrection()
    {
        if (!IsReplaying)
            return null;

        RecordedInput!.ReadNextEventsForFrame(FixedFrameCount, ref recordedInputPlaybackState);
        if (RecordedInputPlaybackState.UnhandledEvents is not { } events)
            return null;

        float? z = null;
        // Goes backwards so that a removal shifts no entry still to be visited. Of several
        // resurrections, the last in the list gives the place and the others are dropped.
        for (int i = events.Count - 1; i >= 0; i--)
        {
            if (events[i].EventId != RecordedEventId.Resurect)
                continue;
            z ??= events[i].Value;
            events.RemoveAt(i);
        }
        return z;
    }

    bool HasReplayReachedNextStep() =>
        CurrentFootIndex < 1 || RecordedInputPlaybackState.CurrentFootstepIndex > CurrentFootIndex;

    /// <summary>Only the button is replayed, so small errors would add up without this.</summary>
    void DriftToRecordedFootstep()
    {
        // Lift records where a sole stood as it left the ground, so the foot to correct is the one
        // that lifts next: once the current foot is down, that is the following index.
        int index = HasStoppedLiftingCurrentFoot ? CurrentFootIndex + 1 : CurrentFootIndex;
        List<InputRecording.FloatEventEntry> footSteps = RecordedInput!.FootSteps;
        if (index < 1 || index >= footSteps.Count || footSteps[index].Frame < 1)
            return;
        if (FootAt(index) is not { IsAttachedToGround: true } foot)
            return;

        float error = footSteps[index].Value - foot.SolePos.Z;
        if (MathF.Abs(error) is > SmallestFootstepDrift and < LargestFootstepDrift)
            foot.CurrentBasePosition += Vector3.Forward * (error * FootstepDriftRate);
    }

    void ReplayDeaths()
    {
        if (!IsReplaying)
            return;

        int frame = FixedFrameCount - RecordedInputPlaybackState.StartedReadingFromFixedFrame;
        List<InputRecording.FloatEventEntry>? events = RecordedInputPlaybackState.UnhandledEvents;
        for (int i = 0; i < events?.Count; i++)
        {
            // If playback began at 120 and the count is now 200, the frame is 80: an event of
            // frame 77 still counts, one of 76 is dropped unplayed.
            bool isStale = frame - events[i].Frame > FramesBeforeEventGoesStale;
            DeathType type = RecordedEventId.GetDeathTypeForEventId(events[i].EventId);
            if (!isStale && type == DeathType.NotDead)
                continue;

            // Stepping back keeps the entry that slides into this slot from being skipped.
            events.RemoveAt(i--);
            if (!isStale)
                FallOver(type, InFrontFoot, allowOnChallengeOpponent: true);
        }

        if (RecordedInputPlaybackState.HasEnded)
        {
            bool isRace = Stage.Game.CurrentWorldType == WorldType.RaceTrack;
            DeathType ending = isRace ? DeathType.ReachedCheckpoint : DeathType.Stretch;
            FallOver(ending, InFrontFoot, allowOnChallengeOpponent: true);
        }
    }
}
