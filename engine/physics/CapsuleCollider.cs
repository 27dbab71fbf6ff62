namespace Wendlestrut.Engine;

/// <summary>A solid rod with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Its middle, in local space.</summary>
    public Vector3 Centre
    {
        get;
        set => Resize(ref field, value);
    }

    /// <summary>Its radius, in local space.</summary>
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    /// <summary>Its length from tip to tip, in local space.</summary>
    public float Height
    {
        get;
        set => Resize(ref field, value);
    } = 2;

    /// <summary>The local axis it lies along: 0 for x, 1 for y, 2 for z.</summary>
    public int Axis
    {
        get;
        set => Resize(ref field, value);
    } = 1;

    private protected override Hull Describe(in Matrix4x4 frame)
    {
        Hull unit = Hull.Box(Centre, Vector3.One, frame);
        ReadOnlySpan<Vector3> axes = [unit.X, unit.Y, unit.Z];
        float radius = Radius * MathF.Max(axes[(Axis + 1) % 3].Length(), axes[(Axis + 2) % 3].Length());
        float halfSpine = MathF.Max(Height / 2 * axes[Axis].Length() - radius, 0);
        return Hull.Capsule(unit.Centre, axes[Axis].Normalized * halfSpine, radius);
    }
}
