namespace Wendlestrut.Engine;

/// <summary>An authored set of groups.</summary>
public sealed class AudioMixer(params MixerGroup[] groups) : Asset
{
    public MixerGroup? FindGroup(string name) => Array.Find(groups, group => group.Name == name);

    public float GetDecibels(string parameter) => GroupOf(parameter).Decibels;

    public void SetDecibels(string parameter, float decibels) => GroupOf(parameter).Decibels = decibels;

    MixerGroup GroupOf(string parameter)
    {
        foreach (MixerGroup group in groups)
        {
            if (group.Parameter == parameter)
                return group;
        }
        throw new ArgumentException($"The mixer has no parameter {parameter}.", nameof(parameter));
    }
}
