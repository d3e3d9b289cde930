/*
 * Adds shorthand for dictionaries, where RemoveWhere picks the keys and RemoveKeys takes them out.
 */
namespace Tovarin.Extensions;

/// <summary>Creating on demand and removing in bulk.</summary>
public static class DictionaryExtensions
{
    public static TValue GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new() =>
        dictionary.TryGetValue(key, out var value) ? value : dictionary[key] = new();

    public static void RemoveKeys<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, IEnumerable<TKey> keys)
    {
        foreach (var key in keys)
            dictionary.Remove(key);
    }

    /// <summary>
    /// The matching keys are copied into a list before the first removal, because a dictionary may
    /// refuse to be changed while it is enumerated.
    /// </summary>
    public static void RemoveWhere<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, Func<KeyValuePair<TKey, TValue>, bool> predicate) =>
        dictionary.RemoveKeys([.. dictionary.Where(predicate).Select(pair => pair.Key)]);
}
