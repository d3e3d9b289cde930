using System.Collections;

namespace Tovarin.Lists;

/// <summary>A list that announces what is added and removed; replacing an element by its index is silent.</summary>
public class ObservableList<T> : IList<T>
{
    List<T> _items = [];

    public delegate void OnItemChangedHandler(T item);

    public event OnItemChangedHandler? OnItemAdded;
    public event OnItemChangedHandler? OnItemRemoved;

    public int Count => _items.Count;
    bool ICollection<T>.IsReadOnly => false;

    public T this[int index]
    {
        get => _items[index];
        set => _items[index] = value;
    }

    public virtual void Add(T item) => Insert(Count, item);

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        TriggerOnItemAdded(item);
    }

    /// <summary>An index past the end is ignored.</summary>
    public void RemoveAt(int index)
    {
        if (index < Count)
            TriggerOnItemRemoved(Extensions.ListExtensions.Pop(_items, index));
    }

    public bool Remove(T item)
    {
        if (!_items.Remove(item))
            return false;

        TriggerOnItemRemoved(item);
        return true;
    }

    /// <summary>Announces every element while the list is still whole, then empties it.</summary>
    public void Clear()
    {
        foreach (var item in _items)
            TriggerOnItemRemoved(item);
        _items.Clear();
    }

    public bool Any() => Count > 0;

    public bool Contains(T item) => _items.Contains(item);

    public int IndexOf(T item) => _items.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public void TriggerOnItemAdded(T item) => OnItemAdded?.Invoke(item);

    public void TriggerOnItemRemoved(T item) => OnItemRemoved?.Invoke(item);

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
