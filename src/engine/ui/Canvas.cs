using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.UI;

/// <summary>
/// The top of a tree of rectangles, which all sort together. A root canvas covers the main camera's view and moves with
/// it, so that everything on it has a true world position.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>A screen canvas is never smaller than this either way; a narrow window makes it taller, a wide one wider.</summary>
    public static Vector2 ReferenceSize => new(720, 1280);

    public SortingLayer Layer { get; set => Restyle(ref field, value); } = SortingLayer.UI;
    public int Order { get; set => Restyle(ref field, value); }

    /// <summary>Lets a canvas inside another sort by its own layer and order, free of the masks above it.</summary>
    public bool OverridesSorting { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Draws only for the painter to make its art ahead: what sorts by it is laid out and drawn as usual, but none of it is
    /// shown, covers anything or takes the pointer. So a screen can be shown on the frame after, with all its art in place.
    /// </summary>
    public bool DrawsUnseen { get; set; }

    /// <summary>Stays where its node is put, like a name plate, instead of covering the view.</summary>
    public bool InWorld { get; init; }

    // Every canvas asks this each frame, and the answer only changes when the tree above it does, which its runtime counts.
    (Runtime? Runtime, int Regrowth, bool IsRoot) rootKnown;

    internal bool IsRoot
    {
        get
        {
            if (Runtime.CurrentOrNull is not { Caches.Tree: true } runtime)
                return Node.Parent?.FindInParents<Canvas>() == null;

            var regrowth = runtime.Regrowth;
            if (rootKnown.Runtime != runtime || rootKnown.Regrowth != regrowth)
                rootKnown = (runtime, regrowth, Node.Parent?.FindInParents<Canvas>() == null);
            return rootKnown.IsRoot;
        }
    }

    internal void LayOut()
    {
        if (!IsRoot)
            return;

        CoverView();
        if (Runtime.CurrentOrNull is { Caches.Layout: false })
            Layouts.Rebuild(Node);
        else
            Layouts.Refresh(Node);
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Stage.RootCanvases.Add(this);

        // What changed while the canvas was off was never laid out.
        Node.MarkLayoutContent();
        if (IsRoot)
            CoverView();
    }

    protected internal override void OnDisable() => Runtime.Current.Stage.RootCanvases.Remove(this);

    private protected override void OnRunningChanged() => Stage.Restyle(this);

    void Restyle<T>(ref T stored, T value) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        Stage.Restyle(this);
    }

    void CoverView()
    {
        if (InWorld)
            return;

        var view = Camera.Main.View;
        var scale = MathF.Min(view.Width / ReferenceSize.X, view.Height / ReferenceSize.Y);
        RectNode.Size = view.Size / scale;
        Node.WorldScale = new Vector2(scale);
        Node.Position = Camera.Main.Node.Position;
    }
}
