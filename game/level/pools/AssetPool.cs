/*
 * Keeps the spare copies of one template for a stage and lends them out. A caller finds the pool
 * through GetOrCreateAssetPoolForAsset, takes an inactive copy, places it and switches it on.
 * Switching it off brings it back through DeactivateAsset, and AssetPoolContainer later moves it
 * under the pool's holder.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Level;

/// <summary>Hands out copies of one template and takes them back. Its inactive object is where they wait.</summary>
public sealed class AssetPool : Component
{
    public PoolableAsset BaseAsset { get; set; } = null!;

    readonly Queue<PoolableAsset> inactivePool = [];

    [return: NotNullIfNotNull(nameof(baseAsset))]
    public static AssetPool? GetOrCreateAssetPoolForAsset(Stage stage, PoolableAsset? baseAsset)
    {
        if (baseAsset is null)
            return null;
        return stage.AssetPoolContainer.Pools.GetValueOrDefault(baseAsset) ?? CreateAssetPoolForAsset(stage, baseAsset);
    }

    /// <summary>
    /// Does not look for an existing pool: a second call for the same template replaces the entry,
    /// while earlier copies still return to the old pool.
    /// </summary>
    public static AssetPool CreateAssetPoolForAsset(Stage stage, PoolableAsset baseAsset)
    {
        AssetPoolContainer container = stage.AssetPoolContainer;
        SceneObject holder = container.Owner.AddChild(baseAsset.Name + "_Pool");
        holder.SetActive(false);
        // A template is inactive already, and is content that every game shares.
        if (!baseAsset.Owner.IsTemplate)
            baseAsset.Owner.SetActive(false);
        return container.Pools[baseAsset] = holder.Add(new AssetPool { BaseAsset = baseAsset });
    }

    /// <summary>An inactive copy for the caller to place and switch on.</summary>
    public PoolableAsset InstantiateNewPoolableAsset()
    {
        PoolableAsset copy = TakeReleased() ?? MakeCopy();
        // Users change these, and PooledAssetSpawner multiplies the scale, so without a reset the
        // changes would pile up. Position and parent are left for the caller to set.
        copy.Transform.LocalScale = BaseAsset.Transform.LocalScale;
        copy.Transform.LocalRotation = BaseAsset.Transform.LocalRotation;
        copy.IsActive = true;
        return copy;
    }

    public void DeactivateAsset(PoolableAsset asset)
    {
        if (!asset.IsActive)
            return;

        // Cleared before the switch-off, because that runs OnDisable, which calls back in here and
        // must find nothing to do.
        asset.IsActive = false;
        asset.Owner.SetActive(false);
        Stage.AssetPoolContainer.DetatchParent(asset);
        inactivePool.Enqueue(asset);
    }

    PoolableAsset? TakeReleased()
    {
        while (inactivePool.TryDequeue(out PoolableAsset? copy))
        {
            if (copy.Exists() && !copy.IsActive)
                return copy;
        }
        return null;
    }

    PoolableAsset MakeCopy()
    {
        PoolableAsset copy = BaseAsset.Owner.CopyInto(Stage, active: false).Get<PoolableAsset>()!;
        copy.OwnerPool = this;
        copy.Owner.KeepAcrossScenes();
        return copy;
    }
}
