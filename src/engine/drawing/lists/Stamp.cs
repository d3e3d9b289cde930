using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>An artwork at one resolution: the key under which painters keep its pixels.</summary>
/// <param name="IsSilhouette">Whether only its shape is kept, in white.</param>
public readonly record struct Stamp(Artwork Artwork, int Width, int Height, bool IsSilhouette = false)
{
    const int LongestSide = 2560;
    const int ShortestSide = 4;

    // Small things get spare resolution, which keeps them crisp when they fall between pixels.
    const float SmallSide = 96;
    const float SpareResolution = 1.4f;

    // A spring that overshoots a little is not worth a second set of pixels.
    const float Tolerance = 0.93f;

    /// <summary>The stamp for showing an artwork with <paramref name="scale"/> screen pixels to each of its own.</summary>
    public static Stamp For(Artwork artwork, Vector2 scale, bool isSilhouette)
    {
        var buckets = default(Buckets);
        return For(artwork, scale, isSilhouette, ref buckets);
    }

    /// <inheritdoc cref="For(Artwork, Vector2, bool)"/>
    /// <param name="buckets">The caller's last rounding, which the next sprite of a list nearly always shares.</param>
    public static Stamp For(Artwork artwork, Vector2 scale, bool isSilhouette, ref Buckets buckets)
    {
        if (artwork is Texture texture)
            return new(texture, texture.Width, texture.Height, isSilhouette);
        if (artwork == Art.White.Artwork)
            return new(artwork, ShortestSide, ShortestSide);

        // Squash and stretch share one stamp; only a shape that is really pulled out gets one to match.
        var larger = MathF.Max(scale.X, scale.Y);
        var isStretched = larger > 2 * MathF.Min(scale.X, scale.Y);
        var size = artwork.Size;
        var spare = MathF.Max(size.X * scale.X, size.Y * scale.Y) < SmallSide ? SpareResolution : Tolerance;
        var across = buckets.Round((isStretched ? scale.X : larger) * spare);
        var up = isStretched ? buckets.Round(scale.Y * spare) : across;
        return new(artwork, Side(size.X * across), Side(size.Y * up), isSilhouette);
    }

    /// <summary>Paints it as premultiplied RGBA. A broken drawing comes out clear, with a <paramref name="problem"/>.</summary>
    public SKBitmap Rasterise(out string? problem)
    {
        problem = null;
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Width / Artwork.Size.X, Height / Artwork.Size.Y);
        try
        {
            Artwork.Paint(canvas);
        }
        catch (Exception error)
        {
            problem = $"{Artwork} is broken: {error.Message}";
        }

        if (IsSilhouette)
            canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        return bitmap;
    }

    // Every quad asks for a bucket, and a logarithm and a power cost more than the rest of its stamp together; the float's own
    // exponent and whether its mantissa lies under √2 give the same answer. Within a few thousand steps of the mantissa's
    // ends or of √2 the logarithm's rounding could tip it either way, so those few, and unusual scales, still take the long way.
    const int MostOctaves = 100;
    const int MantissaBits = 23;
    const int Mantissa = (1 << MantissaBits) - 1;
    const int ExponentBias = 127;
    const int NearEdge = 4096;
    static readonly int RootTwoMantissa = BitConverter.SingleToInt32Bits(MathF.Sqrt(2)) & Mantissa;
    static readonly float[] RootTwoPowers = [.. Enumerable.Range(-2 * MostOctaves, 4 * MostOctaves + 1).Select(power => RootTwoTo(power))];

    /// <summary>Rounds up to a power of √2, so that a growing sprite is painted a few times and not on every frame.</summary>
    public static float Bucket(float scale)
    {
        var bits = BitConverter.SingleToInt32Bits(scale);
        var exponent = (bits >> MantissaBits) - ExponentBias;
        var mantissa = bits & Mantissa;
        if (bits <= 0 || Math.Abs(exponent) >= MostOctaves || mantissa < NearEdge || mantissa > Mantissa - NearEdge
            || Math.Abs(mantissa - RootTwoMantissa) < NearEdge)
        {
            return RootTwoTo(MathF.Ceiling(MathF.Log2(scale) * 2));
        }

        var power = 2 * exponent + (mantissa < RootTwoMantissa ? 1 : 2);
        return RootTwoPowers[power + 2 * MostOctaves];
    }

    static float RootTwoTo(float power) => float.Exp2(power / 2);

    static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels), ShortestSide, LongestSide);

    /// <summary>
    /// Remembers the last scale that was rounded to a bucket: most sprites of a frame come at the scale of the one before,
    /// which then needs no logarithm or power. Unset, it holds zero, which rounds to zero.
    /// </summary>
    public struct Buckets
    {
        float scale;
        float bucket;

        public float Round(float scale)
        {
            if (scale != this.scale)
                (this.scale, bucket) = (scale, Bucket(scale));
            return bucket;
        }
    }
}
