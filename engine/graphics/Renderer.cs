namespace Wendlestrut.Engine;

/// <summary>Whether a surface blocks the sun.</summary>
public enum ShadowMode
{
    /// <summary>It casts no shadow.</summary>
    Off,

    /// <summary>It casts a shadow.</summary>
    On,

    /// <summary>It casts a shadow and is not seen itself.</summary>
    ShadowsOnly,
}

/// <summary>A component that cameras draw for as long as it is enabled.</summary>
public abstract class Renderer : Component
{
    [Transient]
    int activeIndex = -1;

    /// <summary>Whether it blocks the sun.</summary>
    public ShadowMode CastShadows { get; set; } = ShadowMode.On;

    /// <summary>Whether shadows fall on it.</summary>
    public bool ReceiveShadows { get; set; } = true;

    internal abstract void AddTo(RenderPass pass);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        List<Renderer> active = Stage.Graphics.ActiveRenderers;
        activeIndex = active.Count;
        active.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (activeIndex < 0)
            return;

        List<Renderer> active = Stage.Graphics.ActiveRenderers;
        var last = active[^1];
        active[activeIndex] = last;
        last.activeIndex = activeIndex;
        active.RemoveAt(active.Count - 1);
        activeIndex = -1;
    }
}
