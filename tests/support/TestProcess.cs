using System.Runtime.CompilerServices;

namespace Wendlestrut.Tests;

/// <summary>Readies the process that runs the tests, before the first of them.</summary>
static class TestProcess
{
    /// <summary>
    /// Each test holds a pool thread for the whole of its game, stepping frames and waiting for the game's work off the
    /// loop, and that work runs on the pool too, as do the servers that the hub's tests talk to. The pool adds threads
    /// only slowly once all are taken, so it starts with room for that work beside the tests that wait for it.
    /// </summary>
    [ModuleInitializer]
    internal static void LeaveRoomInThePool()
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount + 16), completions);
    }
}
