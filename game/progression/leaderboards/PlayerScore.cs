namespace Wendlestrut.Progression;

/// <summary>One downloaded score.</summary>
public struct PlayerScore
{
    public FixedString playerId;
    public FixedString displayName;

    /// <summary>1 for a friend, else 0.</summary>
    public int isFriend;
    public int rank;
    public int score;

    /// <summary>A packed <see cref="PlayerContext"/>.</summary>
    public ulong context;
}

/// <summary>The outcome of a download of scores.</summary>
public class ScoresRequest
{
    /// <summary>-1 until the answer has come.</summary>
    public int numScores = -1;
    public int maxRange;
    public PlayerScore localPlayerScore;
}
