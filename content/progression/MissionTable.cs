/*
 * Turns the mission table into MissionInfo objects. Rows is parsed from JSON once, when the class
 * is first used, through the source-generated MissionTableJson context; Build then converts one
 * row at a time, and PathOf gives the key under which the result is catalogued. The context
 * rejects unknown properties, so a misspelt column name fails the load instead of being ignored.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendlestrut.Content.Progression;

/// <summary>Reads tables/missions.json.</summary>
public static class MissionTable
{
    /// <summary>One line of the table. Each pair is the easiest level's value and what every further level adds.</summary>
    public sealed record Row(
        string Name,
        string Text,
        MissionInfo.ActionType Action,
        int[] Reward,
        int Levels,
        int[]? Target = null,
        float[]? ShareOfBest = null,
        float Chance = 0,
        string Tag = "",
        WorldType World = WorldType.AllWorlds,
        WorldType[]? NotIn = null,
        bool ResetOnFall = false,
        bool Sparkles = false,
        bool Tutorial = false
    );

    public static Row[] Rows { get; } =
        JsonSerializer.Deserialize(DataFiles.Read("tables/missions.json"), MissionTableJson.Default.RowArray)!;

    /// <summary>
    /// Registration and lookup both go through this method, so the key format can change here
    /// alone. Row names become part of the key and must be distinct.
    /// </summary>
    public static string PathOf(Row row) => "Missions/" + row.Name;

    /// <summary>
    /// Pairs are read by position, so Reward, and Target or ShareOfBest when present, need at least
    /// two entries; an absent optional pair becomes 0 and 0. NotIn becomes a bit mask by addition:
    /// worlds numbered 1 and 3 give 2 + 8 = 10. List a world only once, because a repeated bit
    /// would carry into the next one.
    /// </summary>
    public static MissionInfo Build(Row row) =>
        new()
        {
            Name = row.Name,
            StartStr = new TranslationReference(row.Text),
            Action = row.Action,
            Chance = row.Chance,
            TagType = row.Tag,
            World = row.World,
            ExludeWorld = row.NotIn?.Sum(world => 1 << (int)world) ?? 0,
            ResetOnFall = row.ResetOnFall,
            ShowIncrementFootEffect = row.Sparkles,
            MinTarget = row.Target?[0] ?? 0,
            IncrTarget = row.Target?[1] ?? 0,
            MinPercentage = row.ShareOfBest?[0] ?? 0,
            IncrPercentage = row.ShareOfBest?[1] ?? 0,
            MinReward = row.Reward[0],
            IncrReward = row.Reward[1],
            NumOfMissions = row.Levels,
        };
}

[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow
)]
[JsonSerializable(typeof(MissionTable.Row[]))]
sealed partial class MissionTableJson : JsonSerializerContext;
