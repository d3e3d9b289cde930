using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>
/// For a hollow nine-sliced sprite, how far across each of its four edge slices its paint lies, in pixels at its natural
/// size counted in from that edge of the sprite: a viewfinder's corners paint a thin line along each edge, and the rest of
/// the slice's thickness is clear. An edge with nothing painted has an empty band.
/// </summary>
readonly record struct EdgeBands(Band Left, Band Top, Band Right, Band Bottom)
{
    // An edge slice is stretched from the stamp with filtering, which reads a little past its ends into the corners': so its
    // paint is looked for a quarter of each border beyond them too, as for the middle, which holds for any stamp down to a
    // tenth of the sprite's size.
    const float Room = 0.25f;

    /// <summary>Measured from its pixels; null for a sprite that is not hollow and sliced, or a texture.</summary>
    public static EdgeBands? Of(Sprite sprite)
    {
        if (!sprite.IsHollow || sprite.Artwork is Texture)
            return null;

        var (width, height) = ((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        if (width <= 0 || height <= 0)
            return null;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Artwork.Prepare();
            sprite.Artwork.Paint(canvas);
        }

        var border = sprite.Border;
        var (left, right) = (Inward(border.Left), width - Inward(border.Right));
        var (top, bottom) = (Inward(border.Top), height - Inward(border.Bottom));
        var (borderLeft, borderTop) = ((int)MathF.Ceiling(border.Left), (int)MathF.Ceiling(border.Top));
        var (borderRight, borderBottom) = ((int)MathF.Ceiling(border.Right), (int)MathF.Ceiling(border.Bottom));
        return new EdgeBands(
            Painted(bitmap, 0, borderLeft, top, bottom, across: false, fromFar: false),
            Painted(bitmap, 0, borderTop, left, right, across: true, fromFar: false),
            Painted(bitmap, width - borderRight, width, top, bottom, across: false, fromFar: true),
            Painted(bitmap, height - borderBottom, height, left, right, across: true, fromFar: true));

        // Where the edge slice ends along its length, with the room beyond it into the corner's slice.
        static int Inward(float side) => Math.Max(0, (int)MathF.Floor(side * (1 - Room)));
    }

    /// <summary>
    /// The rows (<paramref name="across"/>) or columns from <paramref name="from"/> to <paramref name="to"/> that hold paint
    /// between <paramref name="start"/> and <paramref name="end"/> along them, as distances in from the sprite's own edge.
    /// </summary>
    static Band Painted(SKBitmap bitmap, int from, int to, int start, int end, bool across, bool fromFar)
    {
        var (first, last) = (int.MaxValue, -1);
        for (var line = from; line < to; line++)
        {
            for (var along = start; along < end; along++)
            {
                if ((across ? bitmap.GetPixel(along, line) : bitmap.GetPixel(line, along)).Alpha == 0)
                    continue;
                (first, last) = (Math.Min(first, line), Math.Max(last, line));
                break;
            }
        }
        if (last < 0)
            return default;

        var size = across ? bitmap.Height : bitmap.Width;
        return fromFar ? new Band(size - last - 1, size - first) : new Band(first, last + 1);
    }
}

/// <summary>Distances in from an edge, in pixels: paint lies from <see cref="From"/> to <see cref="To"/>. Empty when <see cref="To"/> is not past it.</summary>
readonly record struct Band(float From, float To)
{
    public bool IsEmpty => To <= From;
}
