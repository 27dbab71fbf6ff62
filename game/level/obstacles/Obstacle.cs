namespace Wendlestrut.Level;

/// <summary>What one kind of obstacle looks like, and the rhythms it can keep.</summary>
public sealed class Obstacle : Asset
{
    public const string Folder = @"Environments\Obstacles\";

    static readonly Dictionary<string, Obstacle?> InfoMap = [];

    /// <summary>The rhythms that an instance draws from.</summary>
    public ObstacleStats[] Stats { get; set; } = [];

    /// <summary>The rhythms that a pavement pattern picks by index.</summary>
    public ObstacleStats[] Custom { get; set; } = [];

    public SceneObject Visual { get; set; } = null!;

    public static Obstacle? GetLoadInfo(string name)
    {
        if (!InfoMap.TryGetValue(name, out Obstacle? info))
            InfoMap[name] = info = Assets.Load<Obstacle>(Folder + name);
        return info;
    }
}
