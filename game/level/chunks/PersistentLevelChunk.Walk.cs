/*
 * Walks the template from the root that Init puts at level 0, on an explicit stack so that it can
 * pause between frames. Unless an asset is still loading, WalkOneNode reads the node on top, then
 * pushes the next child, popping levels that have none left. Reading files meshes for baking and
 * adds boxes and pavers, and a node that needs a live object is copied whole. Under a
 * TaggedAssetLoader the children are slots, which FillSlot fills with drawn assets. The draws come
 * from rand in walk order, so changing that order changes the chunk.
 */
namespace Wendlestrut.Level;

// The depth-first walk of the template, one node for each step.
public sealed partial class PersistentLevelChunk
{
    /// <summary>One level of the walk.</summary>
    struct CreationStack
    {
        /// <summary>The node's placement in the chunk.</summary>
        public Matrix4x4 Transform { get; set; }

        /// <summary>The node; null until <see cref="AssetToLoad"/> has loaded.</summary>
        public Transform? Asset { get; set; }
        public TaggedAsset? AssetToLoad { get; set; }
        public int ChildrenMade { get; set; }
        public int RestrictedTagsCount { get; set; }
        public int ForceLoadOnChild { get; set; }
        public TaggedAssetLoader? AssetLoader { get; set; }

        /// <summary>A loader without children has one slot, at its own place.</summary>
        public readonly int NumChildrenToMake => Math.Max(Asset?.Children.Count ?? 0, AssetLoader is null ? 0 : 1);
    }

    const int DeepestLevel = 127;

    /// <summary>Nothing that falls off the walkway gets this far to the side.</summary>
    const float CollisionReach = 8;

    /// <summary>Slots beyond this z belong to the chunk's own environment, nearer ones to that of the chunk before.</summary>
    const float EnvironmentChangeZ = 7.5f;

    readonly CreationStack[] creationStack = new CreationStack[DeepestLevel + 1];
    readonly RestrictedTagIdentifiers restrictedTags = new();
    int currentStackDepth;

    void WalkOneNode()
    {
        ref CreationStack node = ref creationStack[currentStackDepth];
        // Nothing has changed yet, so the next call simply tries the same node again until its
        // asset is ready.
        if (node is { Asset: null, AssetToLoad: { } waiting } && !waiting.CanInstantiate(stage))
            return;

        // Noted after the draw that chose this node and before its own restrictions are read.
        // LeaveNode thus drops what was added below this node, while the draw's own choice stays
        // in force for the slots beside it until the parent is left.
        node.RestrictedTagsCount = restrictedTags.Count;
        if (node.Asset is null && !ResolveDrawnAsset(ref node))
            LeaveNode();
        else if (!ReadNode(ref node))
            LeaveNode();

        while (!IsFullyCreated && !EnterNextChild(ref creationStack[currentStackDepth]))
            LeaveNode();
    }

    /// <summary>False when nothing is left to walk: the asset was placed whole, or is missing.</summary>
    bool ResolveDrawnAsset(ref CreationStack node)
    {
        TaggedAsset drawn = node.AssetToLoad!;
        // An asset that is not dynamic is walked in place, not copied, so the steps that follow
        // must only read it.
        if (!drawn.IsDynamic(stage))
            node.Asset = drawn.LoadedAsset(stage)?.Transform;
        else if (drawn.InstantiateAsset(stage) is { } copy)
            Place(copy, node.Transform);
        return node.Asset is not null;
    }

    /// <summary>False when the node has behaviour of its own and was copied whole, children and all.</summary>
    bool ReadNode(ref CreationStack node)
    {
        SceneObject source = node.Asset!.Owner;
        bool mustBeCopied = false;
        // The loop goes on after a component calls for a copy, since reading the others has
        // effects of its own, such as boxes and pavers.
        for (int i = 0; i < source.Components.Count; i++)
            mustBeCopied |= !ReadComponent(source.Components[i], ref node);

        // The copy brings its own renderer, so its mesh is not collected as well, which would draw
        // it twice.
        if (mustBeCopied)
            Place(source.CopyInto(stage, active: false), node.Transform);
        else if (source.Get<MeshRenderer>() is { } renderer)
            CollectMesh(renderer, node.Transform);
        return !mustBeCopied;
    }

    /// <summary>False for a component that only works on a live object.</summary>
    bool ReadComponent(Component component, ref CreationStack node)
    {
        switch (component)
        {
            case BoxCollider box:
                AddSceneryBox(box, node.Transform);
                return true;
            case TaggedAssetIdentifierRestrictions restrictions:
                AddRestrictions(restrictions);
                return true;
            case TaggedAssetLoader loader:
                // A limit of 0 or less means none. With a limit of 6, a loader at depth 6 or more
                // is ignored and its children are walked as ordinary nodes.
                if (loader.MaxTransformDepth <= 0 || currentStackDepth < loader.MaxTransformDepth)
                    node.AssetLoader = loader;
                return true;
            case PavementPlacer placer:
                Pave(placer, startZ: node.Transform.Translation.Z);
                return true;
            case MissionLandmark landmark:
                AddLandmark(landmark, node.Transform);
                return true;
            case SkinnedMeshRenderer:
                return false;
            default:
                // A component of a type not named in this switch makes its node a whole copy,
                // children included, so a new type that needs no live object must be added to keep
                // its node baked.
                return component is MeshRenderer or StaticLOD or PoolableAsset or RandomisedLevelComponent;
        }
    }

