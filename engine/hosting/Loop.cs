namespace Wendlestrut.Engine;

/// <summary>One frame of the engine, in order.</summary>
public static class Loop
{
    /// <summary>For hosts: runs a frame, given the real seconds since the last.</summary>
    public static void RunFrame(double elapsed)
    {
        Input.BeginFrame();
        Clock.BeginFrame(elapsed);
        Assets.DeliverFinished();
        MainThread.Drain();
        Scenes.LoadRequested();

        while (Clock.NextPhysicsStep())
            RunPhysicsStep();

        Simulation.Show(Clock.StepFraction);
        Schedule.Frame.Run();
        Routine.ResumeAfter(Callback.Frame);
        Schedule.LateFrame.Run();
        Mixer.PlaceSources();
        Graveyard.DestroyWhatIsDue();

        Graphics.RenderFrame();
        Routine.ResumeAfter(Callback.LateFrame);
    }

    static void RunPhysicsStep()
    {
        Simulation.BeginStep();
        Schedule.PhysicsStep.Run();
        Simulation.Step(Clock.FixedDelta);
        Routine.ResumeAfter(Callback.PhysicsStep);
        Input.EndPhysicsStep();
        Graveyard.DestroyWhatIsDue();
    }
}
