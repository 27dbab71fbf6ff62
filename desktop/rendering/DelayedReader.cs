using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Wendlestrut.Engine.Texture;

namespace Wendlestrut.Desktop;

/// <summary>Reads a piece of a picture without waiting for the device to draw it: the pixels are fetched two frames on.</summary>
sealed class DelayedReader(GL gl)
{
    const int FramesInFlight = 2;
    const BufferTargetARB Pack = BufferTargetARB.PixelPackBuffer;

    readonly Framebuffer piece = new(gl, InternalFormat.Rgba8);
    readonly uint buffer = gl.GenBuffer();
    Texture? waiting;
    int framesWaited;

    public unsafe void Start(Framebuffer source, Rect part, Texture into)
    {
        Deliver();
        piece.Resize(into.Width, into.Height);
        Framebuffer.Copy(gl, source.Name, source.Pixels(part), piece.Name, piece.Area);

        piece.Bind();
        gl.BindBuffer(Pack, buffer);
        gl.BufferData(Pack, (nuint)(into.Pixels.Length * sizeof(Pixel)), null, BufferUsageARB.StreamRead);
        gl.ReadPixels(0, 0, (uint)into.Width, (uint)into.Height, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.BindBuffer(Pack, 0);
        (waiting, framesWaited) = (into, 0);
    }

    public void BeginFrame()
    {
        if (++framesWaited >= FramesInFlight)
            Deliver();
    }

    void Deliver()
    {
        if (waiting is null)
            return;

        gl.BindBuffer(Pack, buffer);
        gl.GetBufferSubData(Pack, 0, MemoryMarshal.AsBytes(waiting.Pixels.AsSpan()));
        gl.BindBuffer(Pack, 0);
        waiting.MarkChanged();
        waiting = null;
    }
}
