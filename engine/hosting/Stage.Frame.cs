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

        Physics.Show(Clock.StepFraction);
        Schedules.Frame.Run();
        Routines.ResumeAfter(Callback.Frame);
        Schedules.LateFrame.Run();
        Mixer.PlaceSources();
        Graveyard.DestroyWhatIsDue();

        RenderFrameGraphics();
        Routines.ResumeAfter(Callback.LateFrame);
    }

    void RunPhysicsStep()
    {
        Physics.BeginStep();
        Schedules.PhysicsStep.Run();
        Physics.Step(Clock.FixedDelta);
        Routines.ResumeAfter(Callback.PhysicsStep);
        Input.EndPhysicsStep();
        Graveyard.DestroyWhatIsDue();
    }
}
