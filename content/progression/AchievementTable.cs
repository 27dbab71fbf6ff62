using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendlestrut.Content.Progression;

/// <summary>Reads tables/achievements.json. An entry without requirements is checked by code of the same name.</summary>
public static class AchievementTable
{
    /// <param name="Id">What worlds, stands and badges know it by.</param>
    /// <param name="Requirements">The least value of each saved item.</param>
    internal sealed record Row(string Id, Dictionary<string, int> Requirements);

    public static Achievements Build()
    {
        var rows = JsonSerializer.Deserialize(
            DataFiles.Read("tables/achievements.json"),
            AchievementTableJson.Default.RowArray
        )!;
        return new Achievements { AllAchievements = [.. rows.Select(Build)] };
    }

    static Achievement Build(Row row) =>
        new()
        {
            Id = row.Id,
            Requirements =
            [
                .. row.Requirements.Select(least => new Achievement.InventoryRequirement
                {
                    InventoryItemName = least.Key,
                    MinimumValue = least.Value,
                }),
            ],
        };
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(AchievementTable.Row[]))]
sealed partial class AchievementTableJson : JsonSerializerContext;
