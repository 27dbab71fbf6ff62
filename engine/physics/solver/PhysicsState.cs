using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Wendlestrut.Engine;

/// <summary>One game's physical world: the solver's world, what takes part in it, and the rules and scratch of its queries.</summary>
sealed partial class PhysicsState
{
    public PhysicsState() => (World, rayAdmits) = (CreateWorld(), RayAdmits);

    public World World { get; }

    public List<Actor> Actors { get; } = [];

    // Parents first: writing a parent's pose moves its children.
    public List<Actor> Moving { get; } = [];
    public bool HasNewcomers { get; set; }

    public List<Joint> Joints { get; } = [];
    public List<Wheel> Wheels { get; } = [];

    public List<Collider> LiveTriggers { get; } = [];
    public Collider[] FoundInTrigger { get; } = new Collider[MostInsideOne];
    public List<(Collider Trigger, Collider Other)> Overlaps { get; } = [];

    public List<Touching> Begun { get; } = [];
    public List<Arbiter> Forbidden { get; } = [];

    /// <summary>The pull on every body that uses gravity, in units a second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public int[] LayersIgnored { get; } = new int[Physics.LayerCount];
    public List<IDynamicTreeProxy> Nearby { get; } = [];
    public (int Mask, Body? Skipped) RayRule { get; set; }

    /// <summary>Whether two layers touch.</summary>
    public bool DoLayersCollide(int a, int b) => (LayersIgnored[a] & (1 << b)) == 0;

    public int LayersTouching(int layer) => ~LayersIgnored[layer];

    public bool MayTouch(Collider a, Collider b) =>
        a.IsDetected
        && b.IsDetected
        && DoLayersCollide(a.Owner.Layer, b.Owner.Layer)
        && !a.Ignores(b)
        && !(a.Body is { } first && b.Body is { } second && (first == second || first.IsJoinedTo(second)));
}
