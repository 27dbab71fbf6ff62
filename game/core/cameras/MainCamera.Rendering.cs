namespace Wendlestrut.Core;

// Overrides and shakes are put on just for the picture and taken off afterwards, so they never feed back into the follower.
public sealed partial class MainCamera : ICameraHooks
{
    const float SettingsShadowDistance = 15;
    const float StartupShadowDistance = 6.5f;
    const float PrizeShadowDistance = 5.5f;
    const float PrizeApproachHeight = 3;

    // Quick enough to keep up with the camera's flight back to the menu, slow enough that a challenge ending there
    // widens the view instead of cutting to it.
    const float CloseUpChangePerSecond = 4;

    MainCameraState? state;

    // Kept once found: every frame's culling and shaking reads it.
    MainCameraState State => state ??= Stage.MainCameraState;

    CameraState OverrideCameraState => State.OverrideCameraState;

    CameraState CameraStateWas
    {
        get => State.CameraStateWas;
        set => State.CameraStateWas = value;
    }

    List<CameraShaker> CameraShakers => State.CameraShakers;

    public float BadgeSelectShadowDistance { get; set; } = 1.75f;

    float prevShadowDistance;
    float lensFieldOfView;
    float closeUp;

    internal CameraState Pose
    {
        get => new(Transform.Position, Transform.Rotation, FovSetter.DesiredXFieldOfView);
        set =>
            (Transform.Position, Transform.Rotation, FovSetter.DesiredXFieldOfView) = (value.Pos, value.Rot, value.Fov);
    }

    public void BeforeCull()
    {
        CameraStateWas = Pose;
        if (OverrideCameraState is { IsValid: true, Drag: <= 0 })
        {
            Pose = OverrideCameraState;
            if (OverrideCameraState.Drag == 0)
                CameraStateWas = Pose;
        }

        FovSetter.UpdateFeildOfView();
        lensFieldOfView = Cam.FieldOfView;
        Cam.FieldOfView = WorldFieldOfView();
        prevShadowDistance = Graphics.ShadowDistance;
        Graphics.ShadowDistance = ShadowDistanceForView(prevShadowDistance);
        Shake();
    }

    public void BeforeRender()
    {
        Cam.Background = Colour.White.WithAlpha(0);
        Cam.Clear = Stage.Game.DontDrawBackground ? CameraClear.Solid : CameraClear.Depth;
    }

    // The layers drawn after this camera copy its lens, and the pointer aims through it, so the close-up ends here.
    public void AfterRender()
    {
        Graphics.ShadowDistance = prevShadowDistance;
        Cam.FieldOfView = lensFieldOfView;
    }

    // Narrows only the world's picture near the end-of-run menu, in step with how close the camera has come to it.
    float WorldFieldOfView()
    {
        Game game = Stage.Game;
        closeUp = Maths.MoveTowards(
            closeUp,
            game.EndOfRunCloseUpAmount,
            CloseUpChangePerSecond * Stage.GameState.UnscaledDeltaTime
        );
        if (Cam.IsOrthographic || closeUp <= 0)
            return lensFieldOfView;

        float wanted = Maths.Lerp(FovSetter.DesiredXFieldOfView, game.EndOfRunWorldFieldOfView, closeUp);
        return FieldOfViewSetter.GetCorrectFovForXFov(Stage, wanted);
    }

    // Close-ups get a short distance, and with it sharper shadows.
    float ShadowDistanceForView(float distance)
    {
        Game game = Stage.Game;
        distance = Maths.Lerp(distance, SettingsShadowDistance, game.SettingsInViewAmount);
        distance = Maths.Lerp(StartupShadowDistance, distance, game.StartupCameraTransitionOutAmount);

        CharacterLauncherMachine machine = game.LauncherMachine;
        float belowPrize = machine.FinalCameraPosition.Position.Y - Transform.Position.Y;
        float nearPrize = Maths.Clamp01(1 - belowPrize / PrizeApproachHeight);
        distance = Maths.Lerp(distance, PrizeShadowDistance, machine.AnimatedAmountToFinalCamera * nearPrize);

        if (game.MainButtons.DeliveryTruck is { } truck)
            distance = Maths.Lerp(distance, truck.ShadowDistanceWhenZoomedIn, truck.ZoomedInAmount);
        return Maths.Lerp(distance, BadgeSelectShadowDistance, game.BadgeSelectMenuAmount);
    }

    void Shake()
    {
        float now = Stage.GameState.UnscaledTime;
        Vector2 offset = Vector2.Zero;
        for (int i = CameraShakers.Count - 1; i >= 0; i--)
        {
            if (CameraShakers[i].EndTime < now)
                CameraShakers.RemoveAt(i);
            else
                offset += Dice.InDisc * CameraShakers[i].RadiusAt(now);
        }

        if (offset != Vector2.Zero)
            Transform.Position += Transform.Right * offset.X + Transform.Up * offset.Y;
    }

    internal readonly record struct CameraShaker(float StartTime, float EndTime, float StartRadius, float EndRadius)
    {
        public float RadiusAt(float time) =>
            Maths.Lerp(StartRadius, EndRadius, Utils.LinearMap(time, StartTime, EndTime));
    }
}
