/*
 * Builds a game's four schedules, which reach the start schedule through this object, and passes
 * added components on to them.
 */
namespace Wendlestrut.Engine;

/// <summary>One game's schedules: the running components that take each kind of step.</summary>
sealed class Schedules
{
    public Schedules()
    {
        // The schedules only keep this reference and read Start when run, so Start may be made
        // last.
        PhysicsStep = new Schedule(Callback.PhysicsStep, this);
        Frame = new Schedule(Callback.Frame, this);
        LateFrame = new Schedule(Callback.LateFrame, this);
        Start = new Schedule(Callback.Start, this);
        All = [Start, PhysicsStep, Frame, LateFrame];
    }

    public Schedule PhysicsStep { get; }
    public Schedule Frame { get; }
    public Schedule LateFrame { get; }
    internal Schedule Start { get; }
    internal Schedule[] All { get; }

    public void Add(Component component) => Schedule.Add(this, component);
}
