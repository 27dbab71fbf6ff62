namespace Wendlestrut.Core;

// The poses that the camera flies between. Cameras stand on the +x side, so the walk runs to the right of the screen.
public sealed partial class Game
{
    const float GameplayLookAtHeight = 1;
    const float LandscapeLookAhead = 0.25f;

    // A tall screen sees far more below the walker than beside it; aiming higher trades bare road for the street behind.
    const float PortraitLookUp = 0.6f;
    const float HeadHeightWithoutWalker = 1.5f;

    // How much further aside, in lengths of the head's landscape offset, and how much further back a squarish pause
    // camera stands.
    const float SquarishPauseLookAside = 1.1f;
    const float SquarishPausePullBack = 0.3f;
    const float WideAspectRatio = 16f / 9;
    const float SquarishPortraitAspectRatio = 3f / 4;

    // A chunk's pose holds over its first fifth and has become the next chunk's just before it ends.
    const float ChunkBlendStart = 0.2f;
    const float ChunkBlendEnd = 0.95f;

    // The end-of-run close-up grows over the last stretch of the camera's way back to the menu, so it never jumps.
    const float CloseUpFadeDistance = 3;

    const float MenuOffsetUnsetBelow = -10;
    const float LeastMenuOffset = -0.5f;

    public float DefaultFieldOfView { get; set; } = 50;
    public float CameraDistanceScale { get; set; } = 1;
    public float CameraDrag { get; set; }
    public float CameraAcceleration { get; set; }
    public bool HasChosenCamera { get; set; }
    public bool HasZoomedInOnFootYet { get; set; }

    public Quaternion GameplayRotationOffset { get; set; } = Quaternion.Identity;
    public Vector3[] GameplayCameraPositions { get; set; } = [];
    public Vector3[] GameplayCameraOffsets { get; set; } = [];

    public Vector3 StartupCameraPosition { get; set; }
    public Vector3 StartupCameraLookDir { get; set; } = Vector3.Left;
    public Quaternion StartupCameraRotationOffset { get; set; } = Quaternion.Identity;

    /// <summary>The end-of-run menu's camera. Its x must differ from that of every gameplay pose.</summary>
    public Vector3 PreGameCameraPosition { get; set; }
    public Vector3 PreGameCameraLookat { get; set; }

    /// <summary>
    /// How wide the end-of-run menu sees the world. The menu stands far back, beyond every gameplay camera, so only
    /// a longer lens for the world makes the heap on the pavement big; the menu's own layer keeps its lens.
    /// </summary>
    public float EndOfRunWorldFieldOfView { get; set; } = 50;

    /// <summary>How much higher a challenge's end-of-run menu aims, for its wide view of both walkers.</summary>
    public float ChallengeMenuCameraLookUp { get; set; }

    public Vector3 SettingsCameraPositionOffset { get; set; }
    public Quaternion SettingsCameraRotationOffset { get; set; } = Quaternion.Identity;
    public Vector3 CreditsCameraPositionOffset { get; set; }
    public Vector3 CreditsCameraLookatOffset { get; set; }
    public Vector3 LauncherSelectCameraPosition { get; set; }
    public Vector3 LauncherSelectCameraLookat { get; set; }
    public Vector3 PauseMenuHeadCameraLookatOffset { get; set; }
    public Vector3 PauseMenuHeadCameraPositionOffset { get; set; }

    /// <summary>How far along the walkway the menus stand.</summary>
    public float MainMenuCameraZOffset { get; set; }

    /// <summary>A z for the menus to follow in place of the player's; unset while hugely negative.</summary>
    public float OverridenMainMenuCameraZOffset { get; set; } = float.MinValue;

    public Quaternion StartupCameraRotation =>
        Quaternion.LookRotation(StartupCameraLookDir) * StartupCameraRotationOffset;

    public Vector3 TutorialCameraPosition =>
        GetGameplayCameraPosition(CharacterSpawnOffset + Vector3.Back * DistanceReachedAtStartScene, 0);

    public Quaternion TutorialCameraRotation =>
        GameplayRotation(GetGameplayCameraPosition(Vector3.Zero, 0), GetGameplayCameraLookat(Vector3.Zero, 0));

    public Vector3 CheckpointStartCameraPosition => GetCurrentGameplayCameraPosition(CharacterSpawnOffset);

    public Quaternion CheckpointStartCameraRotation =>
        GameplayRotation(CheckpointStartCameraPosition, GetCurrentGameplayCameraLookat(CharacterSpawnOffset));

    public Vector3 MainMenuCameraPosition => PreGameCameraPosition + Vector3.Forward * MainMenuCameraZOffset;

    public Vector3 MainMenuCameraLookat =>
        PreGameCameraLookat
        + Vector3.Forward * MainMenuCameraZOffset
        + (IsChallengeLoaded ? Vector3.Up * ChallengeMenuCameraLookUp : Vector3.Zero);

