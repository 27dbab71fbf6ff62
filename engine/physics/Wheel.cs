namespace Wendlestrut.Engine;

/// <summary>
/// A sprung wheel under the <see cref="Body"/> above it, felt out by a ray. Its transform marks the hub
/// with the spring fully pressed; it rolls along local +z and meets what its object's layer meets.
/// </summary>
public sealed class Wheel : Component
{
    // Each wheel cancels this share of its part of a skid in one step; all of it would overshoot.
    const float GripResponse = 0.6f;
    const int WheelsPerBody = 4;
    const float SlowestSkid = 1;

    [Transient]
    float drop;

    [Transient]
    float roll;

    [Transient]
    float rollingSpeed;

    /// <summary>Its radius, in world units.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>How far the hub can drop below its transform.</summary>
    public float Travel { get; set; } = 0.2f;

    /// <summary>The spring's force for each unit it is pressed.</summary>
    public float Spring { get; set; } = 20000;

    /// <summary>The damper's force for each unit a second.</summary>
    public float Damper { get; set; } = 2000;

    /// <summary>The most force the tyre passes on, as a multiple of its load.</summary>
    public float Grip { get; set; } = 1;

    /// <summary>The torque that drives it; negative reverses.</summary>
    public float MotorTorque { get; set; }

    /// <summary>The torque that holds it back, up to the largest float.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees it is turned from +z towards +x.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Whether it stood on something in the last step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How much the tyre spins or skids instead of rolling, from 0 to 1.</summary>
    public float ForwardSlip { get; private set; }

    /// <summary>Where the hub is, for drawing.</summary>
    public Vector3 HubPosition => Transform.Position - Transform.Up * drop;

    /// <summary>How it is steered and rolled, for drawing.</summary>
    public Quaternion HubRotation => Transform.Rotation * Quaternion.Euler(roll, SteerAngle, 0);

    protected override void OnEnable()
    {
        drop = Travel / 2;
        Stage.Physics.Wheels.Add(this);
    }

    protected override void OnDisable() => Stage.Physics.Wheels.Remove(this);

    internal void Push(float delta)
    {
        if (Body.Above(Transform) is not { IsKinematic: false } body)
            return;

        var ray = new Ray(Transform.Position, -Transform.Up);
        IsGrounded = Physics.Raycast(
            ray,
            out RayHit ground,
            Travel + Radius,
            Stage.Physics.LayersTouching(Owner.Layer),
            body
        );
        drop = IsGrounded ? MathF.Max(ground.Distance - Radius, 0) : Travel;
        ForwardSlip = 0;
        if (IsGrounded)
        {
            Vector3 velocity = body.VelocityAt(ground.Point);
            float load = MathF.Max(
                Spring * (Travel + Radius - ground.Distance) - Damper * Vector3.Dot(velocity, ground.Normal),
                0
            );
            body.AddForceAt(ground.Normal * load, ray.Origin);
            Bite(body, ground, load, delta);
        }
        roll = Maths.Repeat(roll + rollingSpeed / Radius * delta * Maths.RadToDeg, 360);
    }

    void Bite(Body body, in RayHit ground, float load, float delta)
    {
        // Tyres push level with the centre of mass: lower down, a toy's grip would roll it over.
        Vector3 point = ground.Point + Vector3.Project(body.WorldCentreOfMass - ground.Point, ground.Normal);
        Vector3 heading = Transform.Rotation * Quaternion.Euler(0, SteerAngle, 0) * Vector3.Forward;
        Vector3 forward = Vector3.ProjectOnPlane(heading, ground.Normal).Normalized;
        Vector3 side = Vector3.Cross(ground.Normal, forward);
        Vector3 velocity = body.VelocityAt(point);
        rollingSpeed = Vector3.Dot(velocity, forward);

        float stopping = GripResponse * body.Mass / WheelsPerBody / delta;
        float traction = Grip * load;
        float brake = MathF.Min(BrakeTorque, traction * Radius) / Radius;
        float drive = MotorTorque / Radius;
        float along = drive + Math.Clamp(-rollingSpeed * stopping - drive, -brake, brake);
        Vector3 wanted = forward * along - side * (Vector3.Dot(velocity, side) * stopping);
        body.AddForceAt(Vector3.ClampLength(wanted, traction), point);
        if (BrakeTorque > traction * Radius && MathF.Abs(rollingSpeed) > SlowestSkid)
            ForwardSlip = 1;
        else if (MathF.Abs(drive) > traction)
            ForwardSlip = 1 - traction / MathF.Abs(drive);
    }
}
