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

    public Crack? KilledByCrack { get; set; }
    public Foot? FootThatCausedDeath { get; set; }
    public Vector3 WasHitByCarAtPoint { get; set; }

    int fixedFrameOfDeath;
    float lastBurnedAtTime = -100;
    float lastMonsterCollision = -100;
    bool hasAttachedBurnedFX;
    bool hasPlayedDeathVO;

    public DeathType DeathType { get; private set; }
    public float UnscaledTimeOfDeath { get; private set; }

    public bool HasFallenOver => DeathType != DeathType.NotDead;
    public bool HasGoneLimp => UnscaledTimeSinceDeath > GoesLimpAfter;
    public float UnscaledTimeSinceDeath => HasFallenOver ? Stage.GameState.UnscaledTime - UnscaledTimeOfDeath : -1;
    public int FixedFramesSinceDeath => HasFallenOver ? FixedFrameCount - fixedFrameOfDeath : 0;
    public float TimeSinceBurned => Stage.Clock.Time - lastBurnedAtTime;
    public float TimeSinceMonsterCollision => Stage.Clock.Time - lastMonsterCollision;

    public bool WillAutoRevive =>
        DeathType is not (DeathType.NotDead or DeathType.MenuSwap or DeathType.ReachedCheckpoint)
        && Stage.World.AutoRevive;

    /// <summary>Every way of dying goes through here. False, and nothing changes, when the death is refused.</summary>
    public bool FallOver(DeathType type, Foot? foot = null, bool allowOnChallengeOpponent = false)
    {
        if (!CanDieBy(type, allowOnChallengeOpponent))
            return false;

        foot ??= CurrentFoot;
        bool isPlayer = this == Stage.Player;
        if (Ground != null)
            LoseCombo();
        if (type != DeathType.MenuSwap)
            RecordEvent(RecordedEventId.GetEventIdForDeathType(type), foot?.SolePos.Z ?? 0);

        hasPlayedDeathVO = false;
        FootThatCausedDeath = foot;
        DeathType = type;
        AccelerateForNextNumberOfFrames = TotalNumberOfFixedFramesToAccelerateFor;
        UnscaledTimeOfDeath = Stage.GameState.UnscaledTime;
        fixedFrameOfDeath = FixedFrameCount;

        if (isPlayer && !WillAutoRevive)
            Stage.CharacterTurnTable!.MakeCorpse(this);
        ReactToCause();
        if (isPlayer)
            Stage.Inventory.GetItem("DeathCount_" + type, 0)!.Value++;

        LetPartsLoose();
        Flail(foot);
        foreach (Foot each in Feet)
        {
            each.IsAttachedToGround = false;
            each.RotationAtDeath = each.CurrentRotation;
        }

        if (isPlayer)
            AnnounceDeath();
        Ground?.LastCollectedComboNumber = 0;
        return true;
    }

    public void FootTouchedCrack(Foot foot, Crack crack)
    {
        if (crack.CrackType == CrackType.Web && IsMainPlayer)
        {
            if (!foot.IsStuckToGround)
                foot.StickToGround(crack, Crack.WebStickTime);
        }
        else if (FallOver(DeathType.Crack, foot))
        {
            MarkFatalStep(foot, crack);
            // The foot stays in the crack, so that it is plain which one did it.
            foot.BodyContainer.IsKinematic = true;
            foot.BodyContainer.MassScale = PlantedFootMassScale;
        }
    }

    public void FootTouchDangerPaver(Foot foot, Crack crack)
    {
        if (FallOver(DeathType.Ice, foot))
            MarkFatalStep(foot, crack);
    }

    public void HitByFlames()
    {
        lastBurnedAtTime = Stage.Clock.Time;
        if (hasAttachedBurnedFX)
            return;

        hasAttachedBurnedFX = true;
        foreach (CharacterRigidbody part in AllBodies)
        {
            if (Stage.Dice.Value < ChanceOfPartCatchingFire)
                Stage.References.LavaBurnedPlayerPfx?.Copy(part.Transform).SetActive(true);
        }
    }

    /// <summary>Ends the running combo. Its pavers go out one after another, faster and faster.</summary>
    public void LoseCombo()
    {
        float time = Stage.Clock.Time;
        float gap = FirstComboFadeGap;
        int combo = LastCrackSteppedOver?.ComboIndexOnStep ?? 0;
        for (Crack? paver = LastCrackSteppedOver; paver?.ComboIndexOnStep == combo; paver = paver.PrevCrack)
        {
            if (paver.LoseComboAtTime <= 0 || paver.LoseComboAtTime > time)
                paver.LoseComboAtTime = time;
            time += gap;
            gap *= ComboFadeGapShrink;
        }

        if (Stage.World.ComboType == ComboType.SpeedUp)
            CurrentSpeedMultiplier = 1;
    }

    internal void ShowEffect(SceneObject? template, Vector3 position)
    {
        if (template == null)
            return;

        SceneObject effect = template.Copy(Stage.Game.RootTransform);
        effect.Transform.Position = position;
        effect.SetActive(true);
    }

    bool CanDieBy(DeathType type, bool allowOnChallengeOpponent)
    {
        if (IsChaser && type != DeathType.CaughtPlayer)
            return false;
        if (IsChallengeOpponent && !IsControlledByAI && !allowOnChallengeOpponent)
            return false;
        if (type == DeathType.MenuSwap)
            return DeathType != DeathType.MenuSwap;
        return !HasFallenOver && !MovementProperties.IsInvincible && !Stage.DebugOptions.Invincible;
    }

    void MarkFatalStep(Foot foot, Crack crack)
    {
        ShowEffect(Stage.References.CrackStepRingEffect, foot.SolePos);
        KilledByCrack = crack;
        crack.StepCount = -1;
    }

    void ReactToCause()
    {
        switch (DeathType)
        {
            case DeathType.Crack or DeathType.Ice:
                Properties.CrackDeathSounds.PlayNextSound(Stage, AudioMixerType.Foley, 1);
                break;
            case DeathType.Stretch:
                Properties.OverStepDeathSound.PlayNextSound(Stage, AudioMixerType.Foley, 1);
                break;
            case DeathType.CaughtPlayer:
                Properties.CaughtPlayerDeathSound.PlayNextSound(Stage, AudioMixerType.Foley, 1);
                lastMonsterCollision = Stage.Clock.Time;
                break;
            case DeathType.Burned:
                lastBurnedAtTime = Stage.Clock.Time;
                break;
            case DeathType.ReachedCheckpoint:
                Utils.PlayUI(Stage, Stage.World.ReachedCheckpointSound, 1);
                break;
        }
    }

    void LetPartsLoose()
    {
        GlobalReferences references = Stage.References;
        Vector3 shove = references.DeathForce * (IsChaser ? references.MonsterFactor : references.PlayerFactor);
        foreach (CharacterRigidbody part in AllBodies)
        {
            if (Utils.RandomBool(Stage, part.Properties.ChanceOfDetatchingOnDeath))
                part.JointIsConnected = false;
            part.IsKinematic = false;
            if (part.BodyName.Contains("arm", StringComparison.OrdinalIgnoreCase))
                part.MassScale = DeadArmMassScale;
            if (DeathType == DeathType.CaughtPlayer)
                part.AfterDeathAccelerationDirection = shove * part.Body.Mass;
        }
    }

    /// <summary>Throws the arms roughly opposite ways and kicks a foot out.</summary>
    void Flail(Foot? blamed)
    {
        Foot? other = blamed?.OtherFoot;
        if (DesiredBodySlice is { } torso)
        {
            Vector3 left = Stage.Dice.OnSphere;
            Vector3 right = Vector3.Slerp(-left, Stage.Dice.OnSphere, 0.5f);
            torso.ForearmL?.AfterDeathAccelerationDirection = left * Stage.Dice.Range(5f, 20f);
            torso.ForearmR?.AfterDeathAccelerationDirection = right * Stage.Dice.Range(4f, 50f);

            Vector3 kick = Stage.Dice.OnSphere * Stage.Dice.Range(4f, 50f);
            other?.BodyContainer.AfterDeathAccelerationDirection = kick.WithY(MathF.Abs(kick.Y));
        }

        if (blamed == null || other == null)
            return;

        if (DeathType == DeathType.Ice)
        {
            float slip = (MathF.Abs(blamed.SolePos.Z - other.SolePos.Z) + 1) * IceKick;
            blamed.BodyContainer.AfterDeathAccelerationDirection = new Vector3(0, 1.5f * slip, slip);
        }
        else if (DeathType == DeathType.Stretch)
        {
            blamed.BodyContainer.MassScale = OverStretchedFootMassScale;
        }
    }

    void AnnounceDeath()
    {
        Game game = Stage.Game;
        if (!WillAutoRevive)
            game.PlayerDied();
        if (DeathType == DeathType.MenuSwap)
            return;

        if (DeathType != DeathType.ReachedCheckpoint)
            game.DeathStingers.PlayNextSound(Stage, AudioMixerType.UI, 1);
        game.YouDied.SetActive(true);
    }
}
