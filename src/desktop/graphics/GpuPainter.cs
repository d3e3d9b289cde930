using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;
using Texture = Tovarin.Engine.Drawing.Texture;

namespace Pawlour.Desktop;

/// <summary>Paints draw lists into the window.</summary>
public sealed partial class GpuPainter(GraphicsDevice device, CacheSwitches caches) : IDisposable
{
    readonly StampAtlas atlas = new(device);
    readonly QuadBatch batch = new(device);
    readonly KeptFrame kept = new(device);

    // Pictures are copied by the driver where it can, which fills no pixel through a shader; else by drawing them.
    readonly PictureCopy? copy = PictureCopy.Open(device);

    // Whether the window keeps its pixels from frame to frame, where a frame then copies onto it only the boxes that changed;
    // and the game's part of the window when the last frame copied the kept picture onto it, or null.
    readonly KeptScreen screen = new();
    Xna.Rectangle? shownArea;

    // The quads that have stayed the same for a while and lie under none that moves, painted on their own: a damaged box
    // starts from a copy of them, so the floor, walls and furniture behind the customers are not blended again while they
    // move. The picture is painted again only where a quad joined or left, and whole when its pixels were not kept.
    readonly BackgroundQuads background = new();
    readonly KeptFrame backdrop = new(device);
    bool isBackdropKept;
    Color backdropFill;
    Xna.Rectangle backdropArea;
    int backdropFramebuffer;

    readonly DrawnCovers drawnCovers = new();

    // The window about the game's part, and boxes of colour.
    WindowArea? windowArea;

    WindowArea Area => windowArea ??= new WindowArea(device, batch, copy, atlas);

    QuadFeed? quadFeed;
    QuadFeed Feed => quadFeed ??= new QuadFeed(batch, background);

    // The parts of this frame's boxes painted over a copy of the background's picture and those painted from its colour, with
    // the quads of each and their groups, planned to keep within the frame's draw calls.
    readonly CallPlan plan = new(caches);

    // A second picture, only for a check that painting whole comes to the same pixels; made when first asked for.
    KeptFrame? check;

    // Where each quad of the frame finds its stamp and mask, and the pixels it reaches, and the same of the last frame's. The
    // two sets are taken in turn, as the list's quads are; each place is set before it is read.
    AtlasSlot?[] stamps = [];
    AtlasSlot?[] masks = [];
    Xna.Rectangle[] bounds = [];
    AtlasSlot?[] through = [];
    AtlasSlot?[] masked = [];
    AtlasSlot?[] lastStamps = [];
    AtlasSlot?[] lastMasks = [];
    Xna.Rectangle[] lastBounds = [];
    Place[] places = [];

    // The list painted last, its count of frames then, and whether the kept picture holds that frame: only a picture of the
    // frame just before is painted over where it changed.
    DrawList? lastList;
    int lastFrame;
    bool isKeptLast;
    int lastRecycles;
    Viewport lastViewport;

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>The most draw calls a frame is to take, which its boxes are joined to keep within where they can be.</summary>
    public int MostDrawCalls { get; internal set; } = CallPlan.MostCalls;

    /// <summary>How many times the last frame made two of its boxes one to keep within its draw calls.</summary>
    public int JoinedBoxes => plan.Joined;

    /// <summary>
    /// How many draw calls past its bound the last frame's plan came to with no boxes left to join; 0 when it kept within
    /// it, or was painted whole unplanned.
    /// </summary>
    public int CallsOver => plan.Over;

    /// <summary>How many quads of the last frame showed their artwork at another size, or not at all, while it was being drawn.</summary>
    public int StandIns => atlas.StandInsShown;

    /// <summary>What the last frame spent waiting for its art to be rasterised, and sending it to the GPU, in stopwatch ticks.</summary>
    public (long Waited, long Sent) ArtTicks => atlas.ArtTicks;

    /// <summary>The last frame lacked some art, or some is still being made.</summary>
    public bool IsArtPending => atlas.IsMaking || atlas.StandInsShown > 0;

    /// <summary>Whether the art that the last frame drew unseen is still being made.</summary>
    public bool IsUnseenArtPending => atlas.IsMakingUnseen;

    /// <summary>How many times the atlas page filled up and was emptied, so that everything on screen was drawn again.</summary>
    public int PageRecycles => atlas.Recycles;

    /// <summary>The most rows of the atlas page that its art has reached, and its height.</summary>
    public (int Peak, int Of) AtlasPageRows => atlas.PageRows;

