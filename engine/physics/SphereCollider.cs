namespace Wendlestrut.Engine;

/// <summary>A solid ball. It stays round, taking the largest scale of its transform.</summary>
public sealed class SphereCollider : Collider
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

    private protected override Hull Describe(in Matrix4x4 frame)
    {
        Hull box = Hull.Box(Centre, new Vector3(Radius), frame);
        return Hull.Capsule(
            box.Centre,
            Vector3.Zero,
            MathF.Max(box.X.Length(), MathF.Max(box.Y.Length(), box.Z.Length()))
        );
    }
}
