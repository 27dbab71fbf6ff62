using Silk.NET.OpenGL;
using Texture = Wendlestrut.Engine.Texture;

namespace Wendlestrut.Desktop;

/// <summary>Draws the cameras' lists with OpenGL 3.3, into a picture of its own that can be shown or read.</summary>
sealed class GlRenderer : IRenderer
{
    const uint WindowFramebuffer = 0;

    readonly GL gl;
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly PassPainter painter;
    readonly Framebuffer picture;
    readonly Framebuffer resolved;
    readonly Framebuffer readBack;
    readonly DelayedReader delayedReader;
    bool hasReadScreen;

    public GlRenderer(GL gl, RenderQuality quality)
    {
        this.gl = gl;
        meshes = new MeshCache(gl);
        textures = new TextureCache(gl);
        painter = new PassPainter(gl, quality, meshes, textures);
        picture = new Framebuffer(gl, InternalFormat.Rgba8, quality.Samples);
        resolved = quality.Samples > 0 ? new Framebuffer(gl, InternalFormat.Rgba8) : picture;
        readBack = new Framebuffer(gl, InternalFormat.Rgb8);
        delayedReader = new DelayedReader(gl);
        picture.Resize(1, 1);
    }

    /// <summary>The draw calls of the latest frame, shadows included.</summary>
    public int DrawCalls => painter.DrawCalls;

    public (int Width, int Height) Size => (picture.Width, picture.Height);

    /// <inheritdoc cref="PassPainter.Timer"/>
    public FrameTimer? Timer
    {
        get => painter.Timer;
        set => painter.Timer = value;
    }

    public void BeginFrame(int width, int height)
    {
        delayedReader.BeginFrame();
        painter.ResetCount();
        picture.Resize(width, height);
        picture.Bind();
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void Draw(RenderPass pass) => painter.Paint(pass, picture);

    public void EndFrame()
    {
        meshes.EndFrame();
        textures.EndFrame();
    }

    public void ReadScreen(Texture into, Rect part)
    {
        Resolve();
        readBack.Resize(into.Width, into.Height);
        Framebuffer.Copy(gl, resolved.Name, resolved.Pixels(part), readBack.Name, readBack.Area);
        readBack.ReadInto(into);
    }

    public void ReadScreenSoon(Texture into, Rect part)
    {
        Resolve();
        delayedReader.Start(resolved, part, into);
    }

    /// <summary>Copies the picture to an area of the window's back buffer, and blacks out the rest.</summary>
    public void Present(Rect area)
    {
        Resolve();
        if (area.Min != Vector2.Zero)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, WindowFramebuffer);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        Framebuffer.Copy(gl, resolved.Name, resolved.Area, WindowFramebuffer, area);
    }

    /// <summary>Gives the driver one more thing to compile that it would otherwise first meet in the middle of a run.</summary>
    public void WarmUpNext()
    {
        if (painter.WarmUpNext(picture) || hasReadScreen)
            return;

        // The clip recorder starts with the first step, and a software driver compiles its scaled copy like any shader.
        ReadScreenSoon(new Texture(2, 2), new Rect(0, 0, 1, 1));
        hasReadScreen = true;
    }

    void Resolve()
    {
        if (resolved == picture)
            return;

        resolved.Resize(picture.Width, picture.Height);
        Framebuffer.Copy(gl, picture.Name, picture.Area, resolved.Name, resolved.Area);
    }
}
