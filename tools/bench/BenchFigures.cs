using System.Diagnostics;
using static Pawlour.Tools.Sampling;

namespace Pawlour.Tools;

/// <summary>The bench's figures as they are taken, each printed a line, and the budgets they are held to.</summary>
static class BenchFigures
{
    static readonly Budget[] Budgets =
    [
        new("frame_process_cpu_over_floor", 0.4),
        new("screen_process_cpu_over_cafe", 1.0),
        new("idle_cafe_cores", 0.4),
        new("frame_cpu_over_floor", 1.5),
        new("frame_over_floor", 1.3),
        new("logic_ms_p99", 2),
        new("hitch_ms_max", 50),
        new("draw_calls", 40),
        new("alloc_bytes_per_frame", 2048),
        new("launch_s", 3),
        new("launch_play_s", 3),
        new("memory_mb", 350),
        new("headless_speed", 100, AtLeast: true),
        new("save_ms", 10),
    ];

    static readonly Dictionary<string, double> Figures = [];

    /// <summary>
    /// Says on the error stream each budget missed, or not measured when the whole bench ran, then how many were met; tells
    /// how many were missed.
    /// </summary>
    public static int ReportBudgets(bool whole)
    {
        var missed = Budgets.Where(budget => (whole || Figures.ContainsKey(budget.Name)) && (!Figures.TryGetValue(budget.Name, out var value) || !budget.IsMet(value))).ToList();
        foreach (var budget in missed)
        {
            // To a thousandth, as a figure printed to a hundredth can round onto its limit: 0.403 cores is printed 0.4.
            Console.Error.WriteLine(Figures.TryGetValue(budget.Name, out var value)
                ? FormattableString.Invariant($"{budget.Name} is {value:0.###}, and misses its budget of {(budget.AtLeast ? "at least" : "at most")} {budget.Limit}.")
                : $"{budget.Name} could not be measured.");
        }
        var checkedCount = whole ? Budgets.Length : Budgets.Count(budget => Figures.ContainsKey(budget.Name));
        Console.WriteLine($"budgets: {checkedCount - missed.Count} of {checkedCount} met, load {LoadAverage()}");
        return missed.Count;
    }

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Cores busy at the game's frame rate, for a cost in milliseconds a frame.</summary>
    public static double Cores(double milliseconds) => milliseconds * Runtime.FramesPerSecond / 1000;

    public static string LoadAverage() => OperatingSystem.IsLinux() ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";

    public static void Print(string name, double value)
    {
        Figures[name] = value;
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
    }

    /// <summary>Prints the figure with what it is beside it.</summary>
    public static void Print(string name, double value, string beside)
    {
        Figures[name] = value;
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##} ({beside})"));
    }

    /// <summary>Prints the median as the figure, with the mean beside it.</summary>
    public static void Print(string name, IEnumerable<double> values)
    {
        var all = values.ToList();
        Figures[name] = Median(all);
        Console.WriteLine(FormattableString.Invariant($"{name}: {Median(all):0.##} (mean {all.Average():0.##}, of {all.Count})"));
    }
}
