using System.Diagnostics.CodeAnalysis;

namespace Tovarin.Extensions;

/// <summary>Popping, shuffling and random picks, all drawn from the runtime's shared generator.</summary>
public static class ListExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? items) => items is null || !items.Any();

    public static T Pop<T>(this IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static T? PopFirstOrDefault<T>(this IList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
                return list.Pop(i);
        }

        return default;
    }

    public static T? PopRandom<T>(this IList<T> list) => list.Count == 0 ? default : list.Pop(Rng.Range(0, list.Count));

    /// <summary>For value types, whose default could be mistaken for a pick: an empty list throws.</summary>
    public static T PopRandomStruct<T>(this IList<T> list) where T : struct =>
        list.Count == 0 ? throw new InvalidOperationException("List is empty.") : list.PopRandom();

    public static T? RandomItem<T>(this IEnumerable<T> items)
    {
        var list = items.AsList();
        return list.Count == 0 ? default : list[Rng.Range(0, list.Count)];
    }

    /// <summary>A shuffled copy. Every swap draws from the whole list, a slight bias that the tuned odds include.</summary>
    public static List<T> Shuffle<T>(this IList<T> deckList)
    {
        List<T> deck = [.. deckList];
        for (var i = 0; i < deck.Count; i++)
        {
            var other = Rng.Range(0, deck.Count);
            (deck[i], deck[other]) = (deck[other], deck[i]);
        }

        return deck;
    }

    /// <summary>Items from distinct positions, drawn lazily; asking for all of them gives them in their own order.</summary>
    public static IEnumerable<T> UniqueRandomItems<T>(this IEnumerable<T> items, int count)
    {
        var list = items.AsList();
        return count < list.Count ? Draw() : list.Select(item => item);

        IEnumerable<T> Draw()
        {
            HashSet<int> used = [];
            while (used.Count < count)
            {
                var index = Rng.Range(0, list.Count);
                if (used.Add(index))
                    yield return list[index];
            }
        }
    }

    public static string ToString<T>(this IEnumerable<T> collection, string separator) => string.Join(separator, collection);

    static IReadOnlyList<T> AsList<T>(this IEnumerable<T> items) => items as IReadOnlyList<T> ?? [.. items];
}