    /// <summary>The share of the game's pixels that the last frame painted again: 1 when it was painted whole.</summary>
    public float RepaintedShare { get; private set; }

    /// <summary>
    /// The pixels that the last frame's quads were blended into, the background's picture included, in screens of the game's
    /// size: each quad's bounds within each box that it was drawn in, which for a turned quad is more than it covers.
    /// </summary>
    public float BlendedScreens => Feed.Blended / (float)Math.Max(1, lastViewport.Width * lastViewport.Height);


    /// <summary>Paints a frame into part of the window, with plain bars over the rest.</summary>
    public void Paint(DrawList list, Viewport viewport)
    {
        PaintFrame(list, viewport);
        // The batch draws through a viewport reaching past the game's area; whatever draws next is handed the area itself.
        device.Viewport = viewport;
    }

    void PaintFrame(DrawList list, Viewport viewport)
    {
        batch.DrawCalls = 0;
        plan.Clear();
        Feed.Clear();
        var window = device.PresentationParameters;
        var isScreenKept = copy != null && caches.Screen
            && screen.Check(window.BackBufferWidth, window.BackBufferHeight, () => copy.WindowPixel(KeptScreen.MarkPlace.X, KeptScreen.MarkPlace.Y));
        // A window that keeps its pixels and holds the last frame whole is itself the kept picture: the frame is painted
        // straight into it, and nothing is copied onto it after.
        var isInWindow = isScreenKept && caches.Direct && shownArea == viewport.Bounds;
        atlas.BeginFrame(list.PixelWidth * list.PixelHeight);
        var count = list.Quads.Length;
        (stamps, masks, bounds, lastStamps, lastMasks, lastBounds) = (lastStamps, lastMasks, lastBounds, stamps, masks, bounds);
        if (stamps.Length < count)
        {
            var size = Math.Max(count, 2 * stamps.Length);
            (stamps, masks, bounds) = (new AtlasSlot?[size], new AtlasSlot?[size], new Xna.Rectangle[size]);
        }
        if (through.Length < count)
            (through, masked) = (new AtlasSlot?[Math.Max(count, 2 * through.Length)], new AtlasSlot?[Math.Max(count, 2 * through.Length)]);
        if (places.Length < count)
            places = new Place[Math.Max(count, 2 * places.Length)];
        Prepare(list, exact: false, stamps, masks);
        ChooseMasks(list);

        var quads = list.Quads;
        for (var i = 0; i < count; i++)
            bounds[i] = DamageFinder.Bounds(quads[i], viewport.Width, viewport.Height);

        // After the page was emptied every slot is new, so nothing would match anyway.
        // With the frame before switched off for diagnosis, the list shows none, and every frame is painted whole.
        var follows = list.ShowsEarlier && isKeptLast && list == lastList && list.Frames == lastFrame + 1 && atlas.Recycles == lastRecycles;
        (lastList, lastFrame, lastRecycles, lastViewport) = (list, list.Frames, atlas.Recycles, viewport);
        var earlier = follows ? list.EarlierQuads : default;
        var now = Painted(list);
        var last = new PaintedQuads(
            earlier, lastStamps.AsSpan(0, earlier.Length), lastMasks.AsSpan(0, earlier.Length), lastBounds.AsSpan(0, earlier.Length));
        // Art that stands in for another size may not be solid where its own is, so no cover is trusted in a frame that shows any;
        // nor, for diagnosis, with the covered switch off, when every quad's bounds are damage whole.
        var isWhole = kept.Follow(
            now, last, follows, list.HasTextures, viewport, list.Background, places.AsSpan(0, count), drawnCovers.Of(list.Covers, now.Stamps),
            atlas.StandInsShown == 0 && caches.Covered, isInWindow);
        isKeptLast = kept.Picture != null || isInWindow;
        if (!isKeptLast)
        {
            background.Clear();
            PaintWhole(list, viewport);
            shownArea = null;
            return;
        }

        var isOverBackdrop = FollowBackground(now, last, list.Covers, list.Background, viewport, isInWindow);
        // The background's changed boxes, or its picture painted whole, and the frame's are planned together, and joined where
        // the calls go, so that the frame keeps within its draw calls; boxes joined past the share that is painted in part
        // make it painted whole.
        var backdropChanges = isOverBackdrop && isBackdropKept && background.Changes.Boxes.Count > 0 ? background.Changes : null;
        if (!isWhole || backdropChanges != null)
        {
            var wholeArea = (long)(KeptFrame.MostDamagedShare * viewport.Width * viewport.Height);
            isWhole = plan.Fit(
                now, background, backdropChanges, isBackgroundWhole: isOverBackdrop && !isBackdropKept, isWhole ? null : kept.Damage, isOverBackdrop,
                most: MostDrawCalls - batch.DrawCalls - CallPlan.ShowingCalls, wholeArea,
                drawsCopies: copy == null || isInWindow && !CopiesIntoWindow) == CallPlan.Fitting.Whole
                || isWhole;
        }
        if (isOverBackdrop)
            PaintBackdrop(now, list.Background, viewport);
        var framebuffer = Repaint(kept, now, list.Background, viewport, isWhole, isOverBackdrop, isInWindow ? null : copy);
        // Painted into the window, the frame is there already. Else only the boxes painted again differ from what the window
        // holds, when it holds the last frame: they are drawn onto it in one call, where the driver's copy would go from
        // picture to window and back for each.
        var isShownLast = shownArea == viewport.Bounds;
        shownArea = viewport.Bounds;
        if (isInWindow)
            return;
        if (isScreenKept && !isWhole && isShownLast)
            Area.ShowPart(kept.Picture!, viewport, kept.Damage.Boxes);
        else if (copy != null)
            Area.Show(copy, framebuffer, viewport);
        else
            Area.Show(kept.Picture!, viewport);
    }

