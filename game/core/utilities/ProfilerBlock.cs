namespace Wendlestrut.Core;

/// <summary>Names a section of work for a profiler. None is attached, so a section costs nothing.</summary>
public sealed class ProfilerBlock : IDisposable
{
    public static ProfilerBlock? Start(string name) => null;

    public void Dispose() { }
}
