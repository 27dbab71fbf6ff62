namespace Wendlestrut.Progression;

/// <summary>One downloaded score.</summary>
public struct PlayerScore
{
    public FixedString PlayerId { get; set; }
    public FixedString DisplayName { get; set; }

    /// <summary>1 for a friend, else 0.</summary>
    public int IsFriend { get; set; }
    public int Rank { get; set; }
    public int Score { get; set; }

    /// <summary>A packed <see cref="PlayerContext"/>.</summary>
    public ulong Context { get; set; }
}

/// <summary>The outcome of a download of scores.</summary>
public class ScoresRequest
{
    /// <summary>-1 until the answer has come.</summary>
    public int NumScores { get; set; } = -1;
    public int MaxRange { get; set; }
    public PlayerScore LocalPlayerScore { get; set; }
}
