namespace Korvane.Audio;

/// <summary>Plays one sound, from the object's own source if it has one, and keeps it at its emitter.</summary>
public sealed class SoundCueTrigger : SoundEffectTrigger
{
    public ISound? m_sound;
    public SceneObject? m_soundPositionSource;

    IAudioSourceProvider? m_audioSourceProvider;

    public Vector3 EmitterPosition =>
        (m_soundPositionSource.Exists() ? m_soundPositionSource : Owner).Transform.Position;

    protected override void OnCreate()
    {
        m_audioSourceProvider = Get<SingleAudioSource>();
        base.OnCreate();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_sound is { PlaysIn3DSpace: true })
            m_playbackContext?.UpdatePosition(EmitterPosition);
    }

    protected override void PlayInternal()
    {
        if (m_sound is not null)
            m_playbackContext = m_sound.Play(m_audioSourceProvider ?? m_audioManager, EmitterPosition);
    }
}
