using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>Paints a draw list on the CPU, from the same stamps and by the same blending as the window does.</summary>
public sealed class SkiaPainter : IDisposable
{
    const long CacheTexels = 8 << 20;

    // An edge that lies exactly on a pixel's centre, as at half-pixel scales, takes that pixel on the GPU when it is a
    // left edge and leaves it when it is a right one. Skia settles the tie the other way, so edges move by a hair.
    const float TieNudge = 1f / 256;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly ushort[] TwoTriangles = [0, 1, 2, 0, 2, 3];

    readonly Dictionary<Stamp, (SKShader Shader, int Version)> cache = [];
    readonly HashSet<string> problems = [];
    long cachedTexels;

    /// <summary>The current runtime's painter, which keeps its stamps from one picture to the next.</summary>
    public static SkiaPainter Shared => Runtime.Current.Service<SkiaPainter>();

    public SKBitmap Paint(DrawList list)
    {
        var bitmap = new SKBitmap(list.PixelWidth, list.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        canvas.Clear(ToSkia(list.Background));
        foreach (ref readonly var quad in list.Quads)
            Draw(canvas, paint, quad);

        if (cachedTexels > CacheTexels)
            Dispose();
        return bitmap;
    }

    public Texture ToTexture(DrawList list)
    {
        using var bitmap = Paint(list);
        return Texture.FromBitmap(bitmap);
    }

    public byte[] ToPng(DrawList list) => ToTexture(list).ToPng();

    /// <summary>Frees the cached stamps. The painter can still be used afterwards.</summary>
    public void Dispose()
    {
        foreach (var (shader, _) in cache.Values)
            shader.Dispose();
        cache.Clear();
        cachedTexels = 0;
    }

    void Draw(SKCanvas canvas, SKPaint paint, in Quad quad)
    {
        Corner[] corners = [quad.A, quad.B, quad.C, quad.D];
        var points = Array.ConvertAll(corners, corner => new SKPoint(corner.Position.X - TieNudge, corner.Position.Y));
        if (quad.IsMasked)
        {
            var bounds = new SKRect(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
            canvas.SaveLayer(SKRect.Inflate(bounds, 1, 1), null);
        }

        Fill(quad.Stamp, corner => corner.Uv, ToSkia(quad.Tint), SKBlendMode.SrcOver);
        if (quad.IsMasked)
        {
            Fill(quad.Mask, corner => corner.MaskUv, SKColors.White, SKBlendMode.DstIn);
            canvas.Restore();
        }

        void Fill(Stamp stamp, Func<Corner, Vector2> uvOf, SKColor tint, SKBlendMode blend)
        {
            var size = new Vector2(stamp.Width, stamp.Height);
            var texels = Array.ConvertAll(corners, corner => (SKPoint)(uvOf(corner) * size));
            Widen(texels);
            paint.Shader = ShaderFor(stamp);
            paint.BlendMode = blend;
            SKColor[]? colors = tint == SKColors.White ? null : [tint, tint, tint, tint];
            canvas.DrawVertices(SKVertexMode.Triangles, points, texels, colors, SKBlendMode.Modulate, TwoTriangles, paint);
        }

        // Skia skips a triangle whose texels have no area, as in the middle of a sprite that is all border.
        void Widen(SKPoint[] texels)
        {
            const float Sliver = 0.05f;
            var (first, second) = (texels[1] - texels[0], texels[2] - texels[0]);
            if (MathF.Abs(first.X * second.Y - first.Y * second.X) > Sliver * Sliver)
                return;

            texels[1].Offset(Sliver, 0);
            texels[2].Offset(Sliver, -Sliver);
            texels[3].Offset(0, -Sliver);
        }
    }

    SKShader ShaderFor(Stamp stamp)
    {
        var version = (stamp.Artwork as Texture)?.Version ?? 0;
        // With the switch off, every quad has its stamp rasterised afresh.
        var keeps = Runtime.CurrentOrNull is not { Caches.Shaders: false };
        if (cache.TryGetValue(stamp, out var cached) && cached.Version == version && keeps)
            return cached.Shader;

        using var bitmap = stamp.Rasterise(out var problem);
        if (problem is not null && problems.Add(problem))
            Log.Warning(problem);

        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        cached.Shader?.Dispose();
        cache[stamp] = (shader, version);
        cachedTexels += stamp.Width * stamp.Height;
        return shader;
    }

    static SKColor ToSkia(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));
}
