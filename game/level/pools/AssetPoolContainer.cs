namespace Wendlestrut.Level;

/// <summary>
/// Owns every pool. A copy is often released in the middle of its parent's deactivation, where it cannot be moved,
/// so it waits here until it is safe to put it back under its pool.
/// </summary>
public sealed class AssetPoolContainer : Component
{
    public Dictionary<PoolableAsset, AssetPool> Pools { get; } = [];

    readonly Queue<PoolableAsset> objectsThatHaventDetatchedThereParents = [];

    public void DetatchParent(PoolableAsset asset) => objectsThatHaventDetatchedThereParents.Enqueue(asset);

    /// <summary>Moves the released copies under their pools, or leaves that to the end of the frame.</summary>
    public static void AttachObjectsToTherePool(Stage stage, bool now)
    {
        if (!now || stage.Services.Find<AssetPoolContainer>() is not { } instance)
            return;

        while (instance.objectsThatHaventDetatchedThereParents.TryDequeue(out PoolableAsset? copy))
        {
            // A copy may have been handed out again since it was queued; it then belongs to its new user.
            if (!copy.Exists() || copy.IsActive || !copy.OwnerPool.Exists())
                continue;

            copy.Owner.SetActive(false);
            copy.Transform.SetParent(copy.OwnerPool.Transform, keepWorldPose: false);
        }
    }

    protected override void OnLateFrame() => AttachObjectsToTherePool(Stage, now: true);

    internal static AssetPoolContainer Create(Stage stage)
    {
        var pools = new SceneObject(stage, "Pools");
        pools.KeepAcrossScenes();
        return pools.Add<AssetPoolContainer>();
    }
}
