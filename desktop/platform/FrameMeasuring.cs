using System.Text.Json.Nodes;

namespace Wendlestrut.Desktop;

/// <summary>The window's frame meter: it times every frame the player sees, and prints the figures at the end.</summary>
sealed class FrameMeasuring
{
    readonly FrameStats stats = new();

    public FrameMeasuring(GlRenderer drawing)
    {
        drawing.Timer = Timer;
        Renderer = new TimedRenderer(Timer) { Inner = drawing };
    }

    public FrameTimer Timer { get; } = new();

    /// <summary>The renderer to hand the engine, so that drawing is timed.</summary>
    public IRenderer Renderer { get; }

    public void EndFrame(bool isCounted)
    {
        FrameCost cost = Timer.EndFrame();
        if (isCounted)
            stats.Add(cost);
    }

    public void Print() => Console.WriteLine(stats.Write(new JsonObject()).ToJsonString());
}
