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
    float fuseTime => explosionStartedAtTime < 0 ? 0 : Game.unscaledTime - explosionStartedAtTime;

    TimedPaverHelper timedPaver => GlobalReferences.Instance.timedPavementObject[timedPaverIndex];

    /// <summary>Lights the fuse; the blast follows in the frame step.</summary>
    public void Explode()
    {
        if (explosionStartedAtTime >= 0)
            return;

        explosionStartedAtTime = Game.unscaledTime;
        if (crackType == CrackType.EXPLOSIVE)
            Utils.PlayUI(GlobalReferences.Instance.tntBuzz, FuseVolume);
    }

    /// <summary>Starts a timed paver wobbling.</summary>
    public void Collapse()
    {
        if (!isTimedPaver || isSafePaver || collapsePaverAtTime != 0)
            return;

        CollectCoin();
        collapsePaverAtTime = Clock.Time + GlobalReferences.Instance.timedPaverTimeToCollapse;
        timedPaver.PlaySound(wobble: true, customSound);
    }

    /// <summary>The physics step.</summary>
    public void UpdateCollision()
    {
        if (isTimedPaver && collapsePaverAtTime > 0)
            UpdateCollapse();
        obstacle?.FixedUpdate();
    }

    void UpdateCollapse()
    {
        if (IsCollapsed && collision is { Owner.ActiveSelf: true })
            collision.Owner.SetActive(false);

        float soundLead = GlobalReferences.Instance.timedPaverTimeToOffsetSound;
        if (!timePaverSoundPlayed && collapsePaverAtTime < Clock.Time + soundLead)
        {
            timedPaver.PlaySound(wobble: false, customSound);
            timePaverSoundPlayed = true;
        }
    }

    void UpdateFuse()
    {
        if (hasSpawnedExplosionParticle || fuseTime < FuseSeconds)
            return;

        // The blast is the punch line: it waits until the slow motion of the fall is over.
        if (Game.Instance.isDoingDeathSlowdown)
            explosionStartedAtTime = Game.unscaledTime - (FuseSeconds + FlashPeriod);
        else
            Blast();
    }

    void Blast()
    {
        hasSpawnedExplosionParticle = true;
        var centre = new Vector3(0, 0, centerOfCrackHole.Z);
        PlaceEffect(GlobalReferences.Instance.ExplosionParticle, centre);

        if (BiPed.Instance is not { } walker)
            return;

        foreach (CharacterRigidbody part in walker.allBodies)
        {
            if (part.properties.canBeExploded)
            {
                float strength = part.parentSlice == walker ? BlastOnLegs : BlastOnRest;
                part.body.AddExplosion(strength * MathF.Pow(part.body.Mass, 0.9f), centre, BlastRadius, BlastLift);
            }
            part.isKinematic = false;
        }
    }

    static SceneObject? PlaceEffect(SceneObject? template, Vector3 position)
    {
        SceneObject? effect = template?.Copy(null);
        effect?.Transform.Position = position;
        return effect;
    }
}
