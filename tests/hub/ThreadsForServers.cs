using System.Runtime.CompilerServices;

namespace Wendlestrut.Tests.Hub;

static class ThreadsForServers
{
    /// <summary>
    /// Each test steps its game on a thread of the pool, which it blocks while its requests are in flight; the
    /// servers and clients those requests run on need threads of the pool too, and the pool would add them only
    /// slowly.
    /// </summary>
    [ModuleInitializer]
    internal static void Start()
    {
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount + 16), ports);
    }
}
