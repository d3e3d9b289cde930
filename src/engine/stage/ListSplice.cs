using System.Runtime.InteropServices;

namespace Tovarin.Engine;

/// <summary>Puts one run of a list in place of another, moving what follows only once.</summary>
static class ListSplice
{
    /// <summary>Puts <paramref name="replacement"/> in place of <paramref name="count"/> elements from <paramref name="start"/>.</summary>
    public static void Splice<T>(List<T> list, int start, int count, List<T> replacement)
    {
        var tail = list.Count - start - count;
        var length = list.Count - count + replacement.Count;
        if (length > list.Count)
            CollectionsMarshal.SetCount(list, length);

        var all = CollectionsMarshal.AsSpan(list);
        all.Slice(start + count, tail).CopyTo(all[(start + replacement.Count)..]);
        CollectionsMarshal.AsSpan(replacement).CopyTo(all[start..]);
        if (length < list.Count)
            CollectionsMarshal.SetCount(list, length);
    }
}
