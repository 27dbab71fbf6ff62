namespace Wendlestrut.Characters;

public sealed partial class BiPed
{
    /// <summary>The joints and masses keep their living values for this long, so a fall starts with a stagger.</summary>
    const float GoesLimpAfter = 0.125f;
    const float PlantedFootMassScale = 30;
    const float OverStretchedFootMassScale = 5;
    const float DeadArmMassScale = 0.5f;
    const float ChanceOfPartCatchingFire = 0.175f;
    const float IceKick = 50;

    const float FirstComboFadeGap = 0.1f;
    const float ComboFadeGapShrink = 0.75f;

    /// <summary>The names are used in saved keys and the values in recordings.</summary>
    public enum DeathType
    {
        NotDead,
        Crack,
        Stretch,
        HitByCar,
        Burned,
        MenuSwap,
        CaughtPlayer,
        ReachedCheckpoint,
        Ice,
        ActivityFail,
        Count,
    }

    public Crack? killedByCrack;
    public Foot? footThatCausedDeath;
    public Vector3 wasHitByCarAtPoint;

    int m_fixedFrameOfDeath;
    float m_lastBurnedAtTime = -100;
    float lastMonsterCollision = -100;
    bool hasAttachedBurnedFX;
    bool hasPlayedDeathVO;

    public DeathType deathType { get; private set; }
    public float unscaledTimeOfDeath { get; private set; }

    public bool hasFallenOver => deathType != DeathType.NotDead;
    public bool hasGoneLimp => unscaledTimeSinceDeath > GoesLimpAfter;
    public float unscaledTimeSinceDeath => hasFallenOver ? Game.unscaledTime - unscaledTimeOfDeath : -1;
    public int fixedFramesSinceDeath => hasFallenOver ? fixedFrameCount - m_fixedFrameOfDeath : 0;
    public float timeSinceBurned => Clock.Time - m_lastBurnedAtTime;
    public float TimeSinceMonsterCollision => Clock.Time - lastMonsterCollision;

    public bool WillAutoRevive =>
        deathType is not (DeathType.NotDead or DeathType.MenuSwap or DeathType.ReachedCheckpoint)
        && World.Instance.AutoRevive;

    /// <summary>Every way of dying goes through here. False, and nothing changes, when the death is refused.</summary>
    public bool FallOver(DeathType type, Foot? foot = null, bool allowOnChallengeOpponent = false)
    {
        if (!CanDieBy(type, allowOnChallengeOpponent))
            return false;

        foot ??= currentFoot;
        bool isPlayer = this == Instance;
        if (ground != null)
            LoseCombo();
        if (type != DeathType.MenuSwap)
            RecordEvent(RecordedEventId.GetEventIdForDeathType(type), foot?.solePos.Z ?? 0);

        hasPlayedDeathVO = false;
        footThatCausedDeath = foot;
        deathType = type;
        accelerateForNextNumberOfFrames = totalNumberOfFixedFramesToAccelerateFor;
        unscaledTimeOfDeath = Game.unscaledTime;
        m_fixedFrameOfDeath = fixedFrameCount;

        if (isPlayer && !WillAutoRevive)
            CharacterTurnTable.Instance!.MakeCorpse(this);
        ReactToCause();
        if (isPlayer)
            Inventory.Instance.GetItem("DeathCount_" + type, 0)!.Value++;

        LetPartsLoose();
        Flail(foot);
        foreach (Foot each in feet)
        {
            each.isAttachedToGround = false;
            each.rotationAtDeath = each.currentRotation;
        }

        if (isPlayer)
            AnnounceDeath();
        ground?.lastCollectedComboNumber = 0;
        return true;
    }

    public void FootTouchedCrack(Foot foot, Crack crack)
    {
        if (crack.crackType == Crack.CrackType.WEB && isMainPlayer)
        {
            if (!foot.IsStuckToGround)
                foot.StickToGround(crack, Crack.WebStickTime);
        }
        else if (FallOver(DeathType.Crack, foot))
        {
            MarkFatalStep(foot, crack);
            // The foot stays in the crack, so that it is plain which one did it.
            foot.bodyContainer.isKinematic = true;
            foot.bodyContainer.massScale = PlantedFootMassScale;
        }
    }

    public void FootTouchDangerPaver(Foot foot, Crack crack)
    {
        if (FallOver(DeathType.Ice, foot))
            MarkFatalStep(foot, crack);
    }

    public void HitByFlames()
    {
        m_lastBurnedAtTime = Clock.Time;
        if (hasAttachedBurnedFX)
            return;

        hasAttachedBurnedFX = true;
        foreach (CharacterRigidbody part in allBodies)
        {
            if (Dice.Value < ChanceOfPartCatchingFire)
                GlobalReferences.Instance.lavaBurnedPlayerPfx?.Copy(part.Transform).SetActive(true);
        }
    }

