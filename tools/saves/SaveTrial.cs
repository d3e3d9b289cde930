using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>One way of mistreating the save, in rounds that are each made from a seed and played in a folder of their own.</summary>
public abstract class SaveTrial
{
    /// <summary>A round takes seconds; one that takes this long never ends.</summary>
    protected static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public abstract string Name { get; }

    public abstract string Description { get; }

    public abstract uint FullCount { get; }

    protected virtual int RoundsAtOnce => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Prints every failure and how often each outcome came up. True when no round failed.</summary>
    public virtual bool Run(int firstSeed, int count, TextWriter output)
    {
        output = TextWriter.Synchronized(output);
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(firstSeed, count));
        var outcomes = new ConcurrentBag<string>();
        Task.WaitAll([.. Enumerable.Range(0, RoundsAtOnce).Select(_ => OnItsOwnThread(Work))]);
        foreach (var (outcome, times) in outcomes.CountBy(outcome => outcome).OrderBy(tally => tally.Key, StringComparer.Ordinal))
            output.WriteLine($"{outcome}: {times}");
        output.WriteLine($"failed: {count - outcomes.Count} of {count}");
        return outcomes.Count == count;

        void Work()
        {
            while (seeds.TryDequeue(out var seed))
            {
                var round = OnItsOwnThread(() => outcomes.Add(PlayInNewFolder(seed)));
                if (Task.WaitAny([round], Patience) < 0)
                    output.WriteLine($"error: --seed {seed} --count 1 hangs");
                else if (round.Exception?.InnerException is { } failure)
                    output.WriteLine($"error: --seed {seed} --count 1: {(failure is PlayException ? failure.Message : failure)}");
            }
        }
    }

    /// <summary>Plays one round and names its outcome. Throws when the game fails it.</summary>
    protected abstract string Play(int seed, string folder);

    protected virtual string NewFolder() => HeadlessHost.NewTemporaryFolder();

    protected static string SaveIn(string folder) => Path.Combine(folder, PersistenceManager.SAVE_FILE_NAME);

    protected static void Require([DoesNotReturnIf(false)] bool condition, string failure)
    {
        if (!condition)
            throw new PlayException(failure);
    }

    static Task OnItsOwnThread(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    string PlayInNewFolder(int seed)
    {
        var folder = NewFolder();
        try
        {
            return Play(seed, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