    /// <summary>
    /// Called just before the window shows what was painted; while the window is being proved to keep its pixels, it leaves
    /// the mark in its corner that the next frame looks for.
    /// </summary>
    public void BeforeShowing()
    {
        if (copy == null || shownArea == null || !screen.WantsMark)
            return;

        device.SetRenderTarget(null);
        batch.Begin(new Viewport(device.PresentationParameters.Bounds), KeptScreen.MarkPlace);
        batch.Fill(KeptScreen.MarkPlace, atlas.White, screen.Mark);
        screen.Marked();
    }

    /// <summary>
    /// Brings the background up to date with this frame; true when the frame is to be painted over a copy of its picture,
    /// false when no quad is in it and the frame starts from the plain background colour.
    /// </summary>
    bool FollowBackground(in PaintedQuads now, in PaintedQuads last, ReadOnlySpan<CoverQuads> coversNow, Color fill, Viewport viewport, bool isInWindow)
    {
        // A frame painted into the window is painted over a picture laid out as the window is and drawn into by the same
        // steps, so that its pixels are those the window would have made of the same quads. The game's part may move in a
        // window of the same size.
        var window = device.PresentationParameters;
        // That comes out the same only where the game's part lies as far from the window's top as from its bottom; elsewhere
        // a frame painted into the window paints every quad.
        var asWindow = isInWindow && copy is { ClipsFromTop: true } && window.BackBufferHeight == 2 * viewport.Y + viewport.Height;
        var isNew = asWindow ? backdrop.FitAsWindow(window.BackBufferWidth, window.BackBufferHeight) : backdrop.Fit(viewport);
        if (isNew || fill != backdropFill || viewport.Bounds != backdropArea)
            isBackdropKept = false;
        (backdropFill, backdropArea) = (fill, viewport.Bounds);
        if (!caches.Background || backdrop.Picture == null || isInWindow && !asWindow)
            background.Clear();
        else
        {
            background.RemembersReturns = caches.Returns;
            background.Follow(now, last, places, viewport.Width, viewport.Height, drawnCovers.Of(coversNow, now.Stamps));
        }
        // With no quad in it, painted whole again once quads join, since nothing kept its pixels meanwhile.
        isBackdropKept &= background.Count > 0;
        return background.Count > 0;
    }

    /// <summary>Paints the background's picture again where it changed, in the groups planned, or whole when it was not kept.</summary>
    void PaintBackdrop(in PaintedQuads now, Color fill, Viewport viewport)
    {
        // Pointing the device at another picture makes the driver finish what it was drawing, so a still frame does not.
        if (isBackdropKept && background.Changes.Boxes.Count == 0)
            return;

        var asWindow = backdrop.IsAsWindow;
        if (asWindow)
            backdrop.BeginAsWindow(copy!, inWindowOrder: caches.WindowCopy);
        else
            backdrop.Begin();
        backdropFramebuffer = asWindow ? backdrop.Framebuffer : copy?.Bound() ?? 0;
        batch.IsDrawingAsWindow = asWindow;
        try
        {
            var area = asWindow ? viewport : new Viewport(0, 0, viewport.Width, viewport.Height);
            if (!isBackdropKept)
            {
                device.Clear(QuadBatch.Premultiplied(fill));
                batch.Begin(area);
                Feed.Add(now, layer: QuadLayer.Background);
            }
            else
            {
                var changes = background.Changes.Boxes;
                batch.Begin(area);
                for (var i = 0; i < changes.Count; i++)
                    Area.Fill(asWindow ? WindowArea.Moved(changes[i], viewport) : changes[i], fill);
                Feed.Add(now, plan.BackgroundGroups, area);
            }
        }
        finally
        {
            // Whatever draws next draws into the window, its rows counted as the device counts them.
            batch.IsDrawingAsWindow = false;
            if (asWindow)
                KeptFrame.EndAsWindow(copy!);
            else
                device.SetRenderTarget(null);
        }
        isBackdropKept = true;
    }

