namespace Korvane.Audio;

/// <summary>Offers its own object's source, for sounds that must come from there. A new play cuts off the last.</summary>
public sealed class SingleAudioSource : AudioSourceProvider
{
    public bool m_keepRolloffProperties;

    [Transient]
    OwnedAudioSource? m_source;

    public OwnedAudioSource Source => m_source ?? Initialise();

    /// <summary>Once set, it holds over whatever volume a sound asks for.</summary>
    public float Volume
    {
        get => Source.m_source.Volume;
        set => (Source.m_source.Volume, Source.KeepAudioSourceVolumeProperty) = (value, true);
    }

    /// <summary>Once set, it holds over whatever pitch a sound asks for.</summary>
    public float Pitch
    {
        get => Source.m_source.Pitch;
        set => (Source.m_source.Pitch, Source.KeepAudioSourcePitchProperty) = (value, true);
    }

    public override OwnedAudioSource GetAudioSource() => Source;

    /// <summary>Follows the audio manager's pause, not the program's.</summary>
    public new void OnPause(bool paused)
    {
        if (paused)
            Source.m_source.Pause();
        else
            Source.m_source.Resume();
    }

    protected override void OnDestroy()
    {
        m_source?.RemoveAllOwnership();
        AudioManager.Instance?.OnAudioPaused -= OnPause;
    }

    OwnedAudioSource Initialise()
    {
        AudioSource source = Get<AudioSource>()!;
        source.PlayOnEnable = false;
        m_source = new OwnedAudioSource(source) { KeepAudioSourceRolloffProperties = m_keepRolloffProperties };
        StartRoutine(FollowManager(source));
        return m_source;
    }

    IEnumerator<Wait> FollowManager(AudioSource source)
    {
        while (AudioManager.Instance is null)
            yield return Wait.Frame;

        source.Mute |= !AudioManager.Instance.IsAudioEnabled;
        AudioManager.Instance.OnAudioPaused += OnPause;
    }
}
