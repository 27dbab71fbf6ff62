namespace Wendlestrut.Level;

// The list of all worlds, loaded once for the life of the game.
public sealed partial class World
{
    public const int WorldsLength = 6;

    /// <summary>The world of that type among a game's worlds; the first one for a marker or an unknown value.</summary>
    public static World GetWorldForType(World[] all, WorldType type) =>
        (uint)type < all.Length ? all[(int)type] : all[0];

    public static int NumberOfUnlockedWorlds(World[] all)
    {
        int unlocked = 0;
        foreach (World world in all)
        {
            if (world.IsUnlocked())
                unlocked++;
        }
        return unlocked;
    }

    /// <summary>Where the definition of a world is kept among the assets.</summary>
    public static string PathFor(WorldType type) => $"Environments/{type}/{type}";

    internal static World[] LoadWorlds(Stage stage)
    {
        var loaded = new List<World>();
        foreach (WorldType type in Enum.GetValues<WorldType>())
        {
            if (stage.Assets.Load<World>(PathFor(type)) is not { } world)
                continue;

            loaded.Add(world.ForOneGame(stage, keySuffix: type == WorldType.City ? "" : type.ToString()));
        }
        return [.. loaded];
    }
}
