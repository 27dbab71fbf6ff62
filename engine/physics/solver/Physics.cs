using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Wendlestrut.Engine;

/// <summary>One game's physical world: the solver's world, what takes part in it, and the rules and scratch of its queries.</summary>
public sealed partial class Physics
{
    /// <summary>The mask that admits every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Layers are numbered from 0 to one less than this.</summary>
    public const int LayerCount = 32;

    internal Physics() => (World, rayAdmits) = (CreateWorld(), RayAdmits);

    internal World World { get; }

    internal List<Actor> Actors { get; } = [];

    // Parents first: writing a parent's pose moves its children.
    internal List<Actor> Moving { get; } = [];
    internal bool HasNewcomers { get; set; }

    internal List<Joint> Joints { get; } = [];
    internal List<Wheel> Wheels { get; } = [];

    internal List<Collider> LiveTriggers { get; } = [];
    internal Collider[] FoundInTrigger { get; } = new Collider[MostInsideOne];
    internal List<(Collider Trigger, Collider Other)> Overlaps { get; } = [];

    internal List<Touching> Begun { get; } = [];
    internal List<Arbiter> Forbidden { get; } = [];

    /// <summary>The pull on every body that uses gravity, in units a second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal int[] LayersIgnored { get; } = new int[LayerCount];
    internal List<IDynamicTreeProxy> Nearby { get; } = [];
    internal (int Mask, Body? Skipped) RayRule { get; set; }

    /// <summary>Whether two layers touch.</summary>
    public bool DoLayersCollide(int a, int b) => (LayersIgnored[a] & (1 << b)) == 0;

    /// <summary>Lets two colliders pass through each other for as long as they exist.</summary>
    public static void IgnorePair(Collider a, Collider b)
    {
        a.Ignore(b);
        b.Ignore(a);
    }

    /// <summary>Says whether two layers touch. All do until told otherwise.</summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        LayersIgnored[a] = collide ? LayersIgnored[a] & ~(1 << b) : LayersIgnored[a] | (1 << b);
        LayersIgnored[b] = collide ? LayersIgnored[b] & ~(1 << a) : LayersIgnored[b] | (1 << a);
    }

    internal int LayersTouching(int layer) => ~LayersIgnored[layer];

    internal bool MayTouch(Collider a, Collider b) =>
        a.IsDetected
        && b.IsDetected
        && DoLayersCollide(a.Owner.Layer, b.Owner.Layer)
        && !a.Ignores(b)
        && !(a.Body is { } first && b.Body is { } second && (first == second || first.IsJoinedTo(second)));
}
