using System.Diagnostics;

namespace Pawlour.Tools;

/// <summary>What the game has said on standard output about the screens that it shows, as it says it.</summary>
public sealed class GameReports
{
    readonly List<string> lines = [];

    public int Count
    {
        get
        {
            lock (lines)
                return lines.Count;
        }
    }

    public void Add(string line)
    {
        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }

    /// <summary>Whether the line comes among those after the first <paramref name="after"/>, within the time.</summary>
    public bool WaitFor(string line, int after, TimeSpan patience) => WaitFor(line.Equals, after, patience) != null;

    /// <summary>The first line after the first <paramref name="after"/> that starts so, if one comes within the time.</summary>
    public string? WaitForStart(string start, int after, TimeSpan patience) =>
        WaitFor(line => line.StartsWith(start, StringComparison.Ordinal), after, patience);

    string? WaitFor(Func<string, bool> matches, int after, TimeSpan patience)
    {
        var giveUp = Stopwatch.GetTimestamp() + (long)(patience.TotalSeconds * Stopwatch.Frequency);
        lock (lines)
        {
            while (true)
            {
                if (lines.Skip(after).FirstOrDefault(matches) is { } found)
                    return found;
                var left = giveUp - Stopwatch.GetTimestamp();
                if (left <= 0)
                    return null;
                Monitor.Wait(lines, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
        }
    }
}
