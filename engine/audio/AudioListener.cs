namespace Wendlestrut.Engine;

/// <summary>The ears of the scene. The one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    public static AudioListener? Current
    {
        get => Stage.Current.Listener;
        private set => Stage.Current.Listener = value;
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }
}
