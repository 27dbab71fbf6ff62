/*
 * Keeps its own copy of a playlist and moves through it. Each change, asked for or automatic, goes
 * through ChangeTrack, which picks the track, swaps the two sources, stops the running routines
 * and starts Crossfade. Unless the loop type is LoopCue, that routine also starts a wait for the
 * song's end, which then asks for the next track, so one change leads to another until the
 * playlist has none left.
 */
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

    readonly MusicPlaylist playlist = new()
    {
        FadeInTime = 0f,
        FadeOutTime = 0f,
        LoopType = LoopType.LoopPlaylist,
    };
    AudioSource? source;
    AudioSource? fadingOutSource;
    /// <summary>
    /// Kept here because a source made later takes its mute from it.
    /// </summary>
    bool isMusicEnabled = true;

    public bool IsPlaying => source is { IsPlaying: true };
    public AudioSource? CurrentMusicSource => source;

    public bool Play(MusicCue cue, float fadeInTime, float fadeOutTime, bool crossfade, PlayBehaviour behaviour)
    {
        if (behaviour == PlayBehaviour.AddToPlaylistStart)
            playlist.Tracks.Insert(0, cue);
        else if (behaviour == PlayBehaviour.AddToPlaylistEnd)
            playlist.Tracks.Add(cue);
        else
            ReplacePlaylist(cue, fadeInTime, fadeOutTime, crossfade);

        // Leaves the song alone if cue is already playing. Otherwise the loop type picks the
        // track, which may not be cue: in a looping list of three at its first, a cue added at the
        // end waits while the second starts.
        return IsPlaying && IsCurrentlyPlayingClip(cue.AudioClip)
            || ChangeTrack(AutomaticNext, isNewPlaylist: false, new Fades(fadeInTime, fadeOutTime, crossfade));
    }

    /// <summary>Starts a playlist. The fades given are for this change; the playlist's own are for those that follow.</summary>
    public bool Play(MusicPlaylist playlist, float fadeInTime, float fadeOutTime, bool crossfade)
    {
        this.playlist.CopyFrom(playlist, Stage.Dice);
        return ChangeTrack(AutomaticNext, isNewPlaylist: true, new Fades(fadeInTime, fadeOutTime, crossfade));
    }

    public bool PlayTrack(int index) => ChangeTrack(index, isNewPlaylist: false, PlaylistFades);

    public bool PlayNextTrack() => PlayTrack(playlist.CurrentTrackIndex + 1);

    public bool PlayPreviousTrack() => PlayTrack(playlist.CurrentTrackIndex - 1);

    /// <summary>Fades out and stops whatever sounds, also a track that was already on its way out.</summary>
    public void StopPlayback(float fadeOutTime)
    {
        // This also ends the wait for the song's end, which would otherwise start the next track
        // after the stop.
        StopFading();
        StartRoutine(AudioUtils.FadeOut(source, fadeOutTime));
        StartRoutine(AudioUtils.FadeOut(fadingOutSource, fadeOutTime));
    }

    public void SetMusicEnabled(bool enabled)
    {
        isMusicEnabled = enabled;
        source?.Mute = !enabled;
        fadingOutSource?.Mute = !enabled;
    }

    public void PauseMusic(bool paused)
    {
        foreach (AudioSource? source in (ReadOnlySpan<AudioSource?>)[source, fadingOutSource])
        {
            if (paused)
                source?.Pause();
            else
                source?.Resume();
        }
    }

    public void SetCurrentPlaybackTime(float time) => source?.Time = time;

    public bool IsPlayingSameTracks(MusicPlaylist playlist) => this.playlist.ContainsSameTracks(playlist);

    public bool IsCurrentlyPlayingClip(AudioClip? clip) => source is not null && source.Clip == clip;

    protected override void OnCreate()
    {
        // Only the player that the stage finds stays; another takes its whole owner with it.
        if (Stage.MusicPlayer != this)
            Owner.Destroy();
    }

    void ReplacePlaylist(MusicCue cue, float fadeInTime, float fadeOutTime, bool crossfade)
    {
        playlist.CopyFrom(
            new MusicPlaylist
            {
                Tracks = [cue],
                FadeInTime = fadeInTime,
                FadeOutTime = fadeOutTime,
                Crossfade = crossfade,
                LoopType = cue.Loop ? LoopType.LoopCue : LoopType.None,
            },
            Stage.Dice
        );
        // ChangeTrack asks for the automatic next: LoopCue stays at 0, while None steps from -1 to
        // 0, and at the song's end to 1, past the only track.
        playlist.CurrentTrackIndex = cue.Loop ? 0 : -1;
    }
}
