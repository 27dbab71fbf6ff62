using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>A vertex as the graphics device reads it: position, texture coordinate, then normal, colour and finish as bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Colour colour, Vector2 uv, Vector2 finish)
{
    const float NormalSteps = sbyte.MaxValue;

    /// <summary>Where the vertex is.</summary>
    public Vector3 Position = position;

    /// <summary>The texture coordinate.</summary>
    public readonly Vector2 Uv = uv;

    int packedNormal = Pack(normal);

    /// <summary>The paint.</summary>
    public readonly Pixel Colour = Pixel.From(colour);

    /// <summary>Red: how much the vertex glows; green: how much it is a window.</summary>
    public readonly Pixel Finish = Pixel.From(new Colour(finish.X, finish.Y, 0));

    /// <summary>Which way the vertex faces.</summary>
    public Vector3 Normal
    {
        readonly get =>
            new Vector3((sbyte)packedNormal, (sbyte)(packedNormal >> 8), (sbyte)(packedNormal >> 16)) / NormalSteps;
        set => packedNormal = Pack(value);
    }

    static int Pack(Vector3 normal)
    {
        var steps = Vector3.Round(normal * NormalSteps);
        return (byte)(int)steps.X | (byte)(int)steps.Y << 8 | (byte)(int)steps.Z << 16;
    }
}
