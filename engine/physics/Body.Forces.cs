namespace Wendlestrut.Engine;

public sealed partial class Body
{
    [Transient]
    Vector3 acceleration;

    [Transient]
    Vector3 angularAcceleration;

    /// <summary>Pushes it at its centre of mass. A kinematic body takes no notice of any push.</summary>
    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force) =>
        Push(PerMass(force, kind), Vector3.Zero, kind);

    /// <summary>Pushes it at a world point, which also turns it.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, ForceKind kind = ForceKind.Force)
    {
        Pose pose = Pose;
        Vector3 linear = PerMass(force, kind);
        Vector3 twist = Vector3.Cross(point - pose.ToWorld(MassShape.Centre), linear);
        Push(linear, MassShape.SpinFrom(twist, pose.Rotation), kind);
    }

    /// <summary>Turns it about a world axis. The kinds that ignore mass ignore inertia too.</summary>
    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force) =>
        Push(Vector3.Zero, DependsOnMass(kind) ? MassShape.SpinFrom(torque / Mass, Rotation) : torque, kind);

    /// <summary>Turns it about one of its own axes.</summary>
    public void AddLocalTorque(Vector3 torque, ForceKind kind = ForceKind.Force) => AddTorque(Rotation * torque, kind);

    /// <summary>Pushes it away from a blast that fades to nothing at its radius. Lift makes the blast seem that much lower.</summary>
    public void AddExplosion(
        float force,
        Vector3 centre,
        float radius,
        float lift = 0,
        ForceKind kind = ForceKind.Force
    )
    {
        Vector3 away = WorldCentreOfMass - centre;
        float strength = radius > 0 ? Maths.Clamp01(1 - away.Length() / radius) : 1;
        AddForce((away + Vector3.Up * lift).Normalized * (force * strength), kind);
    }

    static bool DependsOnMass(ForceKind kind) => kind is ForceKind.Force or ForceKind.Impulse;

    Vector3 PerMass(Vector3 force, ForceKind kind) => DependsOnMass(kind) ? force / Mass : force;

    void Push(Vector3 linear, Vector3 angular, ForceKind kind)
    {
        if (IsKinematic || !IsLive || !IsFinite(linear) || !IsFinite(angular))
            return;
        if (kind is ForceKind.Impulse or ForceKind.VelocityChange)
        {
            Velocity += linear;
            AngularVelocity += angular;
        }
        else
        {
            acceleration += linear;
            angularAcceleration += angular;
        }
    }
}
