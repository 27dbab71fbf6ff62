namespace Wendlestrut.Engine;

/// <summary>One sub-mesh at one place with the values it is coloured by.</summary>
public struct DrawCall
{
    /// <summary>The mesh.</summary>
    public readonly Mesh Mesh;

    /// <summary>Which of its sub-meshes.</summary>
    public readonly int SubMesh;

    /// <summary>The material.</summary>
    public readonly Material Material;

    /// <summary>The layer, which decides the cameras that see it.</summary>
    public readonly int Layer;

    /// <summary>Whether it blocks the sun.</summary>
    public readonly ShadowMode Shadows;

    /// <summary>Whether shadows fall on it.</summary>
    public readonly bool ReceivesShadows;

    /// <summary>From the mesh's space to the world.</summary>
    public Matrix4x4 Matrix;

    /// <summary>The material's values as they were when the draw was made, under its property block's.</summary>
    public Surface Surface;

    internal DrawCall(
        Mesh mesh,
        int subMesh,
        in Matrix4x4 matrix,
        Material material,
        PropertyBlock? properties,
        int layer,
        ShadowMode shadows,
        bool receivesShadows
    )
    {
        Mesh = mesh;
        SubMesh = subMesh;
        Matrix = matrix;
        Material = material;
        Layer = layer;
        Shadows = material.Shader.IsBlended ? ShadowMode.Off : shadows;
        ReceivesShadows = receivesShadows;
        Surface = material.Surface;
        properties?.Override(ref Surface);
    }

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds { readonly get; internal set; }

    /// <summary>Whether the camera sees it; if not, it is in the list only for its shadow.</summary>
    public bool IsVisible { readonly get; internal set; }

    /// <summary>A rounded, outlined or softened rectangle cut from the mesh; none when its size is zero.</summary>
    public FlatShape Shape { readonly get; internal set; }

    /// <summary>Whether only the part inside <see cref="Clip"/> is drawn.</summary>
    public bool IsClipped { readonly get; internal set; }

    /// <summary>The rectangle it is cut to, in the camera's own space, when it is clipped.</summary>
    public Rect Clip { readonly get; internal set; }
}

/// <summary>
/// A rectangle that the renderer cuts from a quad whose texture coordinates run from 0 to 1: its size, the radius of
/// its corners, the width of its outline, how far its edge fades out, and the size of the quad it lies centred in.
/// </summary>
public readonly record struct FlatShape(
    Vector2 Size,
    float CornerRadius,
    float OutlineWidth,
    float Softness,
    Vector2 QuadSize
)
{
    /// <summary>Whether there is a shape at all.</summary>
    public bool IsSet => Size != Vector2.Zero;
}
