/*
 * Turns steering and pedals into wheel torques, and derives gear, revs and wheel effects from the
 * motion. Move does one physics step in a fixed order: ApplyPedals rewrites the torques of each
 * wheel, so the handbrake must come after it or be lost. ControlTraction comes last and adjusts
 * currentTorque, the total that the next Move shares out. ResetCar returns to the lowest gear and
 * leaves the brakes on until Move is called.
 */
namespace Wendlestrut.Level;

public enum CarDriveType
{
    FrontWheelDrive,
    RearWheelDrive,
    FourWheelDrive,
}

public enum SpeedType
{
    Mph,
    Kph,
}

/// <summary>The works of a car: turns the pedals and the steering into torques on four wheels, and keeps the revs.</summary>
public sealed class CarController : Component
{
    public const int NoOfGears = 5;

    const float MilesPerHour = 2.236936f;
    const float KilometresPerHour = 3.6f;
    const int FirstRearWheel = 2;
    const float RightingTorque = 2000;
    const float TractionStep = 10;

    // Slower than this, or sliding at a wider angle, the brake pedal reverses instead.
    const float SlowestBraking = 5;
    const float WidestBraking = 50;

    public CarDriveType CarDriveType { get; set; } = CarDriveType.FourWheelDrive;

    /// <summary>The two front wheels, then the two rear ones.</summary>
    public Wheel[] WheelColliders { get; set; } = [];
    public Transform[] WheelMeshes { get; set; } = [];
    public WheelEffects[] WheelEffects { get; set; } = [];
    public Vector3 CentreOfMassOffset { get; set; }
    public float MaximumSteerAngle { get; set; }
    public float TractionControl { get; set; }
    public float FullTorqueOverAllWheels { get; set; }
    public float ReverseTorque { get; set; }
    public float MaxHandbrakeTorque { get; set; }
    public float Downforce { get; set; } = 100;
    public SpeedType SpeedType { get; set; }
    public float Topspeed { get; set; }
    public float RevRangeBoundary { get; set; } = 1;
    public float SlipLimit { get; set; }
    public float BrakeTorque { get; set; }

    Body body = null!;
    int gearNum;
    float gearFactor;
    float currentTorque;

    public float Revs { get; private set; }

    public float AccelInput { get; private set; }

    public float BrakeInput { get; private set; }

    /// <summary>Its speed over the ground, in miles an hour.</summary>
    public float CurrentSpeed => body.Velocity.WithY(0).Length() * MilesPerHour;

    public float MaxSpeed
    {
        get => Topspeed;
        set => Topspeed = value;
    }

    public Vector3 FrontAxisCenter => (WheelColliders[0].Transform.Position + WheelColliders[1].Transform.Position) / 2;

    ReadOnlySpan<Wheel> DrivenWheels =>
        CarDriveType switch
        {
            CarDriveType.FrontWheelDrive => WheelColliders.AsSpan(0, FirstRearWheel),
            CarDriveType.RearWheelDrive => WheelColliders.AsSpan(FirstRearWheel),
            _ => WheelColliders,
        };

    protected override void OnCreate()
    {
        body = Get<Body>()!;
        body.CentreOfMass = CentreOfMassOffset;
        // Has to come before ResetCar, which brakes with it; a value set earlier is replaced.
        MaxHandbrakeTorque = float.MaxValue;
        ResetCar();
    }

    public void ResetCar()
    {
        gearNum = 0;
        // With a full torque of 2000 and a TractionControl of 0.8 the car starts at 400, and
        // ControlTraction raises that while the wheels grip.
        currentTorque = FullTorqueOverAllWheels * (1 - TractionControl);
        foreach (Wheel wheel in WheelColliders)
            (wheel.MotorTorque, wheel.BrakeTorque, wheel.SteerAngle) = (0, MaxHandbrakeTorque, 0);
    }

    /// <summary>Drives for one physics step. The footbrake acts on negative values, so one axis can serve both pedals.</summary>
    public void Move(float steering, float accel, float footbrake, float handbrake)
    {
        AccelInput = Maths.Clamp01(accel);
        BrakeInput = Maths.Clamp01(-footbrake);
        foreach (Wheel wheel in WheelColliders.AsSpan(0, FirstRearWheel))
            wheel.SteerAngle = Math.Clamp(steering, -1, 1) * MaximumSteerAngle;

        ApplyPedals();
        CapSpeed();
        if (handbrake > 0)
            foreach (Wheel wheel in WheelColliders.AsSpan(FirstRearWheel))
                wheel.BrakeTorque = Maths.Clamp01(handbrake) * MaxHandbrakeTorque;
        ShowWheels();
        WorkGears();
        HoldToTheRoad();
        ControlTraction();
    }

