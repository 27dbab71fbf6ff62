namespace Wendlestrut.Progression;

/// <summary>One run, physics step by physics step, for an opponent to walk again. Frames count from its start.</summary>
public sealed partial class InputRecording
{
    /// <summary>How many frames the button stayed held, released, held, and so on.</summary>
    public List<int> InputData { get; } = [];
    public List<IntEntry> ScoreData { get; } = [];
    public List<FloatEventEntry> Events { get; } = [];

    /// <summary>For each footstep: its index, when the foot was lifted and the z of its sole.</summary>
    public List<FloatEventEntry> FootSteps { get; } = [];

    bool wasInputDown;
    int scoreWas = -1;

    public int FrameCount { get; private set; }
    public int StartedOnBiPedsFixedFrame { get; private set; } = -1;
    public bool IsRecording => StartedOnBiPedsFixedFrame >= 0;

    /// <summary>Records a step of the button; the score is kept too unless the world is timed.</summary>
    public void AddFrame(int biPedFixedFrame, bool isInputDown, int score, ScoreType scoreType)
    {
        bool keepsScore = scoreType != ScoreType.Timed;
        int frame = RelativeFrame(biPedFixedFrame);
        while (FrameCount < frame)
            Append(isInputDown: false, scoreWas, keepsScore);
        Append(isInputDown, score, keepsScore);
    }

    public void AddEvent(int biPedFixedFrame, int eventId, float value) =>
        Events.Add(new(eventId, RelativeFrame(biPedFixedFrame), value));

    /// <summary>Records a footstep, unless it was recorded before a rewind.</summary>
    public void AddFootStep(int biPedFixedFrame, int footStepIndex, float value)
    {
        int frame = RelativeFrame(biPedFixedFrame);
        while (FootSteps.Count < footStepIndex)
            FootSteps.Add(new(FootSteps.Count, Frame: 0, Value: -1));
        if (FootSteps.Count == footStepIndex)
            FootSteps.Add(new(footStepIndex, frame, value));
    }

    int RelativeFrame(int biPedFixedFrame)
    {
        if (!IsRecording)
            StartedOnBiPedsFixedFrame = biPedFixedFrame;
        return biPedFixedFrame - StartedOnBiPedsFixedFrame;
    }

    void Append(bool isInputDown, int score, bool keepsScore)
    {
        // Even runs are held ones, so a recording that starts released starts with an empty run.
        if (InputData.Count == 0 && !isInputDown)
            InputData.AddRange([0, 0]);
        else if (isInputDown != wasInputDown)
            InputData.Add(0);
        wasInputDown = isInputDown;
        InputData[^1]++;

        if (score != scoreWas && keepsScore)
        {
            scoreWas = score;
            ScoreData.Add(new(FrameCount, score));
        }
        FrameCount++;
    }

    public readonly record struct IntEntry(int Frame, int Value);

    public readonly record struct FloatEventEntry(int EventId, int Frame, float Value);
}
