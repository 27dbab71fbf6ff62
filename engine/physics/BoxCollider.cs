namespace Wendlestrut.Engine;

/// <summary>A solid box.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Its middle, in local space.</summary>
    public Vector3 Centre
    {
        get;
        set => Resize(ref field, value);
    }

    /// <summary>Its full size, in local space.</summary>
    public Vector3 Size
    {
        get;
        set => Resize(ref field, value);
    } = Vector3.One;

    private protected override Hull Describe(in Matrix4x4 frame) => Hull.Box(Centre, Size / 2, frame);
}
