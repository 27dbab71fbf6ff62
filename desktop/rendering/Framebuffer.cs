using Silk.NET.OpenGL;
using Texture = Wendlestrut.Engine.Texture;

namespace Wendlestrut.Desktop;

/// <summary>A picture with depth on the graphics device, remade when its size changes.</summary>
sealed class Framebuffer(GL gl, InternalFormat format, uint samples = 0)
{
    readonly uint colour = gl.GenRenderbuffer();
    readonly uint depth = gl.GenRenderbuffer();

    public uint Name { get; } = gl.GenFramebuffer();
    public int Width { get; private set; }
    public int Height { get; private set; }
    public Rect Area => new(0, 0, Width, Height);

    public static void Copy(GL gl, uint from, Rect fromArea, uint to, Rect toArea)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            (int)fromArea.X,
            (int)fromArea.Y,
            (int)fromArea.Max.X,
            (int)fromArea.Max.Y,
            (int)toArea.X,
            (int)toArea.Y,
            (int)toArea.Max.X,
            (int)toArea.Max.Y,
            ClearBufferMask.ColorBufferBit,
            fromArea.Size == toArea.Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear
        );
    }

    /// <summary>The whole pixels of a part given from 0 to 1.</summary>
    public Rect Pixels(Rect part)
    {
        Vector2 min = Vector2.Round(part.Min * Area.Size);
        Vector2 size = Vector2.Max(Vector2.Round(part.Size * Area.Size), Vector2.One);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    public void Bind() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, Name);

    public void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        Bind();
        Attach(colour, format, FramebufferAttachment.ColorAttachment0);
        Attach(depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    public void ReadInto(Texture texture)
    {
        Bind();
        gl.ReadPixels(
            0,
            0,
            (uint)Width,
            (uint)Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            texture.Pixels.AsSpan()
        );
        texture.MarkChanged();
    }

    void Attach(uint buffer, InternalFormat bufferFormat, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            samples,
            bufferFormat,
            (uint)Width,
            (uint)Height
        );
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
