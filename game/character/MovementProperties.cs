namespace Wendlestrut.Characters;

/// <summary>The tuning that every walker shares. Frictions are the share of speed kept in a physics step.</summary>
public sealed class MovementProperties
{
    /// <summary>The top speed of a swinging foot, in units a second.</summary>
    public float FootSpeed { get; set; } = 1;
    public float ForwardAcceleration { get; set; } = 1;

    /// <summary>The acceleration of a foot that has been let go.</summary>
    public float DownSpeed { get; set; } = 1;
    public float ZFrictionWhenDroppingFoot { get; set; } = 0.95f;
    public float ZFrictionWhenTouchingGround { get; set; } = 0.95f;

    /// <summary>The top speed of a foot that was held too long and now slides into the splits.</summary>
    public float GroundedFootSpeed { get; set; } = 1;
    public float GroundedForwardAcceleration { get; set; } = 1;

    /// <summary>Degrees of tilt at a stride of <see cref="SpreadLengthOfFullAngle"/> leg lengths.</summary>
    public float FootAngleWhenFullyStretched { get; set; } = 75;
    public float SpreadLengthOfFullAngle { get; set; } = 1.9f;

    /// <summary>The share of the full tilt up to which a grounded front foot stays flat.</summary>
    public float AngleGroundedFootFromStretchepPercentage { get; set; } = 0.5f;

    /// <summary>The stride that ends the run, in leg lengths.</summary>
    public float FullySpreadLength { get; set; } = 2.5f;

    /// <summary>The stride at which a held foot comes down by itself.</summary>
    public float MaxGroundedDistanceBetweenFeet { get; set; } = 2;
    public bool IsInvincible { get; set; }
    public float PelvicForce { get; set; } = 100;
    public float PelvicRotationFixForce { get; set; } = 100;
    public float StepTopHeight { get; set; } = 0.3f;

    /// <summary>The dance, over the beats of a bar: degrees of roll, then offsets of the hips.</summary>
    public Curve? DanceRotation { get; set; }
    public Curve? DancePelvisX { get; set; }
    public Curve? DancePelvisY { get; set; }
    public Curve? DancePelvisZ { get; set; }
    public float DelayBeforePlayingDeathVO { get; set; } = 0.25f;
}
