using System.Runtime.CompilerServices;

namespace Tovarin.Engine.Drawing;

/// <summary>A cheap handle on a picture. Its pixels are made when it is first drawn, at the size it is shown.</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 128;

    internal Sprite(string name, Artwork artwork, Vector2 pivot, Insets border = default, bool isHollow = false)
    {
        IsHollow = isHollow && border != default;
        Name = name;
        Artwork = artwork;
        Size = artwork.Size;
        Pivot = pivot;
        Border = border;
        Bounds = new Rect(-pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);
    }

    /// <summary>Shows a texture, and follows it as it changes. The pivot is its centre unless one is given.</summary>
    public Sprite(Texture texture, Vector2? pivot = null) : this("texture", texture, pivot ?? new Vector2(0.5f)) { }

    /// <summary>A drawing that is not one of the content's files. Malformed text throws.</summary>
    public static Sprite FromSvg(string name, string svg, Palette? palette = null) =>
        SvgFile.Parse(svg).SpriteOf(name, name, palette ?? Palette.Empty);

    public string Name { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>As a fraction of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The nine-slice border in pixels.</summary>
    public Insets Border { get; }

    /// <summary>In world units, about the pivot.</summary>
    public Rect Bounds { get; }

    public bool IsSliced => Border != default;

    /// <summary>
    /// Its art says that the middle of its nine slices is clear, as a viewfinder's corners are, so a sliced drawing leaves
    /// the middle out rather than blend nothing over all it spans. `./dev check` holds the art to it by
    /// <see cref="IsHollowInPixels"/>.
    /// </summary>
    public bool IsHollow { get; }

    /// <summary>
    /// Whether its pixels at its natural size are clear over the middle of its nine slices and a quarter of each border
    /// about it, which the middle's filtering may read into at any size down to a tenth; measured afresh each time.
    /// </summary>
    public bool IsHollowInPixels => SolidMiddle.IsClear(this);

    public Texture? Texture => Artwork as Texture;

    public Artwork Artwork { get; }

    /// <summary>
    /// How far in from its edges, at its natural size, it is solid paint, when the middle of its nine slices is, with some
    /// room about it, so that it hides what lies under it; null when it is not. Measured once, as the painted box is.
    /// </summary>
    internal Insets? SolidInsets => Runtime.CurrentOrNull is { Caches.Painted: false }
        ? SolidMiddle.Of(this)
        : (solidInsets ??= new(SolidMiddle.Of(this))).Value;

    StrongBox<Insets?>? solidInsets;

    /// <summary>
    /// The part of <see cref="Bounds"/> that its paint covers, measured once from its pixels at its natural size (each
    /// time while that cache is switched off).
    /// </summary>
    public Rect PaintedBounds => Runtime.CurrentOrNull is { Caches.Painted: false }
        ? PaintedBox.Of(this)
        : (paintedBounds ??= new(PaintedBox.Of(this))).Value;

    StrongBox<Rect>? paintedBounds;

    /// <summary>
    /// Where its paint lies across each of its edge slices, when it is hollow: measured once from its pixels at its natural
    /// size, as the painted box is (each time while that cache is switched off).
    /// </summary>
    internal EdgeBands? Edges => Runtime.CurrentOrNull is { Caches.Painted: false }
        ? EdgeBands.Of(this)
        : (edges ??= new(EdgeBands.Of(this))).Value;

    StrongBox<EdgeBands?>? edges;

    public override string ToString() => Name;
}
