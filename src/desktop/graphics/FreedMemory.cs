using System.Runtime.InteropServices;

namespace Pawlour.Desktop;

/// <summary>
/// Hands the memory that rasterising left behind back to the system. The C library keeps what its worker threads freed
/// for them, so a burst of new art would otherwise stay resident long after its pixels went to the GPU.
/// </summary>
static partial class FreedMemory
{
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

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
