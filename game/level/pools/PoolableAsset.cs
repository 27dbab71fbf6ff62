namespace Wendlestrut.Level;

/// <summary>Marks a template whose copies are reused. Switching a copy off hands it back to its pool.</summary>
public sealed class PoolableAsset : Component
{
    /// <summary>Null on the template and on copies that did not come from a pool.</summary>
    [field: Transient]
    public AssetPool? OwnerPool { get; set; }
    public Body? RigidBodyToReset { get; set; }

    /// <summary>Handed out and not yet released.</summary>
    [field: Transient]
    public bool IsActive { get; set; }

    protected override void OnDisable()
    {
        if (RigidBodyToReset.Exists())
        {
            RigidBodyToReset.Velocity = Vector3.Zero;
            RigidBodyToReset.AngularVelocity = Vector3.Zero;
        }
        if (OwnerPool.Exists())
            OwnerPool.DeactivateAsset(this);
    }
}
