namespace Wendlestrut.Level;

/// <summary>
/// One length of the level. Copying its template whole would stall a frame and fill the scene with objects, so it is
/// built a step at a time: the template is walked, its meshes are baked into a few, then the markers are placed.
/// </summary>
public sealed partial class PersistentLevelChunk(Stage stage)
{
    /// <summary>The tag of the boxes under pavers.</summary>
    public const string PathCollisionTag = "PathCollision";

    public WorldType MadeForWorldType { get; set; }
    public int ChunkIndex { get; set; }
    public PersistentLevelChunkPlacer.EnvironmentType StartEnviron { get; set; } = null!;
    public PersistentLevelChunkPlacer.EnvironmentType EndEnviron { get; set; } = null!;

    public Transform BaseTransform { get; set; } = null!;
    public Transform DynamicObjects { get; set; } = null!;
    public Transform Boxes { get; set; } = null!;

    /// <summary>The walk of the template is over.</summary>
    public bool IsFullyCreated { get; set; }

    SeededRandom rand = null!;
    bool checkUnlocks = true;

    /// <summary>Raised by any step that copies an object or combines a mesh.</summary>
    bool didCostlyWork;

    public bool IsFullyCreatedWithMeshes => IsFullyCreated && bakedMeshesCreated == BakedMeshes.Count;

    public void Init(Transform baseTransform, Transform baseAsset, SeededRandom rand)
    {
        this.BaseTransform = baseTransform;
        this.rand = rand;
        Utils.GetOrCreateComponent<RandomisedLevelComponent>(baseTransform.Owner)!.RecalcSeedForIndex(ChunkIndex);
        Boxes = baseTransform.Owner.AddChild("Boxes").Transform;
        DynamicObjects = baseTransform.Owner.AddChild("DynamicObjects").Transform;
        creationStack[0] = new CreationStack { Transform = Matrix4x4.Identity, Asset = baseAsset };

        if (stage.GameState.LoadThingsInstantly)
            CreateAllItems();
    }

    /// <summary>One step of construction; false when nothing is left to do.</summary>
    public bool CreateNextItem(ref bool definatelyStopProcessingForThisFrame)
    {
        bool isUnderConstruction = !IsFullyCreatedWithMeshes;
        didCostlyWork = false;
        if (!IsFullyCreated)
            WalkOneNode();
        else if (isUnderConstruction)
            Bake(BakedMeshes[bakedMeshesCreated++]);
        else if (checkUnlocks)
            PlaceCheckpointMarkers();

        definatelyStopProcessingForThisFrame |= didCostlyWork;
        return isUnderConstruction;
    }

    /// <summary>Finishes construction within this frame.</summary>
    public void CreateAllItems()
    {
        bool ignored = false;
        do
        {
            // A background load cannot finish while this frame lasts, so waiting for one would never end.
            if (!IsFullyCreated)
                creationStack[currentStackDepth].AssetToLoad?.LoadNow(stage);
        } while (CreateNextItem(ref ignored));
    }

    /// <summary>Hands back everything the chunk holds, however far its construction got.</summary>
    public void Destroy()
    {
        FreeBakedMeshes();
        for (int i = Boxes.Children.Count - 1; i >= 0; i--)
            stage.BoxManager.ReleaseBox(Boxes.Children[i]);
        for (int i = DynamicObjects.Children.Count - 1; i >= 0; i--)
        {
            // Removing one object can send others back to their pools too.
            if (i < DynamicObjects.Children.Count)
                Utils.DestroyObject(stage, DynamicObjects.Children[i].Owner, isSafeToChangeParents: true);
        }
        FreeCracks();
        Utils.DestroyObject(stage, BaseTransform.Owner, isSafeToChangeParents: true);
        BaseTransform = null!;
    }

    void PlaceCheckpointMarkers()
    {
        checkUnlocks = false;
        World world = stage.World;
        CrackList range = GetCrackListForGround(stage.Game.MainPlayerGround);
        for (Crack? crack = range.FirstCrack; crack is not null; crack = range.After(crack))
        {
            int distance = stage.Game.GetDistanceForWorldPosition(crack.MaxPos + Crack.CheckpointTolerance);
            if (crack.IsFirstCrackOfCheckpoint && distance >= world.DisableCheckpointSpawnsBeforeDistance)
                PlaceCheckpointMarker(world, crack);
        }
    }

    void PlaceCheckpointMarker(World world, Crack crack)
    {
        // This step is never repeated, so it cannot wait for the marker to load.
        TaggedAsset? asset = stage.TaggedAssets.FindAssetMatchingTag(stage, 0, world.CheckpointAsset, null);
        if (asset?.LoadNow(stage) is null || asset.InstantiateAsset(stage) is not { } marker)
            return;

        Place(marker, Matrix4x4.CreateTranslation(Vector3.Forward * crack.LocalStartPoint + world.CheckpointOffset));
        if (marker.Get<Checkpoint>() is { } checkpoint)
            Unlockable.ShowUnlockables(stage, BaseTransform, checkpoint);
    }

    /// <summary>Puts an object into the chunk and wakes it there.</summary>
    void Place(SceneObject thing, Matrix4x4 placement)
    {
        Utils.SetLocalTransformMatrix(thing.Transform, placement);
        thing.Transform.SetParent(DynamicObjects, keepWorldPose: false);
        thing.SetActive(true);
        didCostlyWork = true;
    }
}
