using System.Globalization;
using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>
/// Where a process's resident memory lies, from its own map of its memory: the resident set grouped by what each region
/// holds, largest first, so that a figure over its budget says what grew.
/// </summary>
static partial class ResidentMap
{
    /// <summary>Megabytes resident in each kind of region, largest first; empty where the system keeps no such map.</summary>
    public static List<(string Kind, double Megabytes)> Of(int process)
    {
        var file = $"/proc/{process}/smaps";
        if (!File.Exists(file))
            return [];

        var kilobytes = new Dictionary<string, long>();
        var kind = "";
        foreach (var line in File.ReadLines(file))
        {
            if (Region().Match(line) is { Success: true } region)
                kind = KindOf(region.Groups["name"].Value.Trim());
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                kilobytes[kind] = kilobytes.GetValueOrDefault(kind) + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
        return [.. kilobytes.Select(pair => (pair.Key, pair.Value / 1024.0)).OrderByDescending(pair => pair.Item2)];
    }

    /// <summary>The map as one line, to print beside the figure.</summary>
    public static string Describe(IEnumerable<(string Kind, double Megabytes)> map) =>
        string.Join(", ", map.Where(part => part.Megabytes >= 0.5).Select(part => FormattableString.Invariant($"{part.Kind} {part.Megabytes:0.0}")));

    static string KindOf(string name) => name switch
    {
        "" => "anonymous (the collector, the C library's other heaps, the driver's textures and pictures)",
        "[heap]" => "the C library's main heap",
        "[stack]" => "the main thread's stack",
        _ when name.Contains("doublemapper", StringComparison.Ordinal) => "the JIT's code and stubs (mapped twice)",
        _ when name.Contains("libLLVM", StringComparison.Ordinal) => "the driver's code generator",
        _ when name.Contains("_dri.so", StringComparison.Ordinal) => "the driver",
        _ when name.Contains("SYSV", StringComparison.Ordinal) => "the window's picture shared with the display",
        _ when name.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
        _ when name.Contains(".so", StringComparison.Ordinal) => "other native libraries",
        _ => "other files and regions",
    };

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \d+(?<name>.*)$")]
    private static partial Regex Region();
}
