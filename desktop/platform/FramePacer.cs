using static SDL.SDL3;

namespace Wendlestrut.Desktop;

/// <summary>Holds frames to sixty a second, also on faster displays, because some of the game's timers count them.</summary>
sealed class FramePacer
{
    const double NanosecondsPerSecond = 1e9;
    const double FrameSeconds = 1.0 / Clock.StepsPerSecond;

    // A frame this little late keeps its place in the schedule, so that it still holds exactly one physics step.
    const double Slack = 0.004;

    double lastFrame = Now;

    static double Now => SDL_GetTicksNS() / NanosecondsPerSecond;

    /// <summary>Waits until the next frame is due and returns the seconds since the last.</summary>
    public double WaitForFrame()
    {
        double early = lastFrame + FrameSeconds - Now;
        if (early > 0)
            SDL_DelayNS((ulong)(early * NanosecondsPerSecond));

        double elapsed = early > -Slack ? FrameSeconds : FrameSeconds - early;
        lastFrame += elapsed;
        return elapsed;
    }
}
