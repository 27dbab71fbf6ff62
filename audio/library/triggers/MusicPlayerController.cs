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

    public MusicPlayerChange m_changeOnStart;
    public MusicPlayerChange m_changeOnDestroy;
    public float m_fadeOutTime;

    MusicPlayer? m_player;

    protected override void OnStart()
    {
        m_player = MusicPlayer.Instance;
        Apply(m_changeOnStart);
    }

    protected override void OnDestroy() => Apply(m_changeOnDestroy);

    void Apply(MusicPlayerChange change)
    {
        if (!m_player.Exists())
            return;

        if (change == MusicPlayerChange.StopPlayback)
            m_player.StopPlayback(m_fadeOutTime);
        else if (change == MusicPlayerChange.PlayNextTrack)
            m_player.PlayNextTrack();
        else if (change == MusicPlayerChange.PlayPreviousTrack)
            m_player.PlayPreviousTrack();
    }
}
