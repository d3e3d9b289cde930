namespace Tovarin.Extensions;

/// <summary>Lets a set be filled the way a list is.</summary>
public static class HashsetExtensions
{
    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> items) => set.UnionWith(items);
}
