using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>
/// Tells how far in from its edges a nine-sliced sprite is solid paint, from its own pixels at its natural size: its middle
/// must be, and the solid box then reaches out into the border as far as the paint stays opaque, as a frame's wood does.
/// </summary>
static class SolidMiddle
{
    // The middle is stretched from the stamp with filtering, which reads a little past it: so a quarter of each border
    // beyond the middle must be solid too, which holds for any stamp down to a tenth of the sprite's size.
    const float Room = 0.25f;

    /// <summary>
    /// The insets of the largest solid box found about the middle, or null when the middle, with the room about it, is not
    /// fully opaque. Within them every pixel is; the box is grown a row or a column at a time, wherever the next one is.
    /// </summary>
    public static Insets? Of(Sprite sprite)
    {
        if (!sprite.IsSliced || sprite.Artwork is Texture)
            return null;

        var (width, height) = ((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        var border = sprite.Border;
        var (left, top) = ((int)MathF.Floor(border.Left * (1 - Room)), (int)MathF.Floor(border.Top * (1 - Room)));
        var (right, bottom) = (width - (int)MathF.Floor(border.Right * (1 - Room)), height - (int)MathF.Floor(border.Bottom * (1 - Room)));
        if (width <= 0 || height <= 0 || right <= left || bottom <= top)
            return null;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Artwork.Prepare();
            sprite.Artwork.Paint(canvas);
        }

        if (!IsSolid(bitmap, left, top, right, bottom))
            return null;

        for (var isGrowing = true; isGrowing;)
        {
            isGrowing = false;
            if (left > 0 && IsSolid(bitmap, left - 1, top, left, bottom))
                (left, isGrowing) = (left - 1, true);
            if (right < width && IsSolid(bitmap, right, top, right + 1, bottom))
                (right, isGrowing) = (right + 1, true);
            if (top > 0 && IsSolid(bitmap, left, top - 1, right, top))
                (top, isGrowing) = (top - 1, true);
            if (bottom < height && IsSolid(bitmap, left, bottom, right, bottom + 1))
                (bottom, isGrowing) = (bottom + 1, true);
        }

        return new Insets(left, top, width - right, height - bottom);
    }

    /// <summary>
    /// The pixels that a nine-sliced sprite stretched over <paramref name="rect"/>, its border drawn at
    /// <paramref name="borderScale"/>, paints with solid paint, less <paramref name="margin"/> all round: its middle, and as far
    /// into its border as it is opaque. Null unless it is drawn upright and its middle is solid.
    /// </summary>
    public static Rect? Box(Sprite sprite, Rect rect, float borderScale, in Matrix3x2 toPixels, float margin)
    {
        if (toPixels.M12 != 0 || toPixels.M21 != 0 || sprite.SolidInsets is not { } solid)
            return null;

        var middle = Inside(rect, sprite.Border, borderScale);
        if (middle.IsEmpty)
            return null;

        // Beyond the middle the border is drawn at the size of its stamp, whose opaque edge may lie a pixel further in, and
        // whose filtering reads one more.
        var box = middle.Transformed(toPixels).Shrunk(margin);
        var painted = Inside(rect, solid, borderScale).Transformed(toPixels).Shrunk(margin + SolidEdgeRoom);
        box = painted.IsEmpty ? box : Rect.FromMinMax(Vector2.Min(box.Min, painted.Min), Vector2.Max(box.Max, painted.Max));
        return box.IsEmpty ? null : box;
    }

    // In pixels: what a stamp's own opaque edge and its filtering may lose of a solid box measured at the sprite's natural size.
    const float SolidEdgeRoom = 2;

    static Rect Inside(Rect rect, Insets insets, float scale)
    {
        var min = rect.Min + new Vector2(insets.Left, insets.Bottom) * scale;
        var max = rect.Max - new Vector2(insets.Right, insets.Top) * scale;
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : default;
    }

    static bool IsSolid(SKBitmap bitmap, int left, int top, int right, int bottom)
    {
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha != 255)
                    return false;
            }
        }

        return true;
    }
}
