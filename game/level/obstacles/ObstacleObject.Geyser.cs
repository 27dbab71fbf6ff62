/*
 * Runs a geyser's cycle of warning, burst and flame, and what it does to the walker. UpdateGeyser
 * works out the wait from the clock and the crack's offset each frame, and a burst fills
 * BlockTimer, which then runs down. FixedUpdate reads the result through IsBlocking in the physics
 * step, to burn a walker who stands across the flame and throw up one who has fallen.
 */
namespace Wendlestrut.Level;

public sealed partial class ObstacleObject
{
    /// <summary>How far the flames reach from the geyser's middle, along the walk and across it.</summary>
    public const float FlameReach = 0.2f;

    const float FlameHeight = 2;
    const float FlameLift = 170;
    const float WarningTime = 1;
    const float WarningShake = 0.0225f;
    const float FlameShake = 0.0375f;
    const float CryDelay = 0.75f;

    // A lifted back foot counts as this far behind the front toe, once it has had this long to get there.
    const float LiftedStance = 0.5f;
    const float LiftTime = 0.15f;

    // A burst that falls exactly on a frame would otherwise be rounded out of both that frame and the next.
    const float ClockSlack = 0.002f;

    // The visual's parts, in child order.
    const int FlameParticles = 0;
    const int BurstParticles = 1;
    const int VentParticles = 3;
    const int WarningParticles = 4;
    const int FlameSound = 0;
    const int BurstSound = 1;
    const int FlameEndSound = 2;
    const int WarningSound = 3;
    const int CrySound = 4;

    /// <summary>Seconds to the next burst.</summary>
    public float Timer { get; set; }

    /// <summary>Seconds of flame left.</summary>
    public float BlockTimer { get; set; }

    bool blockingLastFrame;

    public bool IsBlocking => BlockTimer > 0 && !IsFilled;

    /// <summary>
    /// The toss comes before the burn, so a walker felled in this step is tossed from the next one
    /// at the earliest.
    /// </summary>
    public void FixedUpdate()
    {
        bool isInPlay = stage.Game.MenuState == MenuState.Gameplay;
        if (!IsBlocking || !isInPlay || ParentCrack is null || !Visual.Exists() || stage.Player is not { } walker)
            return;

        float z = Visual.Transform.Position.Z;
        if (walker.HasFallenOver)
            TossFallenBody(walker, z);
        if (Straddles(walker, z))
            Burn(walker);
    }

    // The phase comes from the clock alone, so geysers of one rhythm erupt together whenever they were laid.
    void UpdateGeyser(Crack crack, Transform vent)
    {
        // Counts from the previous frame, so a burst between two frames shows as zero or less.
        // With one burst every 3 seconds, frames at 2.99 and 3.01 give 0.01 - 0.02 = -0.01;
        // counted from 3.01 the wait would be 2.99.
        Timer = Stats.TimeToBurst(stage.Clock.Time - stage.Clock.Delta + crack.ObstacleTimeOffset) - stage.Clock.Delta;
        if (Timer <= WarningTime)
            Warn(vent);
        if (Timer <= ClockSlack)
            Burst();
        else
            BlockTimer = MathF.Max(0, BlockTimer - stage.Clock.Delta);
        ShowFlame(vent);
    }

    /// <summary>
    /// The warning's emission doubles as the mark that it has begun, so its sound is started once;
    /// Burst clears the mark for the next round.
    /// </summary>
    void Warn(Transform vent)
    {
        if (Particles(VentParticles) is not null && Particles(WarningParticles) is { EmissionEnabled: false } warning)
        {
            warning.EmissionEnabled = true;
            PlayIfSilent(WarningSound);
        }
        Shake(vent, WarningShake);
    }

    void Burst()
    {
        // Looks slightly past now, since a burst may fire up to ClockSlack early and would
        // otherwise be found again as the next one.
        Timer = Stats.TimeToBurst(stage.Clock.Time + ParentCrack!.ObstacleTimeOffset + 2 * ClockSlack);
        BlockTimer = Stats.ProjectileSpeed;
        Particles(WarningParticles)?.EmissionEnabled = false;
        Particles(BurstParticles)?.Play();
        PlayIfSilent(BurstSound);
    }

    /// <summary>
    /// IsBlocking also turns false when the geyser is filled, so filling it ends the flame and its
    /// sound just as running out does.
    /// </summary>
    void ShowFlame(Transform vent)
    {
        Particles(FlameParticles)?.EmissionEnabled = IsBlocking;
        if (IsBlocking)
        {
            PlayIfSilent(FlameSound);
            Shake(vent, FlameShake);
        }
        else if (blockingLastFrame)
        {
            PlayIfSilent(FlameEndSound);
            Source(FlameSound)?.Stop();
        }
        blockingLastFrame = IsBlocking;
    }

    /// <summary>
    /// Offsets from the resting place, not from the last shake, so the vent cannot wander.
    /// </summary>
    void Shake(Transform vent, float amount)
    {
        Vector2 offset = stage.Dice.InDisc * amount;
        vent.LocalPosition = originalPosition + new Vector3(offset.X, 0, offset.Y);
    }

    void PlayIfSilent(int index)
    {
        if (Source(index) is not { IsPlaying: false } source)
            return;
        source.Pitch = stage.Dice.Range(0.9f, 1.1f);
        source.Play();
    }

    void Burn(BiPed walker)
    {
        if (!walker.HasFallenOver && Source(CrySound) is { IsPlaying: false } cry)
            cry.PlayDelayed(CryDelay);
        walker.FallOver(DeathType.Burned, walker.CurrentFoot);
    }

    /// <summary>
    /// Tests whether the span from back heel to front toe overlaps the flame. With the flame at 0,
    /// the toe at 0.8 and the heel at -0.1, a planted back foot burns; 0.15 seconds after lifting,
    /// it counts as 0.8 - 0.5 = 0.3, beyond the 0.2 reach.
    /// </summary>
    bool Straddles(BiPed walker, float z)
    {
        if (walker.InFrontFoot is not { } frontFoot || walker.BackFoot is not { } backFoot)
            return false;

        float front = frontFoot.TippyToePos.Z;
        float back = backFoot.HeelPos.Z;
        if (front - back > LiftedStance && !backFoot.IsAttachedToGround)
            back = Maths.Lerp(
                back,
                front - LiftedStance,
                (stage.Clock.Time - backFoot.AttachedToGroundChangedAtTime) / LiftTime
            );
        return front >= z - FlameReach && back <= z + FlameReach;
    }

    static void TossFallenBody(BiPed walker, float z)
    {
        bool isAnyPartHit = false;
        foreach (CharacterRigidbody part in walker.AllBodies)
        {
            if (!IsInFlame(part, z))
                continue;
            part.Body.AddForce(Vector3.Up * (FlameLift * part.Body.Mass));
            isAnyPartHit = true;
        }
        if (isAnyPartHit)
            walker.HitByFlames();
    }

    /// <summary>
    /// One collider whose bounds overlap the flame is enough; across the walk the flame is centred
    /// on X = 0.
    /// </summary>
    static bool IsInFlame(CharacterRigidbody part, float z)
    {
        foreach (Collider collider in part.Colliders)
        {
            Bounds bounds = collider.Bounds;
            bool isAlong = bounds.Max.Z >= z - FlameReach && bounds.Min.Z <= z + FlameReach;
            bool isAcross = bounds.Max.X >= -FlameReach && bounds.Min.X <= FlameReach;
            if (isAlong && isAcross && bounds.Min.Y < FlameHeight)
                return true;
        }
        return false;
    }
}