    /// <summary>
    /// Paints the frame painted last again, whole, with the art that it found then, and puts it on screen: the picture that
    /// painting only what changed must come to. The kept picture is left as it was.
    /// </summary>
    internal void PaintWhole()
    {
        if (lastList == null)
            return;

        // The masks are chosen afresh, so that a switch turned since is followed.
        ChooseMasks(lastList);

        // A frame painted straight into the window is checked by painting it whole there too, the same kind of target.
        if (kept.IsInWindow)
        {
            PaintWhole(lastList, lastViewport);
            return;
        }

        check ??= new KeptFrame(device);
        check.Fit(lastViewport);
        if (check.Picture is { } picture)
        {
            Repaint(check, Painted(lastList), lastList.Background, lastViewport, isWhole: true, isOverBackdrop: false, byCopy: null);
            Area.Show(picture, lastViewport);
        }
    }

    /// <summary>
    /// Paints into a kept picture, whole or where it is damaged, starting from a copy of the background's picture with the
    /// quads not in it, or else from the background colour with them all; <paramref name="byCopy"/> copies the background's
    /// picture where it is given. Painted in part, it goes by the parts and groups planned. Returns the framebuffer of the
    /// picture, for the driver's copy.
    /// </summary>
    int Repaint(KeptFrame frame, in PaintedQuads now, Color fill, Viewport viewport, bool isWhole, bool isOverBackdrop, PictureCopy? byCopy)
    {
        frame.Begin();
        var framebuffer = byCopy?.Bound() ?? 0;
        var area = frame.IsInWindow ? viewport : new Viewport(0, 0, viewport.Width, viewport.Height);
        var whole = new Xna.Rectangle(0, 0, viewport.Width, viewport.Height);
        var intoWindow = frame.IsInWindow && CopiesIntoWindow;
        IsCopiedIntoWindow = false;
        var copies = byCopy == null && !intoWindow;

        // A whole frame is painted from the background colour with every quad where a quad of the background lies over one
        // outside it, or a cover of the background hides quads before it, which only a damaged box's parts leave out.
        isOverBackdrop &= !(isWhole && (background.HasMixed || background.Hides));
        var layer = isOverBackdrop ? QuadLayer.Rest : QuadLayer.Every;
        if (isWhole)
            plan.Whole(whole, isOverBackdrop);
        var (overBackdrop, fromFill) = (plan.OverBackdrop, plan.FromFill);

        // Every box is copied before any is drawn into, so that the driver waits for the pictures once a frame. Into the
        // window they come from a picture laid out as the window is, copied or else drawn.
        if (byCopy != null && overBackdrop.Count > 0)
            byCopy.Copy(backdropFramebuffer, overBackdrop);
        Xna.Rectangle? from = frame.IsInWindow ? WindowArea.Moved(device.PresentationParameters.Bounds, viewport) : null;
        if (isWhole)
        {
            if (frame.IsInWindow)
                Area.Clear(viewport, isOverBackdrop ? null : fill);
            else if (!isOverBackdrop)
                device.Clear(QuadBatch.Premultiplied(fill));
            // After the window's clear, which takes the game's part with the bars.
            if (intoWindow && overBackdrop.Count > 0)
                CopyIntoWindow(overBackdrop, viewport);
            batch.Begin(area);
            if (isOverBackdrop && copies)
                batch.Copy(backdrop.Picture!, [whole], from);
            Feed.Add(now, layer: layer);
            RepaintedShare = 1;
        }
        else
        {
            // The boxes never overlap and a box's quads are cut to it, so each box can be filled or copied before any is drawn.
            if (intoWindow && overBackdrop.Count > 0)
                CopyIntoWindow(overBackdrop, viewport);
            batch.Begin(area);
            if (copies && overBackdrop.Count > 0)
                batch.Copy(backdrop.Picture!, overBackdrop, from);
            for (var i = 0; i < fromFill.Count; i++)
                Area.Fill(fromFill[i], fill, frame.IsInWindow ? viewport : null);
            Feed.Add(now, plan.OverGroups, area);
            Feed.Add(now, plan.FillGroups, area);
            RepaintedShare = (float)frame.Damage.Area / Math.Max(1, viewport.Width * viewport.Height);
        }
        device.SetRenderTarget(null);
        return framebuffer;
    }

