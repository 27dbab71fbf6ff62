namespace Wendlestrut.Level;

/// <summary>An authored look, whose ground colour may cycle through a gradient.</summary>
public sealed class LightingStateFile(LightingState state) : Asset
{
    readonly LightingState m_settings = state;

    /// <summary>Seconds for one trip through the gradient; 0 keeps the look's own ground colour.</summary>
    public float gradientCycleTime;
    public Gradient? backgroundGroundColorGradient;

    public LightingState settings
    {
        get
        {
            if (gradientCycleTime <= 0 || backgroundGroundColorGradient is null)
                return m_settings;

            float phase = Clock.Time % gradientCycleTime / gradientCycleTime;
            return m_settings with { backgroundGroundColor = backgroundGroundColorGradient.Evaluate(phase) };
        }
    }
}