    void ApplyPedals()
    {
        bool canBrake =
            CurrentSpeed > SlowestBraking && Vector3.Angle(Transform.Forward, body.Velocity) < WidestBraking;
        foreach (Wheel wheel in WheelColliders)
            (wheel.MotorTorque, wheel.BrakeTorque) = (0, canBrake ? BrakeTorque * BrakeInput : 0);
        // The total is shared out: 2000 gives each of four wheels 500, or each of two 1000.
        foreach (Wheel wheel in DrivenWheels)
            wheel.MotorTorque = AccelInput * currentTorque / DrivenWheels.Length;

        // Replaces the drive torque just set, on all wheels whatever the drive type, and each gets
        // the whole ReverseTorque instead of a share.
        if (!canBrake && BrakeInput > 0)
            foreach (Wheel wheel in WheelColliders)
                wheel.MotorTorque = -ReverseTorque * BrakeInput;
    }

    /// <summary>
    /// Topspeed is in the unit of SpeedType and the velocity in metres a second: 60 becomes 26.8
    /// for Mph and 16.7 for Kph. The whole vector is cut, so a fall is capped too.
    /// </summary>
    void CapSpeed() =>
        body.Velocity = Vector3.ClampLength(
            body.Velocity,
            Topspeed / (SpeedType == SpeedType.Mph ? MilesPerHour : KilometresPerHour)
        );

    void ShowWheels()
    {
        // Meshes and effects pair with the wheels by index, so neither array may be longer than
        // WheelColliders.
        for (int i = 0; i < WheelMeshes.Length; i++)
        {
            WheelMeshes[i].Position = WheelColliders[i].HubPosition;
            WheelMeshes[i].Rotation = WheelColliders[i].HubRotation;
        }
        for (int i = 0; i < WheelEffects.Length; i++)
            WheelEffects[i].Show(WheelColliders[i], IsSpinning(WheelColliders[i]));
    }

    /// <summary>
    /// Each gear covers a fifth of the top speed: gear 2 runs from 0.4 to 0.6, so a pace of 0.5 is
    /// halfway through it. gearFactor closes just part of the gap at each step, so the revs glide
    /// after a shift instead of jumping.
    /// </summary>
    void WorkGears()
    {
        float pace = MathF.Abs(CurrentSpeed / Topspeed);
        float gearStart = (float)gearNum / NoOfGears;
        float gearEnd = (gearNum + 1f) / NoOfGears;
        gearFactor = Maths.Lerp(gearFactor, Maths.InverseLerp(gearStart, gearEnd, pace), 5 * Clock.Delta);

        // With a boundary of 1, the revs run from 0 to 1 in gear 0 and from 0.64 to 1 in gear 2.
        float lowestRevs = RevRangeBoundary * (1 - (1 - gearStart) * (1 - gearStart));
        Revs = Maths.Lerp(lowestRevs, Maths.Lerp(RevRangeBoundary, 1, gearStart), gearFactor);

        if (gearNum > 0 && pace < gearStart)
            gearNum--;
        else if (gearNum < NoOfGears - 1 && pace > gearEnd)
            gearNum++;
    }

    void HoldToTheRoad()
    {
        // The torque grows with the sine of the lean: none when level, most on its side, and none
        // again when upside down.
        body.AddTorque(RightingTorque * Vector3.Cross(Transform.Up, Vector3.Up));
        body.AddForce(-Transform.Up * (Downforce * body.Velocity.Length()));
    }

    void ControlTraction()
    {
        foreach (Wheel wheel in DrivenWheels)
        {
            // Each driven wheel moves the shared total: with a TractionControl of 1, three that
            // grip and one that spins add 30 - 10 = 20, short of the limits.
            float change = TractionStep * TractionControl * (IsSpinning(wheel) ? -1 : 1);
            currentTorque = Math.Clamp(currentTorque + change, 0, FullTorqueOverAllWheels);
        }
    }

    /// <summary>
    /// Decides both the smoke and the traction, so SlipLimit changes how the car drives as well as
    /// how it looks.
    /// </summary>
    bool IsSpinning(Wheel wheel) => wheel.ForwardSlip >= SlipLimit;
}
