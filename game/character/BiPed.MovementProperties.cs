namespace Wendlestrut.Characters;

public sealed partial class BiPed
{
    /// <summary>The tuning that every walker shares. Frictions are the share of speed kept in a physics step.</summary>
    public sealed class MovementProperties
    {
        /// <summary>The top speed of a swinging foot, in units a second.</summary>
        public float footSpeed = 1;
        public float forwardAcceleration = 1;

        /// <summary>The acceleration of a foot that has been let go.</summary>
        public float downSpeed = 1;
        public float zFrictionWhenDroppingFoot = 0.95f;
        public float zFrictionWhenTouchingGround = 0.95f;

        /// <summary>The top speed of a foot that was held too long and now slides into the splits.</summary>
        public float groundedFootSpeed = 1;
        public float groundedForwardAcceleration = 1;

        /// <summary>Degrees of tilt at a stride of <see cref="spreadLengthOfFullAngle"/> leg lengths.</summary>
        public float footAngleWhenFullyStretched = 75;
        public float spreadLengthOfFullAngle = 1.9f;

        /// <summary>The share of the full tilt up to which a grounded front foot stays flat.</summary>
        public float angleGroundedFootFromStretchepPercentage = 0.5f;

        /// <summary>The stride that ends the run, in leg lengths.</summary>
        public float fullySpreadLength = 2.5f;

        /// <summary>The stride at which a held foot comes down by itself.</summary>
        public float maxGroundedDistanceBetweenFeet = 2;
        public bool isInvincible;
        public float pelvicForce = 100;
        public float pelvicRotationFixForce = 100;
        public float stepTopHeight = 0.3f;

        /// <summary>The dance, over the beats of a bar: degrees of roll, then offsets of the hips.</summary>
        public Curve? danceRotation;
        public Curve? dancePelvisX;
        public Curve? dancePelvisY;
        public Curve? dancePelvisZ;
        public float delayBeforePlayingDeathVO = 0.25f;
    }
}
