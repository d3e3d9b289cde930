using System.Buffers;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Keeps stamps on the GPU. Small ones share a page, so that a frame takes few draw calls; large ones get a texture each.
/// They are rasterised on worker threads, and until one is ready the same artwork at another size stands in for it.
/// </summary>
sealed class StampAtlas(GraphicsDevice device) : IDisposable
{
    const int PageWidth = 4096;
    const int WidestShared = 1100;
    const int TallestShared = 520;
    const int LargeScreenPixels = 1_100_000;

    // Each stamp's edge is repeated around it, or filtering would blend in its neighbours and open seams between tiles.
    const int Apron = 1;

    // Art seen for the first time has nothing to stand in for it, so the frame waits for all of it, rasterised side by side on
    // the workers: a screen shows whole on its first frame. Only art that is taking far too long is left for a later frame.
    const int FirstSightWaitMs = 250;
    const int SharpeningWaitMs = 4;
    const int IdleFramesBeforeRelease = 45;
    const int FramesBetweenRecycling = 90;

    // Emptying the page has everything on screen rasterised again in one frame, so it waits until art that should share
    // the page has had to take textures of its own this often: each of those costs a draw call while it is shown.
    const int OverflowsBeforeRecycling = 8;

    readonly Dictionary<Stamp, AtlasSlot> slots = [];
    readonly Dictionary<Stamp, AtlasSlot> standIns = [];
    readonly Dictionary<Stamp, Task<(SKBitmap Pixels, string? Problem, SolidRows? Solid)>> jobs = [];
    readonly List<Stamp> unshared = [];

    // The jobs of the art that the list being prepared shows, once for each quad that lacks it.
    readonly List<Task> shown = [];
    readonly HashSet<string> problems = [];
    readonly LastPlaces<AtlasSlot> lastPlaces = new();
    ShelfPacker packer = null!;
    Texture2D? page;
    int overflows;
    int frame;
    int recycledAt;
    int peakRows;

    /// <summary>A plain white spot on the shared page.</summary>
    public AtlasSlot White { get; private set; } = null!;

    /// <summary>Look-ups this frame that found the artwork at another size, or at none: what the player sees as pop-in.</summary>
    public int StandInsShown { get; private set; }

    /// <summary>What this frame spent waiting for its art on the workers, and sending finished art to the GPU, in stopwatch ticks.</summary>
    public (long Waited, long Sent) ArtTicks { get; private set; }

    /// <summary>How many times the shared page was emptied because it was full, since the atlas was made.</summary>
    public int Recycles { get; private set; }

    /// <summary>The most rows of the shared page that its shelves have reached, and its height, to tell how much of it is used.</summary>
    public (int Peak, int Of) PageRows => (peakRows, page?.Height ?? 0);

    public void BeginFrame(int screenPixels)
    {
        frame++;
        StandInsShown = 0;
        ArtTicks = default;
        ReleaseIdle();
        var pageHeight = screenPixels > LargeScreenPixels ? PageWidth : PageWidth / 2;
        var isFull = overflows > OverflowsBeforeRecycling && frame - recycledAt > FramesBetweenRecycling;
        if (page?.Height == pageHeight && isFull)
            Recycles++;
        if (page?.Height != pageHeight || isFull)
            Recycle(pageHeight);
    }

    /// <summary>
    /// Gets a list's new stamps ready, all of them if it must be exact, else what time allows, and says where each quad's
    /// stamp and mask are: one look-up for each stamp that is already kept, which is nearly all of them, and none for a
    /// place that shows what it showed last frame, unless <paramref name="keepsPlaces"/> is false.
    /// </summary>
    public void Prepare(DrawList list, bool exact, Span<AtlasSlot?> stamps, Span<AtlasSlot?> masks, bool keepsPlaces = true)
    {
        var quads = list.Quads;
        var (hasNewArtwork, missing) = (false, false);

        // Only the frame's own list is compared place for place; an editable texture's list would spoil that for the next frame.
        // With the places switched off every stamp is looked up, and none noted is trusted once they are on again.
        if (!keepsPlaces)
            lastPlaces.Forget();
        var byPlace = exact || !keepsPlaces ? null : lastPlaces;
        byPlace?.Begin(quads.Length);
        // The quads that one mask shows come one after another, as a card's cat's pieces do, so each asks what the one
        // before it found; a mask not kept yet is asked after each time, as it is being made.
        var (lastMask, lastMaskSlot) = (default(Stamp), (AtlasSlot?)null);
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            // A place that found what it had last frame holds it still, so only the others are noted again.
            if (byPlace?.Find(i, quad.Stamp) is { } slot)
            {
                (stamps[i], slot.LastUsed) = (slot, frame);
            }
            else
            {
                stamps[i] = Kept(quad.Stamp, ref hasNewArtwork, ref missing);
                byPlace?.Note(i, quad.Stamp, stamps[i]);
            }
            if (!quad.IsMasked)
                masks[i] = null;
            else if (lastMaskSlot != null && LastPlaces<AtlasSlot>.IsSame(quad.Mask, lastMask))
                masks[i] = lastMaskSlot;
            else
                (lastMask, lastMaskSlot) = (quad.Mask, masks[i] = Kept(quad.Mask, ref hasNewArtwork, ref missing));
        }
        byPlace?.End(quads.Length);

