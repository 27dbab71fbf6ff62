namespace Wendlestrut.Engine;

/// <summary>An authored set of groups.</summary>
public sealed class AudioMixer(params MixerGroup[] groups) : Asset
{
    /// <summary>The snapshot that a game last moved the mixer to, if any.</summary>
    public MixerSnapshot? SnapshotIn(Stage stage) => stage.Services.Find<Snapshots>()?.Of(this);

    public MixerGroup? FindGroup(string name) => Array.Find(groups, group => group.Name == name);

    /// <summary>A group's level in a game.</summary>
    public float GetDecibels(Stage stage, string parameter) => GroupOf(parameter).DecibelsIn(stage.Mixer);

    /// <summary>Sets a group's level for that game alone.</summary>
    public void SetDecibels(Stage stage, string parameter, float decibels) =>
        GroupOf(parameter).SetDecibelsIn(stage.Mixer, decibels);

    internal bool Contains(MixerGroup group) => Array.IndexOf(groups, group) >= 0;

    internal void BlendTo(Stage stage, MixerSnapshot snapshot, float seconds)
    {
        stage.Services.GetOrAdd(static () => new Snapshots()).Keep(this, snapshot);
        foreach (MixerGroup group in groups)
            group.BlendSnapshotTo(stage.Mixer, snapshot.LevelOf(group), seconds);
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

    /// <summary>The snapshot that one game last moved each mixer to.</summary>
    sealed class Snapshots
    {
        readonly Dictionary<AudioMixer, MixerSnapshot> byMixer = new(ReferenceEqualityComparer.Instance);

        public MixerSnapshot? Of(AudioMixer mixer) => byMixer.GetValueOrDefault(mixer);

        public void Keep(AudioMixer mixer, MixerSnapshot snapshot) => byMixer[mixer] = snapshot;
    }
}
