namespace Wendlestrut.Level;

/// <summary>What one kind of obstacle looks like, and the rhythms it can keep.</summary>
public sealed class Obstacle : Asset
{
    public const string Folder = @"Environments\Obstacles\";

    static Dictionary<string, Obstacle?> InfoMap(Stage stage) =>
        stage.Services.GetOrAdd(static () => new Loaded()).ByName;

    /// <summary>The rhythms that an instance draws from.</summary>
    public ObstacleStats[] Stats { get; set; } = [];

    /// <summary>The rhythms that a pavement pattern picks by index.</summary>
    public ObstacleStats[] Custom { get; set; } = [];

    public SceneObject Visual { get; set; } = null!;

    public static Obstacle? GetLoadInfo(Stage stage, string name)
    {
        Dictionary<string, Obstacle?> loaded = InfoMap(stage);
        if (!loaded.TryGetValue(name, out Obstacle? info))
            loaded[name] = info = stage.Assets.Load<Obstacle>(Folder + name);
        return info;
    }

    // The obstacles this game has loaded, by name; those missing are remembered as missing.
    sealed class Loaded
    {
        public Dictionary<string, Obstacle?> ByName { get; } = [];
    }
}
