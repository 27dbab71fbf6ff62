using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

/// <summary>The rules of the physical world, and questions about what is where. Queries pass through triggers.</summary>
public static class Physics
{
    /// <summary>The mask that admits every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Layers are numbered from 0 to one less than this.</summary>
    public const int LayerCount = 32;

    static PhysicsState State => Stage.Current.Physics;
    static int[] LayersIgnored => State.LayersIgnored;

    /// <inheritdoc cref="PhysicsState.Gravity"/>
    public static Vector3 Gravity
    {
        get => State.Gravity;
        set => State.Gravity = value;
    }

    /// <summary>Says whether two layers touch. All do until told otherwise.</summary>
    public static void SetLayersCollide(int a, int b, bool collide)
    {
        LayersIgnored[a] = collide ? LayersIgnored[a] & ~(1 << b) : LayersIgnored[a] | (1 << b);
        LayersIgnored[b] = collide ? LayersIgnored[b] & ~(1 << a) : LayersIgnored[b] | (1 << a);
    }

    /// <summary>Whether two layers touch.</summary>
    public static bool DoLayersCollide(int a, int b) => State.DoLayersCollide(a, b);

    /// <summary>Lets two colliders pass through each other for as long as they exist.</summary>
    public static void IgnorePair(Collider a, Collider b)
    {
        a.Ignore(b);
        b.Ignore(a);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that reach into a sphere, and counts them.</summary>
    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        State.Overlap(
            Hull.Capsule(Vector3.Zero, Vector3.Zero, radius),
            new Pose(centre, Quaternion.Identity),
            results,
            layerMask
        );

    /// <summary>Fills <paramref name="results"/> with the colliders that reach into a turned box, and counts them.</summary>
    public static int OverlapBox(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        Span<Collider> results,
        int layerMask = AllLayers
    ) =>
        State.Overlap(
            Hull.Box(Vector3.Zero, halfSize, Matrix4x4.Identity),
            new Pose(centre, rotation),
            results,
            layerMask
        );

    /// <summary>Finds the first collider that a ray enters from outside, passing through those of one body.</summary>
    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.MaxValue,
        int layerMask = AllLayers,
        Body? skipped = null
    ) => State.Raycast(ray, out hit, maxDistance, layerMask, skipped);
}
