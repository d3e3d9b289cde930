namespace Tovarin.Engine.Drawing;

/// <summary>A component that draws. In the world it sorts by its own layer and order; under a canvas, by the canvas's.</summary>
public abstract class Renderer : Component
{
    public SortingLayer Layer { get; set; } = SortingLayer.Default;
    public int Order { get; set; }

    /// <summary>Sorts by its own layer and order even under a canvas.</summary>
    public bool OverridesSorting { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>What to draw with: <see cref="Color"/>, faded by the groups above.</summary>
    protected internal Color Tint { get; internal set; } = Color.White;

    public abstract void Draw(DrawList list);
}
