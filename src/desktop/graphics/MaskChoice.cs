namespace Pawlour.Desktop;

/// <summary>
/// Which mask each quad of a frame is drawn through, chosen once for the whole list, so that a box painted again draws each
/// quad as the whole list does. A masked quad goes through its own mask unless it lies wholly where that is solid white,
/// and a plain quad through none: the plain effect fetches one texel where the masked one fetches two. But a run of quads
/// drawn plain between two that keep their masks takes two draw calls of its own, so a short one goes through the masks as
/// before, the plain quads in it through a white spot on the same page. The two effects come to the same pixels where the
/// mask is white, so whichever way a quad goes, and whichever way it went in the frame before, its pixels are the same.
/// </summary>
static class MaskChoice
{
    /// <summary>
    /// The most pixels that a run of plain quads between masked ones covers, its quads' bounds summed, for it still to go
    /// through the masks: the two calls that it would take cost more than fetching its pixels' masks.
    /// </summary>
    internal const float MostWhiteRunPixels = 16_000;

    /// <summary>
    /// Fills <paramref name="through"/> with the mask that each quad is drawn through, null for none; with
    /// <paramref name="masksSolid"/> every masked quad keeps its own mask, and the plain quads between go through white.
    /// </summary>
    public static void Choose(
        ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, ReadOnlySpan<AtlasSlot?> masks, bool masksSolid, AtlasSlot white, Span<AtlasSlot?> through)
    {
        var lastKept = -1;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            through[i] = null;
            if (stamps[i] is null || !quad.IsMasked || masks[i] is not { } mask)
                continue;

            var keeps = masksSolid || mask.Solid is not { } solid || !solid.Holds(quad);
            if (!keeps)
                continue;

            through[i] = mask;
            if (lastKept >= 0 && i > lastKept + 1 && Area(quads, stamps, lastKept + 1, i) <= (masksSolid ? float.PositiveInfinity : MostWhiteRunPixels))
            {
                for (var between = lastKept + 1; between < i; between++)
                {
                    if (stamps[between] is not null && (!quads[between].IsMasked || masks[between] is not null))
                        through[between] = quads[between].IsMasked ? masks[between] : white;
                }
            }
            lastKept = i;
        }
    }

    /// <summary>The pixels that the quads drawn from <paramref name="from"/> up to <paramref name="to"/> reach, their bounds summed.</summary>
    static float Area(ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, int from, int to)
    {
        var area = 0f;
        for (var i = from; i < to; i++)
        {
            if (stamps[i] is null)
                continue;

            ref readonly var quad = ref quads[i];
            var min = Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position));
            var max = Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position));
            area += (max.X - min.X) * (max.Y - min.Y);
        }
        return area;
    }
}
