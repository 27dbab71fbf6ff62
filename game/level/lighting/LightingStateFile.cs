namespace Wendlestrut.Level;

/// <summary>An authored look, whose ground colour may cycle through a gradient.</summary>
public sealed class LightingStateFile(LightingState state) : Asset
{
    readonly LightingState settings = state;

    /// <summary>Seconds for one trip through the gradient; 0 keeps the look's own ground colour.</summary>
    public float GradientCycleTime { get; set; }
    public Gradient? BackgroundGroundColorGradient { get; set; }

    /// <summary>The look at a time of the game's clock, which decides where the ground colour is in its cycle.</summary>
    public LightingState SettingsAt(float time)
    {
        if (GradientCycleTime <= 0 || BackgroundGroundColorGradient is null)
            return settings;

        float phase = time % GradientCycleTime / GradientCycleTime;
        return settings with { BackgroundGroundColor = BackgroundGroundColorGradient.Evaluate(phase) };
    }
}
