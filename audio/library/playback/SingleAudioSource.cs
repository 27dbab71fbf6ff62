namespace Korvane.Audio;

/// <summary>Offers its own object's source, for sounds that must come from there. A new play cuts off the last.</summary>
public sealed class SingleAudioSource : AudioSourceProvider
{
    public bool KeepRolloffProperties { get; set; }

    [Transient]
    OwnedAudioSource? source;

    public OwnedAudioSource Source => source ?? Initialise();

    /// <summary>Once set, it holds over whatever volume a sound asks for.</summary>
    public float Volume
    {
        get => Source.Source.Volume;
        set => (Source.Source.Volume, Source.KeepAudioSourceVolumeProperty) = (value, true);
    }

    /// <summary>Once set, it holds over whatever pitch a sound asks for.</summary>
    public float Pitch
    {
        get => Source.Source.Pitch;
        set => (Source.Source.Pitch, Source.KeepAudioSourcePitchProperty) = (value, true);
    }

    public override OwnedAudioSource GetAudioSource() => Source;

    /// <summary>Follows the audio manager's pause, not the program's.</summary>
    public new void OnPause(bool paused)
    {
        if (paused)
            Source.Source.Pause();
        else
            Source.Source.Resume();
    }

    protected override void OnDestroy()
    {
        source?.RemoveAllOwnership();
        Stage.AudioManager?.OnAudioPaused -= OnPause;
    }

    OwnedAudioSource Initialise()
    {
        AudioSource source = Get<AudioSource>()!;
        source.PlayOnEnable = false;
        this.source = new OwnedAudioSource(source) { KeepAudioSourceRolloffProperties = KeepRolloffProperties };
        StartRoutine(FollowManager(source));
        return this.source;
    }

    IEnumerator<Wait> FollowManager(AudioSource source)
    {
        AudioManager? manager;
        while ((manager = Stage.AudioManager) is null)
            yield return Wait.Frame;

        source.Mute |= !manager.IsAudioEnabled;
        manager.OnAudioPaused += OnPause;
    }
}
