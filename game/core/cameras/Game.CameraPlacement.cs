/*
 * Chooses the pose that the camera should head for and keeps the scenery tied to the camera in
 * step. ConnectFollowers hands CameraMover two callbacks: one supplies pose, drag and
 * acceleration, the other re-places dependent objects after a move. DesiredCameraState ranks the
 * sources: startup, pause, a valid override, then the shot for the menu state. Separately,
 * FollowChallengersAfterGame moves the menu's z offset and the camera along together.
 */
namespace Wendlestrut.Core;

// Asked afresh at every sub-step of the camera's follower, which does all of the smoothing.
public sealed partial class Game
{
    const float CameraJumpDistance = 100;
    const float SecondsBeforeFollowingChallengers = 1;
    const float MenuOffsetKeptPerFrame = 0.9f;

    public LagToTransform CameraMover { get; set; } = null!;
    public DeathCamera DeathCamera { get; set; } = new();

    /// <summary>Everything that is kept in place relative to a camera pose.</summary>
    public List<PositionInFrontOfCamera> PositionInFrontOfCameras { get; } = [];

    public void DesiredCameraPositioning(
        LagToTransform lagger,
        ref Vector3 position,
        ref Quaternion rotation,
        ref float fieldOfView,
        ref bool instantThisFrame
    )
    {
        CameraState wanted = DesiredCameraState(out instantThisFrame);
        (position, rotation, fieldOfView) = (wanted.Pos, wanted.Rot, wanted.Fov);
        (lagger.Drag, lagger.Acceleration) = (wanted.Drag, wanted.Acceleration);
    }

    public void CameraTransformUpdated()
    {
        UpdatePositionInFrontOfCameraComponents();
        float height = GroundHeight + (Stage.LightingSettings?.CurrentState.RoadHeightOffset ?? 0);
        // Only x and z come from the camera. The height is the ground's plus the lighting's road
        // offset, so the sky does not rise and fall with the camera.
        SkySphere.Position = Stage.MainCameraState.InstancePos.WithY(height);
    }

    public void UpdatePositionInFrontOfCameraComponents()
    {
        using ProfilerBlock? section = ProfilerBlock.Start(nameof(UpdatePositionInFrontOfCameraComponents));
        for (int i = 0; i < PositionInFrontOfCameras.Count; i++)
            PositionInFrontOfCameras[i].UpdateTransform();
    }

    void ConnectFollowers()
    {
        CameraMover.Callback = DesiredCameraPositioning;
        CameraMover.OnTransformChanged = CameraTransformUpdated;
        LogoMover?.Callback = DesiredLogoPositioning;
        LogoMover?.OnTransformChanged = LogoTransformUpdated;
    }

    void SnapFollowers()
    {
        CameraMover.InstantUpdate();
        LogoMover?.InstantUpdate();
    }

    CameraState DesiredCameraState(out bool instant)
    {
        instant = IsInStartupCamera;
        if (IsInStartupCamera)
            return new CameraState(
                StartupCameraPosition,
                StartupCameraRotation,
                DefaultFieldOfView,
                CameraDrag,
                CameraAcceleration
            );
        // PauseMenuCameraState carries zero drag and acceleration, so both are filled in here.
        // Instant is false by now, so the camera travels to the pause pose, and an override has no
        // say while paused.
        if (IsPaused)
            return PauseMenuCameraState with { Drag = CameraDrag, Acceleration = CameraAcceleration };

        // Composed even when an override wins, because the shot supplies whatever drag or
        // acceleration the override leaves open.
        CameraState wanted = ShotForMenuState().ToState();
        // An override with drag 0 and acceleration 0 jumps and takes both values from the shot;
        // one with drag 0.5 and acceleration 0 follows at 0.5 with the shot's acceleration. A
        // negative drag fails the pattern, so the normal shot stands.
        if (Stage.MainCameraState.OverrideCameraState is { IsValid: true, Drag: >= 0 } forced)
        {
            instant = forced.Drag == 0;
            return forced with
            {
                Drag = instant ? wanted.Drag : forced.Drag,
                Acceleration = forced.Acceleration > 0 ? forced.Acceleration : wanted.Acceleration,
            };
        }

        // A shot 120 units away is jumped to, one 80 away is travelled to. Pause and overrides
        // have returned before this test.
        instant = Vector3.Distance(wanted.Pos, CameraMover.CurrPosition) > CameraJumpDistance;
        return wanted;
    }

