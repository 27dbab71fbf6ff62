namespace Wendlestrut.Characters;

// The first moments of a fall are exaggerated: gravity alone would be too polite.
public sealed partial class BiPed
{
    public const int TotalNumberOfFixedFramesToAccelerateFor = 50;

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

    public int AccelerateForNextNumberOfFrames { get; set; }

    void UpdateDead()
    {
        Foot? blamed = FootThatCausedDeath;
        if (blamed is { BodyContainer.IsKinematic: true })
            SettlePlantedFoot(blamed);

        if (!Stage.Game.IsDoingDeathSlowdown)
        {
            blamed?.BodyContainer.MassScale = 1;
            blamed?.BodyContainer.IsKinematic = false;
            if (DeathType == DeathType.Crack && KilledByCrack?.CrackType == CrackType.Explosive)
                AccelerateForNextNumberOfFrames = 0;
        }

        if (AccelerateForNextNumberOfFrames <= 0)
            return;

        AccelerateForNextNumberOfFrames--;
        if (blamed?.BodyContainer is { MassScale: > 2, IsKinematic: false } heavyFoot)
            heavyFoot.ScaleVelocities(HeavyFootDamping);

        float strength = (float)AccelerateForNextNumberOfFrames / TotalNumberOfFixedFramesToAccelerateFor;
        foreach (CharacterRigidbody part in AllBodies)
        {
            Vector3 push = part.AfterDeathAccelerationDirection;
            if (push != Vector3.Zero)
                part.Body.AddForceAt(strength * push, GetHandPosForForearm(part), ForceKind.Acceleration);
            if (part.CanAccelerateAfterDeath)
                Exaggerate(part, strength);
        }
    }

    void SettlePlantedFoot(Foot foot)
    {
        Quaternion target = foot.DefaultRotation;
        if (DeathType == DeathType.Stretch)
        {
            float roll = foot.CurrentBasePosition.X < 0 ? -SkidRoll : SkidRoll;
            target *= Quaternion.AngleAxis(SkidPitch, Vector3.Right) * Quaternion.AngleAxis(roll, Vector3.Forward);
            foot.CurrentBasePosition += foot.CurrentVelocity * Clock.FixedDelta;
            foot.CurrentVelocity =
                foot.CurrentVelocity * SkidFriction + Vector3.Down * (SkidGravity * Clock.FixedDelta);
        }

        float settled = UnscaledTimeSinceDeath / PlantedFootSettleTime;
        foot.ChangeRotationButKeepAnchoredToGround(Quaternion.SlerpClamped(foot.RotationAtDeath, target, settled));
        if (AccelerateForNextNumberOfFrames <= PlantedFootComesFreeAt)
            foot.BodyContainer.IsKinematic = false;
    }

    /// <summary>Whatever way a part is going, it goes more so: least of all downward and forward.</summary>
    void Exaggerate(CharacterRigidbody part, float strength)
    {
        float gain = MathF.Pow(FallGain, strength);
        float gentleGain = MathF.Pow(gain, 0.4f);
        float risingGain = part.CenterOfMassPos.Y > FallCeiling ? CeilingDamping : gain;

        Body body = part.Body;
        Vector3 velocity = body.Velocity;
        body.Velocity =
            velocity * new Vector3(gain, velocity.Y < 0 ? gentleGain : risingGain, velocity.Z > 0 ? gentleGain : gain);
        body.AngularVelocity *= gain;

        // Never across the walkway: shaken off it, the heap would lie in the road under the end-of-run buttons, or
        // small on the verge behind.
        body.AddForce(Stage.Dice.OnSphere.WithX(0) * FallJostle, ForceKind.Force);
    }
}
