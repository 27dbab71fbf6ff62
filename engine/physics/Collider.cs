namespace Wendlestrut.Engine;

/// <summary>
/// A solid shape, scaled by its transform. It belongs to the nearest <see cref="Engine.Body"/> at or above
/// its object; without one it stands still wherever its transform is.
/// </summary>
public abstract class Collider : Component
{
    [Transient]
    ColliderShape? shape;

    [Transient]
    Actor? actor;

    [Transient]
    Actor? ownActor;

    [Transient]
    List<Collider>? ignored;

    [Transient]
    (Transform? Parent, Matrix4x4 Matrix) mounting;

    /// <summary>A trigger stops nothing, and reports what is inside it. Chosen before it is added.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The body it moves with, while it is switched on and has one.</summary>
    public Body? Body => actor?.Body;

    /// <summary>The world-space box around it.</summary>
    public Bounds Bounds => Describe(Transform.LocalToWorld).BoundsAt(Pose.Origin);

    internal ColliderShape Shape => shape ??= new ColliderShape(this);

    internal Actor? Actor => actor;

    internal bool IsDetected => Body?.DetectCollisions ?? true;

    protected override void OnEnable()
    {
        Mount();
        if (IsTrigger)
            Stage.Physics.LiveTriggers.Add(this);
    }

    protected override void OnDisable()
    {
        Unmount();
        if (IsTrigger)
            Stage.Physics.LiveTriggers.Remove(this);
    }

    protected override void OnDestroy()
    {
        if (ownActor is not null)
            Stage.Physics.World.Remove(ownActor.Rigid);
        if (ignored is not null)
            foreach (Collider other in ignored)
                other.ignored?.Remove(this);
    }

    internal Hull HullIn(Transform owner) => DescribeExactly(Actor.FrameOf(Transform, owner));

    internal bool Ignores(Collider other) => ignored is not null && ignored.Contains(other);

    internal void Ignore(Collider other)
    {
        if (other != this && !Ignores(other))
            (ignored ??= []).Add(other);
    }

    /// <summary>Looks for its body again, after one came or went above it.</summary>
    internal void Remount()
    {
        if (actor is null)
            return;
        Unmount();
        Mount();
    }

    /// <summary>Keeps up with being moved about on its body, or taken off it.</summary>
    internal void NoticeMove()
    {
        if (actor!.Transform != Transform && mounting != (Transform.Parent, Transform.LocalMatrix))
            Remount();
    }

    /// <summary>Its solid, with local points taken through <paramref name="frame"/>.</summary>
    private protected abstract Hull Describe(in Matrix4x4 frame);

    /// <summary>The same with every corner, where that is dearer than its bounds.</summary>
    private protected virtual Hull DescribeExactly(in Matrix4x4 frame) => Describe(frame);

    private protected void Resize<T>(ref T measure, T value)
    {
        if (EqualityComparer<T>.Default.Equals(measure, value))
            return;
        measure = value;
        actor?.Reshape();
    }

    void Mount()
    {
        actor = Body.Above(Transform)?.Actor;
        if (actor is null)
        {
            actor = ownActor ??= new Actor(Stage.Physics.World, Transform, body: null);
            Stage.Physics.Add(actor);
        }
        actor.Attach(this);
        mounting = (Transform.Parent, Transform.LocalMatrix);
    }

    void Unmount()
    {
        actor?.Detach(this);
        if (ownActor is not null)
            Stage.Physics.Remove(ownActor);
        actor = null;
    }
}
