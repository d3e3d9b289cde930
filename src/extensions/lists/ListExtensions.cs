namespace Tovarin.Lists;

/// <summary>Makes list views.</summary>
public static class ListExtensions
{
    /// <summary>A live view of the list as a list of a base type.</summary>
    public static IList<TTo> CastList<TFrom, TTo>(this IList<TFrom> list) where TFrom : class, TTo =>
        new CastedList<TTo, TFrom>(list);
}
