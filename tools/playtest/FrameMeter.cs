using Wendlestrut.Desktop;

namespace Wendlestrut.Playtest;

/// <summary>What each frame cost the main thread, in time and in garbage: every frame, and the walking ones apart.</summary>
public sealed class FrameMeter
{
    readonly FrameTimer timer = new();
    readonly TimedRenderer timing;

    public FrameMeter() => timing = new TimedRenderer(timer);

    /// <summary>Every frame measured, falls, restarts and menus included.</summary>
    public FrameStats Every { get; } = new();

    /// <summary>The frames that began with the walker on its feet and the bot free to walk.</summary>
    public FrameStats Walking { get; } = new();

    public static T? Percentile<T>(List<T> values, double share) =>
        values.Order().ElementAtOrDefault((int)(values.Count * share));

    public void Measure(HeadlessHost host, bool isWalking)
    {
        // In a window these run beside the frames; only a stepped host has to wait for them.
        host.Stage.Assets.WaitForBackgroundLoads();

        // Timed around whatever renderer the driver has, or none: the timing one stands in, so the lists are built as
        // in a window.
        timing.Inner = host.Renderer;
        host.Renderer = timing;
        timer.BeginFrame();
        host.Step();
        FrameCost cost = timer.EndFrame();
        host.Renderer = timing.Inner;

        Every.Add(cost);
        if (isWalking)
            Walking.Add(cost);
    }
}
