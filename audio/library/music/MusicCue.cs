namespace Korvane.Audio;

/// <summary>A track for the music player.</summary>
public sealed class MusicCue : SoundClip
{
    public float Volume { get; set; } = 1f;
    public MixerGroup? AudioMixerGroup { get; set; }
    public int FirstPlaySampleCountStartPoint { get; set; }

    /// <summary>Where later plays may start, so that a track that comes round again need not begin the same way.</summary>
    public List<int> PossibleSampleCountStartPoints { get; set; } = [];

    /// <summary>How often the running game has played the track; the track is content that every game shares.</summary>
    public int PlayCount
    {
        get => Counts.GetValueOrDefault(this);
        set => Counts[this] = value;
    }

    static Dictionary<MusicCue, int> Counts => Stage.Current.Services.GetOrAdd(static () => new PlayCounts()).ByCue;

    internal int DrawStartSample()
    {
        if (PlayCount == 0)
            return FirstPlaySampleCountStartPoint;
        List<int> points = PossibleSampleCountStartPoints;
        return points.Count == 0 ? 0 : points[Dice.Range(0, points.Count)];
    }

    sealed class PlayCounts
    {
        public Dictionary<MusicCue, int> ByCue { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
