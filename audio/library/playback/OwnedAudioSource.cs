/*
 * Pairs an audio source with the plays that hold it. The link runs both ways:
 * SoundPlaybackContext.AddSource calls AddOwnership, and RemoveAllOwnership makes each holder
 * forget the source before it serves another sound. The Keep flags let the source's own settings
 * win over those that SetupParametersForPlay copies from a sound.
 */
namespace Korvane.Audio;

/// <summary>A source that knows which plays hold it, so that it can leave them when it is lent out again.</summary>
public sealed class OwnedAudioSource(AudioSource source)
{
    public AudioSource Source { get; } = source;

    readonly List<SoundPlaybackContext> contexts = [];

    /// <summary>The volume when the latest owner took the source.</summary>
    public float TargetVolume { get; private set; } = 1f;
    public bool KeepAudioSourceRolloffProperties { get; set; }
    public bool KeepAudioSourceVolumeProperty { get; set; }
    public bool KeepAudioSourcePitchProperty { get; set; }
    public bool IsPaused { get; set; }

    public void AddOwnership(SoundPlaybackContext context)
    {
        contexts.Add(context);
        // SoundClip takes ownership before it sets the parameters, so this reads the volume from
        // before the new play's own is drawn.
        TargetVolume = Source.Volume;
    }

    public void RemoveAllOwnership()
    {
        foreach (SoundPlaybackContext context in contexts)
            context.RemoveSource(this);
        // Cleared only after the loop, because RemoveSource changes the context's list and not
        // this one.
        contexts.Clear();
    }

    public void SetupParametersForPlay(SoundProperties? properties)
    {
        // Without properties the source keeps whatever its last use left on it.
        if (properties is null)
            return;

        Source.Group = properties.AudioMixerGroup;
        Source.Priority = properties.Priority;
        Source.DopplerLevel = properties.DopplerLevel;
        Source.Spread = properties.Spread;
        Source.Pan = properties.StereoPan;
        Source.SpatialBlend = properties.SpatialBlend;
        if (!KeepAudioSourcePitchProperty)
            Source.Pitch = properties.Pitch.GetRandomValue(Source.Stage.Dice);
        if (!KeepAudioSourceVolumeProperty)
            Source.Volume = properties.Volume.GetRandomValue(Source.Stage.Dice);
        // The rolloff settings must stay last, since this return skips all that follows.
        if (KeepAudioSourceRolloffProperties)
            return;

        Source.Rolloff = properties.VolumeRolloff;
        Source.MinDistance = properties.MinDistance;
        Source.MaxDistance = properties.MaxDistance;
    }

    public void UpdatePosition(Vector3 position)
    {
        if (Source.Exists())
            Source.Transform.Position = position;
    }
}
