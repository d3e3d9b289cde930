namespace Pawlour.UI;

/// <summary>Holds the thank-you notes, over the café and under every menu.</summary>
public sealed class CollectableCanvas : Component
{
    public static Node Build() =>
        Kit.Canvas("CollectableCanvas", new Depth(SortingLayer.FrontEffects, 9000)).With(new CollectableCanvas(), new CanvasGroup());

    /// <summary>Whether a note is open and being read.</summary>
    public bool IsShowingNote => Node.FindAllInChildren<CustomerNote>().Exists(note => note.Node.IsActiveInHierarchy);

    /// <summary>Puts the open notes in order, so that a lower one lies over a higher.</summary>
    public void UpdateOrderOfChildren()
    {
        foreach (var note in Node.FindAllInChildren<CustomerNote>().OrderByDescending(note => note.RectNode.AnchoredPosition.Y))
            note.Node.SetAsLastSibling();
    }

    // A note that is being read must not get into a photo.
    [Inject]
    void Initialise(WorldModes modes) =>
        modes.Watch(this, onFurnitureMode: null, onPhotoMode: isShowing => Node.Get<CanvasGroup>()!.Alpha = isShowing ? 0 : 1);
}
