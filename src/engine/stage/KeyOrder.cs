using System.Runtime.InteropServices;
using Tovarin.Engine.Drawing;

namespace Tovarin.Engine;

/// <summary>
/// Sort keys, layer, order and place packed into one long, and their sorted order. The sort is skipped when the keys are
/// those of the last time, and starts from the last order when there are as many.
/// </summary>
sealed class KeyOrder
{
    // Beyond this the order has changed too much for an insertion sort to be the quick way.
    const int MostMovesPerKey = 8;

    /// <summary>This pass's keys, in the order of the entries they stand for.</summary>
    public List<long> Unsorted { get; } = [];

    /// <summary>The keys the last sort was made from.</summary>
    public List<long> Last { get; } = [];

    /// <summary>The keys in the order they draw, from the back.</summary>
    public List<long> Sorted { get; } = [];

    /// <summary>The entry a key stands for.</summary>
    public static int SlotOf(long key) => (int)(key & 0xffffff);

    // Layer, order and index packed into one number, so that the sort is a plain and stable sort of longs.
    public static long Of(SortingLayer layer, int order, int index) => (long)layer << 56 | (order - (long)int.MinValue) << 24 | (long)index;

    /// <summary>Sorts this pass's keys, from the last order unless it is <paramref name="isFresh"/>, and hands back the order.</summary>
    public List<long> Sort(bool isFresh = false)
    {
        var keys = CollectionsMarshal.AsSpan(Unsorted);
        if (!isFresh && keys.SequenceEqual(CollectionsMarshal.AsSpan(Last)))
            return Sorted;

        if (!isFresh && keys.Length == Sorted.Count)
        {
            // Usually a few things have moved, such as people walking up or down the floor: the last order is nearly right.
            var order = CollectionsMarshal.AsSpan(Sorted);
            foreach (ref var key in order)
                key = keys[SlotOf(key)];
            SortNearlySorted(order);
        }
        else
        {
            Copy(Unsorted, Sorted);
            Sorted.Sort();
        }

        Copy(Unsorted, Last);
        return Sorted;
    }

    /// <summary>
    /// Puts <paramref name="fresh"/> in place of the keys of the entries from <paramref name="first"/> up to
    /// <paramref name="last"/>, in the last keys and in the sorted order alike; the keys after them move along by
    /// <paramref name="shift"/> places, keeping their order among themselves.
    /// </summary>
    public void Replace(int first, int last, List<long> fresh, int shift)
    {
        var kept = 0;
        var sorted = CollectionsMarshal.AsSpan(Sorted);
        foreach (var key in sorted)
        {
            var slot = SlotOf(key);
            if (slot < first || slot >= last)
                sorted[kept++] = slot < first ? key : key + shift;
        }
        CollectionsMarshal.SetCount(Sorted, kept);
        foreach (var key in CollectionsMarshal.AsSpan(fresh))
            Sorted.Insert(~Sorted.BinarySearch(key), key);

        ListSplice.Splice(Last, first, last - first, fresh);
    }

    /// <summary>The last keys, made to stand for the entries as they are, but for those whose keys are made again.</summary>
    public void StartFromLast()
    {
        CollectionsMarshal.SetCount(Unsorted, Last.Count);
        CollectionsMarshal.AsSpan(Last).CopyTo(CollectionsMarshal.AsSpan(Unsorted));
    }

    /// <summary>An insertion sort while that stays cheap, and the full sort when too much has moved.</summary>
    static void SortNearlySorted(Span<long> keys)
    {
        var budget = MostMovesPerKey * keys.Length;
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i;
            for (; j > 0 && keys[j - 1] > key; j--)
                keys[j] = keys[j - 1];
            keys[j] = key;
            budget -= i - j;
            if (budget < 0)
            {
                keys.Sort();
                return;
            }
        }
    }

    static void Copy(List<long> from, List<long> to)
    {
        CollectionsMarshal.SetCount(to, from.Count);
        CollectionsMarshal.AsSpan(from).CopyTo(CollectionsMarshal.AsSpan(to));
    }
}
