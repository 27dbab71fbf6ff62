namespace Korvane.Audio;

/// <summary>One play of a sound: the handle by which it is stopped, faded and moved. Nested cues are its children.</summary>
public sealed class SoundPlaybackContext(IAudioSourceProvider? provider)
{
    readonly List<SoundPlaybackContext> m_children = [];
    readonly List<OwnedAudioSource> m_sources = [];
    readonly List<ICoroutineWrapper> m_continuousRetriggerCoroutines = [];
    ICoroutineWrapper? m_fadeInCoroutine;
    float m_fadeOutTime;
    float m_volumePercentage = 1f;
    float m_volume = 1f;

    public IAudioSourceProvider? AudioProvider => provider;

    public void AddSource(OwnedAudioSource source)
    {
        source.AddOwnership(this);
        m_sources.Add(source);
    }

    public void RemoveSource(OwnedAudioSource source) => m_sources.Remove(source);

    public void AddChildContext(SoundPlaybackContext child) => m_children.Add(child);

    public void AddRetriggerCoroutine(ICoroutineWrapper handle) => m_continuousRetriggerCoroutines.Add(handle);

    /// <summary>Gives a top-level play its own volume and its fades.</summary>
    public void Initialise(ISound.SoundProperties properties)
    {
        m_fadeOutTime = properties.m_fadeOutTime;
        m_volume = properties.m_volume.GetRandomValue();
        if (!provider.Exists())
            return;

        StopFadingIn(provider);
        if (properties.m_fadeInTime > 0f)
            m_fadeInCoroutine = provider.StartCoroutine(FadeIn(properties.m_fadeInTime));
    }

    /// <summary>True also in the gaps of a continuous cue, until it is stopped.</summary>
    public bool IsPlaying() =>
        m_continuousRetriggerCoroutines.Count > 0
        || m_sources.Exists(source => source.m_source.IsPlaying)
        || m_children.Exists(child => child.IsPlaying());

    /// <summary>Stops the play, after its fade-out if it has one.</summary>
    public void StopPlayback()
    {
        if (provider.Exists())
        {
            StopFadingIn(provider);
            if (m_fadeOutTime > 0f)
            {
                provider.StartCoroutine(FadeOut(m_fadeOutTime));
                return;
            }
        }
        StopSources();
    }

    public void StopSources()
    {
        foreach (OwnedAudioSource source in m_sources)
            source.m_source.Stop();
        foreach (SoundPlaybackContext child in m_children)
            child.StopPlayback();
        if (provider.Exists())
            m_continuousRetriggerCoroutines.ForEach(provider.StopCoroutine);
        m_continuousRetriggerCoroutines.Clear();
    }

    public void SetVolume(float volume)
    {
        m_volume = volume;
        ApplyVolumePercentage(1f);
    }

    /// <summary>Reaches this play's own sources, not its children's.</summary>
    public void SetPitch(float pitch)
    {
        foreach (OwnedAudioSource source in m_sources)
            source.m_source.Pitch = pitch;
    }

    /// <summary>Reaches this play's own sources, not its children's.</summary>
    public void UpdatePosition(Vector3 position)
    {
        foreach (OwnedAudioSource source in m_sources)
            source.UpdatePosition(position);
    }

    void StopFadingIn(IAudioSourceProvider runner)
    {
        if (m_fadeInCoroutine is not null)
            runner.StopCoroutine(m_fadeInCoroutine);
        m_fadeInCoroutine = null;
    }

    void ApplyVolumePercentage(float percentage)
    {
        float volume = m_volume * percentage;
        foreach (OwnedAudioSource source in m_sources)
            source.m_source.Volume = volume;
        foreach (SoundPlaybackContext child in m_children)
            child.ApplyVolumePercentage(volume);
    }

    void FadeTowards(float level, float fadeTime) =>
        ApplyVolumePercentage(
            m_volumePercentage = Maths.MoveTowards(m_volumePercentage, level, Clock.Delta / fadeTime)
        );

    IEnumerator<Wait> FadeIn(float fadeTime)
    {
        ApplyVolumePercentage(m_volumePercentage = 0f);
        while (m_volumePercentage < 1f)
        {
            yield return Wait.Frame;
            FadeTowards(1f, fadeTime);
        }
        m_fadeInCoroutine = null;
    }

    IEnumerator<Wait> FadeOut(float fadeTime)
    {
        m_volumePercentage = 1f;
        while (m_volumePercentage > 0f)
        {
            yield return Wait.Frame;
            FadeTowards(0f, fadeTime);
        }
        StopSources();
    }
}
