namespace Korvane.Audio;

/// <summary>A track for the music player.</summary>
public sealed class MusicCue : SoundClip
{
    public float Volume { get; set; } = 1f;
    public MixerGroup? AudioMixerGroup { get; set; }
    public int FirstPlaySampleCountStartPoint { get; set; }

    /// <summary>Where later plays may start, so that a track that comes round again need not begin the same way.</summary>
    public List<int> PossibleSampleCountStartPoints { get; set; } = [];

    public int PlayCount { get; set; }

    internal int DrawStartSample()
    {
        if (PlayCount == 0)
            return FirstPlaySampleCountStartPoint;
        List<int> points = PossibleSampleCountStartPoints;
        return points.Count == 0 ? 0 : points[Dice.Range(0, points.Count)];
    }

    protected override void OnLoaded() => PlayCount = 0;
}
