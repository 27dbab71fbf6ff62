namespace Wendlestrut.Engine;

public sealed partial class Stage
{
    void RunFrameHere(double elapsed)
    {
        Input.BeginFrame();
        Clock.BeginFrame(elapsed);
        Assets.DeliverFinished();
        MainThread.Drain();
        Scenes.LoadRequested();

        while (Clock.NextPhysicsStep())
            RunPhysicsStep();

        Simulation.Show(Clock.StepFraction);
        Schedules.Frame.Run();
        Routines.ResumeAfter(Callback.Frame);
        Schedules.LateFrame.Run();
        Mixer.PlaceSources();
        Graveyard.DestroyWhatIsDue();

        Engine.Graphics.RenderFrame();
        Routines.ResumeAfter(Callback.LateFrame);
    }

    void RunPhysicsStep()
    {
        Simulation.BeginStep();
        Schedules.PhysicsStep.Run();
        Simulation.Step(ClockState.FixedDelta);
        Routines.ResumeAfter(Callback.PhysicsStep);
        Input.EndPhysicsStep();
        Graveyard.DestroyWhatIsDue();
    }
}
