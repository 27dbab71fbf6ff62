namespace Wendlestrut.Characters;

// The frame and physics steps, and what keeps the rag doll sane.
public sealed partial class BiPed
{
    const float RunawaySpeed = 250;
    const int RunawayDampingSteps = 15;
    const float RunawayDamping = 0.9f;
    const float SinkingDamping = 0.7f;
    const float SinkingBuoyancy = 2;
    const float SinkingJostle = 5.5f;
    const float PantingStride = 0.7f;
    const float PantLength = 0.25f;
    const float TurnPerStep = 5;
    const float ReversedCameraOffset = -3.31f;

    public float pantingTimer = 100;
    public int dampenAllVelocitiesForNextNumberOfFrames;

    /// <summary>A developer's switch: walk the other way.</summary>
    public bool flipDirection;

    AudioSource? lavaSinkSoundSource;

    public override void Update()
    {
        if (gameObject == null)
            return;

        if (Input.WasPressed(Key.U))
        {
            flipDirection = !flipDirection;
            World.Instance.gameplayCameraOffsets[0] = new Vector3(0, 0, flipDirection ? ReversedCameraOffset : 0);
        }

        if (this == Instance)
        {
            PlayDeathVoice();
            properties.crackDeathSounds.PreloadNextClip();
            properties.overStepDeathSound.PreloadNextClip();
        }

        foreach (Foot foot in feet)
            foot.DrawFootStepEffect();
    }

    public override void FixedUpdate()
    {
        if (gameObject == null)
            return;

        fixedFrameCount++;
        CheckAutoRevive();
        if (!RecoverFromInvalidPositions())
            LimitSpeedsAndSink();
        DampenRunaway();
        RewindOrRecord();

        if (!hasFallenOver)
            UpdateAlive();
        Pant();
        if (hasFallenOver && !isReversingDeath)
            UpdateDead();

        Clock.Scale = Game.Instance.desiredTimeScale;
        TurnToWalkingDirection();
    }

    /// <summary>If the solver has lost a part, stands the walker where it last was.</summary>
    bool RecoverFromInvalidPositions()
    {
        bool isAnyLost = false;
        Vector3 sum = Vector3.Zero;
        float lowest = float.MaxValue;
        int count = 0;
        foreach (CharacterRigidbody part in allBodies)
        {
            Vector3 position = part.body.Position;
            if (Utils.IsValidVector(position))
                part.lastValidPosition = position;
            else
                isAnyLost = true;

            sum += part.lastValidPosition;
            lowest = MathF.Min(lowest, part.lastValidPosition.Y);
            count++;
        }

        if (isAnyLost)
            RebaseWholeBody((sum / count).WithY(MathF.Max(lowest, PavementHeight)), Quaternion.Identity);
        return isAnyLost;
    }

    void LimitSpeedsAndSink()
    {
        Game game = Game.Instance;
        bool canSink =
            World.Instance.playerFrictionIfBellowGround is > 0 and < 1 && game.menuState == MenuState.Gameplay;
        bool hasSunk = false;
        foreach (CharacterRigidbody part in allBodies)
        {
            if (part.body.Velocity.Length() > RunawaySpeed)
            {
                dampenAllVelocitiesForNextNumberOfFrames = RunawayDampingSteps;
                part.body.Velocity = Vector3.ClampLength(part.body.Velocity, RunawaySpeed);
            }

            if (canSink && part.lowestPoint < game.skySphere.Position.Y)
            {
                hasSunk = true;
                part.ScaleVelocities(SinkingDamping);
                part.body.AddForce(Vector3.Up * SinkingBuoyancy + Dice.InBall * SinkingJostle, ForceKind.Force);
            }
        }

        if (hasSunk && lavaSinkSoundSource == null)
            PlaySinkingSound();
    }

    void PlaySinkingSound()
    {
        RandomSoundCollection? sounds = GlobalReferences.Instance.lavaSinkSounds;
        AudioSource source = pelvis!.Get<AudioSource>() ?? pelvis.Owner.Add<AudioSource>();
        source.Clip = sounds.NextSound();
        source.Group = MainCamera.Current?.GetSourceForType(AudioMixerType.Foley)?.Group;
        source.SpatialBlend = 1;
        source.Volume = sounds?.Volume ?? 1;
        source.Loop = false;
        source.Play();
        lavaSinkSoundSource = source;
    }

    void DampenRunaway()
    {
        if (dampenAllVelocitiesForNextNumberOfFrames <= 0)
            return;

        dampenAllVelocitiesForNextNumberOfFrames--;
        foreach (CharacterRigidbody part in allBodies)
            part.ScaleVelocities(RunawayDamping);
    }

    void Pant()
    {
        if (desiredHeadSlice is not { } face)
            return;

        if (!hasFallenOver && feet is [{ isAttachedToGround: false }, ..] && differenceBetweenSoles > PantingStride)
            pantingTimer = 0;
        pantingTimer += Clock.FixedDelta;
        face.SetHeadMesh(pantingTimer > PantLength ? "Normal" : "Pant");
    }

    void PlayDeathVoice()
    {
        bool isVoiced = deathType is not (DeathType.NotDead or DeathType.MenuSwap or DeathType.ReachedCheckpoint);
        if (!isVoiced || hasPlayedDeathVO || desiredHeadSlice is not { } face)
            return;

        face.deathVO.PreloadNextClip();
        if (unscaledTimeSinceDeath > movementProperties.delayBeforePlayingDeathVO)
        {
            face.deathVO.PlayNextSound(AudioMixerType.VO, 1);
            hasPlayedDeathVO = true;
        }
    }

    void TurnToWalkingDirection()
    {
        Quaternion target = flipDirection ? Quaternion.AngleAxis(180, Vector3.Up) : Quaternion.Identity;
        Quaternion before = rotationOffset;
        rotationOffset = Quaternion.RotateTowards(before, target, TurnPerStep);
        desiredHeadSlice?.rotationOffset = rotationOffset;
        desiredBodySlice?.rotationOffset = rotationOffset;
        if (rotationOffset == before)
            return;

        Quaternion turn = rotationOffset * before.Inverted;
        Vector3 pivot = meanFootPosition;
        foreach (Foot foot in feet)
            foot.SetPose(Utils.RotateAroundPoint(foot.currentBasePosition, turn, pivot), turn * foot.currentRotation);
    }
}
