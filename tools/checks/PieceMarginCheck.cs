using System.Xml.Linq;

namespace Pawlour.Tools;

/// <summary>
/// A cat's pieces keep their boxes close about their paint. On software GL every pixel of a quad is blended, clear or not,
/// and a card cat draws some forty pieces; but the box must still hold the paint with room for the filter, at any scale.
/// </summary>
sealed class PieceMarginCheck : IContentCheck
{
    const string Pieces = "content/art/cat";

    // The pixels of clear box a side may keep beyond its paint, and the least it must (a texel and the filter's reach at
    // the smallest scale a cat is drawn at).
    const float MostMargin = 3.5f;
    const float LeastMargin = 1;

    // Fine enough to place an edge to a quarter of a pixel.
    const int Resolution = 4;

    public void Run(ContentSet content, CheckReport report)
    {
        foreach (var file in content.Files(Pieces, "*.svg"))
        {
            if (Margins(content.Read(file)) is not { } margins)
            {
                report.Fail(file, "it paints nothing");
                continue;
            }

            foreach (var (side, margin) in new[] { ("left", margins.Left), ("top", margins.Top), ("right", margins.Right), ("bottom", margins.Bottom) })
            {
                report.Require(margin >= LeastMargin, file, $"its paint comes within {margin:0.##} px of its box's {side} edge");
                report.Require(margin <= MostMargin, file, $"its box is clear for {margin:0.##} px on the {side}");
            }
        }
    }

    /// <summary>How far the paint lies inside the box on each side, with everything a palette could show shown.</summary>
    static Insets? Margins(string source)
    {
        var svg = XElement.Parse(source);
        foreach (var element in svg.DescendantsAndSelf())
            element.SetAttributeValue("display", null);
        var sprite = Sprite.FromSvg("piece", svg.ToString(SaveOptions.DisableFormatting));
        var stamp = new Stamp(sprite.Artwork, (int)MathF.Ceiling(sprite.Size.X * Resolution), (int)MathF.Ceiling(sprite.Size.Y * Resolution));
        using var pixels = stamp.Rasterise(out _);
        var (left, top, right, bottom) = (pixels.Width, pixels.Height, -1, -1);
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                if (pixels.GetPixel(x, y).Alpha > 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }

        if (right < 0)
            return null;
        var (across, up) = (sprite.Size.X / pixels.Width, sprite.Size.Y / pixels.Height);
        return new Insets(left * across, top * up, (pixels.Width - 1 - right) * across, (pixels.Height - 1 - bottom) * up);
    }
}
