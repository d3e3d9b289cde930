namespace Tovarin.Engine.Drawing;

/// <summary>A component that draws. In the world it sorts by its own layer and order; under a canvas, by the canvas's.</summary>
public abstract class Renderer : Component
{
    public SortingLayer Layer
    {
        get;
        set => Resort(ref field, value);
    } = SortingLayer.Default;

    public int Order
    {
        get;
        set => Resort(ref field, value);
    }

    /// <summary>Sorts by its own layer and order even under a canvas.</summary>
    public bool OverridesSorting
    {
        get;
        set => Resort(ref field, value);
    }

    /// <summary>Sets a value the sort reads, and tells the stage only when it really changes.</summary>
    void Resort<T>(ref T field, T value)
        where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        KeyedBy?.Resort(this);
    }

    public Color Color
    {
        get;
        set
        {
            // Only whether it shows at all matters to the sort.
            if (field.A > 0 != value.A > 0)
                KeyedBy?.Rekey(this);
            field = value;
        }
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>What to draw with: <see cref="Color"/>, faded by the groups above.</summary>
    protected internal Color Tint { get; internal set; } = Color.White;

    /// <summary>The stage that keys it for drawing, and hears when its place in the sort may have changed.</summary>
    internal Stage? KeyedBy { get; set; }

    /// <summary>Where it stands in the draw keys of the stage that keys it; no other stage drawing the tree notes its own.</summary>
    internal int KeySlot { get; set; }

    /// <summary>Waiting in its stage's list of renderers whose keys are due.</summary>
    internal bool IsResorted { get; set; }

    /// <summary>The stage's count of views when it put this aside as out of view; 0 when it is not put aside.</summary>
    internal int ParkedAt { get; set; }

    /// <summary>
    /// Whether what it draws depends on nothing but its own settings, which tell it when they change, its node's place and
    /// rectangle, its tint and the clip: then a stage may copy its quads from the frame before while none of those has
    /// changed. Off unless a renderer is sure of that.
    /// </summary>
    internal bool Replays { get; private protected init; }

    /// <summary>The frame of the last list in which all it drew, or could draw, lay under a cover.</summary>
    internal FrameMark HiddenIn { get; set; }

    /// <summary>What it drew last, for a stage to copy while nothing has changed.</summary>
    internal KeptQuads Kept;

    public abstract void Draw(DrawList list);

    /// <summary>
    /// Whether nothing it would draw now can reach the list's view, however it is clipped, so that the stage may pass over it
    /// until it moves or <see cref="Unpark"/> says it has changed. False unless a renderer knows its reach.
    /// </summary>
    internal virtual bool IsOutOfSight(DrawList list) => false;

    /// <summary>
    /// A box in the list's pixels that all it would draw now lies in, when it knows one without drawing, so that a stage can
    /// pass it over, unposed and unlaid, wherever a cover hides that box. Null unless a renderer knows its reach.
    /// </summary>
    internal virtual Rect? ReachIn(DrawList list) => null;

    /// <summary>
    /// What it draws has changed and may have moved into view: what it drew last no longer stands, and a stage that put it
    /// aside must look at it again.
    /// </summary>
    private protected void Unpark()
    {
        Kept.Frame = default;
        if (ParkedAt != 0)
            KeyedBy?.Unpark(this);
    }

    /// <summary>What it draws has changed, though not where: its quads from the frame before no longer stand.</summary>
    private protected void Redraw() => Kept.Frame = default;

    private protected override void OnRunningChanged() => KeyedBy?.Rekey(this);
}
