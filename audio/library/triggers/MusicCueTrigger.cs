/*
 * Starts one piece of music on the stage's player when an inherited event fires: FindRunner,
 * called at each enable, both stores that player for PlayInternal and Stop and returns it to run
 * the delayed play.
 */
namespace Korvane.Audio;

/// <summary>Hands a track to the music player.</summary>
public sealed class MusicCueTrigger : SoundTrigger
{
    public MusicCue Music { get; set; } = null!;
    public float FadeInTime { get; set; }
    public float FadeOutTime { get; set; }
    public bool Crossfade { get; set; }
    public MusicPlayer.PlayBehaviour PlayBehaviour { get; set; } = MusicPlayer.PlayBehaviour.ReplacePlaylist;

    MusicPlayer? player;

    public override void Stop()
    {
        if (player.Exists())
            player.StopPlayback(FadeOutTime);
    }

    protected override Component? FindRunner() => player = Stage.MusicPlayer;

    protected override void PlayInternal() => player?.Play(Music, FadeInTime, FadeOutTime, Crossfade, PlayBehaviour);
}
