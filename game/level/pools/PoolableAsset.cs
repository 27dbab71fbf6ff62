namespace Wendlestrut.Level;

/// <summary>Marks a template whose copies are reused. Switching a copy off hands it back to its pool.</summary>
public sealed class PoolableAsset : Component
{
    /// <summary>Null on the template and on copies that did not come from a pool.</summary>
    [Transient]
    public AssetPool? ownerPool;
    public Body? rigidBodyToReset;

    /// <summary>Handed out and not yet released.</summary>
    [Transient]
    public bool isActive;

    protected override void OnDisable()
    {
        if (rigidBodyToReset.Exists())
        {
            rigidBodyToReset.Velocity = Vector3.Zero;
            rigidBodyToReset.AngularVelocity = Vector3.Zero;
        }
        if (ownerPool.Exists())
            ownerPool.DeactivateAsset(this);
    }
}
