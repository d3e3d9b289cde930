using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>Tells whether a nine-sliced sprite's middle is opaque, from its own pixels at its natural size.</summary>
static class SolidMiddle
{
    // The middle is stretched from the stamp with filtering, which reads a little past it: so a quarter of each border
    // beyond the middle must be solid too, which holds for any stamp down to a tenth of the sprite's size.
    const float Room = 0.25f;

    /// <summary>True when every pixel of the middle, and of the room about it, is fully opaque.</summary>
    public static bool Of(Sprite sprite)
    {
        if (!sprite.IsSliced || sprite.Artwork is Texture)
            return false;

        var (width, height) = ((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        var border = sprite.Border;
        var (left, top) = ((int)MathF.Floor(border.Left * (1 - Room)), (int)MathF.Floor(border.Top * (1 - Room)));
        var (right, bottom) = (width - (int)MathF.Floor(border.Right * (1 - Room)), height - (int)MathF.Floor(border.Bottom * (1 - Room)));
        if (width <= 0 || height <= 0 || right <= left || bottom <= top)
            return false;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Artwork.Prepare();
            sprite.Artwork.Paint(canvas);
        }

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
