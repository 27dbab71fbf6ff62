namespace Wendlestrut.Core;

public sealed partial class Game
{
    const string BootClip = "IconOut";
    const int FramesBeforeBootAnimation = 20;
    const float FlybackDistance = -50;
    const float FlybackOutOfSight = -5000;
    const float LevelCulledAtBackAmount = 0.999f;

    /// <summary>Frame steps run so far.</summary>
    public int frames;

    /// <summary>Physics steps run so far, counted from 1.</summary>
    public int fixedFrameCount = 1;

    /// <summary>Covers the scene at start-up, and is destroyed once it has played.</summary>
    public ClipPlayer? bootupAnimation;

    int bootAnimationsPlayed;

    bool IsBootAnimationWaiting => bootupAnimation is not null && bootAnimationsPlayed == 0;

    protected override void OnFrame()
    {
        UpdateQualityLevel();
        UpdateInput();
        WendleChallenges.Update();
        UpdateStartupCamera();
        if (!IsBootAnimationWaiting)
            music.UpdateMusic();

        UpdateDeveloperClock();
        UpdateReplayKeys();
        UpdateHalloweenRunText();
        UpdateInspectionKeys();
        AdvanceFrameClock();
        if (ScreenChangeReciever.Update())
            SnapFollowers();

        UpdateProgress();
        UpdateMixer();
        UpdatePhysicsCollision();
        NoteLevelComingForward();
        StartRunClock();
        UpdateSpawnOffset();
        SpawnOnEnteringWorld();
        MoveSettingsAndFadeAmounts();
        UpdateCulling();
        UpdateSettingsScreens();
        launcherMachine.Owner.SetActive(launcherInAmount > 0);

        frames++;
        RecoverFromLegStretch();
        ApplyTimeScale();
        FollowChallengersAfterGame();

        UpdateMenus();
        UpdateLaunchModeGround();
        UpdateShaderGlobals();
        PCFFont.Instance.Update();
        UpdateCoins();
        UpdatePresents();
        UpdateCountDownTimer();
        UpdateEscapeKey();
        UpdatePause();
        WendleAds.Update();
    }

    protected override void OnPhysicsStep()
    {
        fixedFrameCount++;
        RecordInputBit();
        AdvancePhysicsClock();
    }

    protected override void OnLateFrame() => SceneRender.CaptureLiveParticles();

    void UpdateStartupCamera()
    {
        if (bootupAnimation is null)
        {
            IsInStartupCamera = false;
        }
        else if (IsBootAnimationWaiting)
        {
            if (frames < FramesBeforeBootAnimation || !WendleKorvanePlus.CanPlayGame)
                return;

            bootupAnimation.Play(BootClip);
            bootAnimationsPlayed = 1;
        }
        else if (!bootupAnimation.IsPlaying || !bootupAnimation.Owner.IsActive)
        {
            Utils.DestroyObject(bootupAnimation.Owner, true);
            bootupAnimation = null;
            IsInStartupCamera = false;
        }
    }

    void UpdateProgress()
    {
        using ProfilerBlock? section = ProfilerBlock.Start(nameof(UpdateProgress));
        Leaderboards.Update();
        Achievements.Instance.CheckAchievements();
        deathStingers.PreloadNextClip();
        RebaseClock();
        RestartFailedTutorial();
        CheckLeaderboardSignin();
        if (HasPlayerStartedStepping && BiPed.Instance is { hasFallenOver: false })
            youDied.SetActive(false);
    }

    void UpdateMixer()
    {
        bool mute = WendleChallenges.gameShouldBePaused || WendleKorvanePlus.IsScreenUp;
        GlobalReferences.Instance.UpdateMixerVolumes(
            forceNoSounds: mute || mainButtons.shouldMuteSoundForAd,
            forceNoMusic: mute
        );
    }

    void UpdateMenus()
    {
        using ProfilerBlock? section = ProfilerBlock.Start(nameof(UpdateMenus));
        characterTurnTable.UpdateTurntable();
        mainButtons.UpdateUnscaled();
        worldSelectMenu.UpdateMenu();
    }

    /// <summary>Whether the level is still drawn: it is dropped just before it has flown all the way back.</summary>
    public bool IsLevelDrawn => levelBackAmount < LevelCulledAtBackAmount;

    void UpdateCulling()
    {
        if (MainCamera.Instance is not { } camera)
            return;

        int background = Layers.SkySphere.Mask | Layers.Default.Mask;
        int level =
            Layers.PlayerChaser.Mask
            | Layers.UI_World3D.Mask
            | Layers.PlayerOpponent.Mask
            | Layers.PlayerBystander.Mask
            | Layers.World.Mask
            | Layers.Cuttable.Mask
            | Layers.Car_Wheel.Mask
            | Layers.Ground.Mask
            | Layers.Car.Mask;

        int mask = camera.CullingMask & ~(background | level);
        if (!DontDrawBackground)
            mask |= IsLevelDrawn ? background | level : background;
        camera.CullingMask = mask;
    }

    void UpdateShaderGlobals()
    {
        float flyback = levelBackAmount < 1 ? FlybackDistance * levelBackAmount : FlybackOutOfSight;
        ShaderGlobals.SetVector("_FlybackAmount", new Vector4(flyback, 0, 0, 0));

        float aspect = aspectRatio;
        ShaderGlobals.SetVector(
            "_ScreenRatio",
            aspect > 1 ? new Vector4(aspect, 1, 1, 1) : new Vector4(1, 1 / aspect, 1, 1)
        );
    }
}
