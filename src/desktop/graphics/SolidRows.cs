using SkiaSharp;

namespace Pawlour.Desktop;

/// <summary>
/// Where a mask's pixels are solid white, row by row: in each row the longest run of texels that lets the art under it
/// through unchanged. A quad whose mask coordinates stay within the runs of every row they cross, a texel clear of their
/// ends, is drawn the same with its mask as without, so it may be drawn without (<see cref="MaskChoice"/>): the masked
/// effect fetches two texels where the plain one fetches one.
/// </summary>
sealed class SolidRows
{
    readonly int width;
    readonly int height;

    // Each row's run, where it starts and where it ends (one past its last texel), an empty run starting past its end; and
    // for every power of two the latest start and the earliest end over that many rows from each row, so that any span of
    // rows is answered by two looks.
    readonly short[][] latestStarts;
    readonly short[][] earliestEnds;

    SolidRows(int width, int height, short[] starts, short[] ends)
    {
        (this.width, this.height) = (width, height);
        var levels = int.Log2(height) + 1;
        (latestStarts, earliestEnds) = (new short[levels][], new short[levels][]);
        (latestStarts[0], earliestEnds[0]) = (starts, ends);
        for (var level = 1; level < levels; level++)
        {
            var (half, starting, ending) = (1 << (level - 1), latestStarts[level - 1], earliestEnds[level - 1]);
            var count = height - (1 << level) + 1;
            (latestStarts[level], earliestEnds[level]) = (new short[count], new short[count]);
            for (var row = 0; row < count; row++)
            {
                latestStarts[level][row] = Math.Max(starting[row], starting[row + half]);
                earliestEnds[level][row] = Math.Min(ending[row], ending[row + half]);
            }
        }
    }

    /// <summary>The solid runs of a mask's premultiplied pixels, or null when none of them is solid white.</summary>
    public static SolidRows? Of(SKBitmap pixels)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        if (width > short.MaxValue || height == 0)
            return null;

        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var (starts, ends) = (new short[height], new short[height]);
        var isAnySolid = false;
        for (var y = 0; y < height; y++)
        {
            var row = texels.Slice(y * width, width);
            var (bestStart, bestLength, start) = (1, 0, -1);
            for (var x = 0; x <= width; x++)
            {
                if (x < width && row[x] == uint.MaxValue)
                {
                    if (start < 0)
                        start = x;
                    continue;
                }

                if (start >= 0 && x - start > bestLength)
                    (bestStart, bestLength) = (start, x - start);
                start = -1;
            }
            (starts[y], ends[y]) = ((short)bestStart, (short)(bestStart + bestLength));
            isAnySolid |= bestLength > 0;
        }
        return isAnySolid ? new SolidRows(width, height, starts, ends) : null;
    }

    /// <summary>
    /// Whether every texel that a bilinear fetch can reach from mask coordinates within <paramref name="min"/> and
    /// <paramref name="max"/> (0 to 1, from the top left) is solid white, with a texel more all round.
    /// </summary>
    public bool Holds(Vector2 min, Vector2 max)
    {
        // A fetch at a texel coordinate t blends the texels about t - ½; one texel more covers the rounding of coordinates
        // worked out across the quad.
        var (left, top) = (MathF.Floor(min.X * width) - 1, MathF.Floor(min.Y * height) - 1);
        var (right, bottom) = (MathF.Floor(max.X * width) + 1, MathF.Floor(max.Y * height) + 1);
        if (!(left >= 0 && top >= 0 && right < width && bottom < height && left <= right && top <= bottom))
            return false;

        var (first, last) = ((int)top, (int)bottom);
        var level = last == first ? 0 : int.Log2(last - first + 1);
        var other = last - (1 << level) + 1;
        var latestStart = Math.Max(latestStarts[level][first], latestStarts[level][other]);
        var earliestEnd = Math.Min(earliestEnds[level][first], earliestEnds[level][other]);
        return latestStart <= left && right < earliestEnd;
    }

    /// <summary>Whether the mask is solid white under the whole of a quad, so that drawing it through the mask changes nothing.</summary>
    public bool Holds(in Quad quad)
    {
        var min = Vector2.Min(Vector2.Min(quad.A.MaskUv, quad.B.MaskUv), Vector2.Min(quad.C.MaskUv, quad.D.MaskUv));
        var max = Vector2.Max(Vector2.Max(quad.A.MaskUv, quad.B.MaskUv), Vector2.Max(quad.C.MaskUv, quad.D.MaskUv));
        return Holds(min, max);
    }
}
