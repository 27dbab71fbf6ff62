/*
 * Sends the stage's music player one command when its object starts and another when it is
 * destroyed, both through Apply.
 */
namespace Korvane.Audio;

/// <summary>Stops or skips the music when its object starts or is destroyed.</summary>
public sealed class MusicPlayerController : Component
{
    public enum MusicPlayerChange
    {
        None = 0,
        StopPlayback = 1,
        PlayNextTrack = 2,
        PlayPreviousTrack = 3,
    }

    public MusicPlayerChange ChangeOnStart { get; set; }
    public MusicPlayerChange ChangeOnDestroy { get; set; }
    public float FadeOutTime { get; set; }

    MusicPlayer? player;

    protected override void OnStart()
    {
        player = Stage.MusicPlayer;
        Apply(ChangeOnStart);
    }

    protected override void OnDestroy() => Apply(ChangeOnDestroy);

    void Apply(MusicPlayerChange change)
    {
        // Null if OnStart never ran, and possibly gone by the time OnDestroy runs; the change is
        // then dropped.
        if (!player.Exists())
            return;

        // None matches no branch, so the music plays on.
        if (change == MusicPlayerChange.StopPlayback)
            player.StopPlayback(FadeOutTime);
        else if (change == MusicPlayerChange.PlayNextTrack)
            player.PlayNextTrack();
        else if (change == MusicPlayerChange.PlayPreviousTrack)
            player.PlayPreviousTrack();
    }
}
