using System.Runtime.InteropServices;

namespace Pawlour.Desktop;

/// <summary>
/// Hands the memory that rasterising left behind back to the system. The C library keeps what its worker threads freed
/// for them, so a burst of new art would otherwise stay resident long after its pixels went to the GPU.
/// </summary>
public static partial class FreedMemory
{
    // Two heaps are enough for the main thread and the workers between them. Left alone, the C library makes one for each
    // thread that allocates while the others do, up to eight a processor, and each holds on to what its thread freed.
    const int ArenaLimitOption = -8;
    const int Arenas = 2;

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);
    static long lastReturnedAt;
    static int isDue;
    static int returns;
    static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>How many times it has been returned, for a test to wait on.</summary>
    internal static int Returns => Volatile.Read(ref returns);

    /// <summary>
    /// Returns it on a worker thread, at most every couple of seconds. A call within that time is put off to its end
    /// rather than dropped, or what the last of a burst of new art left behind would stay resident.
    /// </summary>
    public static void Return()
    {
        if (isMissing || Interlocked.Exchange(ref isDue, 1) == 1)
            return;

        var wait = Interlocked.Read(ref lastReturnedAt) + (long)Interval.TotalMilliseconds - Environment.TickCount64;
        if (wait > 0)
            _ = Task.Delay(TimeSpan.FromMilliseconds(wait)).ContinueWith(static _ => ReturnNow(), TaskScheduler.Default);
        else
            ThreadPool.UnsafeQueueUserWorkItem(static _ => ReturnNow(), null);
    }

    static void ReturnNow()
    {
        // Cleared first, so that memory freed while the C library walks its heaps is returned by a later call.
        Volatile.Write(ref isDue, 0);
        Interlocked.Exchange(ref lastReturnedAt, Environment.TickCount64);
        try
        {
            Trim(0);
            Interlocked.Increment(ref returns);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one, which returns memory in its own way.
            isMissing = true;
        }
    }

    /// <summary>Before the workers start, so that they share the main thread's heaps instead of making their own.</summary>
    public static void ShareHeaps()
    {
        if (isMissing)
            return;

        try
        {
            SetOption(ArenaLimitOption, Arenas);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            isMissing = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
