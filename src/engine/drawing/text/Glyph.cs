using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>The white shape of one letter, grown by an outline if it has one.</summary>
sealed class Glyph : Artwork
{
    // Clear space around the shape, so that its soft edge is never cut by the quad.
    const float Margin = Font.EmSize / 12;

    readonly SKPath path;
    readonly SKRect bounds;
    readonly float outline;

    public Glyph(SKPath path, float outline)
    {
        this.path = path;
        this.outline = outline;
        bounds = SKRect.Inflate(path.Bounds, outline + Margin, outline + Margin);
        Size = new(bounds.Width, bounds.Height);
        Box = new Rect(new Vector2(bounds.Left, -bounds.Bottom) / Font.EmSize, Size / Font.EmSize);
    }

    public override Vector2 Size { get; }

    /// <summary>In ems about the pen, y up.</summary>
    public Rect Box { get; }

    internal override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            canvas.DrawPath(path, paint);
        }
    }
}
