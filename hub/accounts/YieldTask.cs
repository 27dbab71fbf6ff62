using System.Collections;

namespace Wendlestrut.Hub;

/// <summary>A routine's wait for a task: it keeps waiting while the task has not ended (faulted and cancelled end it).</summary>
public sealed class YieldTask(Task task) : IEnumerator<Wait>
{
    public Task Task { get; } = task;

    public bool KeepWaiting => !Task.IsCompleted;

    public Wait Current => Wait.Frame;

    object IEnumerator.Current => Current;

    public bool MoveNext() => KeepWaiting;

    public void Reset() { }

    public void Dispose() { }
}