    void AddSceneryBox(BoxCollider box, Matrix4x4 placement)
    {
        // Pavers bring their own boxes with this tag, so one authored in the scenery is left out.
        if (box.Owner.Tag == PathCollisionTag)
            stage.Log.Info("Removing collision");
        else
            stage.BoxManager.AddBox(
                Boxes,
                box.Owner.Layer,
                box.Owner.Tag,
                placement,
                box.Centre,
                box.Size,
                CollisionReach
            );
    }

    void AddRestrictions(TaggedAssetIdentifierRestrictions restrictions)
    {
        foreach (var restriction in restrictions.EnsureIdentifiersAreSameForTags)
        {
            int forced = restriction.ForceAlwaysToBeThisIdentifier;
            restrictedTags.AddPair(new RestrictedTagIdentifiers.Pair(restriction.Tag, forced, forced > 0));
        }
    }

    void AddLandmark(MissionLandmark authored, Matrix4x4 placement)
    {
        var landmark = new SceneObject(stage, "Landmark");
        landmark.SetActive(false);
        landmark.Add(new MissionLandmark { MissionTag = authored.MissionTag });
        Place(landmark, placement);
    }

    void LeaveNode()
    {
        restrictedTags.Count = creationStack[currentStackDepth].RestrictedTagsCount;
        creationStack[currentStackDepth--] = default;
        IsFullyCreated = currentStackDepth < 0;
    }

    /// <summary>Pushes the next child or filled slot; false when the node has no more.</summary>
    bool EnterNextChild(ref CreationStack node)
    {
        // Nodes at level 127 have their children dropped, which keeps the push inside the array.
        while (node.ChildrenMade < node.NumChildrenToMake && currentStackDepth < DeepestLevel)
        {
            int index = node.ChildrenMade++;
            CreationStack? child = node.AssetLoader is { } loader
                ? FillSlot(ref node, loader, index)
                : ChildOf(node, index);
            if (child is null)
                continue;

            creationStack[++currentStackDepth] = child.Value;
            return true;
        }
        return false;
    }

    static CreationStack? ChildOf(in CreationStack node, int index)
    {
        Transform child = node.Asset!.Children[index];
        if (!child.Owner.ActiveSelf)
            return null;
        return new CreationStack { Transform = child.LocalMatrix.Then(node.Transform), Asset = child };
    }

    CreationStack? FillSlot(ref CreationStack node, TaggedAssetLoader loader, int index)
    {
        // One slot is chosen for the whole set at its first child; with 4 slots it may be 2, and
        // -1 matches none. That slot ignores its spawn result, but stays empty if it is too small
        // or nothing matches.
        if (index == 0)
            node.ForceLoadOnChild = loader.ForceAtLeastOne ? rand.Next(0, node.NumChildrenToMake) : -1;

        // Drawn even when the slot stays empty: skipping the draws would change everything after it.
        TaggedAssetLoader.SpawnState state = loader.GetSpawnState(rand);
        var slots = node.Asset!.Children;
        Matrix4x4 slot = index < slots.Count ? slots[index].LocalMatrix : Matrix4x4.Identity;
        Matrix4x4 placement = Matrix4x4
            .Trs(state.Offset, Quaternion.Identity, state.Scale)
            .Then(slot)
            .Then(node.Transform);

        // Measured in the chunk, with the scale of the parents included: 0.5 inside 0.5 leaves
        // 0.25, which a threshold of 0.3 rejects.
        bool isTooSmall = Utils.MinAbsElement(Utils.GetScale(placement)) < loader.MinScaleThreshold;
        if (isTooSmall || !(state.Spawn || index == node.ForceLoadOnChild))
            return null;
        if (DrawAsset(loader, state.AssetRandomness, placement.Translation.Z) is not { } drawn)
            return null;
        return new CreationStack { Transform = placement, AssetToLoad = drawn };
    }

    TaggedAsset? DrawAsset(TaggedAssetLoader loader, float randomness, float z)
    {
        var environment = z > EnvironmentChangeZ ? EndEnviron : StartEnviron;
        // Added before matching, so the style's variants already narrow this draw.
        foreach (TagWithIdentifier restriction in environment.RestrictTags)
            restrictedTags.AddTagIdentifier(restriction.Tag, restriction.Identifier, forceOnce: false);

        var matches = TaggedAssets.PotentialTagMatches.ReusableResult(stage);
        stage.TaggedAssets.GeneratePotentialMatches(loader.Tags, matches, restrictedTags);
        TaggedAsset? drawn = matches.PickRandom(randomness);
        if (drawn is not null)
            restrictedTags.SettleOn(drawn);
        return drawn;
    }
}
