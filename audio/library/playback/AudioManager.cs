namespace Korvane.Audio;

/// <summary>A fixed pool of sources, handed out in turn. A sound that is still going is never cut off to make room.</summary>
public sealed class AudioManager : AudioSourceProvider
{
    static AudioManager? s_instance;

    public int m_numAudioSources = 32;

    readonly List<OwnedAudioSource> m_audioSources = [];
    int m_audioSourceIndex;
    bool m_isAudioEnabled = true;

    public event Action<bool>? OnAudioPaused;

    public static AudioManager? Instance => s_instance.Exists() ? s_instance : s_instance = Scenes.Find<AudioManager>();

    public bool IsAudioEnabled => m_isAudioEnabled;

    public static void Init() => s_instance = null;

    public List<OwnedAudioSource> GetAllAudioSources() => m_audioSources;

    public override OwnedAudioSource? GetAudioSource()
    {
        for (int tried = 0; tried < m_audioSources.Count; tried++)
        {
            OwnedAudioSource source = m_audioSources[m_audioSourceIndex];
            if (!source.m_source.IsPlaying && !source.IsPaused)
            {
                source.RemoveAllOwnership();
                return source;
            }
            m_audioSourceIndex = (m_audioSourceIndex + 1) % m_audioSources.Count;
        }
        return null;
    }

    public void FadeInSound(AudioSource source, float fadeTime) => StartRoutine(AudioUtils.FadeIn(source, fadeTime));

    public void FadeOutSound(AudioSource source, float fadeTime) => StartRoutine(AudioUtils.FadeOut(source, fadeTime));

    public void SetAudioEnabled(bool enabled)
    {
        if (enabled == m_isAudioEnabled)
            return;
        m_isAudioEnabled = enabled;
        foreach (OwnedAudioSource source in m_audioSources)
            source.m_source.Mute = !enabled;
    }

    public void PauseAudio(bool paused)
    {
        foreach (OwnedAudioSource source in m_audioSources)
        {
            if (paused && source.m_source.IsPlaying)
            {
                source.IsPaused = true;
                source.m_source.Pause();
            }
            else if (!paused && source.IsPaused)
            {
                source.IsPaused = false;
                source.m_source.Resume();
            }
        }
        OnAudioPaused?.Invoke(paused);
    }

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            Owner.Destroy();
            return;
        }

        for (int i = 0; i < m_numAudioSources; i++)
            m_audioSources.Add(
                new OwnedAudioSource(Owner.AddChild($"Source {i}").Add(new AudioSource { Mute = !m_isAudioEnabled }))
            );
    }

    protected override void OnDestroy()
    {
        foreach (OwnedAudioSource source in m_audioSources)
            source.RemoveAllOwnership();
        m_audioSources.Clear();
    }
}
