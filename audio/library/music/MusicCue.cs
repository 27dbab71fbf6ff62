namespace Korvane.Audio;

/// <summary>A track for the music player.</summary>
public sealed class MusicCue : SoundClip
{
    public float m_volume = 1f;
    public MixerGroup? m_audioMixerGroup;
    public int m_firstPlaySampleCountStartPoint;

    /// <summary>Where later plays may start, so that a track that comes round again need not begin the same way.</summary>
    public List<int> m_possibleSampleCountStartPoints = [];

    public int PlayCount { get; set; }

    internal int DrawStartSample()
    {
        if (PlayCount == 0)
            return m_firstPlaySampleCountStartPoint;
        List<int> points = m_possibleSampleCountStartPoints;
        return points.Count == 0 ? 0 : points[Dice.Range(0, points.Count)];
    }

    protected override void OnLoaded() => PlayCount = 0;
}
