using Pawlour.Tools;

namespace Pawlour.Tests;

public sealed class IdleCafeTests
{
    /// <summary>
    /// The idle café's figure is the settled cores' mean over every launch, not the first 20 s nor one launch; and a kind of
    /// thread that only one launch had (a pool's worker that came and went) is shared over all the launches, so the kinds
    /// still add up to the figure rather than the lone launch's thread counting as if every launch had it.
    /// </summary>
    [Fact]
    public void The_idle_cafe_is_the_mean_of_its_launches_and_its_threads_add_up_to_it()
    {
        var cafe = new IdleCafe(
        [
            new(First: 0.60, Settled: 0.30, [("llvmpipe", 0.24), ("main", 0.06)]),
            new(First: 0.70, Settled: 0.60, [("llvmpipe", 0.48), ("main", 0.06), ("worker", 0.06)]),
            new(First: 0.80, Settled: 0.45, [("main", 0.06), ("llvmpipe", 0.39)]),
        ]);

        Assert.Equal(0.45, cafe.Settled, 9);
        Assert.Equal(0.70, cafe.First, 9);
        Assert.Equal(["llvmpipe", "main", "worker"], cafe.Threads.Select(kind => kind.Kind));
        Assert.Equal([0.37, 0.06, 0.02], cafe.Threads.Select(kind => Math.Round(kind.Cores, 9)));
        Assert.Equal(cafe.Settled, cafe.Threads.Sum(kind => kind.Cores), 9);
    }
}
