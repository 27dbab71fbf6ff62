namespace Wendlestrut.Content.Cast;

/// <summary>The feel of the walk. Lengths are in world units and times in seconds.</summary>
static class Walk
{
    public static MovementProperties Movement() =>
        new()
        {
            // The swing reaches its one speed within three physics steps, so that its timing can be learnt.
            FootSpeed = 4.15f,
            ForwardAcceleration = 100,
            StepTopHeight = 0.24f,

            // A foot that is let go slaps down in a tenth of a second, and carries on by less than its own length.
            DownSpeed = 60,
            ZFrictionWhenDroppingFoot = 0.86f,

            // Held too long, it comes down by itself and creeps on into the splits: there is just time to let go.
            MaxGroundedDistanceBetweenFeet = 1.9f,
            FullySpreadLength = 2.15f,
            GroundedFootSpeed = 1,
            GroundedForwardAcceleration = 14,
            ZFrictionWhenTouchingGround = 0.8f,

            FootAngleWhenFullyStretched = 70,
            SpreadLengthOfFullAngle = 1.9f,
            AngleGroundedFootFromStretchepPercentage = 0.75f,
            PelvicForce = 220,
            PelvicRotationFixForce = 500,

            DanceRotation = OnTheBeat(beatsForEachSwing: 1, 9, -9),
            DancePelvisX = OnTheBeat(beatsForEachSwing: 1, 0.09f, -0.09f),
            DancePelvisY = OnTheBeat(beatsForEachSwing: 0.5f, -0.13f, 0),
            DancePelvisZ = OnTheBeat(beatsForEachSwing: 2, 0.04f, -0.04f),
        };

    /// <summary>The share of the step's height that the foot has reached, over the first half unit of its swing.</summary>
    public static Curve FootPickup() => Curve.Linear((0, 0.12f), (0.35f, 0.6f), (0.7f, 0.9f), (1, 1));

    /// <summary>Swings between two values for a bar and a beat, since dancers start up to a beat late.</summary>
    static Curve OnTheBeat(float beatsForEachSwing, float first, float second)
    {
        const float Beats = 6;
        return Curve.Smooth([
            .. Enumerable
                .Range(0, (int)(Beats / beatsForEachSwing) + 1)
                .Select(i => (i * beatsForEachSwing, int.IsEvenInteger(i) ? first : second)),
        ]);
    }
}
