/*
 * Runs the walker's frame work and physics steps. Each physics step first repairs lost positions,
 * or else caps speeds and handles sinking. It then damps, rewinds or records, and runs the living
 * or the fallen update before turning the walker. The passes work through shared state: every part
 * keeps its LastValidPosition for the repair, and the speed cap sets a countdown that the damping
 * pass spends from that same step on. Frame work covers the turn key, the player's death sounds
 * and the feet's effects, and both entry points do nothing without a GameObject.
 */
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

    /// <summary>
    /// Starts far above PantLength, so the face stays normal until a long stride sets it to zero.
    /// </summary>
    public float PantingTimer { get; set; } = 100;
    /// <summary>
    /// Set back to 15 by each part that breaks the speed limit. Fifteen steps at 0.9 leave about a
    /// fifth of the speed, since 0.9 to the power 15 is roughly 0.21.
    /// </summary>
    public int DampenAllVelocitiesForNextNumberOfFrames { get; set; }

    /// <summary>A developer's switch: walk the other way.</summary>
    public bool FlipDirection { get; set; }

    AudioSource? lavaSinkSoundSource;

    public override void Update()
    {
        if (GameObject == null)
            return;

        if (Stage.Input.WasPressed(Key.U))
        {
            // The camera offset jumps at once, while the body turns gradually in
            // TurnToWalkingDirection.
            FlipDirection = !FlipDirection;
            Stage.World.GameplayCameraOffsets[0] = new Vector3(0, 0, FlipDirection ? ReversedCameraOffset : 0);
        }

        if (this == Stage.Player)
        {
            PlayDeathVoice();
            Properties.CrackDeathSounds.PreloadNextClip(Stage);
            Properties.OverStepDeathSound.PreloadNextClip(Stage);
        }

        foreach (Foot foot in Feet)
            foot.DrawFootStepEffect();
    }

    public override void FixedUpdate()
    {
        if (GameObject == null)
            return;

        FixedFrameCount++;
        CheckAutoRevive();
        // Speeds are left alone in a step that had to stand the walker up again.
        if (!RecoverFromInvalidPositions())
            LimitSpeedsAndSink();
        DampenRunaway();
        RewindOrRecord();

        if (!HasFallenOver)
            UpdateAlive();
        Pant();
        // HasFallenOver is read a second time, so a walker that falls during UpdateAlive gets its
        // first UpdateDead in the same step.
        if (HasFallenOver && !IsReversingDeath)
            UpdateDead();

        Stage.Clock.Scale = Stage.Game.DesiredTimeScale;
        TurnToWalkingDirection();
    }

    /// <summary>If the solver has lost a part, stands the walker where it last was.</summary>
    bool RecoverFromInvalidPositions()
    {
        bool isAnyLost = false;
        Vector3 sum = Vector3.Zero;
        float lowest = float.MaxValue;
        int count = 0;
        foreach (CharacterRigidbody part in AllBodies)
        {
            Vector3 position = part.Body.Position;
            if (Utils.IsValidVector(position))
                part.LastValidPosition = position;
            else
                isAnyLost = true;

            // A lost part counts with its last valid position, which keeps the sum and the lowest
            // height finite.
            sum += part.LastValidPosition;
            lowest = MathF.Min(lowest, part.LastValidPosition.Y);
            count++;
        }

        // The new base has the mean X and Z and the lowest height, but never lies under the
        // pavement: parts at Z 1, 2 and 6 give Z 3. Something was lost, so count is at least one.
        if (isAnyLost)
            RebaseWholeBody((sum / count).WithY(MathF.Max(lowest, PavementHeight)), Quaternion.Identity);
        return isAnyLost;
    }

    void LimitSpeedsAndSink()
    {
        Game game = Stage.Game;
        bool canSink = Stage.World.PlayerFrictionIfBellowGround is > 0 and < 1 && game.MenuState == MenuState.Gameplay;
        bool hasSunk = false;
        foreach (CharacterRigidbody part in AllBodies)
        {
            if (part.Body.Velocity.Length() > RunawaySpeed)
            {
                DampenAllVelocitiesForNextNumberOfFrames = RunawayDampingSteps;
                part.Body.Velocity = Vector3.ClampLength(part.Body.Velocity, RunawaySpeed);
            }

            // A part without colliders reports float.MaxValue as its lowest point and so never
            // sinks.
            if (canSink && part.LowestPoint < game.SkySphere.Position.Y)
            {
                hasSunk = true;
                part.ScaleVelocities(SinkingDamping);
                part.Body.AddForce(Vector3.Up * SinkingBuoyancy + Stage.Dice.InBall * SinkingJostle, ForceKind.Force);
            }
        }

        // The kept source stops later sinking steps from starting the sound again.
        if (hasSunk && lavaSinkSoundSource == null)
            PlaySinkingSound();
    }

    void PlaySinkingSound()
    {
        RandomSoundCollection? sounds = Stage.References.LavaSinkSounds;
        AudioSource source = Pelvis!.Get<AudioSource>() ?? Pelvis.Owner.Add<AudioSource>();
        source.Clip = sounds.NextSound(Stage);
        source.Group = Stage.MainCameraRig?.GetSourceForType(AudioMixerType.Foley)?.Group;
        source.SpatialBlend = 1;
        source.Volume = sounds?.Volume ?? 1;
        source.Loop = false;
        source.Play();
        lavaSinkSoundSource = source;
    }

    void DampenRunaway()
    {
        if (DampenAllVelocitiesForNextNumberOfFrames <= 0)
            return;

        DampenAllVelocitiesForNextNumberOfFrames--;
        foreach (CharacterRigidbody part in AllBodies)
            part.ScaleVelocities(RunawayDamping);
    }

    void Pant()
    {
        if (DesiredHeadSlice is not { } face)
            return;

        // Only the first foot is looked at, and a walker without feet fails the pattern. While the
        // stride lasts, the timer is zeroed every step, so the panting face stays on for a further
        // quarter of a second afterwards.
        if (!HasFallenOver && Feet is [{ IsAttachedToGround: false }, ..] && DifferenceBetweenSoles > PantingStride)
            PantingTimer = 0;
        PantingTimer += Clock.FixedDelta;
        face.SetHeadMesh(PantingTimer > PantLength ? "Normal" : "Pant");
    }

    void PlayDeathVoice()
    {
        bool isVoiced = DeathType is not (DeathType.NotDead or DeathType.MenuSwap or DeathType.ReachedCheckpoint);
        if (!isVoiced || hasPlayedDeathVO || DesiredHeadSlice is not { } face)
            return;

        // Preloading goes on through the delay, so the clip has been asked for before it is
        // played. The flag then limits the voice to one playing.
        face.DeathVO.PreloadNextClip(Stage);
        if (UnscaledTimeSinceDeath > MovementProperties.DelayBeforePlayingDeathVO)
        {
            face.DeathVO.PlayNextSound(Stage, AudioMixerType.VO, 1);
            hasPlayedDeathVO = true;
        }
    }

    void TurnToWalkingDirection()
    {
        Quaternion target = FlipDirection ? Quaternion.AngleAxis(180, Vector3.Up) : Quaternion.Identity;
        Quaternion before = RotationOffset;
        // At five degrees a step, a half turn takes 36 steps.
        RotationOffset = Quaternion.RotateTowards(before, target, TurnPerStep);
        DesiredHeadSlice?.RotationOffset = RotationOffset;
        DesiredBodySlice?.RotationOffset = RotationOffset;
        if (RotationOffset == before)
            return;

        // Only this step's share of the turn, as in 5 degrees when going from 10 to 15. The pivot
        // is read once before the loop, so that all feet swing about the same point although
        // moving them shifts their mean.
        Quaternion turn = RotationOffset * before.Inverted;
        Vector3 pivot = MeanFootPosition;
        foreach (Foot foot in Feet)
            foot.SetPose(Utils.RotateAroundPoint(foot.CurrentBasePosition, turn, pivot), turn * foot.CurrentRotation);
    }
}
