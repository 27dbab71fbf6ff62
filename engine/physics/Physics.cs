namespace Wendlestrut.Engine;

/// <summary>The current game's physical world; see <see cref="PhysicsState"/>.</summary>
public static class Physics
{
    /// <summary>The mask that admits every layer.</summary>
    public const int AllLayers = PhysicsState.AllLayers;

    /// <summary>Layers are numbered from 0 to one less than this.</summary>
    public const int LayerCount = PhysicsState.LayerCount;

    static PhysicsState State => Stage.Current.Physics;

    /// <inheritdoc cref="PhysicsState.Gravity"/>
    public static Vector3 Gravity
    {
        get => State.Gravity;
        set => State.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsState.SetLayersCollide"/>
    public static void SetLayersCollide(int a, int b, bool collide) => State.SetLayersCollide(a, b, collide);

    /// <inheritdoc cref="PhysicsState.DoLayersCollide"/>
    public static bool DoLayersCollide(int a, int b) => State.DoLayersCollide(a, b);

    /// <inheritdoc cref="PhysicsState.IgnorePair"/>
    public static void IgnorePair(Collider a, Collider b) => PhysicsState.IgnorePair(a, b);

    /// <inheritdoc cref="PhysicsState.OverlapSphere"/>
    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        State.OverlapSphere(centre, radius, results, layerMask);

    /// <inheritdoc cref="PhysicsState.OverlapBox"/>
    public static int OverlapBox(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        Span<Collider> results,
        int layerMask = AllLayers
    ) => State.OverlapBox(centre, halfSize, rotation, results, layerMask);

    /// <inheritdoc cref="PhysicsState.Raycast"/>
    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.MaxValue,
        int layerMask = AllLayers,
        Body? skipped = null
    ) => State.Raycast(ray, out hit, maxDistance, layerMask, skipped);
}
