namespace Wendlestrut.Content.Worlds;

/// <summary>A reward for walking far. Its id names its achievement, and its stand's saved values too.</summary>
/// <param name="WalkedIn">Where the distance must be walked; <see cref="WorldType.AllWorlds"/> counts the total.</param>
public sealed record Milestone(string Id, int Distance, WorldType WalkedIn, WorldType Unlocks = WorldType.AllWorlds);

/// <summary>
/// What opens up when. A beginner gains about 30 metres a minute, falls and menus included, so something new comes
/// every few minutes and all of it within the first half hour.
/// </summary>
public static class Milestones
{
    public static Milestone PrizeMachine { get; } = new("PrizeMachine", 40, WorldType.City);

    public static Milestone CharacterSelect { get; } = new("CharacterSelect", 80, WorldType.City);

    public static Milestone[] NewWorlds { get; } =
    [
        new("WorldLava", 140, WorldType.City, WorldType.Lava),
        new("WorldCheckpointChallenge", 240, WorldType.AllWorlds, WorldType.CheckpointChallenge),
        new("WorldHalloween", 340, WorldType.AllWorlds, WorldType.Halloween),
        new("WorldRaceTrack", 460, WorldType.AllWorlds, WorldType.RaceTrack),
        new("WorldHoliday", 600, WorldType.AllWorlds, WorldType.Holiday),
    ];

    /// <summary>Null for a world that is open from the start.</summary>
    public static Milestone? Of(WorldType world) => Array.Find(NewWorlds, milestone => milestone.Unlocks == world);
}