    CameraShot ShotForMenuState() =>
        MenuState switch
        {
            MenuState.CharacterSelect => Shot(
                CharacterTurnTable.DesiredCameraPosition,
                CharacterTurnTable.DesiredCameraLookat
            ),
            MenuState.WorldSelect or MenuState.ChallengePrepare => Shot(
                WorldSelectMenu.DesiredCameraPosition,
                WorldSelectMenu.DesiredCameraLookat
            ),
            MenuState.StickerEditor => Shot(
                StickerEditorMenu.DesiredCameraPosition,
                StickerEditorMenu.DesiredCameraLookat
            ),
            MenuState.BadgeSelector => Shot(BadgeSelectMenu.DesiredCameraPosition, BadgeSelectMenu.DesiredCameraLookat),
            MenuState.Settings => SettingsShot(),
            MenuState.LauncherSelect => PrizeMachineShot(),
            _ => GameplayShot(),
        };

    /// <summary>
    /// The identity tilt looks straight at the target; callers that need another tilt, drag or
    /// acceleration replace it using "with".
    /// </summary>
    CameraShot Shot(Vector3 from, Vector3 target) =>
        new(from, target, Quaternion.Identity, DefaultFieldOfView, CameraDrag, CameraAcceleration);

    CameraShot SettingsShot()
    {
        Vector3 origin = Vector3.Forward * MainMenuCameraZOffset + SettingsTruckOffset;
        Vector3 from = IsViewingCredits ? CreditsCameraPositionOffset : SettingsCameraPositionOffset;
        Vector3 target =
            SettingsStuff.Children[0].LocalPosition + (IsViewingCredits ? CreditsCameraLookatOffset : Vector3.Zero);
        // The distance scale stretches only the camera's offset from the origin, not the target:
        // an offset of (4, 2, 0) at scale 1.5 becomes (6, 3, 0).
        return Shot(origin + from * CameraDistanceScale, origin + target) with { Tilt = SettingsCameraRotationOffset };
    }

    CameraShot PrizeMachineShot() =>
        Shot(LauncherMachine.CurrentCameraPosition, LauncherMachine.CurrentCameraLookat) with
        {
            Drag = LauncherMachine.CurrentCameraDrag,
            Acceleration = LauncherMachine.CurrentCameraAcceleration,
        };

    // Once the player is out of a challenge, the menu travels on with whoever is still walking.
    void FollowChallengersAfterGame()
    {
        if (
            HasEndedGame
            && IsChallengeLoaded
            && Stage.Player is { UnscaledTimeSinceDeath: > SecondsBeforeFollowingChallengers }
        )
        {
            float furthest = FurthestStandingChallenger();
            // With nobody left standing the search returns exactly MenuOffsetUnsetBelow, which
            // fails this test, so the menu stays with the last z it was given.
            if (furthest > MenuOffsetUnsetBelow)
                OverridenMainMenuCameraZOffset = furthest;
        }

        if (!IsMenuOffsetOverridden || !IsInGameplay)
            return;

        float gap = DesiredMainMenuCameraZOffset - MainMenuCameraZOffset;
        // Raising to 60 times the frame time makes the speed independent of the frame rate: a
        // frame at 60 per second closes 10% of the gap, one at 30 closes 1 - 0.9² = 19%, the same
        // as two short ones.
        float step = gap * (1 - MathF.Pow(MenuOffsetKeptPerFrame, 60 * UnscaledDeltaTime));
        MainMenuCameraZOffset += step;
        // The camera shifts by the same step as the menu, so their distance is unchanged and
        // CameraMover has no new gap to close.
        Stage.MainCameraState.InstancePos += Vector3.Forward * step;
    }

    float FurthestStandingChallenger()
    {
        // Starts at the limit at or below which an override counts as unset. A missing list, empty
        // entries and fallen walkers leave it there.
        float furthest = MenuOffsetUnsetBelow;
        foreach (ChallengerBiped? challenger in Stage.WendleChallenges.ChallenerBipeds ?? [])
            if (challenger?.Legs is { HasFallenOver: false } legs)
                furthest = MathF.Max(furthest, legs.AverageFootPos.Z);
        return furthest;
    }
}
