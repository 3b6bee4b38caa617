using System.Runtime.CompilerServices;

namespace Quellix.Tests;

/// <summary>
/// The chain tests keep every core busy with whole frames of physics; the tests that talk to a local server
/// need pool threads for their awaits at the same moment, and a pool grown one thread at a time starves them
/// past their time-outs. Enough threads from the start keeps those tests about the network, not the load.
/// </summary>
internal static class ThreadPoolWarmth
{
    [ModuleInitializer]
    internal static void Warm()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        int wanted = Math.Max(workers, Environment.ProcessorCount * 4);
        ThreadPool.SetMinThreads(wanted, Math.Max(io, wanted));
    }
}
