namespace Wendlestrut.Level;

/// <summary>Spawns pooled copies in a volume at a loosely steady rate: cars, and ambient scenery.</summary>
public sealed class PooledAssetSpawner : Component
{
    public enum SpawnIn
    {
        Me = 0,
        Root = 1,
        Cars = 2,
    }

    /// <summary>Keeps a long frame from setting off a burst of spawns.</summary>
    const float LongestFrame = 0.05f;
    const float SideRoadLeftOf = -5;
    const float MainRoadRightOf = 0.5f;
    const int MostSideRoadCarsPerChunk = 2;

    public SpawnIn spawnIn;

    /// <summary>What to spawn; without it, each spawn is drawn by <see cref="assetTags"/>.</summary>
    public PoolableAsset? asset;
    public TagConditionsSerialized? assetTags;
    public float spawnRateVariance = 1;

    /// <summary>Spawns in a second.</summary>
    public float spawnRate;
    public float scaleVariance = 1;
    public bool randomRotation;
    public Bounds bounds;
    public bool spherical;

    // It works while the walker's z less its own lies between these, or always when they are equal.
    public float minPlayerDifference;
    public float maxPlayerDifference;
    public bool onlySpawnIfPlayerIsAlive;
    public int maxSpawnCount;
    public float onlySpawnIfNoChildrenAreWithinRaduis;

    /// <summary>A spawn is due at 1.</summary>
    public float currentSpawnTimer;
    public float currentSpawnTimerVariance;

    [Transient]
    TaggedAsset? taggedAssetToSpawn;

    public Transform? spawnInTransform =>
        spawnIn switch
        {
            SpawnIn.Me => Transform,
            SpawnIn.Cars => Game.Instance.carsRoot,
            _ => null,
        };

    protected override void OnEnable()
    {
        currentSpawnTimer = 0.75f + 0.25f * Dice.Value;
        currentSpawnTimerVariance = Utils.RandomScalar(spawnRateVariance);
    }

    protected override void OnFrame()
    {
        if (taggedAssetToSpawn is not null && !SpawnAndRestartTimer())
            return;
        if (!IsWorking())
            return;

        currentSpawnTimer += currentSpawnTimerVariance * spawnRate * MathF.Min(Clock.Delta, LongestFrame);
        while (currentSpawnTimer >= 1)
        {
            if (!HasRoom())
            {
                currentSpawnTimer = 1;
                return;
            }
            if (!SpawnAndRestartTimer())
                return;
        }
    }

    /// <summary>False only while the drawn asset is still loading.</summary>
    public bool Spawn()
    {
        if (asset is null)
            taggedAssetToSpawn ??= TaggedAssets.Instance.FindAssetMatchingTag(Dice.Value, assetTags, null);
        if (taggedAssetToSpawn is { loadRequest.IsDone: false })
            return false;

        AssetPool? pool = taggedAssetToSpawn?.assetPool ?? AssetPool.GetOrCreateAssetPoolForAsset(asset);
        taggedAssetToSpawn = null;
        if (pool is not null)
            Place(pool.InstantiateNewPoolableAsset().Transform);
        return true;
    }

    bool SpawnAndRestartTimer()
    {
        if (!Spawn())
            return false;

        currentSpawnTimer--;
        currentSpawnTimerVariance = Utils.RandomScalar(spawnRateVariance);
        return true;
    }

    bool IsWorking()
    {
        Game game = Game.Instance;
        float z = Transform.Position.Z;
        float walkerAhead = BiPed.InstancePos.Z - z;
        bool isInRange =
            minPlayerDifference >= maxPlayerDifference
            || (walkerAhead > minPlayerDifference && walkerAhead <= maxPlayerDifference);
        if (!isInRange || (onlySpawnIfPlayerIsAlive && game.playerHasDiedThisRound))
            return false;

        return spawnIn != SpawnIn.Cars
            || (
                game.menuState == MenuState.Gameplay
                && World.Instance.allowCars
                && game.levelChunks.IsChunkCompleteAtPos(z)
            );
    }

    bool HasRoom()
    {
        if (spawnInTransform is not { } parent)
            return true;
        if (maxSpawnCount > 0 && parent.Children.Count >= maxSpawnCount)
            return false;

        Vector3 here = Transform.Position;
        int sideRoadCars = 0;
        foreach (Transform sibling in For.EachChildTransform(parent))
        {
            Vector3 there = sibling.Position;
            if (Vector3.Distance(here, there) < onlySpawnIfNoChildrenAreWithinRaduis)
                return false;
            if (there.X < MainRoadRightOf && ChunkAt(there) == ChunkAt(here))
                sideRoadCars++;
        }

        bool feedsSideRoad = spawnIn == SpawnIn.Cars && here.X < SideRoadLeftOf;
        return !feedsSideRoad || sideRoadCars < MostSideRoadCarsPerChunk;
    }

    static int ChunkAt(Vector3 position) => Maths.FloorToInt(position.Z / Game.LengthPerChunk);

    void Place(Transform copy)
    {
        Vector3 offset = spherical
            ? Dice.InBall
            : new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f));
        copy.SetParent(Transform, keepWorldPose: false);
        copy.LocalPosition = bounds.Centre + offset * bounds.Extents;
        copy.LocalScale *= Utils.RandomScalar(scaleVariance);
        if (randomRotation)
            copy.LocalRotation = Dice.Rotation;

        copy.SetParent(spawnInTransform);
        copy.Owner.SetActive(true);
    }
}
