namespace Wendlestrut.Content.Hub;

/// <summary>
/// Lights the hub's screens as the game lights its own overlay, whatever the world's sun is doing, and gives the
/// sun back to the world afterwards. In the hub's own scene there is no world light to borrow, and its own sun serves.
/// </summary>
sealed class HubLighting : Component, ICameraHooks
{
    static readonly Vector3 LightDirection = new(0.35f, -0.5f, 1);

    LightingSettings? lighting;

    public void BeforeCull()
    {
        lighting = lighting.Exists() ? lighting : Scenes.Find<LightingSettings>();
        if (lighting is null)
            return;
        lighting.postRenderedHudLighting.settings.ApplyState(false);
        lighting.directionalLight.Transform.Rotation = Quaternion.LookRotation(LightDirection);
    }

    public void AfterRender()
    {
        if (lighting is null)
            return;
        lighting.m_currentState.ApplyState(false);
        lighting.directionalLight.Transform.Rotation = Quaternion.LookRotation(lighting.m_currentState.direction);
    }
}
