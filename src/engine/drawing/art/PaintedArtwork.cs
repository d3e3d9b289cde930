using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>One of the few plain shapes that the engine paints for itself.</summary>
/// <param name="parts">The artworks that <paramref name="paint"/> paints, if any.</param>
sealed class PaintedArtwork(Vector2 size, Action<SKCanvas> paint, IReadOnlyList<Artwork>? parts = null) : Artwork
{
    public override Vector2 Size => size;

    internal override void Paint(SKCanvas canvas) => paint(canvas);

    public override void Prepare()
    {
        if (parts is { Count: > 1 })
            Parallel.ForEach(parts, part => part.Prepare());
        else if (parts is [var only])
            only.Prepare();
    }

    public override bool IsPrepared => parts?.All(part => part.IsPrepared) ?? true;
}
