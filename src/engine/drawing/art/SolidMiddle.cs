using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>
/// Tells how far in from its edges a nine-sliced sprite is solid paint, from its own pixels at its natural size: its middle
/// must be, and the solid box then reaches out into the border as far as the paint stays opaque, as a frame's wood does.
/// Tells too whether its middle is clear, as a sprite that says so must be.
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
        if (Band(sprite) is not (var width, var height, var left, var top, var right, var bottom))
            return null;

        using var bitmap = Pixels(sprite, width, height);
        if (!IsAll(bitmap, left, top, right, bottom, 255))
            return null;

        for (var isGrowing = true; isGrowing;)
        {
            isGrowing = false;
            if (left > 0 && IsAll(bitmap, left - 1, top, left, bottom, 255))
                (left, isGrowing) = (left - 1, true);
            if (right < width && IsAll(bitmap, right, top, right + 1, bottom, 255))
                (right, isGrowing) = (right + 1, true);
            if (top > 0 && IsAll(bitmap, left, top - 1, right, top, 255))
                (top, isGrowing) = (top - 1, true);
            if (bottom < height && IsAll(bitmap, left, bottom, right, bottom + 1, 255))
                (bottom, isGrowing) = (bottom + 1, true);
        }

        return new Insets(left, top, width - right, height - bottom);
    }

    /// <summary>Whether the middle, with the same room about it, is clear of paint: then the middle slice draws nothing.</summary>
    public static bool IsClear(Sprite sprite)
    {
        if (Band(sprite) is not (var width, var height, var left, var top, var right, var bottom))
            return false;

        using var bitmap = Pixels(sprite, width, height);
        return IsAll(bitmap, left, top, right, bottom, 0);
    }

    // The sprite's size in whole pixels, and the middle with a quarter of each border about it, from its top left.
    static (int Width, int Height, int Left, int Top, int Right, int Bottom)? Band(Sprite sprite)
    {
        if (!sprite.IsSliced || sprite.Artwork is Texture)
            return null;

        var (width, height) = ((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        var border = sprite.Border;
        var (left, top) = ((int)MathF.Floor(border.Left * (1 - Room)), (int)MathF.Floor(border.Top * (1 - Room)));
        var (right, bottom) = (width - (int)MathF.Floor(border.Right * (1 - Room)), height - (int)MathF.Floor(border.Bottom * (1 - Room)));
        return width <= 0 || height <= 0 || right <= left || bottom <= top ? null : (width, height, left, top, right, bottom);
    }

    static SKBitmap Pixels(Sprite sprite, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        sprite.Artwork.Prepare();
        sprite.Artwork.Paint(canvas);
        return bitmap;
    }

    static bool IsAll(SKBitmap bitmap, int left, int top, int right, int bottom, byte alpha)
    {
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha != alpha)
                    return false;
            }
        }

        return true;
    }
}
