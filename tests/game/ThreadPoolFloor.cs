using System.Runtime.CompilerServices;

namespace Pawlour.Tests;

/// <summary>
/// The game's calls to a server and the loopback servers that answer them run on the thread pool, whose replies the game
/// waits for by the wall clock, no longer than its transport's timeout. Tests run side by side and many of them hold a
/// thread while they step a game flat out, so on a busy machine the pool, which adds threads about one a second once
/// those it has are taken, could leave a reply unread past that timeout: a download reported as failed that the server
/// had answered at once. The pool starts with enough threads for every test running at once to have its calls answered.
/// </summary>
static class ThreadPoolFloor
{
#pragma warning disable CA2255 // This assembly is the test run itself, not a library that others load.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        var floor = 8 * Environment.ProcessorCount;
        ThreadPool.SetMinThreads(Math.Max(workers, floor), Math.Max(completions, floor));
    }
}
