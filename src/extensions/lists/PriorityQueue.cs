/*
 * Enqueue keeps the list in ascending priority, so Dequeue and Peek just take the front, and both
 * throw when empty.
 */
namespace Tovarin.Lists;

/// <summary>A small queue of elements that carry their own priority, sorted afresh whenever one joins.</summary>
public sealed class PriorityQueue<T> where T : IPrioritizable
{
    readonly List<T> _contents = [];

    public int Count => _contents.Count;
    public bool IsEmpty => Count == 0;

    public void Enqueue(T element)
    {
        _contents.Add(element);
        // List.Sort is not stable, so elements of equal priority may leave in a different order
        // than they joined.
        _contents.Sort((a, b) => a.Priority.CompareTo(b.Priority));
    }

    /// <summary>
    /// Pop is called by its qualified name because this namespace has its own ListExtensions.
    /// </summary>
    public T Dequeue() => IsEmpty
        ? throw new InvalidOperationException("Attempted to dequeue from an empty queue.")
        : Extensions.ListExtensions.Pop(_contents, 0);

    public T Peek() => IsEmpty ? throw new InvalidOperationException("Attempted to peek at an empty queue.") : _contents[0];

    public void Clear() => _contents.Clear();

    public override string ToString() => $"{string.Concat(_contents.Select(element => $"{element} "))}count = {Count}";
}
