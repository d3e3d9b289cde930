namespace Tovarin.Engine;

/// <summary>Distances in from the four edges of a box: a padding, a margin or a nine-slice border.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
    public Vector2 Total => new(Horizontal, Vertical);

    public static implicit operator Insets(float all) => new(all, all, all, all);
}
