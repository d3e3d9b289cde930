namespace Pawlour.Tools;

/// <summary>
/// One launch of the published game left idle in the café: the cores it kept busy over its first 20 s and over the
/// settled 20 s after them, and what each kind of thread took of the settled cores.
/// </summary>
public sealed record IdleLaunch(double First, double Settled, IReadOnlyList<(string Kind, double Cores)> Threads);

/// <summary>
/// The idle café read over several launches. Each launch deals its own café from its own seed, and one launch's café can
/// blend twice the pixels of another's, so a single launch says which café came up more than what the game costs; the
/// figure is the mean over the launches, each of which is kept to be printed beside it.
/// </summary>
public sealed record IdleCafe(IReadOnlyList<IdleLaunch> Launches)
{
    /// <summary>The figure: the settled cores' mean over the launches.</summary>
    public double Settled => Launches.Average(launch => launch.Settled);

    public double First => Launches.Average(launch => launch.First);

    /// <summary>
    /// Each kind of thread's settled cores over the launches, largest first. A kind that one launch lacks counts as nothing
    /// there, so that the kinds still add up to <see cref="Settled"/>.
    /// </summary>
    public List<(string Kind, double Cores)> Threads =>
    [
        .. Launches.SelectMany(launch => launch.Threads)
            .GroupBy(thread => thread.Kind, thread => thread.Cores)
            .Select(kind => (kind.Key, kind.Sum() / Launches.Count))
            .OrderByDescending(kind => kind.Item2),
    ];
}
