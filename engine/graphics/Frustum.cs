using System.Runtime.CompilerServices;

namespace Wendlestrut.Engine;

/// <summary>The six planes around what a projection shows.</summary>
public readonly struct Frustum
{
    readonly InlineArray6<Vector4> planes;

    /// <summary>The frustum of a view and projection whose depth runs from 0 to 1.</summary>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        planes[0] = columns.W + columns.X;
        planes[1] = columns.W - columns.X;
        planes[2] = columns.W + columns.Y;
        planes[3] = columns.W - columns.Y;
        planes[4] = columns.Z;
        planes[5] = columns.W - columns.Z;
    }

    /// <summary>Whether any of the box may be inside. A box that is not finite is not.</summary>
    public bool Touches(in Bounds box)
    {
        var (centre, extents) = (new Vector4(box.Centre, 1), new Vector4(box.Extents, 0));
        foreach (var plane in planes)
        {
            bool reaches = Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
            if (!reaches)
                return false;
        }
        return true;
    }
}
