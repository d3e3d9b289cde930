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
    static int isReturning;
    static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>Returns it on a worker thread, at most every couple of seconds.</summary>
    public static void Return()
    {
        var now = Environment.TickCount64;
        if (isMissing || now - Interlocked.Read(ref lastReturnedAt) < Interval.TotalMilliseconds
            || Interlocked.Exchange(ref isReturning, 1) == 1)
            return;

        Interlocked.Exchange(ref lastReturnedAt, now);
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                Trim(0);
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                // Another C library than the usual one, which returns memory in its own way.
                isMissing = true;
            }
            finally
            {
                Volatile.Write(ref isReturning, 0);
            }
        }, null);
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
