namespace Korvane.Audio;

/// <summary>Plays one of several sounds by name. Its own events replay whichever was asked for last.</summary>
public sealed class SoundCueTriggerBank : SoundEffectTrigger
{
    public ISound[] m_sounds = [];

    Dictionary<string, ISound> m_soundBank = [];
    ISound? m_selectedSound;

    public void Play(string name)
    {
        if (m_soundBank.TryGetValue(name, out m_selectedSound))
            Play();
    }

    protected override void OnCreate()
    {
        m_soundBank = m_sounds.ToDictionary(sound => sound.Name);
        base.OnCreate();
    }

    protected override void PlayInternal()
    {
        if (m_selectedSound is not null)
            m_playbackContext = m_selectedSound.Play(m_audioManager, Transform.Position);
    }
}
