namespace Wendlestrut.Level;

/// <summary>What one kind of obstacle looks like, and the rhythms it can keep.</summary>
public sealed class Obstacle : Asset
{
    public const string Folder = @"Environments\Obstacles\";

    static readonly Dictionary<string, Obstacle?> InfoMap = [];

    /// <summary>The rhythms that an instance draws from.</summary>
    public Stats[] stats { get; set; } = [];

    /// <summary>The rhythms that a pavement pattern picks by index.</summary>
    public Stats[] Custom { get; set; } = [];

    public SceneObject Visual { get; set; } = null!;

    public static Obstacle? GetLoadInfo(string name)
    {
        if (!InfoMap.TryGetValue(name, out Obstacle? info))
            InfoMap[name] = info = Assets.Load<Obstacle>(Folder + name);
        return info;
    }

    /// <summary>A rest, then a clip of bursts, over and over. All times are in seconds.</summary>
    /// <param name="rateOfFire">From one burst of a clip to the next.</param>
    /// <param name="clipSize">Bursts in a clip.</param>
    /// <param name="reloadTime">From the last burst of a clip to the first of the next.</param>
    /// <param name="projectileSpeed">How long each burst burns.</param>
    public readonly record struct Stats(float rateOfFire, int clipSize, float reloadTime, float projectileSpeed)
    {
        public float CycleTime => reloadTime + rateOfFire * (clipSize - 1);

        /// <summary>The wait from a moment to the burst after it.</summary>
        public float TimeToBurst(float time)
        {
            float phase = Maths.Repeat(time, CycleTime);
            return phase <= reloadTime ? reloadTime - phase : rateOfFire - (phase - reloadTime) % rateOfFire;
        }
    }
}
