namespace Korvane.Audio;

/// <summary>A source that knows which plays hold it, so that it can leave them when it is lent out again.</summary>
public sealed class OwnedAudioSource(AudioSource source)
{
    public readonly AudioSource m_source = source;

    readonly List<SoundPlaybackContext> m_contexts = [];

    /// <summary>The volume when the latest owner took the source.</summary>
    public float TargetVolume { get; private set; } = 1f;
    public bool KeepAudioSourceRolloffProperties { get; set; }
    public bool KeepAudioSourceVolumeProperty { get; set; }
    public bool KeepAudioSourcePitchProperty { get; set; }
    public bool IsPaused { get; set; }

    public void AddOwnership(SoundPlaybackContext context)
    {
        m_contexts.Add(context);
        TargetVolume = m_source.Volume;
    }

    public void RemoveAllOwnership()
    {
        foreach (SoundPlaybackContext context in m_contexts)
            context.RemoveSource(this);
        m_contexts.Clear();
    }

    public void SetupParametersForPlay(ISound.SoundProperties? properties)
    {
        if (properties is null)
            return;

        m_source.Group = properties.m_audioMixerGroup;
        m_source.Priority = properties.m_priority;
        m_source.DopplerLevel = properties.m_dopplerLevel;
        m_source.Spread = properties.m_spread;
        m_source.Pan = properties.m_stereoPan;
        m_source.SpatialBlend = properties.m_spatialBlend;
        if (!KeepAudioSourcePitchProperty)
            m_source.Pitch = properties.m_pitch.GetRandomValue();
        if (!KeepAudioSourceVolumeProperty)
            m_source.Volume = properties.m_volume.GetRandomValue();
        if (KeepAudioSourceRolloffProperties)
            return;

        m_source.Rolloff = properties.m_volumeRolloff;
        m_source.MinDistance = properties.m_minDistance;
        m_source.MaxDistance = properties.m_maxDistance;
    }

    public void UpdatePosition(Vector3 position)
    {
        if (m_source.Exists())
            m_source.Transform.Position = position;
    }
}
