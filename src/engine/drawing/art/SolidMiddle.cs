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

    /// <summary>In pixels: what a stamp's own opaque edge and its filtering may lose of a solid box measured at the sprite's natural size.</summary>
    internal const float EdgeRoom = 2;

    /// <summary>The part of a box inside insets of a sprite whose border is drawn <paramref name="scale"/> times its size; empty where they meet.</summary>
    internal static Rect Inside(Rect rect, Insets insets, float scale)
    {
        var min = rect.Min + new Vector2(insets.Left, insets.Bottom) * scale;
        var max = rect.Max - new Vector2(insets.Right, insets.Top) * scale;
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : default;
    }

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
