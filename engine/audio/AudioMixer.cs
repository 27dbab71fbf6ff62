namespace Wendlestrut.Engine;

/// <summary>An authored set of groups.</summary>
public sealed class AudioMixer(params MixerGroup[] groups) : Asset
{
    /// <summary>The snapshot that the mixer was last moved to, if any.</summary>
    public MixerSnapshot? Snapshot { get; private set; }

    public MixerGroup? FindGroup(string name) => Array.Find(groups, group => group.Name == name);

    public float GetDecibels(string parameter) => GroupOf(parameter).Decibels;

    public void SetDecibels(string parameter, float decibels) => GroupOf(parameter).Decibels = decibels;

    internal bool Contains(MixerGroup group) => Array.IndexOf(groups, group) >= 0;

    internal void BlendTo(MixerSnapshot snapshot, float seconds)
    {
        Snapshot = snapshot;
        foreach (MixerGroup group in groups)
            group.BlendSnapshotTo(snapshot.LevelOf(group), seconds);
    }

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
