namespace Tovarin.Extensions.Sorting;

/// <summary>Puts siblings in order; equals keep the order in which they were given.</summary>
public static class SceneObjectSorter<T> where T : class, ISortableSceneObject
{
    public static void Sort(IEnumerable<T> items)
    {
        List<T> unplaced = [.. items];
        for (var index = 0; GetMinItem(unplaced) is { } item; index++)
            item.Node.SiblingIndex = index;
    }

    /// <summary>Takes the item with the lowest order out of the list.</summary>
    public static T? GetMinItem(List<T> list) =>
        list.Count == 0 ? null : list.Pop(list.Index().MinBy(entry => entry.Item.SortOrder).Index);
}
