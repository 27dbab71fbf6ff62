namespace Wendlestrut.Level;

/// <summary>
/// Fills each of its children, its slots, with an asset drawn by tag. In a chunk's template it is only read by the
/// chunk builder; on a live object it does the filling itself.
/// </summary>
public sealed class TaggedAssetLoader : RandomisedLevelComponent
{
    /// <summary>What was drawn for one slot.</summary>
    public readonly record struct SpawnState(Vector3 Offset, Vector3 Scale, float AssetRandomness, bool Spawn);

    public TagConditionsSerialized Tags { get; set; } = new();
    public float ChanceOfNothing { get; set; }

    /// <summary>One slot, drawn at random, is filled even against <see cref="ChanceOfNothing"/>.</summary>
    public bool ForceAtLeastOne { get; set; }
    public Vector3 SpawnOffsetMin { get; set; }
    public Vector3 SpawnOffsetMax { get; set; }
    public float SpawnOffsetGridSize { get; set; }
    public bool UniformScale { get; set; }

    /// <summary>On each axis the scale lies between 1 and this.</summary>
    public Vector3 ScaleVariance { get; set; } = Vector3.One;
    public Vector3 ChanceOfSwappingAxis { get; set; }

    // Limits that end the recursion of assets that hold slots for their own kind; the chunk builder applies them.
    public int MaxTransformDepth { get; set; }
    public float MinScaleThreshold { get; set; }

    bool hasStartedSpawning;
    int currentlySpawningChild = -1;
    int forceOnChild = -1;

    [Transient]
    TaggedAsset? nextAssetToSpawn;
    SpawnState nextAssetSpawnState;

    protected override void OnEnable() => BeginSpawningAssets();

    protected override void OnFrame() => LoadNextAsset(instantly: false);

    protected override void OnDisable()
    {
        if (hasStartedSpawning)
            EmptySlots();
        hasStartedSpawning = false;
        nextAssetToSpawn = null;
        currentlySpawningChild = 0;
        base.OnDisable();
    }

    public void BeginSpawningAssets()
    {
        if (hasStartedSpawning)
            return;
        if (Transform.Children.Count == 0)
            Owner.AddChild("origin");

        hasStartedSpawning = true;
        currentlySpawningChild = 0;

        // Drawn even when no slot is forced, so that the option does not shift the later draws.
        int drawnSlot = Random.Next(0, Transform.Children.Count);
        forceOnChild = ForceAtLeastOne ? drawnSlot : -1;
        LoadNextAsset(Stage.GameState.LoadThingsInstantly);
    }

    /// <summary>Fills the next slot, or all that are left.</summary>
    public void LoadNextAsset(bool instantly)
    {
        while (hasStartedSpawning && currentlySpawningChild < Transform.Children.Count)
        {
            if (nextAssetToSpawn is null && !DrawForCurrentSlot())
            {
                currentlySpawningChild++;
                continue;
            }

            TaggedAsset asset = nextAssetToSpawn!;
            if (!instantly && !asset.IsAssetLoaded(Stage))
                return;
            if (instantly && asset.LoadNow(Stage) is null)
                Log.Error("SOMETHING HAS GONE WRONG. Could not load asset " + asset.LoadPath);

            nextAssetToSpawn = null;
            Place(asset.InstantiateAsset(Stage), Transform.Children[currentlySpawningChild++]);
            if (!instantly)
                return;
        }
    }

    /// <summary>Always takes eleven draws, in this order, whatever the settings.</summary>
    public SpawnState GetSpawnState(SeededRandom rand)
    {
        float assetRandomness = Utils.NextUnilateral(rand);
        bool spawn = !Utils.NextBool(rand, ChanceOfNothing);

        Vector3 growth = DrawVector(rand);
        Vector3 scale = default;
        for (int axis = 0; axis < 3; axis++)
        {
            float size = MathF.Pow(ScaleVariance[axis], growth[UniformScale ? 0 : axis]);
            scale[axis] = Utils.NextBool(rand, ChanceOfSwappingAxis[axis]) ? -size : size;
        }

        Vector3 offset = SpawnOffsetMin + (SpawnOffsetMax - SpawnOffsetMin) * DrawVector(rand);
        if (SpawnOffsetGridSize > 0)
            offset = Vector3.Round(offset / SpawnOffsetGridSize) * SpawnOffsetGridSize;
        return new SpawnState(offset, scale, assetRandomness, spawn);
    }

    static Vector3 DrawVector(SeededRandom rand) =>
        new(Utils.NextUnilateral(rand), Utils.NextUnilateral(rand), Utils.NextUnilateral(rand));

    /// <summary>False when the slot stays empty; an asset drawn for it then passes to the next slot.</summary>
    bool DrawForCurrentSlot()
    {
        nextAssetSpawnState = GetSpawnState(Random);
        nextAssetToSpawn = Stage.TaggedAssets.FindAssetMatchingTag(
            Stage,
            nextAssetSpawnState.AssetRandomness,
            Tags,
            Transform
        );
        return nextAssetToSpawn is not null && (nextAssetSpawnState.Spawn || currentlySpawningChild == forceOnChild);
    }

    void Place(SceneObject? copy, Transform slot)
    {
        if (copy is null)
            return;

        copy.Transform.LocalPosition = nextAssetSpawnState.Offset;
        copy.Transform.LocalScale = nextAssetSpawnState.Scale;
        copy.Transform.SetParent(slot, keepWorldPose: false);
        copy.SetActive(true);
    }

    void EmptySlots()
    {
        foreach (Transform slot in For.EachChildTransform(Transform))
        {
            if (slot.Children.Count > 0)
                Utils.DestroyObject(Stage, slot.Children[0].Owner, isSafeToChangeParents: false);
        }
    }
}
