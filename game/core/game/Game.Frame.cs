/*
 * Runs the game's work for each frame and physics step in a fixed order. OnFrame takes input and
 * the start-up state first, then advances clocks, progress and menu amounts, and uses those
 * amounts for culling, menus and shader values. OnPhysicsStep counts steps and records input, and
 * OnLateFrame captures particles. The start-up animation goes from waiting to playing to
 * destroyed, tracked by BootupAnimation and bootAnimationsPlayed, and IsInStartupCamera is cleared
 * once it is gone.
 */
namespace Wendlestrut.Core;

public sealed partial class Game
{
    const string BootClip = "IconOut";
    const int FramesBeforeBootAnimation = 20;
    const float FlybackDistance = -50;
    const float FlybackOutOfSight = -5000;
    const float LevelCulledAtBackAmount = 0.999f;

    /// <summary>Frame steps run so far.</summary>
    public int Frames { get; set; }

    /// <summary>Physics steps run so far, counted from 1.</summary>
    public int FixedFrameCount { get; set; } = 1;

    /// <summary>Covers the scene at start-up, and is destroyed once it has played.</summary>
    public ClipPlayer? BootupAnimation { get; set; }

    int bootAnimationsPlayed;

    bool IsBootAnimationWaiting => BootupAnimation is not null && bootAnimationsPlayed == 0;

    protected override void OnFrame()
    {
        UpdateQualityLevel();
        UpdateInput();
        Stage.WendleChallenges.Update();
        UpdateStartupCamera();
        if (!IsBootAnimationWaiting)
            Music.UpdateMusic();

        State.UpdateDeveloperClock();
        UpdateReplayKeys();
        UpdateHalloweenRunText();
        // The capture flag set here holds until the same call in the next frame, so it still
        // stands when OnLateFrame runs.
        UpdateInspectionKeys();
        State.AdvanceFrameClock();
        if (ScreenChangeReciever.Update(Stage))
            SnapFollowers();

        UpdateProgress();
        UpdateMixer();
        UpdatePhysicsCollision();
        NoteLevelComingForward();
        StartRunClock();
        UpdateSpawnOffset();
        SpawnOnEnteringWorld();
        // Has to precede UpdateCulling, which depends on the settings amount through
        // LevelBackAmount and would otherwise lag a frame behind.
        MoveSettingsAndFadeAmounts();
        UpdateCulling();
        UpdateSettingsScreens();
        // Goes by the amount and not by the state, so the machine stays visible until it has slid
        // out completely.
        LauncherMachine.Owner.SetActive(LauncherInAmount > 0);

        Frames++;
        RecoverFromLegStretch();
        ApplyTimeScale();
        FollowChallengersAfterGame();

        UpdateMenus();
        UpdateLaunchModeGround();
        UpdateShaderGlobals();
        Stage.PCFFont.Update();
        UpdateCoins();
        UpdatePresents();
        UpdateCountDownTimer();
        // Escape is handled before UpdatePause, so a pause begun by the key gets its timestamp in
        // the same frame. UpdateMenus has already run by now and sees this EscapePressed in the
        // next frame.
        UpdateEscapeKey();
        UpdatePause();
        Stage.WendleAds.Update();
    }

    protected override void OnPhysicsStep()
    {
        // Counted before the input is read, because IsInputHeld finds a replayed bit by this
        // number.
        FixedFrameCount++;
        RecordInputBit();
        State.AdvancePhysicsClock();
    }

    protected override void OnLateFrame() => Stage.SceneRender.CaptureLiveParticles();

    void UpdateStartupCamera()
    {
        if (BootupAnimation is null)
        {
            IsInStartupCamera = false;
        }
        else if (IsBootAnimationWaiting)
        {
            // Frames is still 0 in the first call, so the first 20 frames wait here, and longer if
            // CanPlayGame refuses. Meanwhile OnFrame leaves the music alone.
            if (Frames < FramesBeforeBootAnimation || !WendleKorvanePlus.CanPlayGame(Stage))
                return;

            BootupAnimation.Play(BootClip);
            bootAnimationsPlayed = 1;
        }
        else if (!BootupAnimation.IsPlaying || !BootupAnimation.Owner.IsActive)
        {
            // An inactive owner counts as finished too, so a cover that was hidden early cannot
            // hold the game in its start-up view.
            Utils.DestroyObject(Stage, BootupAnimation.Owner, true);
            BootupAnimation = null;
            IsInStartupCamera = false;
        }
    }

    void UpdateProgress()
    {
        using ProfilerBlock? section = ProfilerBlock.Start(nameof(UpdateProgress));
        Stage.Leaderboards.Update();
        Stage.Achievements.CheckAchievements(Stage);
        DeathStingers.PreloadNextClip(Stage);
        State.RebaseClock();
        RestartFailedTutorial();
        CheckLeaderboardSignin();
        if (HasPlayerStartedStepping && Stage.Player is { HasFallenOver: false })
            YouDied.SetActive(false);
    }

    void UpdateMixer()
    {
        bool mute = Stage.WendleChallenges.GameShouldBePaused || WendleKorvanePlus.IsScreenUp(Stage);
        // An ad adds to the muting of sounds only; the music goes on unless a challenge pause or
        // an open screen mutes both.
        Stage.References.UpdateMixerVolumes(
            Stage,
            forceNoSounds: mute || MainButtons.ShouldMuteSoundForAd,
            forceNoMusic: mute
        );
    }

    void UpdateMenus()
    {
        using ProfilerBlock? section = ProfilerBlock.Start(nameof(UpdateMenus));
        CharacterTurnTable.UpdateTurntable();
        MainButtons.UpdateUnscaled();
        WorldSelectMenu.UpdateMenu();
    }

    /// <summary>Whether the level is still drawn: it is dropped just before it has flown all the way back.</summary>
    public bool IsLevelDrawn => LevelBackAmount < LevelCulledAtBackAmount;

    void UpdateCulling()
    {
        if (Stage.MainCamera is not { } camera)
            return;

        int background = Layers.SkySphere.Mask | Layers.Default.Mask;
        int level =
            Layers.PlayerChaser.Mask
            | Layers.UIWorld3D.Mask
            | Layers.PlayerOpponent.Mask
            | Layers.PlayerBystander.Mask
            | Layers.World.Mask
            | Layers.Cuttable.Mask
            | Layers.CarWheel.Mask
            | Layers.Ground.Mask
            | Layers.Car.Mask;

        // Clears the layers managed here and puts back the wanted ones, so the camera's other
        // layers keep their setting. DontDrawBackground leaves out the level as well as the
        // background.
        int mask = camera.CullingMask & ~(background | level);
        if (!DontDrawBackground)
            mask |= IsLevelDrawn ? background | level : background;
        camera.CullingMask = mask;
    }

    void UpdateShaderGlobals()
    {
        // Runs evenly from 0 to -50 as the level goes back, with -25 at one half, then jumps to
        // -5000 at 1.
        float flyback = LevelBackAmount < 1 ? FlybackDistance * LevelBackAmount : FlybackOutOfSight;
        ShaderGlobals.SetVector("_FlybackAmount", new Vector4(flyback, 0, 0, 0));

        float aspect = AspectRatio;
        // The narrower side is 1 and the other is scaled to match: a 2:1 screen gives (2, 1) and a
        // 1:2 screen gives (1, 2).
        ShaderGlobals.SetVector(
            "_ScreenRatio",
            aspect > 1 ? new Vector4(aspect, 1, 1, 1) : new Vector4(1, 1 / aspect, 1, 1)
        );
    }
}
