namespace Korvane.Audio;

/// <summary>Hands a playlist to the music player. It stops with the playlist's own fade.</summary>
public sealed class MusicPlaylistTrigger : SoundTrigger
{
    public MusicPlaylist m_playlist = null!;
    public float m_fadeInTime;
    public float m_fadeOutTime;
    public bool m_crossfade;

    MusicPlayer? m_player;

    public override void Stop()
    {
        if (m_player.Exists())
            m_player.StopPlayback(m_playlist.m_fadeOutTime);
    }

    protected override Component? FindRunner() => m_player = MusicPlayer.Instance;

    protected override void PlayInternal() => m_player?.Play(m_playlist, m_fadeInTime, m_fadeOutTime, m_crossfade);
}
