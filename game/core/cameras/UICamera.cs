namespace Wendlestrut.Core;

/// <summary>Draws the screen-space 3D interface, always lit from the same side.</summary>
public sealed class UICamera : Component, ICameraHooks
{
    static UICamera? _instance;

    public LightingSettings lighting = null!;
    public Vector3 lightDirection = Vector3.Forward;
    public Camera cam = null!;

    public static UICamera? Instance => _instance.Exists() ? _instance : Scenes.Find<UICamera>();

    public static Transform? InstanceTransform => Instance?.Transform;

    public void BeforeCull()
    {
        lighting.postRenderedHudLighting.settings.ApplyState(false);
        PointSun(lightDirection);
    }

    public void AfterRender()
    {
        lighting.m_currentState.ApplyState(false);
        PointSun(lighting.m_currentState.direction);
    }

    protected override void OnCreate()
    {
        cam = Get<Camera>()!;
        lighting ??= Scenes.Find<LightingSettings>()!;
    }

    protected override void OnEnable() => _instance = this;

    void PointSun(Vector3 direction) =>
        lighting.directionalLight.Transform.Rotation = Quaternion.LookRotation(direction);
}
