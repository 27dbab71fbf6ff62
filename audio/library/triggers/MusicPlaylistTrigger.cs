namespace Korvane.Audio;

/// <summary>Hands a playlist to the music player. It stops with the playlist's own fade.</summary>
public sealed class MusicPlaylistTrigger : SoundTrigger
{
    public MusicPlaylist Playlist { get; set; } = null!;
    public float FadeInTime { get; set; }
    public float FadeOutTime { get; set; }
    public bool Crossfade { get; set; }

    MusicPlayer? player;

    public override void Stop()
    {
        if (player.Exists())
            player.StopPlayback(Playlist.FadeOutTime);
    }

    protected override Component? FindRunner() => player = Stage.MusicPlayer;

    protected override void PlayInternal() => player?.Play(Playlist, FadeInTime, FadeOutTime, Crossfade);
}
