namespace Wendlestrut.Progression;

/// <summary>One downloaded score.</summary>
public struct PlayerScore
{
    public FixedString PlayerId;
    public FixedString DisplayName;

    /// <summary>1 for a friend, else 0.</summary>
    public int IsFriend;
    public int Rank;
    public int Score;

    /// <summary>A packed <see cref="PlayerContext"/>.</summary>
    public ulong Context;
}

/// <summary>The outcome of a download of scores.</summary>
public class ScoresRequest
{
    /// <summary>-1 until the answer has come.</summary>
    public int NumScores = -1;
    public int MaxRange;
    public PlayerScore LocalPlayerScore;
}
