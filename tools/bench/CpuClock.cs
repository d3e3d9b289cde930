using System.Runtime.InteropServices;

namespace Pawlour.Tools;

/// <summary>
/// Processor time used so far, in milliseconds: by the calling thread, which a wall clock mixes up with the driver's threads
/// and the machine's load, and by every thread of the process, the driver's rasterisers and the game's workers included.
/// </summary>
static partial class CpuClock
{
    const int ProcessCpuTime = 2;
    const int ThreadCpuTime = 3;

    public static double Thread => Read(ThreadCpuTime);

    /// <summary>Every thread's, those that have ended too, to the nanosecond rather than to the scheduler's tick.</summary>
    public static double Process => Read(ProcessCpuTime);

    static double Read(int clock) =>
        OperatingSystem.IsLinux() && GetTime(clock, out var time) == 0 ? time.Seconds * 1000.0 + time.Nanoseconds / 1e6 : 0;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
