/*
 * Drives the Light found on creation from the stage's night amount, when enabled and again each
 * frame; without lighting settings the amount counts as 0.
 */
namespace Wendlestrut.Level;

/// <summary>Turns its object's lamp up as night falls.</summary>
public sealed class NightLight : Component
{
    public float DefaultIntensity { get; set; } = 10;

    Light light = null!;

    protected override void OnCreate() => light = Get<Light>()!;

    protected override void OnEnable() => FollowTheNight();

    protected override void OnFrame() => FollowTheNight();

    void FollowTheNight()
    {
        LightingSettings? lighting = Stage.LightingSettings;
        float night = lighting.Exists() ? lighting.CurrentState.NightLightAmount : 0;
        float intensity = night * DefaultIntensity;
        // Half night gives 0.5 * 10 = 5; either reduced-shadow setting keeps the lamp off
        // altogether.
        light.Enabled = intensity > 0 && !Stage.Game.UseLessShadows && !Stage.Game.UseLowResShadows;
        if (light.Enabled)
            light.Intensity = intensity;
    }
}
