/*
 * Runs a timer that gains SpawnRate a second, times a random factor, and spawns a pooled copy
 * whenever it reaches 1. OnFrame first finishes a spawn that was waiting for its asset to load,
 * then checks whether the spawner is working and whether there is room. Spawn picks the asset and
 * takes a copy from its pool, and Place puts it in the volume and switches it on. A drawn asset is
 * kept in taggedAssetToSpawn between frames until it has loaded.
 */
namespace Wendlestrut.Level;

/// <summary>Spawns pooled copies in a volume at a loosely steady rate: cars, and ambient scenery.</summary>
public sealed class PooledAssetSpawner : Component
{
    /// <summary>Keeps a long frame from setting off a burst of spawns.</summary>
    const float LongestFrame = 0.05f;
    const float SideRoadLeftOf = -5;
    /// <summary>
    /// Cars left of this count towards the side road's limit.
    /// </summary>
    const float MainRoadRightOf = 0.5f;
    const int MostSideRoadCarsPerChunk = 2;

    public SpawnIn SpawnIn { get; set; }

    /// <summary>What to spawn; without it, each spawn is drawn by <see cref="AssetTags"/>.</summary>
    public PoolableAsset? Asset { get; set; }
    public TagConditionsSerialized? AssetTags { get; set; }
    public float SpawnRateVariance { get; set; } = 1;

    /// <summary>Spawns in a second.</summary>
    public float SpawnRate { get; set; }
    public float ScaleVariance { get; set; } = 1;
    public bool RandomRotation { get; set; }
    public Bounds Bounds { get; set; }
    public bool Spherical { get; set; }

    // It works while the walker's z less its own lies between these, or always when they are equal.
    public float MinPlayerDifference { get; set; }
    public float MaxPlayerDifference { get; set; }
    public bool OnlySpawnIfPlayerIsAlive { get; set; }
    /// <summary>
    /// At 0 there is no limit. It counts all children of the parent, whoever put them there.
    /// </summary>
    public int MaxSpawnCount { get; set; }
    public float OnlySpawnIfNoChildrenAreWithinRaduis { get; set; }

    /// <summary>A spawn is due at 1.</summary>
    public float CurrentSpawnTimer { get; set; }
    /// <summary>
    /// A factor on the rate, drawn on enabling and again after each spawn, and constant in between.
    /// </summary>
    public float CurrentSpawnTimerVariance { get; set; }

    [Transient]
    TaggedAsset? taggedAssetToSpawn;

    /// <summary>
    /// Null leaves copies without a parent, and HasRoom then applies none of its limits.
    /// </summary>
    public Transform? SpawnInTransform =>
        SpawnIn switch
        {
            SpawnIn.Me => Transform,
            SpawnIn.Cars => Stage.Game.CarsRoot,
            _ => null,
        };

    protected override void OnEnable()
    {
        // Starting near 1 brings the first spawn early: at a rate of 0.5 and a factor of 1, the
        // missing quarter takes at most half a second.
        CurrentSpawnTimer = 0.75f + 0.25f * Dice.Value;
        CurrentSpawnTimerVariance = Utils.RandomScalar(Stage, SpawnRateVariance);
    }

    protected override void OnFrame()
    {
        // A spawn already due is finished even if the walker has since left the range. While its
        // asset loads, the timer stands still.
        if (taggedAssetToSpawn is not null && !SpawnAndRestartTimer())
            return;
        if (!IsWorking())
            return;

        CurrentSpawnTimer += CurrentSpawnTimerVariance * SpawnRate * MathF.Min(Clock.Delta, LongestFrame);
        // Several spawns can fall in one frame: at a rate of 40 and a factor of 1, a frame of 0.05
        // seconds or longer adds 2.
        while (CurrentSpawnTimer >= 1)
        {
            if (!HasRoom())
            {
                // Time spent blocked is not saved up, so one spawn follows when room appears, not
                // a burst.
                CurrentSpawnTimer = 1;
                return;
            }
            if (!SpawnAndRestartTimer())
                return;
        }
    }

