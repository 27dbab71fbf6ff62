using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>
/// A vertex of a mesh without a texture: a <see cref="Vertex"/> without its texture coordinate, which models never
/// use. The game keeps many thousands of them for baking the street, so they go without those eight bytes.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct SolidVertex
{
    const float NormalSteps = sbyte.MaxValue;

    /// <summary>Where the vertex is.</summary>
    public Vector3 Position;

    internal int PackedNormal;

    /// <summary>The paint.</summary>
    public readonly Pixel Colour;

    /// <summary>Red: how much the vertex glows; green: how much it is a window.</summary>
    public readonly Pixel Finish;

    /// <summary>A vertex of the given parts, its normal, paint and finish rounded to bytes as in a <see cref="Vertex"/>.</summary>
    public SolidVertex(Vector3 position, Vector3 normal, Colour colour, Vector2 finish)
    {
        Position = position;
        PackedNormal = Pack(normal);
        Colour = Pixel.From(colour);
        Finish = Pixel.From(new Colour(finish.X, finish.Y, 0));
    }

    /// <summary>Which way the vertex faces.</summary>
    public Vector3 Normal
    {
        readonly get => Unpack(PackedNormal);
        set => PackedNormal = Pack(value);
    }

    internal static int Pack(Vector3 normal)
    {
        var steps = Vector3.Round(normal * NormalSteps);
        return (byte)(int)steps.X | (byte)(int)steps.Y << 8 | (byte)(int)steps.Z << 16;
    }

    internal static Vector3 Unpack(int packed) =>
        new Vector3((sbyte)packed, (sbyte)(packed >> 8), (sbyte)(packed >> 16)) / NormalSteps;
}
