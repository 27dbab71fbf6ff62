using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>A vertex as the graphics device reads it: position, texture coordinate, then normal, colour and finish as bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    /// <summary>Where the vertex is.</summary>
    public Vector3 Position;

    /// <summary>The texture coordinate.</summary>
    public readonly Vector2 Uv;

    internal int PackedNormal;

    /// <summary>The paint.</summary>
    public readonly Pixel Colour;

    /// <summary>Red: how much the vertex glows; green: how much it is a window.</summary>
    public readonly Pixel Finish;

    /// <summary>A vertex of the given parts, its normal, paint and finish rounded to bytes.</summary>
    public Vertex(Vector3 position, Vector3 normal, Colour colour, Vector2 uv, Vector2 finish)
    {
        Position = position;
        Uv = uv;
        PackedNormal = SolidVertex.Pack(normal);
        Colour = Pixel.From(colour);
        Finish = Pixel.From(new Colour(finish.X, finish.Y, 0));
    }

    /// <summary>A vertex of an untextured mesh with a texture coordinate added, its other parts unchanged.</summary>
    public Vertex(in SolidVertex solid, Vector2 uv)
    {
        Position = solid.Position;
        Uv = uv;
        PackedNormal = solid.PackedNormal;
        Colour = solid.Colour;
        Finish = solid.Finish;
    }

    /// <summary>Which way the vertex faces.</summary>
    public Vector3 Normal
    {
        readonly get => SolidVertex.Unpack(PackedNormal);
        set => PackedNormal = SolidVertex.Pack(value);
    }
}
