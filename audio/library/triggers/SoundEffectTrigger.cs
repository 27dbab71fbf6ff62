namespace Korvane.Audio;

/// <summary>A trigger that plays sounds through the audio manager, and can stop the latest.</summary>
public abstract class SoundEffectTrigger : SoundTrigger
{
    [field: Transient]
    protected AudioManager? AudioManager { get; set; }

    [field: Transient]
    protected SoundPlaybackContext? PlaybackContext { get; set; }

    public override void Stop()
    {
        if (PlaybackContext?.IsPlaying() != true)
            return;
        PlaybackContext.StopPlayback();
        PlaybackContext = null;
    }

    protected override Component? FindRunner() => AudioManager = Stage.AudioManager;
}
