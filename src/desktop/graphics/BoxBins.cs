using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// The quads of a layer that reach each of a frame's boxes, found in one pass over the list, so that painting a box goes
/// over its own few quads rather than the whole list once a box. Each box's quads stay in list order, so each pixel is
/// blended just as when the list is painted whole.
/// </summary>
sealed class BoxBins : BoxGroups.IBins
{
    const int FirstRoom = 64;

    int[][] bins = [];
    int[] counts = [];

    /// <summary>The places in the list of the quads that reach a box, in list order.</summary>
    public ReadOnlySpan<int> this[int box] => bins[box].AsSpan(0, counts[box]);

    /// <summary>
    /// Sorts the quads of a layer that have art into the boxes that they reach; <paramref name="background"/> tells which
    /// quads are in the kept background.
    /// </summary>
    public void Sort(in PaintedQuads painted, IReadOnlyList<Xna.Rectangle> boxes, BackgroundQuads background, QuadLayer layer) =>
        Sort(painted, boxes, background, layer, default);

    /// <inheritdoc cref="Sort(in PaintedQuads, IReadOnlyList{Xna.Rectangle}, BackgroundQuads, QuadLayer)"/>
    /// <param name="firsts">For each box, the first quad that may show in it; none are left out when empty.</param>
    public void Sort(in PaintedQuads painted, IReadOnlyList<Xna.Rectangle> boxes, BackgroundQuads background, QuadLayer layer, ReadOnlySpan<int> firsts)
    {
        var count = boxes.Count;
        if (bins.Length < count)
        {
            var size = Math.Max(count, 2 * bins.Length);
            Array.Resize(ref bins, size);
            Array.Resize(ref counts, size);
        }
        counts.AsSpan(0, count).Clear();
        if (count == 0)
            return;

        Span<Xna.Rectangle> places = stackalloc Xna.Rectangle[count];
        var reach = places[0];
        for (var box = 0; box < count; box++)
        {
            places[box] = boxes[box];
            reach = box == 0 ? places[0] : PixelBoxes.Around(reach, places[box]);
            bins[box] ??= new int[FirstRoom];
        }

        var (isEvery, wantsIn) = (layer == QuadLayer.Every, layer == QuadLayer.Background);
        var stamps = painted.Stamps;
        var bounds = painted.Bounds;
        for (var i = 0; i < painted.Length; i++)
        {
            if (stamps[i] is null || !PixelBoxes.Overlap(bounds[i], reach) || !isEvery && background.Holds(i) != wantsIn)
                continue;

            var quad = bounds[i];
            for (var box = 0; box < count; box++)
            {
                if (!PixelBoxes.Overlap(quad, places[box]) || box < firsts.Length && i < firsts[box])
                    continue;

                ref var bin = ref bins[box];
                if (counts[box] == bin.Length)
                    Array.Resize(ref bin, 2 * bin.Length);
                bin[counts[box]++] = i;
            }
        }
    }
}
