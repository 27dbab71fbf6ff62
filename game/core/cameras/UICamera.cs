/*
 * Swaps the shared lighting to a fixed light just before this camera culls, and applies the
 * current lighting state again after it has rendered. The two hooks have to run as a pair: both
 * turn the same directional light, and LightDirection is meant to hold only between them.
 */
namespace Wendlestrut.Core;

/// <summary>Draws the screen-space 3D interface, always lit from the same side.</summary>
public sealed class UICamera : Component, ICameraHooks
{
    public LightingSettings Lighting { get; set; } = null!;
    public Vector3 LightDirection { get; set; } = Vector3.Forward;
    public Camera Cam { get; set; } = null!;

    internal static PerGame In(Stage stage) => stage.Services.GetOrAdd(static () => new PerGame());

    public void BeforeCull()
    {
        Lighting.PostRenderedHudLighting.SettingsAt(Clock.Time).ApplyState(Stage, false);
        PointSun(LightDirection);
    }

    public void AfterRender()
    {
        Lighting.CurrentState.ApplyState(Stage, false);
        PointSun(Lighting.CurrentState.Direction);
    }

    protected override void OnCreate()
    {
        Cam = Get<Camera>()!;
        // Settings assigned beforehand are kept; the scene is searched only while Lighting is
        // still null.
        Lighting ??= Scenes.Find<LightingSettings>()!;
    }

    protected override void OnEnable() => In(Stage).Latest = this;

    void PointSun(Vector3 direction) =>
        Lighting.DirectionalLight.Transform.Rotation = Quaternion.LookRotation(direction);

    /// <summary>The interface camera that this game enabled last.</summary>
    internal sealed class PerGame
    {
        public UICamera? Latest { get; set; }
    }
}
