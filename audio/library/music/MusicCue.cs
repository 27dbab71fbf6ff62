namespace Korvane.Audio;

/// <summary>A track for the music player.</summary>
public sealed class MusicCue : SoundClip
{
    public float Volume { get; set; } = 1f;
    public MixerGroup? AudioMixerGroup { get; set; }
    public int FirstPlaySampleCountStartPoint { get; set; }

    /// <summary>Where later plays may start, so that a track that comes round again need not begin the same way.</summary>
    public List<int> PossibleSampleCountStartPoints { get; set; } = [];

    /// <summary>How often a game has played the track; the track is content that every game shares.</summary>
    public int PlayCountIn(Stage stage) => CountsIn(stage).GetValueOrDefault(this);

    /// <summary>Counts a play of the track in a game.</summary>
    public void CountPlayIn(Stage stage) => CountsIn(stage)[this] = PlayCountIn(stage) + 1;

    static Dictionary<MusicCue, int> CountsIn(Stage stage) =>
        stage.Services.GetOrAdd(static () => new PlayCounts()).ByCue;

    internal int DrawStartSample(Stage stage)
    {
        if (PlayCountIn(stage) == 0)
            return FirstPlaySampleCountStartPoint;
        List<int> points = PossibleSampleCountStartPoints;
        return points.Count == 0 ? 0 : points[stage.Dice.Range(0, points.Count)];
    }

    sealed class PlayCounts
    {
        public Dictionary<MusicCue, int> ByCue { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
