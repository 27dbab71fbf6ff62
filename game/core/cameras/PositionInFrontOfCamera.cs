namespace Wendlestrut.Core;

/// <summary>Keeps an object in place relative to a camera pose, so that it is already there when the camera arrives.</summary>
public sealed class PositionInFrontOfCamera : Component
{
    public CameraType CameraType { get; set; }

    /// <summary>When set, its pose is used in place of the camera type's.</summary>
    public TemporaryCameraOverride? CameraStateFromOverride { get; set; }

    /// <summary>A point in the camera's own frame, stretched along the screen's longer side; but see the flags.</summary>
    public Vector3 OffsetFromCamera { get; set; }

    /// <summary>The offset's x is a world x, and its y and z are screen fractions from -1 to 1, up and across.</summary>
    public bool UseWorldPosForX { get; set; }

    /// <summary>Together with <see cref="UseWorldPosForX"/>: the offset's y is a world y as well.</summary>
    public bool UseWorldPosForY { get; set; }

    /// <summary>Screen fractions span the whole screen, not just the square in its middle.</summary>
    public bool ScaleWithAspect { get; set; }

    /// <summary>How far, from 0 to 1, the object turns to point away from the camera.</summary>
    public float LookAtCameraAmount { get; set; }

    public Vector3 UpDirection { get; set; } = Vector3.Up;

    bool lookAtCameraAmountHasEverBeenAboveZero;
    Quaternion startingRotation = Quaternion.Identity;
    bool started;

    /// <summary>The pose that a game's camera takes for a camera type; the main camera's own for the rest.</summary>
    public static CameraState GetCameraStateForType(Stage stage, CameraType cameraType)
    {
        Game game = stage.Game;
        float fov = game.DefaultFieldOfView;
        CharacterLauncherMachine machine = game.LauncherMachine;
        return cameraType switch
        {
            CameraType.Menu => Looking(game.MainMenuCameraPosition, game.MainMenuCameraLookat),
            CameraType.LauncherSelect => Looking(
                machine.DefaultCameraPosition.Position,
                machine.DefaultCameraLookat.Position
            ),
            CameraType.CharacterPieceUnlocked => Looking(
                machine.FinalCameraPosition.Position,
                machine.FinalCameraLookat.Position
            ),
            CameraType.CharacterSelect => Looking(
                game.CharacterTurnTable.DesiredCameraPosition,
                game.CharacterTurnTable.DesiredCameraLookat
            ),
            CameraType.WorldSelect => Looking(
                game.WorldSelectMenu.DesiredCameraPosition,
                game.WorldSelectMenu.DesiredCameraLookat
            ),
            CameraType.StickerEditor => Looking(
                game.StickerEditorMenu.DesiredCameraPosition,
                game.StickerEditorMenu.DesiredCameraLookat
            ),
            CameraType.BadgeSelect => Looking(
                game.BadgeSelectMenu.DesiredCameraPosition,
                game.BadgeSelectMenu.DesiredCameraLookat
            ),
            CameraType.Tutorial => new CameraState(game.TutorialCameraPosition, game.TutorialCameraRotation, fov),
            CameraType.CheckpointStart => new CameraState(
                game.CheckpointStartCameraPosition,
                game.CheckpointStartCameraRotation,
                fov
            ),
            CameraType.StartupCamera => new CameraState(game.StartupCameraPosition, game.StartupCameraRotation, fov),
            CameraType.CharacterSetsSelect => new CameraState(Vector3.Zero, Quaternion.Zero, fov),
            CameraType.PauseMenu => game.PauseMenuCameraState,
            _ => stage.MainCamera is { } main
                ? new CameraState(main.Transform.Position, main.Transform.Rotation, main.FieldOfView)
                : new CameraState(Vector3.Zero, Quaternion.Identity, fov),
        };

        CameraState Looking(Vector3 from, Vector3 target) => CameraState.LookingAt(from, target, fov);
    }

    public static Vector3 GetPositionInFrontOfCamera(
        Stage stage,
        CameraState cameraState,
        Vector3 offsetFromCamera,
        bool useWorldPosForX,
        bool useWorldPosForY,
        bool scaleWithAspect
    )
    {
        if (stage.MainCamera is not { } camera)
            return Vector3.Zero;

        float aspect = camera.Aspect;
        Vector3 stretch = aspect > 1 ? new Vector3(aspect, 1, 1) : new Vector3(1, 1 / aspect, 1);
        if (!useWorldPosForX)
            return cameraState.Pos + cameraState.Rot * (offsetFromCamera * stretch);

        var view = new Sightlines(
            cameraState.Pos,
            cameraState.Rot,
            FieldOfViewSetter.GetCorrectFovForXFov(stage, cameraState.Fov),
            aspect
        );
        float across = ViewportFraction(offsetFromCamera.Z, scaleWithAspect ? 1 : stretch.X);
        if (useWorldPosForY)
            return view.PointInColumn(offsetFromCamera.X, offsetFromCamera.Y, across);

        float up = ViewportFraction(offsetFromCamera.Y, scaleWithAspect ? 1 : stretch.Y);
        Vector3 direction = view.Through(across, up) * Utils.Sign(view.Position.X >= offsetFromCamera.X);
        return Sightlines.HitPlaneX(view.Position, direction, offsetFromCamera.X) ?? view.Position;
    }

    /// <summary>The point with that world x and y which shows at a fraction of the screen's width.</summary>
    public static Vector3 GetWorldPosWithWorldXWorldYScreenX(
        float worldX,
        float worldY,
        float percentageAcrossTheScreen,
        Camera cam
    ) => Sightlines.Of(cam).PointInColumn(worldX, worldY, percentageAcrossTheScreen);

    public void UpdateTransform()
    {
        if (!started)
        {
            started = true;
            startingRotation = Transform.Rotation;
            UpDirection = Transform.Up;
        }

        CameraState state = CameraStateFromOverride?.CameraState ?? GetCameraStateForType(Stage, CameraType);
        Vector3 position = GetPositionInFrontOfCamera(
            Stage,
            state,
            OffsetFromCamera,
            UseWorldPosForX,
            UseWorldPosForY,
            ScaleWithAspect
        );
        Transform.Position = position;

        lookAtCameraAmountHasEverBeenAboveZero |= LookAtCameraAmount > 0;
        if (!lookAtCameraAmountHasEverBeenAboveZero)
            return;

        Quaternion facing = Quaternion.LookRotation(position - state.Pos, state.Rot * Vector3.Up);
        Transform.Rotation = Quaternion.SlerpClamped(startingRotation, facing, LookAtCameraAmount);
    }

    protected override void OnEnable()
    {
        Stage.Game.PositionInFrontOfCameras.AddUnique(this);
        UpdateTransform();
    }

    protected override void OnDisable() => Stage.Game?.PositionInFrontOfCameras.Remove(this);

    static float ViewportFraction(float fromCentre, float screenLengthInSquares) =>
        0.5f + Math.Clamp(fromCentre, -1, 1) / 2 / screenLengthInSquares;
}
