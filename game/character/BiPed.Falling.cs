namespace Wendlestrut.Characters;

// The first moments of a fall are exaggerated: gravity alone would be too polite.
public sealed partial class BiPed
{
    public const int totalNumberOfFixedFramesToAccelerateFor = 50;

    const int PlantedFootComesFreeAt = 34;
    const float PlantedFootSettleTime = 0.8f;
    const float HeavyFootDamping = 0.8f;
    const float FallGain = 1.1f;
    const float FallJostle = 60;

    /// <summary>Parts above this height are no longer helped upward.</summary>
    const float FallCeiling = 1.5f;

    const float CeilingDamping = 0.95f;

    /// <summary>Degrees by which an over-stretched foot tips up and rolls over as it skids away.</summary>
    const float SkidPitch = -85;
    const float SkidRoll = 20;
    const float SkidFriction = 0.92f;
    const float SkidGravity = 50;

    public int accelerateForNextNumberOfFrames;

    void UpdateDead()
    {
        Foot? blamed = footThatCausedDeath;
        if (blamed is { bodyContainer.isKinematic: true })
            SettlePlantedFoot(blamed);

        if (!Game.Instance.isDoingDeathSlowdown)
        {
            blamed?.bodyContainer.massScale = 1;
            blamed?.bodyContainer.isKinematic = false;
            if (deathType == DeathType.Crack && killedByCrack?.crackType == Crack.CrackType.EXPLOSIVE)
                accelerateForNextNumberOfFrames = 0;
        }

        if (accelerateForNextNumberOfFrames <= 0)
            return;

        accelerateForNextNumberOfFrames--;
        if (blamed?.bodyContainer is { massScale: > 2, isKinematic: false } heavyFoot)
            heavyFoot.ScaleVelocities(HeavyFootDamping);

        float strength = (float)accelerateForNextNumberOfFrames / totalNumberOfFixedFramesToAccelerateFor;
        foreach (CharacterRigidbody part in allBodies)
        {
            Vector3 push = part.afterDeathAccelerationDirection;
            if (push != Vector3.Zero)
                part.body.AddForceAt(strength * push, GetHandPosForForearm(part), ForceKind.Acceleration);
            if (part.CanAccelerateAfterDeath)
                Exaggerate(part, strength);
        }
    }

    void SettlePlantedFoot(Foot foot)
    {
        Quaternion target = foot.defaultRotation;
        if (deathType == DeathType.Stretch)
        {
            float roll = foot.currentBasePosition.X < 0 ? -SkidRoll : SkidRoll;
            target *= Quaternion.AngleAxis(SkidPitch, Vector3.Right) * Quaternion.AngleAxis(roll, Vector3.Forward);
            foot.currentBasePosition += foot.currentVelocity * Clock.FixedDelta;
            foot.currentVelocity =
                foot.currentVelocity * SkidFriction + Vector3.Down * (SkidGravity * Clock.FixedDelta);
        }

        float settled = unscaledTimeSinceDeath / PlantedFootSettleTime;
        foot.ChangeRotationButKeepAnchoredToGround(Quaternion.SlerpClamped(foot.rotationAtDeath, target, settled));
        if (accelerateForNextNumberOfFrames <= PlantedFootComesFreeAt)
            foot.bodyContainer.isKinematic = false;
    }

    /// <summary>Whatever way a part is going, it goes more so: least of all downward and forward.</summary>
    static void Exaggerate(CharacterRigidbody part, float strength)
    {
        float gain = MathF.Pow(FallGain, strength);
        float gentleGain = MathF.Pow(gain, 0.4f);
        float risingGain = part.centerOfMassPos.Y > FallCeiling ? CeilingDamping : gain;

        Body body = part.body;
        Vector3 velocity = body.Velocity;
        body.Velocity =
            velocity * new Vector3(gain, velocity.Y < 0 ? gentleGain : risingGain, velocity.Z > 0 ? gentleGain : gain);
        body.AngularVelocity *= gain;

        // Never across the walkway: shaken off it, the heap would lie in the road under the end-of-run buttons, or
        // small on the verge behind.
        body.AddForce(Dice.OnSphere.WithX(0) * FallJostle, ForceKind.Force);
    }
}
