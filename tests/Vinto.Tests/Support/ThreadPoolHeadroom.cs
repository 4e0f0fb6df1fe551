using System.Runtime.CompilerServices;

namespace Vinto.Tests.Support;

internal static class ThreadPoolHeadroom
{
    /// <summary>
    /// Tests run in parallel and several wait on tasks; without headroom the pool adds threads about one a second,
    /// and a loopback reply can then miss a request's timeout on a busy machine.
    /// </summary>
    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(completions, 64));
    }
}
