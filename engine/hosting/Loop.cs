namespace Wendlestrut.Engine;

/// <summary>One frame of the engine, in order.</summary>
public static class Loop
{
    /// <summary>For hosts: runs a frame of the current stage, given the real seconds since the last.</summary>
    public static void RunFrame(double elapsed) => Stage.Current.RunFrame(elapsed);
}
