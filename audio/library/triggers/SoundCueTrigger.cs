namespace Korvane.Audio;

/// <summary>Plays one sound, from the object's own source if it has one, and keeps it at its emitter.</summary>
public sealed class SoundCueTrigger : SoundEffectTrigger
{
    public ISound? Sound { get; set; }
    public SceneObject? SoundPositionSource { get; set; }

    IAudioSourceProvider? audioSourceProvider;

    public Vector3 EmitterPosition => (SoundPositionSource.Exists() ? SoundPositionSource : Owner).Transform.Position;

    protected override void OnCreate()
    {
        audioSourceProvider = Get<SingleAudioSource>();
        base.OnCreate();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Sound is { } sound && sound.PlaysIn3DSpaceIn(Stage))
            PlaybackContext?.UpdatePosition(EmitterPosition);
    }

    protected override void PlayInternal()
    {
        if (Sound is not null)
            PlaybackContext = Sound.Play(Stage, audioSourceProvider ?? AudioManager, EmitterPosition);
    }
}
