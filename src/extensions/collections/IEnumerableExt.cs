namespace Tovarin.Extensions;

/// <summary>Passes one item where a sequence is wanted.</summary>
public static class IEnumerableExt
{
    public static IEnumerable<T> Yield<T>(this T item) => [item];
}
