namespace Korvane.Audio;

/// <summary>Tracks, and the rules for going from one to the next.</summary>
public sealed class MusicPlaylist : Asset
{
    /// <summary>As an index: whichever track the loop type says comes next.</summary>
    public const int AutomaticNext = -1;

    public enum PlayOrder
    {
        Sequential = 0,
        Shuffled = 1,
    }

    public enum LoopType
    {
        None = 0,
        LoopCue = 1,
        LoopPlaylist = 2,
    }

    public enum TransitionType
    {
        NewClipFromBeginning = 0,
        SynchroniseClips = 1,
    }

    public float m_fadeInTime = 3f;
    public float m_fadeOutTime = 3f;
    public bool m_crossfade = true;
    public PlayOrder m_playOrder;
    public LoopType m_loopType;
    public TransitionType m_transitionType;
    public List<MusicCue> m_tracks = [];

    List<int> m_order = [];

    /// <summary>The place in the play order; -1 before the first track.</summary>
    public int CurrentTrackIndex { get; set; } = -1;

    /// <summary>Moves to a place in the play order and gives its track; null past the end.</summary>
    public MusicCue? GetClip(int index)
    {
        if (m_tracks.Count == 0)
            return null;

        CurrentTrackIndex = index == AutomaticNext ? Math.Max(0, NextPosition()) : index;
        if (CurrentTrackIndex >= m_tracks.Count)
            return null;

        // Tracks added since the shuffle follow in the order in which they stand.
        bool isShuffled = m_playOrder == PlayOrder.Shuffled && CurrentTrackIndex < m_order.Count;
        return m_tracks[isShuffled ? m_order[CurrentTrackIndex] : CurrentTrackIndex];
    }

    public void ResetState()
    {
        CurrentTrackIndex = -1;
        CreateTrackOrder();
        ReShuffle();
    }

    public void CreateTrackOrder() => m_order = [.. Enumerable.Range(0, m_tracks.Count)];

    public void ReShuffle()
    {
        if (m_playOrder != PlayOrder.Shuffled)
            return;
        if (m_order.Count == 0)
            CreateTrackOrder();

        List<int> left = m_order;
        m_order = [];
        while (left.Count > 0)
        {
            int drawn = Dice.Range(0, left.Count);
            m_order.Add(left[drawn]);
            left.RemoveAt(drawn);
        }
    }

    public bool ContainsSameTracks(MusicPlaylist other) =>
        other.m_tracks.Count == m_tracks.Count && other.m_tracks.TrueForAll(m_tracks.Contains);

    internal void CopyFrom(MusicPlaylist other)
    {
        m_tracks = [.. other.m_tracks];
        (m_fadeInTime, m_fadeOutTime, m_crossfade) = (other.m_fadeInTime, other.m_fadeOutTime, other.m_crossfade);
        (m_playOrder, m_loopType, m_transitionType) = (other.m_playOrder, other.m_loopType, other.m_transitionType);
        ResetState();
    }

    protected override void OnLoaded() => ResetState();

    int NextPosition() =>
        m_loopType switch
        {
            LoopType.LoopCue => CurrentTrackIndex,
            LoopType.LoopPlaylist => (CurrentTrackIndex + 1) % m_tracks.Count,
            _ => CurrentTrackIndex + 1,
        };
}
