/*
 * Counts real seconds from the clock's making by taking a first raw reading off each later one;
 * date and zone come straight from the system.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tovarin.Engine;

/// <summary>The machine's own time.</summary>
public sealed class SystemClock : IClock
{
    // The stopwatch stands still while a Unix machine sleeps; these two clocks do not.
    const int LinuxBootTime = 7;
    const int MacMonotonic = 6;

    readonly double origin = Read();

    public double Realtime => Read() - origin;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;

    static double Read()
    {
        if (!OperatingSystem.IsWindows() && GetTime(OperatingSystem.IsMacOS() ? MacMonotonic : LinuxBootTime, out var time) == 0)
            return time.Seconds + time.Nanoseconds / 1e9;

        // Without the cast, the division of whole numbers would drop the fraction of a second.
        return (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int GetTime(int clock, out ClockReading time);

    /// <summary>
    /// The native call fills this in, so the fields' order and width must match C's timespec.
    /// </summary>
    readonly record struct ClockReading(nint Seconds, nint Nanoseconds);
}