    /// <summary>
    /// Whether a frame painted straight into the window has the driver copy the background's picture into its boxes, which
    /// shades none of their pixels, rather than drawing it: the picture must be laid out as the window is.
    /// </summary>
    bool CopiesIntoWindow => copy != null && caches.WindowCopy && backdrop.IsAsWindow;

    void CopyIntoWindow(IReadOnlyList<Xna.Rectangle> boxes, Viewport viewport)
    {
        copy!.CopyIntoWindow(backdropFramebuffer, boxes, viewport.Bounds.Location);
        IsCopiedIntoWindow = true;
    }

    /// <summary>Whether the last frame had the driver copy the background's picture into the window.</summary>
    internal bool IsCopiedIntoWindow { get; private set; }

    /// <summary>The mask that a quad of the last frame was drawn through when painted whole, or null when it was drawn without one.</summary>
    internal AtlasSlot? Through(int quad) => through[quad];

    /// <summary>Whether some size of an artwork is kept.</summary>
    internal bool Holds(Artwork artwork) => atlas.Holds(artwork);

    /// <summary>What a quad of the last frame was painted with: its own stamp, another size of its art, or nothing.</summary>
    internal (bool Shown, bool AtItsSize) Drew(int quad) => (stamps[quad] != null, stamps[quad] is { } slot && slot == atlas.AtItsSize(lastList!.Quads[quad].Stamp));

    /// <summary>Where a stamp of the last frame is kept.</summary>
    public AtlasSlot? Find(in Stamp stamp) => atlas.Find(stamp);

    public void Dispose()
    {
        atlas.Dispose();
        batch.Dispose();
        kept.Dispose();
        backdrop.Dispose();
        check?.Dispose();
    }

    void Prepare(DrawList list, bool exact, Span<AtlasSlot?> stamps, Span<AtlasSlot?> masks)
    {
        // Nearly every frame has no editable texture to look for.
        if (list.HasTextures)
        {
            foreach (ref readonly var quad in list.Quads)
            {
                Refresh(quad.Stamp);
                Refresh(quad.Mask);
            }
        }
        atlas.Prepare(list, exact, stamps, masks, caches.Places);
    }

    void AddBackground(DrawList list)
    {
        var size = new Vector2(list.PixelWidth, list.PixelHeight);
        batch.Add(new Quad(At(0, 0), At(1, 0), At(1, 1), At(0, 1), list.Background, default, default), atlas.White, null);

        Corner At(float x, float y) => new(size * new Vector2(x, y), Vector2.Zero);
    }

    PaintedQuads Painted(DrawList list)
    {
        var count = list.Quads.Length;
        return new PaintedQuads(
            list.Quads, stamps.AsSpan(0, count), masks.AsSpan(0, count), bounds.AsSpan(0, count), through.AsSpan(0, count), masked.AsSpan(0, count));
    }

    /// <summary>
    /// Chooses the mask that each quad of a list is drawn through, plain wherever its mask changes nothing, and as the calls
    /// are fewest, for the groups that the frame's draw calls leave no room for.
    /// </summary>
    void ChooseMasks(DrawList list)
    {
        MaskChoice.Choose(list.Quads, stamps, masks, masksSolid: !caches.Masks, atlas.White, through);
        MaskChoice.Choose(list.Quads, stamps, masks, masksSolid: true, atlas.White, masked);
    }

    void PaintWhole(DrawList list, Viewport viewport)
    {
        var window = device.PresentationParameters.Bounds;
        var hasBars = viewport.Bounds != window;
        device.Viewport = new Viewport(window);
        device.Clear(QuadBatch.Premultiplied(hasBars ? WindowArea.Bars : list.Background));
        batch.Begin(viewport);
        if (hasBars)
            AddBackground(list);
        Feed.Add(Painted(list));
        RepaintedShare = 1;
    }
}
