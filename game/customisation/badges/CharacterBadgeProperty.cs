using System.Text.Json.Serialization;

namespace Wendlestrut.Customisation;

/// <summary>The table of badges and their prices. A badge's index is saved, so the table only grows at its end.</summary>
public partial class CharacterBadgeProperty : Asset
{
    public const string ResourcePath = @"Badges\BadgeProperty";

    // The badge table names types and prices by these words.
    public enum BadgeType
    {
        [JsonStringEnumMemberName("NORMAL")]
        Normal,

        /// <summary>Wearing no badge.</summary>
        [JsonStringEnumMemberName("EMPTY")]
        Empty,

        /// <summary>Any one of the player's normal badges.</summary>
        [JsonStringEnumMemberName("RANDOM")]
        Random,
    }

    public enum PricePoint
    {
        [JsonStringEnumMemberName("NONE")]
        None,

        [JsonStringEnumMemberName("BASE")]
        Base,

        [JsonStringEnumMemberName("UNCOMMON")]
        Uncommon,

        [JsonStringEnumMemberName("RARE")]
        Rare,

        [JsonStringEnumMemberName("EPIC")]
        Epic,
    }

    /// <summary>A price tier, and the mesh that shows it on the buy button.</summary>
    public readonly record struct PricePointInfo(int Cost, Mesh Icon);

    public BadgeInfo[] Badges { get; set; } = [];

    /// <summary>By <see cref="PricePoint"/>, in rising cost.</summary>
    public PricePointInfo[] PricePointCosts { get; set; } = [];

    /// <summary>The first badge whose achievement was won in the game just played, or -1.</summary>
    public int UnlockedBadgeThisGame(Stage stage)
    {
        for (int i = 0; i < Badges.Length; i++)
        {
            if (Badges[i].Achievement(stage) is { } achievement && achievement.HasUnlockedThisGame(stage))
                return i;
        }
        return -1;
    }

    public bool CanAffordBadge(Stage stage)
    {
        foreach (BadgeInfo badge in Badges)
        {
            if (!badge.IsLocked(stage) && !badge.IsPurchased(stage) && badge.CanAfford(stage))
                return true;
        }
        return false;
    }

    /// <summary>The dearest tier that the coins reach, or -1.</summary>
    public int HighestPricePoint(Stage stage)
    {
        int coins = stage.Inventory.Coins.Value;
        int reached = 0;
        while (reached < PricePointCosts.Length && PricePointCosts[reached].Cost <= coins)
            reached++;
        return reached - 1;
    }
}
