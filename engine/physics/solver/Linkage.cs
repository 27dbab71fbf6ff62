using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

/// <summary>The solver's constraints behind one <see cref="Joint"/>: a socket, a limit for each axis and a drive.</summary>
internal sealed class Linkage
{
    // The share of an error that is mended in one step.
    const float Mending = 0.5f;
    const float HardLimitSoftness = 1e-3f;

    // Legs are pulled past their reach in the splits, and a rigid chain under that strain whips about.
    // So a socket gives a little, and more the wider it gapes: the strain levels off and every joint takes a share.
    const float SocketSoftness = 4e-4f;
    const float SoftnessPerGap = 0.02f;
    const float WidestGap = 0.3f;

    // A drive that is faded out never quite reaches 0, and its softness would overflow on the way.
    const float WeakestDrive = 1e-3f;

    readonly Joint joint;
    readonly World world;
    readonly Actor parent;
    readonly Actor child;
    readonly (int Parent, int Child) revisions;
    readonly Vector3 parentAnchor;
    readonly Vector3 childAnchor;
    readonly BallSocket socket;
    readonly AngularServo drive;
    readonly TwistAngle[] limits = new TwistAngle[3];

    public Linkage(Joint joint, Body parentBody, Body childBody)
    {
        (this.joint, parent, child) = (joint, parentBody.Actor, childBody.Actor);
        world = joint.Stage.Physics.World;
        revisions = (parent.Revision, child.Revision);
        parentAnchor = Scaled(joint.ConnectedAnchor, parent.Transform);
        childAnchor = Scaled(joint.Anchor, child.Transform);
        parentBody.Joints.Add(joint);
        childBody.Joints.Add(joint);

        // Constraints measure from the poses they are made in, so the bodies hold the rest pose meanwhile.
        Quaternion rest = Quaternion.Normalize(joint.RestRotation!.Value);
        Pose parentPose = parent.Pose;
        Pose childPose = child.Pose;
        parent.Settle(new Pose(-parentAnchor, Quaternion.Identity));
        child.Settle(new Pose(-(rest * childAnchor), rest));

        socket = Create<BallSocket>();
        socket.Initialize(JVector.Zero);
        socket.Bias = Mending;
        drive = Create<AngularServo>();
        drive.Initialize();
        drive.MaximumTorque = float.PositiveInfinity;
        Vector3 x = joint.Axis.Normalized;
        Vector3 z = Vector3.Cross(x, joint.SecondaryAxis).Normalized;
        ReadOnlySpan<Vector3> axes = [x, Vector3.Cross(z, x), z];
        for (int i = 0; i < limits.Length; i++)
        {
            limits[i] = Create<TwistAngle>();
            limits[i].Initialize(rest * axes[i], rest * axes[i]);
        }

        parent.Settle(parentPose);
        child.Settle(childPose);
    }

    Vector3 Gap => parent.Pose.ToWorld(parentAnchor) - child.Pose.ToWorld(childAnchor);

    public bool Fits(Body parentBody, Body childBody) =>
        parentBody.Actor == parent && childBody.Actor == child && revisions == (parent.Revision, child.Revision);

    public void Tune(float delta)
    {
        TuneSocket();
        TuneLimit(limits[0], joint.LimitX, delta);
        TuneLimit(limits[1], joint.LimitY, delta);
        TuneLimit(limits[2], joint.LimitZ, delta);
        Switch(drive, joint.DriveSpring > WeakestDrive);

        // The servo measures half of the angle it is off by, so it needs twice the spring.
        if (drive.IsEnabled)
            (drive.Bias, drive.Softness) = Spring(2 * joint.DriveSpring, damper: 0, delta);
    }

    /// <summary>Draws the child back when it was torn further from its parent than the solver can mend calmly.</summary>
    public void Project()
    {
        Vector3 gap = Gap;
        if (child.Rigid.MotionType != MotionType.Dynamic || gap.LengthSquared() <= WidestGap * WidestGap)
            return;
        child.Settle(child.Pose with { Position = child.Pose.Position + gap - gap.Normalized * WidestGap });
    }

    public void Relax()
    {
        socket.ResetWarmStart();
        drive.ResetWarmStart();
        foreach (TwistAngle limit in limits)
            limit.ResetWarmStart();
    }

    public void Remove()
    {
        parent.Body!.Joints.Remove(joint);
        child.Body!.Joints.Remove(joint);
        world.Remove(socket);
        world.Remove(drive);
        foreach (TwistAngle limit in limits)
            world.Remove(limit);
    }

    void TuneSocket()
    {
        float lighterMass = MathF.Min(parent.Body!.Mass, child.Body!.Mass);
        socket.Softness = (SocketSoftness + SoftnessPerGap * Gap.Length()) / lighterMass;
    }

    void TuneLimit(TwistAngle constraint, JointLimit limit, float delta)
    {
        Switch(constraint, !limit.IsFree && float.IsFinite(limit.Low + limit.High));
        if (!constraint.IsEnabled)
            return;
        constraint.Limit = AngularLimit.FromDegree(Math.Clamp(limit.Low, -180, 180), Math.Clamp(limit.High, -180, 180));
        bool isSoft = joint.LimitSpring > 0 && !limit.IsLocked;
        (constraint.Bias, constraint.Softness) = isSoft
            ? Spring(joint.LimitSpring, joint.LimitDamper, delta)
            : (Mending, HardLimitSoftness);
    }

    /// <summary>A spring in the solver's terms, as stable as one integrated implicitly over the whole step.</summary>
    static (float Bias, float Softness) Spring(float spring, float damper, float delta)
    {
        float resistance = spring * delta + MathF.Max(damper, 0);
        return (spring * delta / resistance, 1 / resistance);
    }

    static Vector3 Scaled(Vector3 anchor, Transform transform) =>
        Actor.FrameOf(transform, transform).TransformPoint(anchor) is { IsAllFinite: true } scaled
            ? scaled
            : Vector3.Zero;

    static void Switch(Constraint constraint, bool isOn)
    {
        if (constraint.IsEnabled != isOn)
            constraint.IsEnabled = isOn;
    }

    T Create<T>()
        where T : Constraint, new() => world.CreateConstraint<T>(parent.Rigid, child.Rigid);
}
