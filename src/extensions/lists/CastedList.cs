/*
 * Wraps a list without copying it, so changes made through either are seen in both. Items are read
 * out as they are, since a TFrom is already a TTo, while items coming in pass through Narrow
 * first.
 */
using System.Collections;

namespace Tovarin.Lists;

/// <summary>Presents a list as a list of a base type. An item of any other type reaches the list as null.</summary>
public sealed class CastedList<TTo, TFrom>(IList<TFrom> baseList) : IList<TTo> where TFrom : class, TTo
{
    public IList<TFrom> BaseList { get; } = baseList;
    public int Count => BaseList.Count;
    public bool IsReadOnly => BaseList.IsReadOnly;

    public TTo this[int index]
    {
        get => BaseList[index];
        set => BaseList[index] = Narrow(value);
    }

    public void Add(TTo item) => BaseList.Add(Narrow(item));

    public void Insert(int index, TTo item) => BaseList.Insert(index, Narrow(item));

    public bool Contains(TTo item) => BaseList.Contains(Narrow(item));

    public int IndexOf(TTo item) => BaseList.IndexOf(Narrow(item));

    public bool Remove(TTo item) => BaseList.Remove(Narrow(item));

    public void RemoveAt(int index) => BaseList.RemoveAt(index);

    public void Clear() => BaseList.Clear();

    public void CopyTo(TTo[] array, int arrayIndex) => BaseList.CopyTo((TFrom[])(object)array, arrayIndex);

    public IEnumerator<TTo> GetEnumerator() => new CastedEnumerator<TTo, TFrom>(BaseList.GetEnumerator());

    /// <summary>
    /// Untyped callers receive plain objects, so no CastedEnumerator is needed here.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => BaseList.GetEnumerator();

    /// <summary>
    /// The cast yields null instead of throwing, and the null-forgiving mark only quiets the
    /// compiler.
    /// </summary>
    static TFrom Narrow(TTo item) => (item as TFrom)!;
}
