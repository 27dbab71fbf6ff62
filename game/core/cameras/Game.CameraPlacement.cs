namespace Wendlestrut.Core;

// Asked afresh at every sub-step of the camera's follower, which does all of the smoothing.
public sealed partial class Game
{
    const float CameraJumpDistance = 100;
    const float SecondsBeforeFollowingChallengers = 1;
    const float MenuOffsetKeptPerFrame = 0.9f;

    public LagToTransform cameraMover = null!;
    public DeathCamera deathCamera = new();

    /// <summary>Everything that is kept in place relative to a camera pose.</summary>
    public readonly List<PositionInFrontOfCamera> positionInFrontOfCameras = [];

    public void DesiredCameraPositioning(
        LagToTransform lagger,
        ref Vector3 position,
        ref Quaternion rotation,
        ref float fieldOfView,
        ref bool instantThisFrame
    )
    {
        CameraState wanted = DesiredCameraState(out instantThisFrame);
        (position, rotation, fieldOfView) = (wanted.pos, wanted.rot, wanted.fov);
        (lagger.m_drag, lagger.m_acceleration) = (wanted.drag, wanted.acceleration);
    }

    public void CameraTransformUpdated()
    {
        UpdatePositionInFrontOfCameraComponents();
        float height = GroundHeight + (LightingSettings.Instance?.m_currentState.roadHeightOffset ?? 0);
        skySphere.Position = MainCamera.InstancePos.WithY(height);
    }

    public void UpdatePositionInFrontOfCameraComponents()
    {
        using ProfilerBlock? section = ProfilerBlock.Start(nameof(UpdatePositionInFrontOfCameraComponents));
        for (int i = 0; i < positionInFrontOfCameras.Count; i++)
            positionInFrontOfCameras[i].UpdateTransform();
    }

    void ConnectFollowers()
    {
        cameraMover.callback = DesiredCameraPositioning;
        cameraMover.onTransformChanged = CameraTransformUpdated;
        logoMover?.callback = DesiredLogoPositioning;
        logoMover?.onTransformChanged = LogoTransformUpdated;
    }

    void SnapFollowers()
    {
        cameraMover.InstantUpdate();
        logoMover?.InstantUpdate();
    }

    CameraState DesiredCameraState(out bool instant)
    {
        instant = IsInStartupCamera;
        if (IsInStartupCamera)
            return new CameraState(
                startupCameraPosition,
                startupCameraRotation,
                defaultFieldOfView,
                cameraDrag,
                cameraAcceleration
            );
        if (IsPaused)
            return pauseMenuCameraState with { drag = cameraDrag, acceleration = cameraAcceleration };

        CameraState wanted = ShotForMenuState().ToState();
        if (MainCamera.overrideCameraState is { IsValid: true, drag: >= 0 } forced)
        {
            instant = forced.drag == 0;
            return forced with
            {
                drag = instant ? wanted.drag : forced.drag,
                acceleration = forced.acceleration > 0 ? forced.acceleration : wanted.acceleration,
            };
        }

        instant = Vector3.Distance(wanted.pos, cameraMover.currPosition) > CameraJumpDistance;
        return wanted;
    }

    CameraShot ShotForMenuState() =>
        menuState switch
        {
            MenuState.CharacterSelect => Shot(
                characterTurnTable.desiredCameraPosition,
                characterTurnTable.desiredCameraLookat
            ),
            MenuState.WorldSelect or MenuState.ChallengePrepare => Shot(
                worldSelectMenu.desiredCameraPosition,
                worldSelectMenu.desiredCameraLookat
            ),
            MenuState.StickerEditor => Shot(
                stickerEditorMenu.desiredCameraPosition,
                stickerEditorMenu.desiredCameraLookat
            ),
            MenuState.BadgeSelector => Shot(badgeSelectMenu.desiredCameraPosition, badgeSelectMenu.desiredCameraLookat),
            MenuState.Settings => SettingsShot(),
            MenuState.LauncherSelect => PrizeMachineShot(),
            _ => GameplayShot(),
        };

    CameraShot Shot(Vector3 from, Vector3 target) =>
        new(from, target, Quaternion.Identity, defaultFieldOfView, cameraDrag, cameraAcceleration);

    CameraShot SettingsShot()
    {
        Vector3 origin = Vector3.Forward * mainMenuCameraZOffset + settingsTruckOffset;
        Vector3 from = IsViewingCredits ? creditsCameraPositionOffset : settingsCameraPositionOffset;
        Vector3 target =
            settingsStuff.Children[0].LocalPosition + (IsViewingCredits ? creditsCameraLookatOffset : Vector3.Zero);
        return Shot(origin + from * cameraDistanceScale, origin + target) with { Tilt = settingsCameraRotationOffset };
    }

    CameraShot PrizeMachineShot() =>
        Shot(launcherMachine.currentCameraPosition, launcherMachine.currentCameraLookat) with
        {
            Drag = launcherMachine.currentCameraDrag,
            Acceleration = launcherMachine.currentCameraAcceleration,
        };

    // Once the player is out of a challenge, the menu travels on with whoever is still walking.
    void FollowChallengersAfterGame()
    {
        if (
            m_hasEndedGame
            && IsChallengeLoaded
            && BiPed.Instance is { unscaledTimeSinceDeath: > SecondsBeforeFollowingChallengers }
        )
        {
            float furthest = FurthestStandingChallenger();
            if (furthest > MenuOffsetUnsetBelow)
                overridenMainMenuCameraZOffset = furthest;
        }

        if (!IsMenuOffsetOverridden || !IsInGameplay)
            return;

        float gap = desiredMainMenuCameraZOffset - mainMenuCameraZOffset;
        float step = gap * (1 - MathF.Pow(MenuOffsetKeptPerFrame, 60 * unscaledDeltaTime));
        mainMenuCameraZOffset += step;
        MainCamera.InstancePos += Vector3.Forward * step;
    }

    static float FurthestStandingChallenger()
    {
        float furthest = MenuOffsetUnsetBelow;
        foreach (ChallengerBiped? challenger in WendleChallenges.challenerBipeds ?? [])
            if (challenger?.legs is { hasFallenOver: false } legs)
                furthest = MathF.Max(furthest, legs.averageFootPos.Z);
        return furthest;
    }
}
