/*
 * Carries a body through one physics step. Launch turns its targets, velocity and gathered pushes
 * into the solver's starting motion, Accelerate adds those pushes to the solver's velocities, and
 * Land reads the outcome back and clears targets and pushes for the next step. They depend on that
 * order, since Launch trims the pushes that Accelerate spends and Land wipes. The rest weighs the
 * body from the colliders on and below it, and stills it when it is disabled or its result is
 * unsound.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

public sealed partial class Body
{
    // A kinematic body told to go further than this in one step has been put there, and sweeps nothing aside.
    const float LongestSweep = 2;

    [Transient]
    readonly List<Joint> joints = [];

    [Transient]
    MassShape? massShape;

    [Transient]
    (float Mass, int Revision) weighed;

    internal List<Joint> Joints => joints;

    internal MassShape MassShape
    {
        get
        {
            // The stored shape is reused only while the body is live; before that, each read
            // measures again.
            if (massShape is null || !IsLive)
                massShape = MeasureMassShape();
            return massShape.Value;
        }
    }

    /// <summary>
    /// This alone sends nothing to the solver: LaunchDynamic hands over new inertia only when Mass
    /// or the actor's revision differs.
    /// </summary>
    internal void ForgetMassShape() => massShape = null;

    internal bool IsJoinedTo(Body other)
    {
        foreach (Joint joint in joints)
            if (joint.Joins(other))
                return true;
        return false;
    }

    /// <summary>Hands the solver this step's motion. False for a body that has never had any.</summary>
    internal bool Launch(float delta)
    {
        if (IsKinematic && !Actor.IsMoving && Actor.TargetPosition is null && Actor.TargetRotation is null)
            return false;

        if (IsKinematic)
            LaunchKinematic(delta);
        else
            LaunchDynamic(delta);
        return true;
    }

    /// <summary>
    /// Adds nothing to a kinematic body, whose pushes LaunchKinematic has zeroed.
    /// </summary>
    internal void Accelerate(float delta)
    {
        ref RigidBodyData data = ref Actor.Rigid.Data;
        data.Velocity += (JVector)(acceleration * delta);
        data.AngularVelocity += (JVector)(angularAcceleration * delta);
    }

    /// <summary>Takes the solver's result.</summary>
    internal void Land()
    {
        // Read before the result is collected and the targets are cleared, so that a kinematic
        // body settles on the pose it was sent to.
        Pose target = Actor.Target;
        bool isSound = Actor.Collect();
        (velocity, angularVelocity) = (Actor.Rigid.Velocity, Actor.Rigid.AngularVelocity);
        if (!isSound || !IsFinite(velocity) || !IsFinite(angularVelocity))
            Recover();
        if (IsKinematic)
            Actor.Settle(target);
        (Actor.TargetPosition, Actor.TargetRotation) = (null, null);
        acceleration = angularAcceleration = Vector3.Zero;
    }

    void LaunchKinematic(float delta)
    {
        if (Vector3.Distance(Actor.Pose.Position, Actor.Target.Position) > LongestSweep)
            JumpToTarget();
        (Pose from, Pose to) = (Actor.Pose, Actor.Target);
        SetMotion(MotionType.Kinematic);
        // Measured at the centre of mass, which a turn about the body's origin also moves. Going
        // 1.5 units in 0.02 s gives a velocity of 75.
        Actor.Rigid.Velocity = (to.ToWorld(Actor.CentreOfMass) - from.ToWorld(Actor.CentreOfMass)) / delta;
        Actor.Rigid.AngularVelocity = from.TurnTo(to) / delta;
        acceleration = angularAcceleration = Vector3.Zero;
    }

    void LaunchDynamic(float delta)
    {
        if (Actor.Target != Actor.Pose)
            JumpToTarget();
        SetMotion(MotionType.Dynamic);
        // Mass is never below LeastMass, so the default of zero cannot match and the first launch
        // always weighs the body.
        if (weighed != (Mass, Actor.Revision))
        {
            weighed = (Mass, Actor.Revision);
            Actor.Rigid.SetMassInertia(MassShape.Inertia * Mass, Mass);
        }

        // Joins the pushes before Restrain, so that the speed limit covers gravity too.
        if (UseGravity)
            acceleration += Physics.Gravity;
        Actor.Rigid.Velocity = Restrain(velocity, ref acceleration, Drag, MaxSpeed, delta);
        Actor.Rigid.AngularVelocity = Restrain(
            angularVelocity,
            ref angularAcceleration,
            AngularDrag,
            MaxAngularSpeed,
            delta
        );
    }

    /// <summary>Applies drag and the speed limit, and trims the push so that it too ends within the limit.</summary>
    static Vector3 Restrain(Vector3 motion, ref Vector3 push, float drag, float limit, float delta)
    {
        // The clamp keeps heavy drag from reversing the motion: drag 100 over 0.02 s gives -1,
        // held at 0.
        Vector3 start = Vector3.ClampLength(motion * Maths.Clamp01(1 - drag * delta), limit);
        Vector3 end = start + push * delta;
        if (!IsFinite(end))
            push = Vector3.Zero;
        else if (end.LengthSquared() > limit * limit)
            push = (Vector3.ClampLength(end, limit) - start) / delta;
        return start;
    }

    void JumpToTarget()
    {
        Actor.Teleport(Actor.Target);
        Actor.Flush();
    }

    void SetMotion(MotionType motion)
    {
        // Joints lose their strain only on a real change, not at every launch.
        if (Actor.Rigid.MotionType == motion)
            return;
        Actor.Rigid.MotionType = motion;
        foreach (Joint joint in joints)
            joint.Relax();
    }

    void Halt()
    {
        SetMotion(MotionType.Static);
        (Actor.TargetPosition, Actor.TargetRotation) = (null, null);
        velocity = angularVelocity = acceleration = angularAcceleration = Vector3.Zero;
    }

    void Recover()
    {
        Actor.Rigid.Velocity = Actor.Rigid.AngularVelocity = velocity = angularVelocity = Vector3.Zero;
        foreach (Joint joint in joints)
            joint.Relax();
    }

    Actor CreateActor()
    {
        var created = new Actor(Stage.Physics.World, Transform, this);
        created.Rigid.BeginCollide += Stage.Physics.NoteContact;
        return created;
    }

    MassShape MeasureMassShape()
    {
        List<Hull> hulls = [];
        GatherHulls(Transform, hulls);
        // The chosen centre is in local space, so it is taken into the frame the hulls are
        // measured in.
        Vector3? centre = chosenCentreOfMass is { } chosen
            ? Actor.FrameOf(Transform, Transform).TransformPoint(chosen)
            : null;
        return MassShape.Of(hulls, centre);
    }

    // Walks the tree itself, because a body is weighed before it and its colliders are switched on.
    void GatherHulls(Transform part, List<Hull> hulls)
    {
        for (int i = 0; i < part.Owner.Components.Count; i++)
            if (part.Owner.Components[i] is Collider { Enabled: true, IsTrigger: false } collider)
                hulls.Add(collider.HullIn(Transform));
        // A child with its own body is left out along with everything below it.
        for (int i = 0; i < part.Children.Count; i++)
            if (part.Children[i].Owner is { ActiveSelf: true } child && child.Get<Body>() is null)
                GatherHulls(child.Transform, hulls);
    }
}
