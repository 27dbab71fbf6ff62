namespace Wendlestrut.Engine;

/// <summary>Levels for some groups, to be switched to together.</summary>
public sealed class MixerSnapshot(params (MixerGroup Group, float Decibels)[] levels) : Asset
{
    /// <summary>Sets the levels. Sounds glide to them over the next few milliseconds.</summary>
    public void Apply()
    {
        foreach ((MixerGroup group, float decibels) in levels)
            group.Decibels = decibels;
    }
}
