using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>One of the few plain shapes that the engine paints for itself.</summary>
sealed class PaintedArtwork(Vector2 size, Action<SKCanvas> paint) : Artwork
{
    public override Vector2 Size => size;

    internal override void Paint(SKCanvas canvas) => paint(canvas);
}
