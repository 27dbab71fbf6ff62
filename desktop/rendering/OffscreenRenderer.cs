namespace Wendlestrut.Desktop;

/// <summary>
/// The real renderer at full quality with no window to show, for a headless host. It needs no display. Make and use
/// it on one thread.
/// </summary>
public sealed class OffscreenRenderer : IRenderer, IDisposable
{
    readonly Window window = Window.OpenHidden();
    readonly GlRenderer renderer;

    /// <exception cref="StartFailure">There is no OpenGL 3.3.</exception>
    public OffscreenRenderer() => renderer = new GlRenderer(window.Gl, RenderQuality.Full);

    /// <inheritdoc cref="GlRenderer.DrawCalls"/>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>The latest frame.</summary>
    public Texture Picture()
    {
        var picture = new Texture(renderer.Size.Width, renderer.Size.Height);
        renderer.ReadScreen(picture, new Rect(0, 0, 1, 1));
        return picture;
    }

    public void BeginFrame(int width, int height) => renderer.BeginFrame(width, height);

    public void Draw(RenderPass pass) => renderer.Draw(pass);

    public void EndFrame() => renderer.EndFrame();

    public void ReadScreen(Texture into, Rect part) => renderer.ReadScreen(into, part);

    public void ReadScreenSoon(Texture into, Rect part) => renderer.ReadScreenSoon(into, part);

    public void Dispose() => window.Dispose();
}
