/*
 * Checks the figures that FrameStats writes from known frame costs, and that timing a frame, from
 * FrameTimer through TimedRenderer into FrameStats, allocates no memory.
 */
using System.Text.Json.Nodes;
using Wendlestrut.Desktop;

namespace Wendlestrut.Tests;

public class FrameStatsTests
{
    [Fact]
    public void TheFiguresCountTheSlowFramesAndKeepTheRareLongOnes()
    {
        var stats = new FrameStats();
        // With the three below this makes 1000 frames, so a single long one decides the 99.9th
        // percentile.
        for (int frame = 0; frame < 997; frame++)
            stats.Add(Frame(total: 2, bytes: 0));
        stats.Add(Frame(total: 16.6, bytes: 40));
        stats.Add(Frame(total: 17, bytes: 300_000));
        stats.Add(Frame(total: 750, bytes: 0));

        JsonObject figures = stats.Write(new JsonObject());

        Assert.Equal(1000, (int)figures["frames"]!);
        // 17 and 750 count as slow, 16.6 does not.
        Assert.Equal(2, (int)figures["framesOver16_7Ms"]!);
        Assert.Equal(750, (double)figures["frameMsP999"]!);
        Assert.Equal((997 * 2 + 16.6 + 17 + 750) / 1000, (double)figures["frameMsMean"]!, 3);
        Assert.Equal(0, (long)figures["allocatedBytesMedian"]!);
        // 300,040 bytes over 1000 frames are 300.04, so the mean is written rounded.
        Assert.Equal(300, (double)figures["allocatedBytesMean"]!);
    }

    [Fact]
    public void MeasuringAFrameAllocatesNothing()
    {
        var timer = new FrameTimer();
        var renderer = new TimedRenderer(timer);
        var stats = new FrameStats();
        var pass = new RenderPass();
        // Past the first frames the runtime has settled what it compiles, and only the frame's own work is counted.
        for (int frame = 0; frame < 2_000; frame++)
            Measure();

        long allocated = Allocations.OnThisThread(() =>
        {
            for (int frame = 0; frame < 10_000; frame++)
                Measure();
        });
        Assert.Equal(0, allocated);

        // One frame in the order the timer needs: begin, draw, add the present, then end, which
        // gives the cost to store.
        void Measure()
        {
            timer.BeginFrame();
            renderer.BeginFrame(640, 360);
            renderer.Draw(pass);
            renderer.EndFrame();
            timer.AddPresent(FrameTimer.Now);
            stats.Add(timer.EndFrame());
        }
    }

    /// <summary>
    /// The total also fills the second figure; the other times stay at zero.
    /// </summary>
    static FrameCost Frame(double total, long bytes) => new(total, total, 0, 0, 0, bytes);
}
