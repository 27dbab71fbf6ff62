namespace Wendlestrut.Level;

/// <summary>Turns its object's lamp up as night falls.</summary>
public sealed class NightLight : Component
{
    public float defaultIntensity = 10;

    Light m_light = null!;

    protected override void OnCreate() => m_light = Get<Light>()!;

    protected override void OnEnable() => FollowTheNight();

    protected override void OnFrame() => FollowTheNight();

    void FollowTheNight()
    {
        float night = LightingSettings.Instance.Exists()
            ? LightingSettings.Instance.m_currentState.nightLightAmount
            : 0;
        float intensity = night * defaultIntensity;
        m_light.Enabled = intensity > 0 && !Game.Instance.useLessShadows && !Game.Instance.useLowResShadows;
        if (m_light.Enabled)
            m_light.Intensity = intensity;
    }
}
