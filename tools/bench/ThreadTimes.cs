using System.Globalization;

namespace Pawlour.Tools;

/// <summary>
/// Each thread's processor time in a process, read from the system's own accounts of its threads, so that what a process
/// spends can be split into its main thread, the driver's rasterisers, the runtime's compiler and the rest.
/// </summary>
static class ThreadTimes
{
    // The kernel counts threads' time in ticks of this many a second on every Linux that the game runs on.
    const double TicksPerSecond = 100;

    /// <summary>Each thread's name and processor seconds so far, by its id; empty where the system keeps no such accounts.</summary>
    public static Dictionary<int, (string Name, double Seconds)> Of(int process)
    {
        var threads = new Dictionary<int, (string, double)>();
        var folder = $"/proc/{process}/task";
        if (!Directory.Exists(folder))
            return threads;

        foreach (var task in Directory.EnumerateDirectories(folder))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                // A thread that ended meanwhile.
                continue;
            }

            // The name is in brackets and may hold spaces; the user and system ticks are the 12th and 13th fields after it.
            var (open, close) = (stat.IndexOf('(', StringComparison.Ordinal), stat.LastIndexOf(')'));
            var fields = stat[(close + 2)..].Split(' ');
            var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            threads[int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture)] = (stat[(open + 1)..close], ticks / TicksPerSecond);
        }
        return threads;
    }

    /// <summary>How many rasteriser threads the software GL driver runs in the process; none on a graphics card.</summary>
    public static int Rasterisers(int process) => Of(process).Values.Count(thread => IsRasteriser(thread.Name));

    static bool IsRasteriser(string name) => name.StartsWith("llvmpipe", StringComparison.Ordinal);

    /// <summary>
    /// The cores that each kind of thread kept busy between two readings: the main thread, the driver's rasterisers
    /// together, and the others by name, largest first.
    /// </summary>
    public static List<(string Kind, double Cores)> Between(
        int process, Dictionary<int, (string Name, double Seconds)> before, Dictionary<int, (string Name, double Seconds)> after, TimeSpan elapsed)
    {
        var kinds = new Dictionary<string, double>();
        foreach (var (thread, (name, seconds)) in after)
        {
            var kind = thread == process ? "main" : IsRasteriser(name) ? "llvmpipe" : name;
            kinds[kind] = kinds.GetValueOrDefault(kind) + (seconds - before.GetValueOrDefault(thread).Seconds) / elapsed.TotalSeconds;
        }
        return [.. kinds.Select(pair => (pair.Key, pair.Value)).OrderByDescending(pair => pair.Item2)];
    }

    /// <summary>The kinds as one line, to print beside the figure.</summary>
    public static string Describe(IEnumerable<(string Kind, double Cores)> kinds) =>
        string.Join(", ", kinds.Where(kind => kind.Cores >= 0.0005).Select(kind => FormattableString.Invariant($"{kind.Kind} {kind.Cores:0.000}")));
}
