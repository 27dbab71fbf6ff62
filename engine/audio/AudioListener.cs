namespace Wendlestrut.Engine;

/// <summary>The ears of the scene. The one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    /// <inheritdoc cref="Stage.Listener"/>
    public static AudioListener? Current => Stage.Current.Listener;

    protected override void OnEnable() => Stage.Listener = this;

    protected override void OnDisable()
    {
        if (Stage.Listener == this)
            Stage.Listener = null;
    }
}
