namespace Wendlestrut.Engine;

/// <summary>The ears of the scene. The one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Stage.Listener = this;

    protected override void OnDisable()
    {
        if (Stage.Listener == this)
            Stage.Listener = null;
    }
}
