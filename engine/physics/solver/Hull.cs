using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

/// <summary>
/// A convex solid: a box with half edges X, Y and Z, rounded by a radius. A sphere has no edges and a
/// capsule one. With corners, it is their hull, and the box only bounds them.
/// </summary>
internal readonly record struct Hull(
    Vector3 Centre,
    Vector3 X,
    Vector3 Y,
    Vector3 Z,
    float Radius = 0,
    Vector3[]? Corners = null
) : ISupportMappable
{
    // How much of its bounding box a modelled, rounded thing usually fills.
    const float CornersFill = 0.7f;

    public bool IsBox => Radius == 0 && Corners is null;

    public float Volume
    {
        get
        {
            float box = 8 * MathF.Abs(Vector3.Dot(X, Vector3.Cross(Y, Z)));
            float capsule = MathF.PI * Radius * Radius * (2 * X.Length() + Radius * 4 / 3);
            return Corners is null ? box + capsule : box * CornersFill;
        }
    }

    public static Hull Box(Vector3 centre, Vector3 halfSize, in Matrix4x4 frame) =>
        new(
            frame.TransformPoint(centre),
            frame.TransformVector(Vector3.UnitX) * halfSize.X,
            frame.TransformVector(Vector3.UnitY) * halfSize.Y,
            frame.TransformVector(Vector3.UnitZ) * halfSize.Z
        );

    public static Hull Capsule(Vector3 centre, Vector3 halfSpine, float radius) =>
        new(centre, halfSpine, Vector3.Zero, Vector3.Zero, radius);

    /// <summary>The inertia about a point, for each unit of mass.</summary>
    public JSymmetricMatrix InertiaAbout(Vector3 point)
    {
        JSymmetricMatrix spread =
            (JSymmetricMatrix.Outer(X) + JSymmetricMatrix.Outer(Y) + JSymmetricMatrix.Outer(Z)) * (1f / 3)
            + JSymmetricMatrix.Identity * (Radius * Radius / 5)
            + JSymmetricMatrix.Outer(Centre - point);
        return JSymmetricMatrix.Identity * spread.Trace() - spread;
    }

    public Bounds BoundsAt(in Pose pose)
    {
        Vector3 extents =
            Vector3.Abs(pose.Rotation * X)
            + Vector3.Abs(pose.Rotation * Y)
            + Vector3.Abs(pose.Rotation * Z)
            + new Vector3(Radius);
        return new Bounds(pose.ToWorld(Centre), 2 * extents);
    }

    public Vector3 Furthest(Vector3 direction)
    {
        Vector3 core = Corners is null
            ? Centre + Towards(X, direction) + Towards(Y, direction) + Towards(Z, direction)
            : Furthest(Corners, direction);
        return Radius > 0 ? core + direction * (Radius / MathF.Max(direction.Length(), 1e-20f)) : core;
    }

    public static Vector3 Furthest(ReadOnlySpan<Vector3> points, Vector3 direction)
    {
        Vector3 furthest = Vector3.Zero;
        float reach = float.NegativeInfinity;
        foreach (Vector3 point in points)
        {
            float along = Vector3.Dot(point, direction);
            if (along > reach)
                (furthest, reach) = (point, along);
        }
        return furthest;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) => result = Furthest(direction);

    void ISupportMappable.GetCenter(out JVector point) => point = Centre;

    // A face-on direction gives the face's middle, which keeps flat contacts from hopping between corners.
    static Vector3 Towards(Vector3 edge, Vector3 direction) =>
        Vector3.Dot(edge, direction) switch
        {
            > 0 => edge,
            < 0 => -edge,
            _ => Vector3.Zero,
        };
}
