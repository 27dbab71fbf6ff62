/*
 * Reads the badge sheet from JSON and builds the property object that holds the game's badges and
 * prices. Build deserialises the sheet through the source-generated context declared last, then
 * maps each row with Badge and each price tier with Tier, which has PriceTag draw the icon. Holder
 * stands apart from that path and makes the template for a worn badge.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Content.Customisation;

/// <summary>Turns tables/badges.json into the game's badge table.</summary>
static class BadgeTable
{
    /// <summary>
    /// Prices needs an entry for every PricePoint, None included: Build looks each one up, and a
    /// missing key throws.
    /// </summary>
    internal record Sheet(Dictionary<PricePoint, int> Prices, Row[] Badges);

    /// <summary>
    /// A row in the JSON may leave out anything but its name, and then takes the default given
    /// here.
    /// </summary>
    internal record Row(
        string Name,
        BadgeType Type = BadgeType.Normal,
        PricePoint Price = PricePoint.None,
        string Achievement = "",
        bool CountsDown = false,
        WorldType World = WorldType.AllWorlds
    );

    public static CharacterBadgeProperty Build()
    {
        Sheet sheet = JsonSerializer.Deserialize(DataFiles.Read("tables/badges.json"), BadgeTableJson.Default.Sheet)!;
        // Badges keep the order of the sheet, while costs follow the order of the enum's values,
        // whatever their order in the JSON.
        return new CharacterBadgeProperty
        {
            Badges = [.. sheet.Badges.Select(Badge)],
            PricePointCosts = [.. Enum.GetValues<PricePoint>().Select(tier => Tier(sheet.Prices[tier]))],
        };
    }

    /// <summary>The object that every body hangs under its "Badge".</summary>
    public static SceneObject Holder() => SceneObject.Template("BadgeHolder").Add<CharacterBadge>().Owner;

    static PricePointInfo Tier(int cost) => new(cost, PriceTag.For(cost));

    static BadgeInfo Badge(Row row)
    {
        // The row "Star" with the part "Title" gives the key Badge_Star_Title.
        TranslationReference Text(string part) => new($"Badge_{row.Name}_{part}", allowCreation: false);

        // The design is drawn inside a function, so a name that BadgeDesigns does not know throws
        // only once that function runs.
        return new BadgeInfo(row.Name)
        {
            Model = new(() => BadgeDesigns.Named(row.Name).ToTemplate(row.Name)),
            BadgeType = row.Type,
            Price = row.Price,
            AchievementId = row.Achievement,
            RequiresWorld = row.World,
            Title = Text("Title"),
            Description = Text("Info"),
            Locked = row.Achievement.Length > 0 ? Text("Locked") : TranslationReference.Empty,
            RemainDesc = row.CountsDown
                ? new TranslationReference("BadgeToGo", allowCreation: false)
                : TranslationReference.Empty,
        };
    }
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(BadgeTable.Sheet))]
sealed partial class BadgeTableJson : JsonSerializerContext;
