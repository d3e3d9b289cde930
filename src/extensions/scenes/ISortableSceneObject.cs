namespace Tovarin.Extensions.Sorting;

/// <summary>Something that knows where it belongs among its siblings: a lower order is drawn first.</summary>
public interface ISortableSceneObject
{
    int SortOrder { get; }
    Node Node { get; }
}
