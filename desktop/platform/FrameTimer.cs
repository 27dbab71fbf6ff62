using System.Diagnostics;

namespace Wendlestrut.Desktop;

/// <summary>What one frame cost the main thread, in milliseconds, and the bytes it allocated there.</summary>
/// <param name="Total">The whole frame, but for the wait until it was due.</param>
/// <param name="Game">Input, the game's steps and frame work: the frame less the parts below.</param>
/// <param name="DrawLists">The cameras' culling, sorting and batching, but for the OpenGL calls among it.</param>
/// <param name="Gl">Our OpenGL calls while drawing and warming up, with whatever the driver does inside them.</param>
/// <param name="Present">
/// Copying the picture into the window and swapping: a driver that draws in the background finishes the picture
/// here, and may wait for the display.
/// </param>
public readonly record struct FrameCost(
    double Total,
    double Game,
    double DrawLists,
    double Gl,
    double Present,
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
    long batchingTicks;
    long presentTicks;
    bool isDrawing;
    long bytesBefore;

    public static long Now => Stopwatch.GetTimestamp();

    public void BeginFrame()
    {
        (drawTicks, glTicks, glTicksWhileDrawing, batchingTicks, presentTicks) = (0, 0, 0, 0, 0);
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

    /// <summary>
    /// Counts the time since a timestamp from <see cref="Now"/>, spent by a renderer in culling, sorting and batching
    /// inside a call timed as OpenGL's, as building the draw lists instead.
    /// </summary>
    public void AddBatching(long since) => batchingTicks += Now - since;

    /// <summary>Counts the time since a timestamp from <see cref="Now"/> as showing the picture.</summary>
    public void AddPresent(long since) => presentTicks += Now - since;

    public FrameCost EndFrame()
    {
        long totalTicks = Now - frameStart;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        double total = Milliseconds(totalTicks);
        double drawLists = Milliseconds(drawTicks - glTicksWhileDrawing + batchingTicks);
        double gl = Milliseconds(glTicks - batchingTicks);
        double present = Milliseconds(presentTicks);
        return new FrameCost(total, Math.Max(0, total - drawLists - gl - present), drawLists, gl, present, bytes);
    }

    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
