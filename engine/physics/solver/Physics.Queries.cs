using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

/// <summary>Questions about what is where in one game's world. Queries pass through triggers.</summary>
partial class Physics
{
    // Made once, so that a ray cast allocates nothing.
    readonly DynamicTree.RayCastFilterPre rayAdmits;

    /// <summary>Fills <paramref name="results"/> with the colliders that reach into a sphere, and counts them.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        Overlap(
            Hull.Capsule(Vector3.Zero, Vector3.Zero, radius),
            new Pose(centre, Quaternion.Identity),
            results,
            layerMask
        );

    /// <summary>Fills <paramref name="results"/> with the colliders that reach into a turned box, and counts them.</summary>
    public int OverlapBox(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        Span<Collider> results,
        int layerMask = AllLayers
    ) => Overlap(Hull.Box(Vector3.Zero, halfSize, Matrix4x4.Identity), new Pose(centre, rotation), results, layerMask);

    /// <summary>Finds the first collider that a ray enters from outside, passing through those of one body.</summary>
    public bool Raycast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.MaxValue,
        int layerMask = AllLayers,
        Body? skipped = null
    )
    {
        hit = default;
        Vector3 direction = ray.Direction.Normalized;
        if (!float.IsFinite(ray.Origin.LengthSquared()) || !(direction.LengthSquared() > 0))
            return false;

        AdmitNewcomers();
        RayRule = (layerMask, skipped);
        bool isHit = World.DynamicTree.RayCast(
            ray.Origin,
            direction,
            maxDistance,
            rayAdmits,
            static found => found.Lambda > 0,
            out IDynamicTreeProxy? proxy,
            out JVector normal,
            out float distance
        );
        if (isHit)
            hit = new RayHit(((ColliderShape)proxy!).Collider, ray.Origin + direction * distance, normal, distance);
        return isHit;
    }

    internal int Overlap(in Hull hull, in Pose pose, Span<Collider> results, int layerMask)
    {
        if (!pose.IsSound || !float.IsFinite(hull.Volume))
            return 0;

        AdmitNewcomers();
        Bounds bounds = hull.BoundsAt(pose);
        Nearby.Clear();
        World.DynamicTree.Query(Nearby, new JBoundingBox(bounds.Min, bounds.Max));

        int count = 0;
        foreach (IDynamicTreeProxy proxy in Nearby)
        {
            var shape = (ColliderShape)proxy;
            if (count == results.Length || !Admits(shape.Collider, layerMask))
                continue;
            if (
                NarrowPhase.Overlap(
                    hull,
                    shape,
                    pose.Rotation,
                    shape.RigidBody.Orientation,
                    pose.Position,
                    shape.RigidBody.Position
                )
            )
                results[count++] = shape.Collider;
        }
        return count;
    }

    static bool Admits(Collider collider, int layerMask) =>
        collider.IsDetected && (layerMask & (1 << collider.Owner.Layer)) != 0;

    bool RayAdmits(IDynamicTreeProxy proxy)
    {
        Collider collider = ((ColliderShape)proxy).Collider;
        (int mask, Body? skipped) = RayRule;
        return Admits(collider, mask) && (skipped is null || collider.Body != skipped);
    }
}
