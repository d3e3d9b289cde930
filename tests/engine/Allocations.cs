namespace Tovarin.Engine.Tests;

/// <summary>Counts what steady play allocates on the test's own thread.</summary>
static class Allocations
{
    /// <summary>
    /// The bytes allocated by the quietest of a few runs of <paramref name="play"/>. Once in a while, on a busy machine, a run
    /// shows a few kilobytes that none of the play made (one such run failed a whole test pass); play that really allocates
    /// does so in every run, so it still shows.
    /// </summary>
    public static long Fewest(Action play, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < runs && fewest > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
