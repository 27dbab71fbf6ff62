using System.Diagnostics;

namespace Wendlestrut.Desktop;

/// <summary>What one frame cost the main thread, in milliseconds, and the bytes it allocated there.</summary>
/// <param name="Total">The whole frame, but for the wait until it was due.</param>
/// <param name="Game">Input, the game's steps and frame work: the frame less the parts below.</param>
/// <param name="DrawLists">The cameras' culling, sorting and batching, but for the OpenGL calls among it.</param>
/// <param name="Gl">Our OpenGL calls, with whatever the driver does inside them.</param>
/// <param name="Swap">Showing the picture, in which a driver may finish drawing it or wait for the display.</param>
public readonly record struct FrameCost(
    double Total,
    double Game,
    double DrawLists,
    double Gl,
    double Swap,
    long Bytes
);

/// <summary>Times the parts of one frame at a time. The renderer marks the drawing; the host marks the rest.</summary>
public sealed class FrameTimer
{
    long frameStart;
    long drawStart;
    long drawTicks;
    long glTicks;
    long glTicksWhileDrawing;
    long swapTicks;
    bool isDrawing;
    long bytesBefore;

    public static long Now => Stopwatch.GetTimestamp();

    public void BeginFrame()
    {
        (drawTicks, glTicks, glTicksWhileDrawing, swapTicks) = (0, 0, 0, 0);
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Now;
    }

    public void BeginDraw()
    {
        isDrawing = true;
        drawStart = Now;
    }

    public void EndDraw()
    {
        drawTicks += Now - drawStart;
        isDrawing = false;
    }

    /// <summary>Counts the time since a timestamp from <see cref="Now"/> as OpenGL's.</summary>
    public void AddGl(long since)
    {
        long ticks = Now - since;
        glTicks += ticks;
        if (isDrawing)
            glTicksWhileDrawing += ticks;
    }

    /// <summary>Counts the time since a timestamp from <see cref="Now"/> as the swap's.</summary>
    public void AddSwap(long since) => swapTicks += Now - since;

    public FrameCost EndFrame()
    {
        long totalTicks = Now - frameStart;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        double total = Milliseconds(totalTicks);
        double drawLists = Milliseconds(drawTicks - glTicksWhileDrawing);
        double gl = Milliseconds(glTicks);
        double swap = Milliseconds(swapTicks);
        return new FrameCost(total, Math.Max(0, total - drawLists - gl - swap), drawLists, gl, swap, bytes);
    }

    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
