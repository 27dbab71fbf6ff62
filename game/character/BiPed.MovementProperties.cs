namespace Wendlestrut.Characters;

public sealed partial class BiPed
{
    /// <summary>The tuning that every walker shares. Frictions are the share of speed kept in a physics step.</summary>
    public sealed class MovementProperties
    {
        /// <summary>The top speed of a swinging foot, in units a second.</summary>
        public float FootSpeed = 1;
        public float ForwardAcceleration = 1;

        /// <summary>The acceleration of a foot that has been let go.</summary>
        public float DownSpeed = 1;
        public float ZFrictionWhenDroppingFoot = 0.95f;
        public float ZFrictionWhenTouchingGround = 0.95f;

        /// <summary>The top speed of a foot that was held too long and now slides into the splits.</summary>
        public float GroundedFootSpeed = 1;
        public float GroundedForwardAcceleration = 1;

        /// <summary>Degrees of tilt at a stride of <see cref="SpreadLengthOfFullAngle"/> leg lengths.</summary>
        public float FootAngleWhenFullyStretched = 75;
        public float SpreadLengthOfFullAngle = 1.9f;

        /// <summary>The share of the full tilt up to which a grounded front foot stays flat.</summary>
        public float AngleGroundedFootFromStretchepPercentage = 0.5f;

        /// <summary>The stride that ends the run, in leg lengths.</summary>
        public float FullySpreadLength = 2.5f;

        /// <summary>The stride at which a held foot comes down by itself.</summary>
        public float MaxGroundedDistanceBetweenFeet = 2;
        public bool IsInvincible;
        public float PelvicForce = 100;
        public float PelvicRotationFixForce = 100;
        public float StepTopHeight = 0.3f;

        /// <summary>The dance, over the beats of a bar: degrees of roll, then offsets of the hips.</summary>
        public Curve? DanceRotation;
        public Curve? DancePelvisX;
        public Curve? DancePelvisY;
        public Curve? DancePelvisZ;
        public float DelayBeforePlayingDeathVO = 0.25f;
    }
}
