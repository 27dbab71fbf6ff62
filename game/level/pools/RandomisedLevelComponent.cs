namespace Wendlestrut.Level;

/// <summary>The random source of a placed object. Its seed follows from its chunk and its place in it, so it repeats.</summary>
public class RandomisedLevelComponent : Component
{
    /// <summary>Positions are hashed in steps of one part in this many of a unit.</summary>
    const float HashResolution = 128;

    [Transient]
    SeededRandom? rand;

    [Transient]
    uint? seed;

    public uint Seed => seed ??= DeriveSeed();

    public SeededRandom Random => rand ??= new SeededRandom(unchecked((int)Seed));

    public static void ClearTopLevelSeed(Stage stage) => Here(stage).Seed = null;

    static TopLevel Here(Stage stage) => stage.Services.GetOrAdd(static () => new TopLevel());

    public void RecalcSeedForIndex(int index)
    {
        seed = Mix(1, index);
        rand = null;
    }

    protected override void OnDisable()
    {
        seed = null;
        rand = null;
    }

    uint DeriveSeed()
    {
        Vector3 position = Transform.LocalPosition;
        for (Transform? ancestor = Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Owner.Get<RandomisedLevelComponent>() is { } source)
                return Mix(Mix(Mix(source.Seed, Steps(position.X)), Steps(position.Y)), Steps(position.Z));
            position += ancestor.LocalPosition;
        }
        return Here(Stage).Seed ??= (uint)(WallClock.Now.Ticks & 0xFFFF);
    }

    static int Steps(float coordinate) => Utils.RoundToInt(coordinate * HashResolution);

    static uint Mix(uint hash, int value) => Utils.Sdbm(hash, unchecked((uint)value));

    // The seed of objects with no randomised ancestor, drawn once for each of the game's levels.
    sealed class TopLevel
    {
        public uint? Seed { get; set; }
    }
}