    /// <summary>False only while the drawn asset is still loading.</summary>
    public bool Spawn()
    {
        // When no asset matches the tags, the pool below is null and the call still returns true.
        // The timer is then spent, and the next try waits for a full interval.
        if (Asset is null)
            taggedAssetToSpawn ??= Stage.TaggedAssets.FindAssetMatchingTag(Stage, Dice.Value, AssetTags, null);
        if (taggedAssetToSpawn?.LoadRequest(Stage) is { IsDone: false })
            return false;

        AssetPool? pool = taggedAssetToSpawn?.PoolIn(Stage) ?? AssetPool.GetOrCreateAssetPoolForAsset(Stage, Asset);
        taggedAssetToSpawn = null;
        if (pool is not null)
            Place(pool.InstantiateNewPoolableAsset().Transform);
        return true;
    }

    bool SpawnAndRestartTimer()
    {
        if (!Spawn())
            return false;

        // Taking off 1 instead of resetting keeps the remainder: 1.2 becomes 0.2.
        CurrentSpawnTimer--;
        CurrentSpawnTimerVariance = Utils.RandomScalar(Stage, SpawnRateVariance);
        return true;
    }

    bool IsWorking()
    {
        Game game = Stage.Game;
        float z = Transform.Position.Z;
        // With limits of -50 and 10, a spawner at z 100 works while the walker is beyond 50 and up
        // to 110.
        float walkerAhead = Stage.PlayerPos.Z - z;
        bool isInRange =
            MinPlayerDifference >= MaxPlayerDifference
            || (walkerAhead > MinPlayerDifference && walkerAhead <= MaxPlayerDifference);
        if (!isInRange || (OnlySpawnIfPlayerIsAlive && game.PlayerHasDiedThisRound))
            return false;

        return SpawnIn != SpawnIn.Cars
            || (
                game.MenuState == MenuState.Gameplay
                && Stage.World.AllowCars
                && game.LevelChunks.IsChunkCompleteAtPos(z)
            );
    }

    bool HasRoom()
    {
        if (SpawnInTransform is not { } parent)
            return true;
        if (MaxSpawnCount > 0 && parent.Children.Count >= MaxSpawnCount)
            return false;

        Vector3 here = Transform.Position;
        int sideRoadCars = 0;
        foreach (Transform sibling in For.EachChildTransform(parent))
        {
            Vector3 there = sibling.Position;
            if (Vector3.Distance(here, there) < OnlySpawnIfNoChildrenAreWithinRaduis)
                return false;
            if (there.X < MainRoadRightOf && ChunkAt(there) == ChunkAt(here))
                sideRoadCars++;
        }

        bool feedsSideRoad = SpawnIn == SpawnIn.Cars && here.X < SideRoadLeftOf;
        // With two cars already left of the main road in this chunk, a side road spawner waits.
        return !feedsSideRoad || sideRoadCars < MostSideRoadCarsPerChunk;
    }

    /// <summary>
    /// Rounds down, so with a ChunkLength of 100 a z of -1 lies in chunk -1 and not in chunk 0.
    /// </summary>
    int ChunkAt(Vector3 position) => Maths.FloorToInt(position.Z / Stage.World.ChunkLength);

    void Place(Transform copy)
    {
        Vector3 offset = Spherical
            ? Dice.InBall
            : new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f));
        // The copy goes under the spawner first, so that Bounds is read in the spawner's own
        // space, and only then to its final parent. It is switched on last, once its pose is set.
        copy.SetParent(Transform, keepWorldPose: false);
        copy.LocalPosition = Bounds.Centre + offset * Bounds.Extents;
        copy.LocalScale *= Utils.RandomScalar(Stage, ScaleVariance);
        if (RandomRotation)
            copy.LocalRotation = Dice.Rotation;

        copy.SetParent(SpawnInTransform);
        copy.Owner.SetActive(true);
    }
}

public enum SpawnIn
{
    Me = 0,
    Root = 1,
    Cars = 2,
}
