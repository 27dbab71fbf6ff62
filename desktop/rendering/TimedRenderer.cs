namespace Wendlestrut.Desktop;

/// <summary>
/// Passes the cameras' lists on to a renderer, if there is one, and tells a frame timer when drawing starts and ends and
/// how long the renderer took.
/// </summary>
public sealed class TimedRenderer(FrameTimer timer) : IRenderer
{
    /// <summary>The renderer that draws; none on a host that only builds the lists.</summary>
    public IRenderer? Inner { get; set; }

    public void BeginFrame(int width, int height)
    {
        timer.BeginDraw();
        long start = FrameTimer.Now;
        Inner?.BeginFrame(width, height);
        timer.AddGl(start);
    }

    public void Draw(RenderPass pass)
    {
        long start = FrameTimer.Now;
        Inner?.Draw(pass);
        timer.AddGl(start);
    }

    public void EndFrame()
    {
        long start = FrameTimer.Now;
        Inner?.EndFrame();
        timer.AddGl(start);
        timer.EndDraw();
    }

    public void ReadScreen(Texture into, Rect part)
    {
        long start = FrameTimer.Now;
        Inner?.ReadScreen(into, part);
        timer.AddGl(start);
    }

    public void ReadScreenSoon(Texture into, Rect part)
    {
        long start = FrameTimer.Now;
        Inner?.ReadScreenSoon(into, part);
        timer.AddGl(start);
    }
}
