using System.Runtime.InteropServices;

namespace Pawlour.Tools;

/// <summary>The processor time that the calling thread has used, which a wall clock mixes up with the driver's threads and the machine's load.</summary>
static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux() || GetTime(ThreadCpuTime, out var time) != 0)
                return 0;

            return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
