namespace Wendlestrut.Progression;

/// <summary>One row of the leaderboard panel.</summary>
public class KorvaneLeaderboardDisplayEntry : Component
{
    public FontRenderer Rank = null!;
    public FontRenderer Score = null!;
    public new FontRenderer Name = null!;

    public void Show(string rank, string name, string score, Colour colour)
    {
        Owner.SetActive(true);
        Show(Rank, rank, colour);
        Show(Name, name, colour);
        Show(Score, score, colour);
    }

    static void Show(FontRenderer label, string text, Colour colour)
    {
        label.SetLiteralText(text);
        label.color = colour;
    }
}
