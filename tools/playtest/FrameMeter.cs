using System.Diagnostics;

namespace Wendlestrut.Playtest;

/// <summary>What each frame cost the main thread, in time and in garbage.</summary>
public sealed class FrameMeter
{
    readonly List<float> milliseconds = [];
    readonly List<int> bytes = [];

    public double MillisecondsMean => milliseconds.DefaultIfEmpty().Average();
    public double MillisecondsP999 => Percentile(milliseconds, 0.999);
    public double BytesMean => bytes.DefaultIfEmpty().Average();
    public int BytesMedian => Percentile(bytes, 0.5);

    public static T? Percentile<T>(List<T> values, double share) =>
        values.Order().ElementAtOrDefault((int)(values.Count * share));

    public void Measure(HeadlessHost host)
    {
        // In a window these run beside the frames; only a stepped host has to wait for them.
        Assets.WaitForBackgroundLoads();

        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Step();
        TimeSpan taken = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        milliseconds.Add((float)taken.TotalMilliseconds);
        bytes.Add((int)allocated);
    }
}
