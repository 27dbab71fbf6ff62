namespace Wendlestrut.Core;

/// <summary>Keeps a camera's view equally wide across the screen's narrower side, in landscape and in portrait.</summary>
public sealed class FieldOfViewSetter : Component
{
    public float fieldOfViewOnStart;
    public float desiredXFieldOfView;

    Camera? cam;

    /// <summary>The vertical field of view that gives this angle across the narrower side.</summary>
    public static float GetCorrectFovForXFov(float XFov)
    {
        if (Game.isTablet)
            XFov *= GlobalReferences.Instance.tabletFovScale;
        else if (Game.isTV)
            XFov *= GlobalReferences.Instance.tvFovScale;

        float aspect = Game.aspectRatio;
        return aspect > 1 ? XFov : 2 * MathF.Atan(MathF.Tan(XFov / 2 * Maths.DegToRad) / aspect) * Maths.RadToDeg;
    }

    public void UpdateFeildOfView()
    {
        cam ??= Get<Camera>();
        if (!IsActiveAndEnabled || cam is null)
            return;

        if (cam.IsOrthographic)
            cam.OrthographicSize = desiredXFieldOfView / MathF.Min(Game.aspectRatio, 1);
        else
            cam.FieldOfView = GetCorrectFovForXFov(desiredXFieldOfView);
    }

    protected override void OnStart()
    {
        fieldOfViewOnStart = desiredXFieldOfView;
        UpdateFeildOfView();
    }

    protected override void OnFrame() => UpdateFeildOfView();
}
