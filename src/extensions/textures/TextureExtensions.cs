/*
 * Redraws a texture, or an area of it, into a bitmap of the wanted size and builds a new texture
 * from that. Scale runs the same path, then puts the result into the texture it was given.
 */
using SkiaSharp;
using Tovarin.Engine.Drawing;

namespace Emberwick.Managers;

/// <summary>Scales textures, with or without a window.</summary>
public static class TextureExtensions
{
    public static Texture CopyAndScale(this Texture src, int width, int height, FilterMode mode = FilterMode.Trilinear) =>
        src.CopyAndScaleArea(width, height, new Rect(Vector2.Zero, src.Size), mode);

    /// <param name="sourceRect">In texels from the picture's top left. Whatever lies outside the picture comes out clear.</param>
    public static Texture CopyAndScaleArea(
        this Texture src, int width, int height, Rect sourceRect, FilterMode mode = FilterMode.Trilinear)
    {
        using var source = src.ToImage();
        using var scaled = new SKBitmap(width, height);
        using var canvas = new SKCanvas(scaled);
        canvas.Clear();
        // Fits the area to the whole bitmap: 50 texels across into a width of 100 gives a factor
        // of 2.
        canvas.Scale(width / sourceRect.Width, height / sourceRect.Height);
        // The offset is in texels, as the canvas scales it too: with X at 10, texel 10 lands on
        // the left edge.
        canvas.DrawImage(source, -sourceRect.X, -sourceRect.Y, new SKSamplingOptions(
            mode == FilterMode.Point ? SKFilterMode.Nearest : SKFilterMode.Linear,
            mode == FilterMode.Trilinear ? SKMipmapMode.Linear : SKMipmapMode.None));
        return Texture.FromBitmap(scaled);
    }

    public static void Scale(this Texture src, int width, int height, FilterMode mode = FilterMode.Trilinear) =>
        src.Replace(src.CopyAndScale(width, height, mode));
}