        // Art drawn unseen is asked for now and made on the workers meanwhile, but nobody sees it, so no frame waits for it.
        // Nor does it wait for art that others asked for before, and that this list does not show.
        var unseenNew = false;
        foreach (ref readonly var quad in list.Unseen)
        {
            Kept(quad.Stamp, ref unseenNew, ref unseenNew, isSeen: false);
            if (quad.IsMasked)
                Kept(quad.Mask, ref unseenNew, ref unseenNew, isSeen: false);
        }
        if (jobs.Count > 0)
        {
            // After recycling, things that were on screen a frame ago would blink if they were left for later.
            var wait = WaitMs(exact || recycledAt == frame, hasNewArtwork, list.IsCovered);
            var waiting = Stopwatch.GetTimestamp();
            if (shown.Count > 0)
                Task.WaitAll([.. shown], wait);
            shown.Clear();
            var sending = Stopwatch.GetTimestamp();
            foreach (var (stamp, job) in jobs)
            {
                if (!job.IsCompleted)
                    continue;

                jobs.Remove(stamp);
                using var pixels = job.Result.Pixels;
                Store(stamp, pixels, job.Result.Solid);
                if (job.Result.Problem is { } problem && problems.Add(problem))
                    Log.Warning(problem);
            }
            if (jobs.Count == 0)
                FreedMemory.Return();
            ArtTicks = (ArtTicks.Waited + sending - waiting, ArtTicks.Sent + Stopwatch.GetTimestamp() - sending);
        }
        IsMakingUnseen = false;
        foreach (ref readonly var quad in list.Unseen)
            IsMakingUnseen |= !slots.ContainsKey(quad.Stamp) || (quad.IsMasked && !slots.ContainsKey(quad.Mask));
        if (!missing)
            return;

