namespace Wendlestrut.Level;

/// <summary>
/// One length of the level. Copying its template whole would stall a frame and fill the scene with objects, so it is
/// built a step at a time: the template is walked, its meshes are baked into a few, then the markers are placed.
/// </summary>
public sealed partial class PersistentLevelChunk
{
    /// <summary>The tag of the boxes under pavers.</summary>
    public const string PathCollisionTag = "PathCollision";

    public WorldType madeForWorldType;
    public int chunkIndex;
    public PersistentLevelChunkPlacer.EnvironmentType startEnviron = null!;
    public PersistentLevelChunkPlacer.EnvironmentType endEnviron = null!;

    public Transform baseTransform = null!;
    public Transform dynamicObjects = null!;
    public Transform boxes = null!;

    /// <summary>The walk of the template is over.</summary>
    public bool isFullyCreated;

    SeededRandom rand = null!;
    bool checkUnlocks = true;

    /// <summary>Raised by any step that copies an object or combines a mesh.</summary>
    bool didCostlyWork;

    public bool isFullyCreatedWithMeshes => isFullyCreated && bakedMeshesCreated == bakedMeshes.Count;

    public void Init(Transform baseTransform, Transform baseAsset, SeededRandom rand)
    {
        this.baseTransform = baseTransform;
        this.rand = rand;
        Utils.GetOrCreateComponent<RandomisedLevelComponent>(baseTransform.Owner)!.RecalcSeedForIndex(chunkIndex);
        boxes = baseTransform.Owner.AddChild("Boxes").Transform;
        dynamicObjects = baseTransform.Owner.AddChild("DynamicObjects").Transform;
        creationStack[0] = new CreationStack { transform = Matrix4x4.Identity, asset = baseAsset };

        if (Game.loadThingsInstantly)
            CreateAllItems();
    }

    /// <summary>One step of construction; false when nothing is left to do.</summary>
    public bool CreateNextItem(ref bool definatelyStopProcessingForThisFrame)
    {
        bool isUnderConstruction = !isFullyCreatedWithMeshes;
        didCostlyWork = false;
        if (!isFullyCreated)
            WalkOneNode();
        else if (isUnderConstruction)
            Bake(bakedMeshes[bakedMeshesCreated++]);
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
            if (!isFullyCreated)
                creationStack[currentStackDepth].assetToLoad?.LoadNow();
        } while (CreateNextItem(ref ignored));
    }

    /// <summary>Hands back everything the chunk holds, however far its construction got.</summary>
    public void Destroy()
    {
        FreeBakedMeshes();
        for (int i = boxes.Children.Count - 1; i >= 0; i--)
            BoxManager.Instance.ReleaseBox(boxes.Children[i]);
        for (int i = dynamicObjects.Children.Count - 1; i >= 0; i--)
        {
            // Removing one object can send others back to their pools too.
            if (i < dynamicObjects.Children.Count)
                Utils.DestroyObject(dynamicObjects.Children[i].Owner, isSafeToChangeParents: true);
        }
        FreeCracks();
        Utils.DestroyObject(baseTransform.Owner, isSafeToChangeParents: true);
        baseTransform = null!;
    }

    void PlaceCheckpointMarkers()
    {
        checkUnlocks = false;
        World world = World.Instance;
        CrackList range = GetCrackListForGround(Ground.MainPlayerInstance);
        for (Crack? crack = range.firstCrack; crack is not null; crack = range.After(crack))
        {
            int distance = Game.Instance.GetDistanceForWorldPosition(crack.maxPos + Crack.CheckpointTolerance);
            if (crack.isFirstCrackOfCheckpoint && distance >= world.disableCheckpointSpawnsBeforeDistance)
                PlaceCheckpointMarker(world, crack);
        }
    }

    void PlaceCheckpointMarker(World world, Crack crack)
    {
        // This step is never repeated, so it cannot wait for the marker to load.
        TaggedAsset? asset = TaggedAssets.Instance.FindAssetMatchingTag(0, world.checkpointAsset, null);
        if (asset?.LoadNow() is null || asset.InstantiateAsset() is not { } marker)
            return;

        Place(marker, Matrix4x4.CreateTranslation(Vector3.Forward * crack.localStartPoint + world.checkpointOffset));
        if (marker.Get<Checkpoint>() is { } checkpoint)
            Unlockable.ShowUnlockables(baseTransform, checkpoint);
    }

    /// <summary>Puts an object into the chunk and wakes it there.</summary>
    void Place(SceneObject thing, Matrix4x4 placement)
    {
        Utils.SetLocalTransformMatrix(thing.Transform, placement);
        thing.Transform.SetParent(dynamicObjects, keepWorldPose: false);
        thing.SetActive(true);
        didCostlyWork = true;
    }
}