    /// <summary>Ends the running combo. Its pavers go out one after another, faster and faster.</summary>
    public void LoseCombo()
    {
        float time = Clock.Time;
        float gap = FirstComboFadeGap;
        int combo = lastCrackSteppedOver?.comboIndexOnStep ?? 0;
        for (Crack? paver = lastCrackSteppedOver; paver?.comboIndexOnStep == combo; paver = paver.prevCrack)
        {
            if (paver.loseComboAtTime <= 0 || paver.loseComboAtTime > time)
                paver.loseComboAtTime = time;
            time += gap;
            gap *= ComboFadeGapShrink;
        }

        if (World.Instance.comboType == World.ComboType.SPEEDUP)
            currentSpeedMultiplier = 1;
    }

    internal static void ShowEffect(SceneObject? template, Vector3 position)
    {
        if (template == null)
            return;

        SceneObject effect = template.Copy(Game.Instance.rootTransform);
        effect.Transform.Position = position;
        effect.SetActive(true);
    }

    bool CanDieBy(DeathType type, bool allowOnChallengeOpponent)
    {
        if (isChaser && type != DeathType.CaughtPlayer)
            return false;
        if (isChallengeOpponent && !isControlledByAI && !allowOnChallengeOpponent)
            return false;
        if (type == DeathType.MenuSwap)
            return deathType != DeathType.MenuSwap;
        return !hasFallenOver && !movementProperties.isInvincible && !DebugOptions.Invincible;
    }

    void MarkFatalStep(Foot foot, Crack crack)
    {
        ShowEffect(GlobalReferences.Instance.crackStepRingEffect, foot.solePos);
        killedByCrack = crack;
        crack.stepCount = -1;
    }

    void ReactToCause()
    {
        switch (deathType)
        {
            case DeathType.Crack or DeathType.Ice:
                properties.crackDeathSounds.PlayNextSound(AudioMixerType.Foley, 1);
                break;
            case DeathType.Stretch:
                properties.overStepDeathSound.PlayNextSound(AudioMixerType.Foley, 1);
                break;
            case DeathType.CaughtPlayer:
                properties.caughtPlayerDeathSound.PlayNextSound(AudioMixerType.Foley, 1);
                lastMonsterCollision = Clock.Time;
                break;
            case DeathType.Burned:
                m_lastBurnedAtTime = Clock.Time;
                break;
            case DeathType.ReachedCheckpoint:
                Utils.PlayUI(World.Instance.reachedCheckpointSound, 1);
                break;
        }
    }

    void LetPartsLoose()
    {
        GlobalReferences references = GlobalReferences.Instance;
        Vector3 shove = references.deathForce * (isChaser ? references.monsterFactor : references.playerFactor);
        foreach (CharacterRigidbody part in allBodies)
        {
            if (Utils.RandomBool(part.properties.chanceOfDetatchingOnDeath))
                part.jointIsConnected = false;
            part.isKinematic = false;
            if (part.name.Contains("arm", StringComparison.OrdinalIgnoreCase))
                part.massScale = DeadArmMassScale;
            if (deathType == DeathType.CaughtPlayer)
                part.afterDeathAccelerationDirection = shove * part.body.Mass;
        }
    }

    /// <summary>Throws the arms roughly opposite ways and kicks a foot out.</summary>
    void Flail(Foot? blamed)
    {
        Foot? other = blamed?.otherFoot;
        if (desiredBodySlice is { } torso)
        {
            Vector3 left = Dice.OnSphere;
            Vector3 right = Vector3.Slerp(-left, Dice.OnSphere, 0.5f);
            torso.ForearmL?.afterDeathAccelerationDirection = left * Dice.Range(5f, 20f);
            torso.ForearmR?.afterDeathAccelerationDirection = right * Dice.Range(4f, 50f);

            Vector3 kick = Dice.OnSphere * Dice.Range(4f, 50f);
            other?.bodyContainer.afterDeathAccelerationDirection = kick.WithY(MathF.Abs(kick.Y));
        }

        if (blamed == null || other == null)
            return;

        if (deathType == DeathType.Ice)
        {
            float slip = (MathF.Abs(blamed.solePos.Z - other.solePos.Z) + 1) * IceKick;
            blamed.bodyContainer.afterDeathAccelerationDirection = new Vector3(0, 1.5f * slip, slip);
        }
        else if (deathType == DeathType.Stretch)
        {
            blamed.bodyContainer.massScale = OverStretchedFootMassScale;
        }
    }

    void AnnounceDeath()
    {
        Game game = Game.Instance;
        if (!WillAutoRevive)
            game.PlayerDied();
        if (deathType == DeathType.MenuSwap)
            return;

        if (deathType != DeathType.ReachedCheckpoint)
            game.deathStingers.PlayNextSound(AudioMixerType.UI, 1);
        game.youDied.SetActive(true);
    }
}
