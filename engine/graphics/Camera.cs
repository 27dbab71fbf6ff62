namespace Wendlestrut.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>The picture, with the background colour, and its depth.</summary>
    Solid,

    /// <summary>Only the depth, so that it draws over the cameras before it.</summary>
    Depth,

    /// <summary>Nothing, so that it draws among what the cameras before it drew.</summary>
    None,
}

/// <summary>Looks along its object's forward axis. Every enabled camera draws each frame, lowest depth first.</summary>
public sealed partial class Camera : Component
{
    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Whether things keep their size with distance.</summary>
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The nearest distance drawn.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>The furthest distance drawn.</summary>
    public float FarClip { get; set; } = 1000;

    /// <summary>One bit for each layer that it sees.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>What it wipes before it draws.</summary>
    public CameraClear Clear { get; set; }

    /// <summary>The colour it wipes with.</summary>
    public Colour Background { get; set; } = Colour.Black;

    /// <summary>The part of the picture that it draws to, from 0 to 1 from the lower left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Its place in the order of cameras.</summary>
    public float Depth { get; set; }

    /// <summary>The width of its viewport in pixels.</summary>
    public int PixelWidth => Math.Max(1, (int)MathF.Round(Screen.Width * Viewport.Width));

    /// <summary>The height of its viewport in pixels.</summary>
    public int PixelHeight => Math.Max(1, (int)MathF.Round(Screen.Height * Viewport.Height));

    /// <summary>Its viewport's width over its height.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>What it drew last.</summary>
    [field: Transient]
    public RenderPass Pass => field ??= new RenderPass();

    /// <summary>
    /// Builds the list and hands it to the renderer. With none, nobody would read the list: the hooks still run, so the
    /// game goes on as it would in a window, but nothing is gathered.
    /// </summary>
    internal void Render(IRenderer? renderer)
    {
        CallHooks(static hooks => hooks.BeforeCull());
        if (renderer is not null)
            Gather();
        CallHooks(static hooks => hooks.BeforeRender());

        if (renderer is not null)
        {
            (Pass.Viewport, Pass.Clear, Pass.Background) = (Viewport, Clear, Background);
            renderer.Draw(Pass);
        }
        CallHooks(static hooks => hooks.AfterRender());
    }

    internal bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <inheritdoc/>
    protected override void OnEnable() => Stage.Graphics.ActiveCameras.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Stage.Graphics.ActiveCameras.Remove(this);

    void Gather()
    {
        var pass = Pass;
        Graphics graphics = Stage.Graphics;
        pass.Begin(graphics, this);
        foreach (var renderer in graphics.ActiveRenderers)
        {
            if (Sees(renderer.Owner.Layer))
                renderer.AddTo(pass);
        }
        graphics.AddFrameDraws(this, pass);
    }

    void CallHooks(Action<ICameraHooks> hook) =>
        Owner.Send(hook, static (ICameraHooks hooks, Action<ICameraHooks> call) => call(hooks));
}
