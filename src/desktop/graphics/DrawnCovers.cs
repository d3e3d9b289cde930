namespace Pawlour.Desktop;

/// <summary>The opaque covers of a frame that are painted: those whose every quad has its art.</summary>
sealed class DrawnCovers
{
    readonly List<CoverQuads> drawn = [];

    public ReadOnlySpan<CoverQuads> Of(ReadOnlySpan<CoverQuads> covers, ReadOnlySpan<AtlasSlot?> slots)
    {
        drawn.Clear();
        foreach (var cover in covers)
        {
            var isDrawn = cover.End <= slots.Length;
            for (var i = cover.First; isDrawn && i < cover.End; i++)
                isDrawn = slots[i] != null;
            if (isDrawn)
                drawn.Add(cover);
        }
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(drawn);
    }
}
