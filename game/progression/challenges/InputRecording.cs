namespace Wendlestrut.Progression;

/// <summary>One run, physics step by physics step, for an opponent to walk again. Frames count from its start.</summary>
public sealed partial class InputRecording
{
    /// <summary>How many frames the button stayed held, released, held, and so on.</summary>
    public readonly List<int> inputData = [];
    public readonly List<IntEntry> scoreData = [];
    public readonly List<FloatEventEntry> events = [];

    /// <summary>For each footstep: its index, when the foot was lifted and the z of its sole.</summary>
    public readonly List<FloatEventEntry> footSteps = [];

    bool wasInputDown;
    int scoreWas = -1;

    public int frameCount { get; private set; }
    public int startedOnBiPedsFixedFrame { get; private set; } = -1;
    public bool IsRecording => startedOnBiPedsFixedFrame >= 0;

    public void AddFrame(int biPedFixedFrame, bool isInputDown, int score)
    {
        int frame = RelativeFrame(biPedFixedFrame);
        while (frameCount < frame)
            Append(isInputDown: false, scoreWas);
        Append(isInputDown, score);
    }

    public void AddEvent(int biPedFixedFrame, int eventId, float value) =>
        events.Add(new(eventId, RelativeFrame(biPedFixedFrame), value));

    /// <summary>Records a footstep, unless it was recorded before a rewind.</summary>
    public void AddFootStep(int biPedFixedFrame, int footStepIndex, float value)
    {
        int frame = RelativeFrame(biPedFixedFrame);
        while (footSteps.Count < footStepIndex)
            footSteps.Add(new(footSteps.Count, frame: 0, value: -1));
        if (footSteps.Count == footStepIndex)
            footSteps.Add(new(footStepIndex, frame, value));
    }

    int RelativeFrame(int biPedFixedFrame)
    {
        if (!IsRecording)
            startedOnBiPedsFixedFrame = biPedFixedFrame;
        return biPedFixedFrame - startedOnBiPedsFixedFrame;
    }

    void Append(bool isInputDown, int score)
    {
        // Even runs are held ones, so a recording that starts released starts with an empty run.
        if (inputData.Count == 0 && !isInputDown)
            inputData.AddRange([0, 0]);
        else if (isInputDown != wasInputDown)
            inputData.Add(0);
        wasInputDown = isInputDown;
        inputData[^1]++;

        if (score != scoreWas && World.Instance.scoreType != World.ScoreType.TIMED)
        {
            scoreWas = score;
            scoreData.Add(new(frameCount, score));
        }
        frameCount++;
    }

    public readonly record struct IntEntry(int frame, int value);

    public readonly record struct FloatEventEntry(int eventId, int frame, float value);
}
