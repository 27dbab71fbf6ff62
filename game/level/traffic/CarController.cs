namespace Wendlestrut.Level;

public enum CarDriveType
{
    FrontWheelDrive,
    RearWheelDrive,
    FourWheelDrive,
}

public enum SpeedType
{
    MPH,
    KPH,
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

    public CarDriveType m_CarDriveType = CarDriveType.FourWheelDrive;

    /// <summary>The two front wheels, then the two rear ones.</summary>
    public Wheel[] m_WheelColliders = [];
    public Transform[] m_WheelMeshes = [];
    public WheelEffects[] m_WheelEffects = [];
    public Vector3 m_CentreOfMassOffset;
    public float m_MaximumSteerAngle;
    public float m_TractionControl;
    public float m_FullTorqueOverAllWheels;
    public float m_ReverseTorque;
    public float m_MaxHandbrakeTorque;
    public float m_Downforce = 100;
    public SpeedType m_SpeedType;
    public float m_Topspeed;
    public float m_RevRangeBoundary = 1;
    public float m_SlipLimit;
    public float m_BrakeTorque;

    Body body = null!;
    int m_GearNum;
    float m_GearFactor;
    float m_CurrentTorque;

    public float Revs { get; private set; }

    public float AccelInput { get; private set; }

    public float BrakeInput { get; private set; }

    /// <summary>Its speed over the ground, in miles an hour.</summary>
    public float CurrentSpeed => body.Velocity.WithY(0).Length() * MilesPerHour;

    public float MaxSpeed
    {
        get => m_Topspeed;
        set => m_Topspeed = value;
    }

    public Vector3 FrontAxisCenter =>
        (m_WheelColliders[0].Transform.Position + m_WheelColliders[1].Transform.Position) / 2;

    ReadOnlySpan<Wheel> DrivenWheels =>
        m_CarDriveType switch
        {
            CarDriveType.FrontWheelDrive => m_WheelColliders.AsSpan(0, FirstRearWheel),
            CarDriveType.RearWheelDrive => m_WheelColliders.AsSpan(FirstRearWheel),
            _ => m_WheelColliders,
        };

    protected override void OnCreate()
    {
        body = Get<Body>()!;
        body.CentreOfMass = m_CentreOfMassOffset;
        m_MaxHandbrakeTorque = float.MaxValue;
        ResetCar();
    }

    public void ResetCar()
    {
        m_GearNum = 0;
        m_CurrentTorque = m_FullTorqueOverAllWheels * (1 - m_TractionControl);
        foreach (Wheel wheel in m_WheelColliders)
            (wheel.MotorTorque, wheel.BrakeTorque, wheel.SteerAngle) = (0, m_MaxHandbrakeTorque, 0);
    }

    /// <summary>Drives for one physics step. The footbrake acts on negative values, so one axis can serve both pedals.</summary>
    public void Move(float steering, float accel, float footbrake, float handbrake)
    {
        AccelInput = Maths.Clamp01(accel);
        BrakeInput = Maths.Clamp01(-footbrake);
        foreach (Wheel wheel in m_WheelColliders.AsSpan(0, FirstRearWheel))
            wheel.SteerAngle = Math.Clamp(steering, -1, 1) * m_MaximumSteerAngle;

        ApplyPedals();
        CapSpeed();
        if (handbrake > 0)
            foreach (Wheel wheel in m_WheelColliders.AsSpan(FirstRearWheel))
                wheel.BrakeTorque = Maths.Clamp01(handbrake) * m_MaxHandbrakeTorque;
        ShowWheels();
        WorkGears();
        HoldToTheRoad();
        ControlTraction();
    }

    void ApplyPedals()
    {
        bool canBrake =
            CurrentSpeed > SlowestBraking && Vector3.Angle(Transform.Forward, body.Velocity) < WidestBraking;
        foreach (Wheel wheel in m_WheelColliders)
            (wheel.MotorTorque, wheel.BrakeTorque) = (0, canBrake ? m_BrakeTorque * BrakeInput : 0);
        foreach (Wheel wheel in DrivenWheels)
            wheel.MotorTorque = AccelInput * m_CurrentTorque / DrivenWheels.Length;

        if (!canBrake && BrakeInput > 0)
            foreach (Wheel wheel in m_WheelColliders)
                wheel.MotorTorque = -m_ReverseTorque * BrakeInput;
    }

    void CapSpeed() =>
        body.Velocity = Vector3.ClampLength(
            body.Velocity,
            m_Topspeed / (m_SpeedType == SpeedType.MPH ? MilesPerHour : KilometresPerHour)
        );

    void ShowWheels()
    {
        for (int i = 0; i < m_WheelMeshes.Length; i++)
        {
            m_WheelMeshes[i].Position = m_WheelColliders[i].HubPosition;
            m_WheelMeshes[i].Rotation = m_WheelColliders[i].HubRotation;
        }
        for (int i = 0; i < m_WheelEffects.Length; i++)
            m_WheelEffects[i].Show(m_WheelColliders[i], IsSpinning(m_WheelColliders[i]));
    }

    void WorkGears()
    {
        float pace = MathF.Abs(CurrentSpeed / m_Topspeed);
        float gearStart = (float)m_GearNum / NoOfGears;
        float gearEnd = (m_GearNum + 1f) / NoOfGears;
        m_GearFactor = Maths.Lerp(m_GearFactor, Maths.InverseLerp(gearStart, gearEnd, pace), 5 * Clock.Delta);

        float lowestRevs = m_RevRangeBoundary * (1 - (1 - gearStart) * (1 - gearStart));
        Revs = Maths.Lerp(lowestRevs, Maths.Lerp(m_RevRangeBoundary, 1, gearStart), m_GearFactor);

        if (m_GearNum > 0 && pace < gearStart)
            m_GearNum--;
        else if (m_GearNum < NoOfGears - 1 && pace > gearEnd)
            m_GearNum++;
    }

    void HoldToTheRoad()
    {
        body.AddTorque(RightingTorque * Vector3.Cross(Transform.Up, Vector3.Up));
        body.AddForce(-Transform.Up * (m_Downforce * body.Velocity.Length()));
    }

    void ControlTraction()
    {
        foreach (Wheel wheel in DrivenWheels)
        {
            float change = TractionStep * m_TractionControl * (IsSpinning(wheel) ? -1 : 1);
            m_CurrentTorque = Math.Clamp(m_CurrentTorque + change, 0, m_FullTorqueOverAllWheels);
        }
    }

    bool IsSpinning(Wheel wheel) => wheel.ForwardSlip >= m_SlipLimit;
}
