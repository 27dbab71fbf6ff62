namespace Korvane.Audio;

/// <summary>Hands a track to the music player.</summary>
public sealed class MusicCueTrigger : SoundTrigger
{
    public MusicCue m_music = null!;
    public float m_fadeInTime;
    public float m_fadeOutTime;
    public bool m_crossfade;
    public MusicPlayer.PlayBehaviour m_playBehaviour = MusicPlayer.PlayBehaviour.ReplacePlaylist;

    MusicPlayer? m_player;

    public override void Stop()
    {
        if (m_player.Exists())
            m_player.StopPlayback(m_fadeOutTime);
    }

    protected override Component? FindRunner() => m_player = MusicPlayer.Instance;

    protected override void PlayInternal() =>
        m_player?.Play(m_music, m_fadeInTime, m_fadeOutTime, m_crossfade, m_playBehaviour);
}
