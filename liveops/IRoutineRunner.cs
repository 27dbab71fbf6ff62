namespace Korvane.Liveops.Messaging;

/// <summary>Runs routines: their first step at once, later steps on later frames.</summary>
public interface IRoutineRunner
{
    /// <summary>Starts a routine; the handle stops it.</summary>
    IDisposable Start(IEnumerator<Wait> routine);

    /// <summary>Seconds of real time, which runs on while the hub holds the game's time at 0.</summary>
    double RealTime { get; }
}

/// <summary>Routines on a scene component, which end when its object goes.</summary>
public sealed class ComponentRoutines(Component host) : IRoutineRunner
{
    public double RealTime => host.Stage.Clock.RealTime;

    public IDisposable Start(IEnumerator<Wait> routine) => new Handle(host.StartRoutine(routine), host);

    sealed class Handle(Routine routine, Component host) : IDisposable
    {
        public void Dispose() => host.StopRoutine(routine);
    }
}
