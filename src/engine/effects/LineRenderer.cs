using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>Draws a smooth line with round ends through a list of points.</summary>
public sealed class LineRenderer : Renderer
{
    // A strip with a clear margin as wide as its core on either side, so that filtering smooths the line's edges.
    const float StripWidths = 3;

    static readonly Sprite Strip = new("line", new PaintedArtwork(new Vector2(StripWidths * 4), PaintStrip), new Vector2(0.5f));

    /// <summary>In the world, or in the node's own space when <see cref="IsLocal"/>.</summary>
    public List<Vector2> Points { get; } = [];

    public bool IsLocal { get; set; }

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 3 / Sprite.PixelsPerUnit;

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(DrawList list)
    {
        if (Points.Count < 2)
            return;

        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (PointAt(i - 1), PointAt(i));
            var (fromSide, toSide) = (SideAt(i - 1), SideAt(i));
            list.Quad(Strip, from - fromSide, to - toSide, to + toSide, from + fromSide, Tint);
        }

        list.Sprite(Art.Disc, Rect.FromCenter(PointAt(0), new Vector2(Width)), Matrix3x2.Identity, Tint);
        list.Sprite(Art.Disc, Rect.FromCenter(PointAt(Points.Count - 1), new Vector2(Width)), Matrix3x2.Identity, Tint);
    }

    static void PaintStrip(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRect(0, 4, StripWidths * 4, 4, paint);
    }

    Vector2 PointAt(int index)
    {
        var point = Points[Math.Clamp(index, 0, Points.Count - 1)];
        return IsLocal ? Node.ToWorld(point) : point;
    }

    /// <summary>Neighbouring segments share this edge, so the line has no cracks where it bends.</summary>
    Vector2 SideAt(int index)
    {
        var along = (PointAt(index + 1) - PointAt(index - 1)).Normalized();
        return new Vector2(-along.Y, along.X) * Width * StripWidths / 2;
    }
}
