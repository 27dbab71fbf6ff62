namespace Korvane.Audio;

/// <summary>A trigger that plays sounds through the audio manager, and can stop the latest.</summary>
public abstract class SoundEffectTrigger : SoundTrigger
{
    [Transient]
    protected AudioManager? m_audioManager;

    [Transient]
    protected SoundPlaybackContext? m_playbackContext;

    public override void Stop()
    {
        if (m_playbackContext?.IsPlaying() != true)
            return;
        m_playbackContext.StopPlayback();
        m_playbackContext = null;
    }

    protected override Component? FindRunner() => m_audioManager = AudioManager.Instance;
}
