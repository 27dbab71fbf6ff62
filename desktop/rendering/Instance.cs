using System.Runtime.InteropServices;

namespace Wendlestrut.Desktop;

/// <summary>All that differs between the draws of one batch, as the vertex shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct Instance
{
    public readonly Vector4 RowX;
    public readonly Vector4 RowY;
    public readonly Vector4 RowZ;
    public readonly Colour Colour;
    public readonly Colour Outline;
    public readonly Vector4 Tiling;
    public readonly Vector4 Options;
    public readonly Vector4 Grading;
    public readonly Vector4 Shape;
    public readonly Vector4 ShapeQuad;

    public Instance(in DrawCall draw)
    {
        Matrix4x4 rows = Matrix4x4.Transpose(draw.Matrix);
        (RowX, RowY, RowZ) = (rows.X, rows.Y, rows.Z);
        (Colour, Outline, Tiling) = (draw.Surface.Colour, draw.Surface.Outline, draw.Surface.Tiling);

        Material material = draw.Material;
        bool isFogged = !material.IgnoresFog && material.Shader.Blending != Blending.Layered;
        Options = new Vector4(draw.Surface.Cutout, material.Glow, isFogged ? 1 : 0, material.IsTwoTone ? 1 : 0);
        Grading = new Vector4(material.Greyness, 0, 0, 0);

        FlatShape shape = draw.Shape;
        Shape = new Vector4(shape.Size, shape.CornerRadius, shape.OutlineWidth);
        ShapeQuad = new Vector4(shape.QuadSize, shape.Softness, 0);
    }
}