        // What was not kept at the start is now on the page, or shown meanwhile by the same artwork at another size.
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            stamps[i] ??= Find(quad.Stamp);
            if (quad.IsMasked)
                masks[i] ??= Find(quad.Mask);
        }
    }

    /// <summary>Whether some art is still being rasterised.</summary>
    public bool IsMaking => jobs.Count > 0;

    /// <summary>Whether the last list's unseen art was not all kept yet once it had been prepared.</summary>
    public bool IsMakingUnseen { get; private set; }

    /// <summary>
    /// How long a frame waits for its art. Under a cover nobody sees a frame, so first sights are not worth holding one up
    /// for: the art comes in over the next few frames instead.
    /// </summary>
    internal static int WaitMs(bool mustBeWhole, bool hasNewArtwork, bool isCovered) =>
        mustBeWhole ? Timeout.Infinite : hasNewArtwork && !isCovered ? FirstSightWaitMs : SharpeningWaitMs;

    /// <summary>Null while an artwork has no pixels at any size.</summary>
    public AtlasSlot? Find(in Stamp stamp)
    {
        if (slots.TryGetValue(stamp, out var slot))
        {
            slot.LastUsed = frame;
            return slot;
        }

        StandInsShown++;
        if (standIns.TryGetValue(AnySize(stamp), out slot))
            slot.LastUsed = frame;
        return slot;
    }

    /// <summary>Whether some size of an artwork is kept, to stand in for the others.</summary>
    internal bool Holds(Artwork artwork) => standIns.ContainsKey(new Stamp(artwork, 0, 0));

    /// <summary>Where a stamp is kept at its own size; null while only another size, or none, is.</summary>
    internal AtlasSlot? AtItsSize(in Stamp stamp) => slots.GetValueOrDefault(stamp);

    /// <summary>The render target that mirrors an editable texture.</summary>
    public AtlasSlot Mirror(in Stamp stamp) =>
        slots.GetValueOrDefault(stamp) ?? Keep(stamp, new RenderTarget2D(device, stamp.Width, stamp.Height));

    public void Dispose()
    {
        page?.Dispose();
        foreach (var stamp in unshared)
            slots[stamp].Texture.Dispose();
    }

    public static void Upload(Texture2D texture, int x, int y, SKBitmap bitmap, int apron = 0)
    {
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width + 2 * apron, bitmap.Height + 2 * apron);

        // In bands, so that a large stamp doesn't leave a large buffer in the pool.
        const int BandTexels = 1 << 18;
        var band = ArrayPool<uint>.Shared.Rent(BandTexels);
        for (var top = 0; top < height; top += BandTexels / width)
        {
            var rows = Math.Min(BandTexels / width, height - top);
            for (var row = 0; row < rows; row++)
            {
                var from = source.Slice(Math.Clamp(top + row - apron, 0, bitmap.Height - 1) * bitmap.Width, bitmap.Width);
                var to = band.AsSpan(row * width, width);
                from.CopyTo(to[apron..]);
                (to[0], to[^1]) = (from[0], from[^1]);
            }
            texture.SetData(0, new Xna.Rectangle(x, y + top, width, rows), band, 0, width * rows);
        }
        ArrayPool<uint>.Shared.Return(band);
    }

    static Stamp AnySize(in Stamp stamp) => stamp with { Width = 0, Height = 0 };

    // A mask is a silhouette, whose solid part is found beside its pixels, off the main thread.
    static Task<(SKBitmap, string?, SolidRows?)> StartJob(Stamp stamp) => Task.Run(() =>
    {
        stamp.Artwork.Prepare();
        var pixels = stamp.Rasterise(out var problem);
        return (pixels, problem, stamp.IsSilhouette ? SolidRows.Of(pixels) : null);
    });

    /// <summary>
    /// Where a stamp is kept, or null after asking for it; notes whether there is nothing to show meanwhile, and for art that
    /// is seen, that the frame is to wait for it.
    /// </summary>
    AtlasSlot? Kept(in Stamp stamp, ref bool hasNewArtwork, ref bool missing, bool isSeen = true)
    {
        if (slots.TryGetValue(stamp, out var slot))
        {
            slot.LastUsed = frame;
            return slot;
        }

        missing = true;
        if (stamp.Artwork is Tovarin.Engine.Drawing.Texture)
            return null;

        if (!jobs.TryGetValue(stamp, out var job))
            jobs[stamp] = job = StartJob(stamp);
        if (isSeen)
            shown.Add(job);
        hasNewArtwork |= !standIns.ContainsKey(AnySize(stamp));
        return null;
    }

    void Store(Stamp stamp, SKBitmap pixels, SolidRows? solid = null)
    {
        var canShare = stamp.Width <= WidestShared && stamp.Height <= TallestShared;
        var (width, height) = (stamp.Width + 2 * Apron, stamp.Height + 2 * Apron);
        if (canShare && (packer.Place(width, height) ?? MakeRoom(width, height)) is var (x, y))
        {
            Upload(page!, x, y, pixels, Apron);
            peakRows = Math.Max(peakRows, packer.FilledHeight);
            slots[stamp] = standIns[AnySize(stamp)] =
                new AtlasSlot(page!, x + Apron, y + Apron, stamp.Width, stamp.Height) { LastUsed = frame, Packed = (x, y, width), Solid = solid };
            return;
        }

        if (canShare)
            overflows++;
        Upload(Keep(stamp, new Texture2D(device, stamp.Width, stamp.Height), solid).Texture, 0, 0, pixels);
    }

    AtlasSlot Keep(Stamp stamp, Texture2D texture, SolidRows? solid = null)
    {
        unshared.Add(stamp);
        var slot = new AtlasSlot(texture, 0, 0, stamp.Width, stamp.Height) { LastUsed = frame, Solid = solid };
        return slots[stamp] = standIns[AnySize(stamp)] = slot;
    }

    /// <summary>
    /// Room on a full page, made by freeing the art that has been off screen longest: first what has not been seen for a
    /// while, then, if that is not enough, all that this frame does not show. Emptying the whole page instead would have
    /// everything on screen rasterised again at once.
    /// </summary>
    (int X, int Y)? MakeRoom(int width, int height)
    {
        foreach (var idleFor in (ReadOnlySpan<int>)[IdleFramesBeforeRelease, 1])
        {
            foreach (var (stamp, slot) in slots)
            {
                if (slot.Packed is var (x, y, packedWidth) && frame - slot.LastUsed >= idleFor && slot != White)
                {
                    packer.Free(x, y, packedWidth);
                    Forget(stamp, slot);
                }
            }
            if (packer.Place(width, height) is { } room)
                return room;
        }
        return null;
    }

    void ReleaseIdle()
    {
        var released = false;
        for (var i = unshared.Count - 1; i >= 0; i--)
        {
            var stamp = unshared[i];
            var slot = slots[stamp];
            if (frame - slot.LastUsed < IdleFramesBeforeRelease)
                continue;

            slot.Texture.Dispose();
            unshared.RemoveAt(i);
            Forget(stamp, slot);
            released = true;
        }

        // A software driver keeps a texture's pixels in the C library's heaps, which keep them once freed.
        if (released)
            FreedMemory.Return();
    }

    void Forget(Stamp stamp, AtlasSlot slot)
    {
        lastPlaces.Forget();
        slots.Remove(stamp);
        if (standIns.GetValueOrDefault(AnySize(stamp)) == slot)
            standIns.Remove(AnySize(stamp));
    }

    /// <summary>Empties the page. What is still on screen comes back within this frame, and the rest is gone.</summary>
    void Recycle(int pageHeight)
    {
        foreach (var (stamp, slot) in slots)
        {
            if (slot.Texture == page)
                Forget(stamp, slot);
        }

        if (page?.Height != pageHeight)
        {
            page?.Dispose();
            page = new Texture2D(device, PageWidth, pageHeight);
            packer = new ShelfPacker(PageWidth, pageHeight);
        }

        packer.Clear();
        (overflows, recycledAt) = (0, frame);

        var white = Stamp.For(Art.White.Artwork, Vector2.One, isSilhouette: false);
        using var pixels = white.Rasterise(out _);
        Store(white, pixels);
        White = slots[white];
    }
}
