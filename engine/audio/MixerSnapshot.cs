namespace Wendlestrut.Engine;

/// <summary>
/// A named mix of an <see cref="AudioMixer"/>: a level for each of its groups, added to the group's own level, so
/// that the settings that set groups by parameter keep working under any snapshot. Groups it leaves out get 0 dB.
/// </summary>
public sealed class MixerSnapshot : Asset
{
    readonly (MixerGroup Group, float Decibels)[] levels;

    /// <summary>A snapshot of a mixer, naming the groups it turns up or down.</summary>
    public MixerSnapshot(string name, AudioMixer mixer, params (MixerGroup Group, float Decibels)[] levels)
    {
        foreach ((MixerGroup group, _) in levels)
        {
            if (!mixer.Contains(group))
                throw new ArgumentException($"The group {group.Name} is not in the mixer of snapshot {name}.");
        }
        (Name, Mixer, this.levels) = (name, mixer, levels);
    }

    /// <summary>The mixer whose groups it sets.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The level that the snapshot adds to a group, in decibels.</summary>
    public float LevelOf(MixerGroup group)
    {
        foreach ((MixerGroup listed, float decibels) in levels)
        {
            if (listed == group)
                return decibels;
        }
        return 0f;
    }

    /// <summary>Blends every group of the mixer, in a game, from where it is now to this snapshot over real seconds.</summary>
    public void TransitionTo(Stage stage, float seconds) => Mixer.BlendTo(stage, this, seconds);
}
