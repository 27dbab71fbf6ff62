namespace Wendlestrut.Tests;

/// <summary>Counts the bytes that code allocates on the calling thread.</summary>
static class Allocations
{
    /// <summary>
    /// The bytes that the work allocates on this thread, and none that the collector only books to it.
    /// </summary>
    /// <remarks>
    /// A thread's count includes the whole allocation area that the collector last handed it, less the part still
    /// unused. When a background collection ends its marking, it takes back the unused part from every thread that was
    /// handed an area while it marked, but leaves that part in their counts: a thread that allocates nothing meanwhile
    /// is booked up to a few kilobytes. A blocking collection takes the unused part back and off the count; after one,
    /// this thread holds no area until it allocates again, and its count moves only for what the work allocates.
    /// </remarks>
    public static long OnThisThread(Action work)
    {
        GC.Collect(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
