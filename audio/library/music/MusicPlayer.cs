using static Korvane.Audio.MusicPlaylist;

namespace Korvane.Audio;

/// <summary>Plays a playlist on two sources that swap at each change, so that one track fades out as the next fades in.</summary>
public sealed partial class MusicPlayer : Component
{
    public enum PlayBehaviour
    {
        AddToPlaylistStart = 0,
        AddToPlaylistEnd = 1,
        ReplacePlaylist = 2,
    }

    static MusicPlayer? s_instance;

    readonly MusicPlaylist m_playlist = new()
    {
        m_fadeInTime = 0f,
        m_fadeOutTime = 0f,
        m_loopType = LoopType.LoopPlaylist,
    };
    AudioSource? m_source;
    AudioSource? m_fadingOutSource;
    bool m_isMusicEnabled = true;

    public static MusicPlayer? Instance => s_instance.Exists() ? s_instance : s_instance = Scenes.Find<MusicPlayer>();

    public bool IsPlaying => m_source is { IsPlaying: true };
    public AudioSource? CurrentMusicSource => m_source;

    public bool Play(MusicCue cue, float fadeInTime, float fadeOutTime, bool crossfade, PlayBehaviour behaviour)
    {
        if (behaviour == PlayBehaviour.AddToPlaylistStart)
            m_playlist.m_tracks.Insert(0, cue);
        else if (behaviour == PlayBehaviour.AddToPlaylistEnd)
            m_playlist.m_tracks.Add(cue);
        else
            ReplacePlaylist(cue, fadeInTime, fadeOutTime, crossfade);

        return IsPlaying && IsCurrentlyPlayingClip(cue.m_audioClip)
            || ChangeTrack(AutomaticNext, isNewPlaylist: false, new Fades(fadeInTime, fadeOutTime, crossfade));
    }

    /// <summary>Starts a playlist. The fades given are for this change; the playlist's own are for those that follow.</summary>
    public bool Play(MusicPlaylist playlist, float fadeInTime, float fadeOutTime, bool crossfade)
    {
        m_playlist.CopyFrom(playlist);
        return ChangeTrack(AutomaticNext, isNewPlaylist: true, new Fades(fadeInTime, fadeOutTime, crossfade));
    }

    public bool PlayTrack(int index) => ChangeTrack(index, isNewPlaylist: false, PlaylistFades);

    public bool PlayNextTrack() => PlayTrack(m_playlist.CurrentTrackIndex + 1);

    public bool PlayPreviousTrack() => PlayTrack(m_playlist.CurrentTrackIndex - 1);

    /// <summary>Fades out and stops whatever sounds, also a track that was already on its way out.</summary>
    public void StopPlayback(float fadeOutTime)
    {
        StopFading();
        StartRoutine(AudioUtils.FadeOut(m_source, fadeOutTime));
        StartRoutine(AudioUtils.FadeOut(m_fadingOutSource, fadeOutTime));
    }

    public void SetMusicEnabled(bool enabled)
    {
        m_isMusicEnabled = enabled;
        m_source?.Mute = !enabled;
        m_fadingOutSource?.Mute = !enabled;
    }

    public void PauseMusic(bool paused)
    {
        foreach (AudioSource? source in (ReadOnlySpan<AudioSource?>)[m_source, m_fadingOutSource])
        {
            if (paused)
                source?.Pause();
            else
                source?.Resume();
        }
    }

    public void SetCurrentPlaybackTime(float time) => m_source?.Time = time;

    public bool IsPlayingSameTracks(MusicPlaylist playlist) => m_playlist.ContainsSameTracks(playlist);

    public bool IsCurrentlyPlayingClip(AudioClip? clip) => m_source is not null && m_source.Clip == clip;

    protected override void OnCreate()
    {
        if (Instance != this)
            Owner.Destroy();
    }

    void ReplacePlaylist(MusicCue cue, float fadeInTime, float fadeOutTime, bool crossfade)
    {
        m_playlist.CopyFrom(
            new MusicPlaylist
            {
                m_tracks = [cue],
                m_fadeInTime = fadeInTime,
                m_fadeOutTime = fadeOutTime,
                m_crossfade = crossfade,
                m_loopType = cue.m_loop ? LoopType.LoopCue : LoopType.None,
            }
        );
        m_playlist.CurrentTrackIndex = cue.m_loop ? 0 : -1;
    }
}
