// These picks draw from the caller's own generator, so that its sequence replays whatever else the game rolls.
#pragma warning disable RS0030

namespace Tovarin.Extensions;

public static partial class RandomExtensions
{
    public static int WeightedRandomIndex(this Random generator, IReadOnlyList<float> weights) =>
        generator.WeightedRandomIndex(weights, weight => weight);

    /// <summary>-1 when there is nothing with a weight to pick.</summary>
    public static int WeightedRandomIndex<T>(this Random generator, IReadOnlyList<T> list, Func<T, float> accessor)
    {
        if (list.Count == 0)
        {
            Log.Warning("Tried to return result from empty list");
            return -1;
        }

        double[] weights = [.. list.Select(item => (double)accessor(item))];
        return IndexOfRoll(weights, weights.Sum() * generator.NextDouble());
    }

    public static T? WeightedRandom<T>(this Random generator, IReadOnlyList<T> list, Func<T, float> accessor) =>
        generator.WeightedRandomIndex(list, accessor) is >= 0 and var index ? list[index] : default;

    public static T? NextItem<T>(this Random generator, IReadOnlyList<T>? list) =>
        list.IsNullOrEmpty() ? default : list[generator.NextInRange(0, list.Count)];

    /// <summary>Truncates toward zero, so a negative range reaches its maximum and hardly ever its minimum.</summary>
    public static int NextInRange(this Random generator, int min, int max) => (int)(generator.NextDouble() * (max - min) + min);

    public static float NextInRange(this Random generator, float min, float max) =>
        (float)(min + generator.NextDouble() * ((double)max - min));

    /// <summary>As many weighted picks as there are weights; an index may come up again.</summary>
    public static List<int> RandomOrder(this Random generator, IReadOnlyList<int> weights) =>
        [.. weights.Select(_ => Math.Max(generator.RollIndex(weights), 0))];

    /// <summary>A weighted order without repeats, padded with 0 once only weightless entries remain.</summary>
    public static List<int> RandomUniqueOrder(this Random generator, IReadOnlyList<int> weights)
    {
        int[] remaining = [.. weights];
        List<int> order = [];
        while (order.Count < remaining.Length)
        {
            var index = generator.RollIndex(remaining);
            if (index >= 0)
                remaining[index] = 0;
            order.Add(Math.Max(index, 0));
        }

        return order;
    }

    static int RollIndex(this Random generator, IReadOnlyList<int> weights) =>
        IndexOfRoll(weights, generator.Next(0, weights.Sum()));

    static int IndexOfRoll<T>(IReadOnlyList<T> weights, T roll) where T : INumber<T>
    {
        var sum = T.Zero;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum > roll)
                return i;
        }

        return -1;
    }
}
