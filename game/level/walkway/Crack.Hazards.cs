/*
 * Runs the two hazards of the walkway: a gap that blows up, and a timed paver that wobbles and
 * drops. Explode and Collapse only stamp a time and play a sound; the frame step then takes the
 * fuse to its blast through UpdateFuse, and the physics step takes the paver to its fall through
 * UpdateCollapse. The fuse counts unscaled time, the collapse the stage's clock.
 */
namespace Wendlestrut.Level;

// Gaps that blow up and pavers that give way.
public sealed partial class Crack
{
    const float FuseSeconds = 0.5f;
    const float FuseVolume = 0.7f;
    const float BlastOnLegs = 750;
    const float BlastOnRest = 1000;
    const float BlastRadius = 6;
    const float BlastLift = 0.5f;

    /// <summary>Unscaled seconds since the fuse was lit; 0 before that.</summary>
    float FuseTime => ExplosionStartedAtTime < 0 ? 0 : stage.GameState.UnscaledTime - ExplosionStartedAtTime;

    /// <summary>
    /// Destroy leaves the index at -1, so IsTimedPaver has to be checked before this is read.
    /// </summary>
    TimedPaverHelper TimedPaver => stage.References.TimedPavementObject[TimedPaverIndex];

    /// <summary>Lights the fuse; the blast follows in the frame step.</summary>
    public void Explode()
    {
        // Below 0 means unlit. A second call must not restart a burning fuse.
        if (ExplosionStartedAtTime >= 0)
            return;

        ExplosionStartedAtTime = stage.GameState.UnscaledTime;
        if (CrackType == CrackType.Explosive)
            Utils.PlayUI(stage, stage.References.TntBuzz, FuseVolume);
    }

    /// <summary>Starts a timed paver wobbling.</summary>
    public void Collapse()
    {
        if (!IsTimedPaver || IsSafePaver || CollapsePaverAtTime != 0)
            return;

        CollectCoin();
        CollapsePaverAtTime = stage.Clock.Time + stage.References.TimedPaverTimeToCollapse;
        TimedPaver.PlaySound(stage, wobble: true, CustomSound);
    }

    /// <summary>The physics step.</summary>
    public void UpdateCollision()
    {
        if (IsTimedPaver && CollapsePaverAtTime > 0)
            UpdateCollapse();
        Obstacle?.FixedUpdate();
    }

    void UpdateCollapse()
    {
        if (IsCollapsed && Collision is { Owner.ActiveSelf: true })
            Collision.Owner.SetActive(false);

        float soundLead = stage.References.TimedPaverTimeToOffsetSound;
        // Starts the sound ahead of the fall: with a lead of 0.2 and a collapse at 10, it plays in
        // the first step after 9.8. The flag keeps later steps from repeating it.
        if (!TimePaverSoundPlayed && CollapsePaverAtTime < stage.Clock.Time + soundLead)
        {
            TimedPaver.PlaySound(stage, wobble: false, CustomSound);
            TimePaverSoundPlayed = true;
        }
    }

    /// <summary>
    /// While the death slowdown lasts, a fuse that has run out is set back to 0.75 s in every
    /// frame. That is past FuseSeconds, so the blast comes as soon as the slowdown ends, and it is
    /// a whole number of flash periods, so the label holds still meanwhile.
    /// </summary>
    void UpdateFuse()
    {
        if (HasSpawnedExplosionParticle || FuseTime < FuseSeconds)
            return;

        // The blast is the punch line: it waits until the slow motion of the fall is over.
        if (stage.Game.IsDoingDeathSlowdown)
            ExplosionStartedAtTime = stage.GameState.UnscaledTime - (FuseSeconds + FlashPeriod);
        else
            Blast();
    }

    void Blast()
    {
        // Set before the early return, so that the blast happens only once even with no player.
        HasSpawnedExplosionParticle = true;
        var centre = new Vector3(0, 0, CenterOfCrackHole.Z);
        PlaceEffect(stage.References.ExplosionParticle, centre);

        if (stage.Player is not { } walker)
            return;

        foreach (CharacterRigidbody part in walker.AllBodies)
        {
            if (part.Properties.CanBeExploded)
            {
                float strength = part.ParentSlice == walker ? BlastOnLegs : BlastOnRest;
                // The power of 0.9 lets the push grow a little slower than the mass: a mass of 10
                // counts as about 7.9.
                part.Body.AddExplosion(strength * MathF.Pow(part.Body.Mass, 0.9f), centre, BlastRadius, BlastLift);
            }
            part.IsKinematic = false;
        }
    }

    /// <summary>
    /// A null template gives no effect and a null result, which callers have to allow for.
    /// </summary>
    SceneObject? PlaceEffect(SceneObject? template, Vector3 position)
    {
        SceneObject? effect = template?.CopyInto(stage);
        effect?.Transform.Position = position;
        return effect;
    }
}
