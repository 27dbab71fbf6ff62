/*
 * Fills one row with texts, a colour and a portrait that the panel has already worked out; the row
 * itself looks nothing up.
 */
namespace Wendlestrut.Progression;

/// <summary>One row of the leaderboard panel.</summary>
public class KorvaneLeaderboardDisplayEntry : Component
{
    public FontRenderer Rank { get; set; } = null!;
    public FontRenderer Score { get; set; } = null!;
    public new FontRenderer Name { get; set; } = null!;

    /// <summary>The head that the player wore for the score.</summary>
    public PlayerPortrait? Portrait { get; set; }

    public void Show(string rank, string name, string score, Colour colour, PlayerContext look)
    {
        // Rows may have been hidden by a shorter page, so each showing switches the row on again.
        Owner.SetActive(true);
        Show(Rank, rank, colour);
        Show(Name, name, colour);
        Show(Score, score, colour);
        Portrait?.Show(look);
    }

    static void Show(FontRenderer label, string text, Colour colour)
    {
        label.SetLiteralText(text);
        label.Color = colour;
    }
}
