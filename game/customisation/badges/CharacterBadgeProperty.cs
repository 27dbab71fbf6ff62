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

    public static CharacterBadgeProperty Instance => Stage.Current.CharacterBadgeProperty;

    /// <summary>The first badge whose achievement was won in the game just played, or -1.</summary>
    public int UnlockedBadgeThisGame =>
        Array.FindIndex(Badges, static badge => badge.Achievement is { HasUnlockedThisGame: true });

    public bool CanAffordBadge =>
        Array.Exists(Badges, static badge => !badge.IsLocked() && !badge.IsPurchased() && badge.CanAfford());

    /// <summary>The dearest tier that the coins reach, or -1.</summary>
    public int HighestPricePoint
    {
        get
        {
            int reached = 0;
            while (reached < PricePointCosts.Length && PricePointCosts[reached].Cost <= Inventory.Instance.Coins.Value)
                reached++;
            return reached - 1;
        }
    }
}
