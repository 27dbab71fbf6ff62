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

    public float defaultFieldOfView = 50;
    public float cameraDistanceScale = 1;
    public float cameraDrag;
    public float cameraAcceleration;
    public bool hasChosenCamera;
    public bool hasZoomedInOnFootYet;

    public Quaternion gameplayRotationOffset = Quaternion.Identity;
    public Vector3[] gameplayCameraPositions = [];
    public Vector3[] gameplayCameraOffsets = [];

    public Vector3 startupCameraPosition;
    public Vector3 startupCameraLookDir = Vector3.Left;
    public Quaternion startupCameraRotationOffset = Quaternion.Identity;

    /// <summary>The end-of-run menu's camera. Its x must differ from that of every gameplay pose.</summary>
    public Vector3 preGameCameraPosition;
    public Vector3 preGameCameraLookat;

    /// <summary>
    /// How wide the end-of-run menu sees the world. The menu stands far back, beyond every gameplay camera, so only
    /// a longer lens for the world makes the heap on the pavement big; the menu's own layer keeps its lens.
    /// </summary>
    public float endOfRunWorldFieldOfView = 50;

    /// <summary>How much higher a challenge's end-of-run menu aims, for its wide view of both walkers.</summary>
    public float challengeMenuCameraLookUp;

    public Vector3 settingsCameraPositionOffset;
    public Quaternion settingsCameraRotationOffset = Quaternion.Identity;
    public Vector3 creditsCameraPositionOffset;
    public Vector3 creditsCameraLookatOffset;
    public Vector3 launcherSelectCameraPosition;
    public Vector3 launcherSelectCameraLookat;
    public Vector3 pauseMenuHeadCameraLookatOffset;
    public Vector3 pauseMenuHeadCameraPositionOffset;

    /// <summary>How far along the walkway the menus stand.</summary>
    public float mainMenuCameraZOffset;

    /// <summary>A z for the menus to follow in place of the player's; unset while hugely negative.</summary>
    public float overridenMainMenuCameraZOffset = float.MinValue;

    public Quaternion startupCameraRotation =>
        Quaternion.LookRotation(startupCameraLookDir) * startupCameraRotationOffset;

    public Vector3 tutorialCameraPosition =>
        GetGameplayCameraPosition(characterSpawnOffset + Vector3.Back * distanceReachedAtStartScene, 0);

    public Quaternion tutorialCameraRotation =>
        GameplayRotation(GetGameplayCameraPosition(Vector3.Zero, 0), GetGameplayCameraLookat(Vector3.Zero, 0));

    public Vector3 checkpointStartCameraPosition => GetCurrentGameplayCameraPosition(characterSpawnOffset);

    public Quaternion checkpointStartCameraRotation =>
        GameplayRotation(checkpointStartCameraPosition, GetCurrentGameplayCameraLookat(characterSpawnOffset));

    public Vector3 mainMenuCameraPosition => preGameCameraPosition + Vector3.Forward * mainMenuCameraZOffset;

    public Vector3 mainMenuCameraLookat =>
        preGameCameraLookat
        + Vector3.Forward * mainMenuCameraZOffset
        + (IsChallengeLoaded ? Vector3.Up * challengeMenuCameraLookUp : Vector3.Zero);

    /// <summary>
    /// How far the world should be zoomed to the end-of-run close-up: 1 at the menu's pose, 0 well away from it and
    /// in every other view, such as the settings, that stands near it.
    /// </summary>
    public float endOfRunCloseUpAmount
    {
        get
        {
            // A challenge's menu frames both walkers, and travels on with the one still walking.
            if (menuState != MenuState.Gameplay || !IsPulledBackAfterFall || IsChallengeLoaded)
                return 0;

            float away = Vector3.Distance(MainCamera.InstancePos, mainMenuCameraPosition);
            return Maths.SmoothStep(0, 1, 1 - away / CloseUpFadeDistance);
        }
    }

    public float desiredMainMenuCameraZOffset
    {
        get
        {
            float z = IsMenuOffsetOverridden
                ? overridenMainMenuCameraZOffset
                : BiPed.Instance?.bellyCenter.Z ?? characterSpawnOffsetInChunk;
            return MathF.Max(LeastMenuOffset, z - preGameCameraLookat.Z);
        }
    }

    /// <summary>0 with the camera at its gameplay pose, 1 at the menu's; not clamped.</summary>
    public float currentCameraLerpBetweenInGameAndMenu =>
        Utils.InverseLerpUnclamped(
            GetCurrentGameplayCameraPosition(BiPed.InstancePos).X,
            preGameCameraPosition.X,
            MainCamera.InstancePos.X
        );

    /// <summary>A close-up of the walker's head, from the side that the gameplay camera is on.</summary>
    public CameraState pauseMenuCameraState
    {
        get
        {
            Vector3 walker = BiPed.InstancePos;
            var target = new Vector3(0, HeadHeightWithoutWalker, walker.Z);
            float squarish = PauseSquarishness;
            if (BiPed.Instance is { head: not null } player)
                target =
                    player.headCenter
                    + pauseMenuHeadCameraLookatOffset
                        * new Vector3(1, 1, MathF.Max(aspectRatio, 1) + squarish * SquarishPauseLookAside);

            float side = Utils.Sign(
                GetCurrentGameplayCameraPosition(walker).Z >= GetCurrentGameplayCameraLookat(walker).Z
            );
            return CameraState.LookingAt(
                target
                    + pauseMenuHeadCameraPositionOffset
                        * new Vector3(1, 1, side)
                        * (1 + squarish * SquarishPausePullBack),
                target,
                defaultFieldOfView
            );
        }
    }

    /// <summary>
    /// 0 on wide and phone-shaped screens, 1 from 3:4 to square. The pause card keeps to the right edge down to
    /// nearly phone-shaped screens, and there it takes half the width: the walker steps back and aside to stay clear.
    /// </summary>
    static float PauseSquarishness =>
        aspectRatio >= 1
            ? Utils.LinearMap(aspectRatio, WideAspectRatio, 1)
            : Utils.LinearMap(aspectRatio, PhoneAspectRatio, SquarishPortraitAspectRatio);

    bool IsMenuOffsetOverridden => overridenMainMenuCameraZOffset > MenuOffsetUnsetBelow;

    public Vector3 GetGameplayCameraPosition(Vector3 characterPos, int index) =>
        characterPos + World.Instance.CamPos(index);

    public Vector3 GetGameplayCameraLookat(Vector3 characterPos, int index) =>
        characterPos
        + World.Instance.CamOffset(index)
        + new Vector3(
            0,
            GameplayLookAtHeight + PortraitLookUp * Utils.LinearMap(aspectRatio, 1, PhoneAspectRatio),
            aspectRatio > 1 ? LandscapeLookAhead : 0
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
        World world = World.Instance;
        if (!world.useCheckpointCameras)
            return (0, 1, Utils.SafeRatio1(z, world.playerCameraTransitionDist));

        int chunk = Utils.SafeDivide(GetDistanceForWorldPosition(z), world.chunkLength);
        float through = Utils.SafeRatio0(Utils.Mod(z, world.chunkLength), world.chunkLength);
        return (
            levelChunks.GetGameplayCameraIndexForChunk(chunk),
            levelChunks.GetGameplayCameraIndexForChunk(chunk + 1),
            Utils.LinearMap(through, ChunkBlendStart, ChunkBlendEnd)
        );
    }

    Quaternion GameplayRotation(Vector3 from, Vector3 target) =>
        Quaternion.LookRotation(target - from) * gameplayRotationOffset;
}
