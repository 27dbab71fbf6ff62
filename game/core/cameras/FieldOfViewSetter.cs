namespace Wendlestrut.Core;

/// <summary>Keeps a camera's view equally wide across the screen's narrower side, in landscape and in portrait.</summary>
public sealed class FieldOfViewSetter : Component
{
    public float FieldOfViewOnStart { get; set; }
    public float DesiredXFieldOfView { get; set; }

    Camera? cam;

    /// <summary>The vertical field of view that gives this angle across the narrower side.</summary>
    public static float GetCorrectFovForXFov(Stage stage, float xFov)
    {
        if (stage.GameState.IsTablet)
            xFov *= stage.References.TabletFovScale;
        else if (stage.GameState.IsTV)
            xFov *= stage.References.TvFovScale;

        float aspect = stage.GameState.AspectRatio;
        return aspect > 1 ? xFov : 2 * MathF.Atan(MathF.Tan(xFov / 2 * Maths.DegToRad) / aspect) * Maths.RadToDeg;
    }

    public void UpdateFeildOfView()
    {
        cam ??= Get<Camera>();
        if (!IsActiveAndEnabled || cam is null)
            return;

        if (cam.IsOrthographic)
            cam.OrthographicSize = DesiredXFieldOfView / MathF.Min(Stage.GameState.AspectRatio, 1);
        else
            cam.FieldOfView = GetCorrectFovForXFov(Stage, DesiredXFieldOfView);
    }

    protected override void OnStart()
    {
        FieldOfViewOnStart = DesiredXFieldOfView;
        UpdateFeildOfView();
    }

    protected override void OnFrame() => UpdateFeildOfView();
}
