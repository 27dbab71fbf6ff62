/*
 * Checks the recording of a run as data, without a game: button runs, timed events, footsteps and
 * their byte form. Reading keeps its place in a PlaybackState passed by reference, so calls must
 * follow frame order and share one state.
 */
namespace Wendlestrut.Tests.Characters;

public class InputRecordingTests
{
    [Fact]
    public void PlaybackFollowsTheRunsAndThenEnds()
    {
        var recording = new InputRecording();
        // Run lengths alternate, held first: 0 frames held, 3 released, 2 held. Started at frame
        // 10, that gives released for 10 to 12, held for 13 and 14, and the end at 15.
        recording.InputData.AddRange([0, 3, 2]);
        var playback = new InputRecording.PlaybackState { StartedReadingFromFixedFrame = 10 };

        string heard = "";
        for (int frame = 10; frame < 16; frame++)
            heard +=
                recording.ReadFrame(frame, ref playback) ? 'H'
                : playback.HasEnded ? '|'
                : '.';

        Assert.Equal("...HH|", heard);
    }

    [Fact]
    public void EventsOfOneFrameComeOutOneAtATimeWhenDue()
    {
        var recording = new InputRecording();
        recording.AddFootStep(100, 0, 0);
        // Frames are stored relative to the first thing recorded, here 100, so 105 becomes 5.
        // Playback that starts at frame 1 therefore owes both events at frame 6, and gives 0 when
        // nothing is due.
        recording.AddEvent(105, 101, 1);
        recording.AddEvent(105, 11, 2);
        var playback = new InputRecording.PlaybackState { StartedReadingFromFixedFrame = 1 };

        int[] ids =
        [
            .. new[] { 5, 6, 6, 7 }.Select(frame => recording.ReadNextEventsForFrame(frame, ref playback).EventId),
        ];

        Assert.Equal([0, 101, 11, 0], ids);
        Assert.Equal(2, playback.UnhandledEventsCount);
    }

    [Fact]
    public void AFootstepIsRecordedOnceAndGapsArePadded()
    {
        var recording = new InputRecording();
        recording.AddEvent(10, 11, 0);
        recording.AddFootStep(14, 2, 1.5f);
        recording.AddFootStep(20, 2, 9);
        recording.AddFootStep(21, 1, 9);

        // Step 2 arrives first, so steps 0 and 1 are filled in with frame 0 and value -1. Its own
        // frame is 14 - 10 = 4, and the later calls for steps 2 and 1 change nothing.
        Assert.Equal([new(0, 0, -1), new(1, 0, -1), new(2, 4, 1.5f)], recording.FootSteps);
    }

    [Fact]
    public void BytesRoundTripAndDamagedOnesGiveWhatCouldBeRead()
    {
        var recording = new InputRecording();
        recording.InputData.AddRange([2, 1]);
        recording.ScoreData.Add(new(0, 7));
        recording.AddEvent(3, 101, 2.5f);
        recording.AddFootStep(4, 0, -0.5f);
        byte[] bytes = recording.ToByteArray();
        Assert.Equal([2, 0, 0, 0, 2, 0, 0, 0, 1, 0, 0, 0], bytes[..12]);

        InputRecording whole = InputRecording.FromByteArray(new Log(), bytes)!;
        Assert.Equal(recording.InputData, whole.InputData);
        Assert.Equal(recording.ScoreData, whole.ScoreData);
        Assert.Equal(recording.Events, whole.Events);
        Assert.Equal(recording.FootSteps, whole.FootSteps);

        // Thirty bytes cover the input and score sections but no complete event, so those two
        // survive and the events come back empty.
        InputRecording cut = InputRecording.FromByteArray(new Log(), bytes[..30])!;
        Assert.Equal((2, 1, 0), (cut.InputData.Count, cut.ScoreData.Count, cut.Events.Count));
        Assert.Null(InputRecording.FromByteArray(new Log(), bytes[..8]));
        // The count claims int.MaxValue entries, but only eight bytes follow, so two four-byte
        // entries are read.
        Assert.Equal(2, InputRecording.FromByteArray(new Log(), [255, 255, 255, 127, .. new byte[8]])!.InputData.Count);
    }
}
