using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>
/// Tells the box, inside a sprite's picture, that its paint covers, from its own pixels at its natural size: a drawing
/// often leaves a clear margin about what it shows, as a cat's tail drawn with room to swing.
/// </summary>
static class PaintedBox
{
    /// <summary>In world units about the pivot, as <see cref="Sprite.Bounds"/>; empty when nothing is painted, the whole picture for a texture.</summary>
    public static Rect Of(Sprite sprite)
    {
        var (width, height) = ((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        if (sprite.Artwork is Texture || width <= 0 || height <= 0)
            return sprite.Bounds;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Artwork.Prepare();
            sprite.Artwork.Paint(canvas);
        }

        var (left, top, right, bottom) = (width, height, -1, -1);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rgba8888: alpha is each pixel's fourth byte.
                if (pixels[y * bitmap.RowBytes + x * 4 + 3] == 0)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        }

        if (right < 0)
            return default;

        // Pixels count down from the top; the sprite's units count up from its bottom.
        var origin = sprite.Bounds.Min;
        return Rect.FromMinMax(
            origin + new Vector2(left, height - bottom - 1) / Sprite.PixelsPerUnit,
            origin + new Vector2(right + 1, height - top) / Sprite.PixelsPerUnit);
    }
}
