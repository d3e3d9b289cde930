using System.Diagnostics;
using Pawlour.Desktop;

namespace Pawlour.Tools;

/// <summary>Times pieces of work by the wall, by the calling thread's processor time and by the whole process's.</summary>
static class Sampling
{
    /// <summary>How long the last frame's present took, for the frame that it belongs to.</summary>
    static double presentMs;

    /// <summary>Times each piece of work; <paramref name="show"/> follows each, untimed.</summary>
    public static List<FrameSample> Sample(int count, Action work, Action? show = null, List<FrameSample>? into = null)
    {
        var samples = into ?? new List<FrameSample>(count);
        for (var i = 0; i < count; i++)
        {
            var (started, cpu, process) = (Stopwatch.GetTimestamp(), CpuClock.Thread, CpuClock.Process);
            presentMs = 0;
            work();
            samples.Add(new(Stopwatch.GetElapsedTime(started).TotalMilliseconds, CpuClock.Thread - cpu, CpuClock.Process - process, presentMs));
            show?.Invoke();
        }
        return samples;
    }

    /// <summary>Shows the frame painted, noting how long that took for the sample that it belongs to.</summary>
    public static void Present(DesktopWindow window)
    {
        var started = Stopwatch.GetTimestamp();
        window.Show();
        presentMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 50);

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