    /// <summary>
    /// How far the world should be zoomed to the end-of-run close-up: 1 at the menu's pose, 0 well away from it and
    /// in every other view, such as the settings, that stands near it.
    /// </summary>
    public float EndOfRunCloseUpAmount
    {
        get
        {
            // A challenge's menu frames both walkers, and travels on with the one still walking.
            if (MenuState != MenuState.Gameplay || !IsPulledBackAfterFall || IsChallengeLoaded)
                return 0;

            float away = Vector3.Distance(Stage.MainCameraState.InstancePos, MainMenuCameraPosition);
            return Maths.SmoothStep(0, 1, 1 - away / CloseUpFadeDistance);
        }
    }

    public float DesiredMainMenuCameraZOffset
    {
        get
        {
            float z = IsMenuOffsetOverridden
                ? OverridenMainMenuCameraZOffset
                : Stage.Player?.BellyCenter.Z ?? CharacterSpawnOffsetInChunk;
            return MathF.Max(LeastMenuOffset, z - PreGameCameraLookat.Z);
        }
    }

    /// <summary>0 with the camera at its gameplay pose, 1 at the menu's; not clamped.</summary>
    public float CurrentCameraLerpBetweenInGameAndMenu =>
        Utils.InverseLerpUnclamped(
            GetCurrentGameplayCameraPosition(Stage.PlayerPos).X,
            PreGameCameraPosition.X,
            Stage.MainCameraState.InstancePos.X
        );

    /// <summary>A close-up of the walker's head, from the side that the gameplay camera is on.</summary>
    public CameraState PauseMenuCameraState
    {
        get
        {
            Vector3 walker = Stage.PlayerPos;
            var target = new Vector3(0, HeadHeightWithoutWalker, walker.Z);
            float squarish = PauseSquarishness;
            if (Stage.Player is { Head: not null } player)
                target =
                    player.HeadCenter
                    + PauseMenuHeadCameraLookatOffset
                        * new Vector3(1, 1, MathF.Max(AspectRatio, 1) + squarish * SquarishPauseLookAside);

            float side = Utils.Sign(
                GetCurrentGameplayCameraPosition(walker).Z >= GetCurrentGameplayCameraLookat(walker).Z
            );
            return CameraState.LookingAt(
                target
                    + PauseMenuHeadCameraPositionOffset
                        * new Vector3(1, 1, side)
                        * (1 + squarish * SquarishPausePullBack),
                target,
                DefaultFieldOfView
            );
        }
    }

    /// <summary>
    /// 0 on wide and phone-shaped screens, 1 from 3:4 to square. The pause card keeps to the right edge down to
    /// nearly phone-shaped screens, and there it takes half the width: the walker steps back and aside to stay clear.
    /// </summary>
    float PauseSquarishness =>
        AspectRatio >= 1
            ? Utils.LinearMap(AspectRatio, WideAspectRatio, 1)
            : Utils.LinearMap(AspectRatio, PhoneAspectRatio, SquarishPortraitAspectRatio);

    bool IsMenuOffsetOverridden => OverridenMainMenuCameraZOffset > MenuOffsetUnsetBelow;

    public Vector3 GetGameplayCameraPosition(Vector3 characterPos, int index) =>
        characterPos + Stage.World.CamPos(index);

    public Vector3 GetGameplayCameraLookat(Vector3 characterPos, int index) =>
        characterPos
        + Stage.World.CamOffset(index)
        + new Vector3(
            0,
            GameplayLookAtHeight + PortraitLookUp * Utils.LinearMap(AspectRatio, 1, PhoneAspectRatio),
            AspectRatio > 1 ? LandscapeLookAhead : 0
        );

    public Vector3 GetCurrentGameplayCameraPosition(Vector3 characterPos)
    {
        (int from, int to, float blend) = GameplayPosesAt(characterPos.Z);
        return Vector3.LerpClamped(
            GetGameplayCameraPosition(characterPos, from),
            GetGameplayCameraPosition(characterPos, to),
            blend
        );
    }

    public Vector3 GetCurrentGameplayCameraLookat(Vector3 characterPos)
    {
        (int from, int to, float blend) = GameplayPosesAt(characterPos.Z);
        return Vector3.LerpClamped(
            GetGameplayCameraLookat(characterPos, from),
            GetGameplayCameraLookat(characterPos, to),
            blend
        );
    }

    (int From, int To, float Blend) GameplayPosesAt(float z)
    {
        World world = Stage.World;
        if (!world.UseCheckpointCameras)
            return (0, 1, Utils.SafeRatio1(z, world.PlayerCameraTransitionDist));

        int chunk = Utils.SafeDivide(GetDistanceForWorldPosition(z), world.ChunkLength);
        float through = Utils.SafeRatio0(Utils.Mod(z, world.ChunkLength), world.ChunkLength);
        return (
            LevelChunks.GetGameplayCameraIndexForChunk(chunk),
            LevelChunks.GetGameplayCameraIndexForChunk(chunk + 1),
            Utils.LinearMap(through, ChunkBlendStart, ChunkBlendEnd)
        );
    }

    Quaternion GameplayRotation(Vector3 from, Vector3 target) =>
        Quaternion.LookRotation(target - from) * GameplayRotationOffset;
}
