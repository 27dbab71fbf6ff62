namespace Korvane.Audio;

/// <summary>Tracks, and the rules for going from one to the next.</summary>
public sealed class MusicPlaylist : Asset
{
    /// <summary>As an index: whichever track the loop type says comes next.</summary>
    public const int AutomaticNext = -1;

    public float FadeInTime { get; set; } = 3f;
    public float FadeOutTime { get; set; } = 3f;
    public bool Crossfade { get; set; } = true;
    public PlayOrder PlayOrder { get; set; }
    public LoopType LoopType { get; set; }
    public TransitionType TransitionType { get; set; }
    public List<MusicCue> Tracks { get; set; } = [];

    List<int> order = [];

    /// <summary>The place in the play order; -1 before the first track.</summary>
    public int CurrentTrackIndex { get; set; } = -1;

    /// <summary>Moves to a place in the play order and gives its track; null past the end.</summary>
    public MusicCue? GetClip(int index)
    {
        if (Tracks.Count == 0)
            return null;

        CurrentTrackIndex = index == AutomaticNext ? Math.Max(0, NextPosition()) : index;
        if (CurrentTrackIndex >= Tracks.Count)
            return null;

        // Tracks added since the shuffle follow in the order in which they stand.
        bool isShuffled = PlayOrder == PlayOrder.Shuffled && CurrentTrackIndex < order.Count;
        return Tracks[isShuffled ? order[CurrentTrackIndex] : CurrentTrackIndex];
    }

    /// <summary>Goes back before the first track, shuffling anew with a game's chance if the order is shuffled.</summary>
    public void ResetState(Dice dice)
    {
        CurrentTrackIndex = -1;
        CreateTrackOrder();
        ReShuffle(dice);
    }

    public void CreateTrackOrder() => order = [.. Enumerable.Range(0, Tracks.Count)];

    public void ReShuffle(Dice dice)
    {
        if (PlayOrder != PlayOrder.Shuffled)
            return;
        if (order.Count == 0)
            CreateTrackOrder();

        List<int> left = order;
        order = [];
        while (left.Count > 0)
        {
            int drawn = dice.Range(0, left.Count);
            order.Add(left[drawn]);
            left.RemoveAt(drawn);
        }
    }

    public bool ContainsSameTracks(MusicPlaylist other) =>
        other.Tracks.Count == Tracks.Count && other.Tracks.TrueForAll(Tracks.Contains);

    internal void CopyFrom(MusicPlaylist other, Dice dice)
    {
        Tracks = [.. other.Tracks];
        (FadeInTime, FadeOutTime, Crossfade) = (other.FadeInTime, other.FadeOutTime, other.Crossfade);
        (PlayOrder, LoopType, TransitionType) = (other.PlayOrder, other.LoopType, other.TransitionType);
        ResetState(dice);
    }

    // No game is at hand when content is built: a player shuffles its own copy (see CopyFrom) with its game's chance.
    protected override void OnLoaded()
    {
        CurrentTrackIndex = -1;
        CreateTrackOrder();
    }

    int NextPosition() =>
        LoopType switch
        {
            LoopType.LoopCue => CurrentTrackIndex,
            LoopType.LoopPlaylist => (CurrentTrackIndex + 1) % Tracks.Count,
            _ => CurrentTrackIndex + 1,
        };
}

/// <summary>The order in which a playlist plays its tracks.</summary>
public enum PlayOrder
{
    Sequential = 0,
    Shuffled = 1,
}

/// <summary>What a playlist plays once a track ends: nothing more, the same track, or the list from the top.</summary>
public enum LoopType
{
    None = 0,
    LoopCue = 1,
    LoopPlaylist = 2,
}

/// <summary>Whether the next track starts at its own beginning or where the last one was.</summary>
public enum TransitionType
{
    NewClipFromBeginning = 0,
    SynchroniseClips = 1,
}
