namespace Korvane.Common;

/// <summary>The handle of a routine, good only for handing back to whoever started it.</summary>
public interface ICoroutineWrapper;

/// <summary>The handle of a routine that the engine runs.</summary>
public sealed class CoroutineWrapperEngine(Routine? coroutine) : ICoroutineWrapper
{
    public Routine? Coroutine { get; set; } = coroutine;
}
