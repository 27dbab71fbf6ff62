using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>
/// Silence to make a sound in. A hundred megabytes of these come and go while the game runs, so they live outside the
/// managed heap, where they cannot set off a collection.
/// </summary>
public sealed unsafe class SampleBuffer(int count) : IDisposable
{
    float* start = (float*)NativeMemory.AllocZeroed((nuint)count, sizeof(float));

    /// <summary>The samples; none once it is disposed.</summary>
    public Span<float> Samples => start is null ? [] : new Span<float>(start, count);

    /// <summary>Hands the memory back.</summary>
    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
