using SkiaSharp;

namespace Pawlour.Tools;

/// <summary>
/// A screen's picture over the running café beside its picture with the café held under it, counted apart inside the
/// screen's opaque covers, where the two must be the same (the café cannot show there), and outside them, where the café is
/// seen round the screen or through it and moves between the two.
/// </summary>
public static class StoppedCafe
{
    /// <summary>
    /// How many pixels differ between the two pictures, of a window whose game area starts at <paramref name="corner"/>, in a
    /// pixel that lies wholly within a cover and elsewhere.
    /// </summary>
    public static (int Inside, int Outside) Differences(SKBitmap running, SKBitmap stopped, IReadOnlyList<Rect> covers, (int X, int Y) corner)
    {
        if (running.Width != stopped.Width || running.Height != stopped.Height)
            throw new ArgumentException($"The pictures differ in size: {running.Width}x{running.Height} and {stopped.Width}x{stopped.Height}.");

        var (inside, outside) = (0, 0);
        for (var y = 0; y < running.Height; y++)
        {
            for (var x = 0; x < running.Width; x++)
            {
                if (running.GetPixel(x, y) == stopped.GetPixel(x, y))
                    continue;

                var (left, top) = (x - corner.X, y - corner.Y);
                if (covers.Any(box => left >= box.X && left + 1 <= box.Right && top >= box.Y && top + 1 <= box.Top))
                    inside++;
                else
                    outside++;
            }
        }
        return (inside, outside);
    }

    /// <summary>The counts for two picture files.</summary>
    public static (int Inside, int Outside) Differences(string running, string stopped, IReadOnlyList<Rect> covers, (int X, int Y) corner)
    {
        using var before = SKBitmap.Decode(running);
        using var after = SKBitmap.Decode(stopped);
        return Differences(before, after, covers, corner);
    }
}
