namespace Tovarin.Extensions;

/// <summary>Picks a key with a chance in proportion to its weight; the default when no key has any.</summary>
public static class WeightedDictionary<T> where T : notnull
{
    public static T? GetWeightedValue(IReadOnlyDictionary<T, int> weights) => KeyAt(weights, Rng.Range(0, weights.Values.Sum()));

    public static T? GetWeightedValue(IReadOnlyDictionary<T, float> weights) =>
        KeyAt(weights, Rng.Range(0f, weights.Values.Sum()));

    /// <summary>
    /// The key that owns a roll. A real roll can reach the total itself, which goes to the last key with weight.
    /// </summary>
    public static T? KeyAt<TWeight>(IReadOnlyDictionary<T, TWeight> weights, TWeight roll) where TWeight : INumber<TWeight>
    {
        T? last = default;
        foreach (var (key, weight) in weights)
        {
            if (roll < weight)
                return key;
            roll -= weight;
            if (weight > TWeight.Zero)
                last = key;
        }

        return last;
    }
}
