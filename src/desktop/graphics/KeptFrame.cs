using Microsoft.Xna.Framework.Graphics;

namespace Pawlour.Desktop;

/// <summary>
/// The game's picture, kept from frame to frame in a texture of its own, so that a frame paints again only the pixels that
/// changed and then puts the whole picture on screen. Filling pixels is nearly all that a software renderer spends on a
/// frame, and in a café that stands still around a few customers walking, few of them change.
/// </summary>
sealed class KeptFrame(GraphicsDevice device) : IDisposable
{
    /// <summary>Past this share of the picture, painting it whole costs less than going over the quads once a box.</summary>
    public const float MostDamagedShare = 0.6f;

    /// <summary>
    /// Boxes a frame is painted again in: each is one more pass over the quads and a draw call or two, far cheaper on a
    /// software renderer than the pixels that fewer, larger boxes would paint for nothing.
    /// </summary>
    public const int MostBoxes = 16;

    readonly CoveredDamage covered = new();
    RenderTarget2D? target;
    (int Width, int Height) size;
    Color background;

    /// <summary>The boxes to paint again this frame, when it is not painted whole.</summary>
    public Damage Damage { get; } = new(MostBoxes);

    /// <summary>The kept picture, the size of the game's part of the window; null when the driver can keep none.</summary>
    public AtlasSlot? Picture { get; private set; }

    /// <summary>
    /// Compares a frame with the one painted before it; true when the picture must be painted whole, else
    /// <see cref="Damage"/> holds what to paint again. <paramref name="follows"/> is false when the frame before is not known,
    /// or its pixels are not to be trusted. <paramref name="places"/> tells for each quad the last frame's whose place it
    /// took, and that none did when the frame before is not followed. A quad's damage leaves out what an opaque cover drawn
    /// after it in its frame hides (see <see cref="CoveredDamage"/>); <paramref name="isCoverKnown"/> is false when no cover
    /// of this frame is to be trusted. <paramref name="isInWindow"/> keeps the frame in the window's own buffer.
    /// </summary>
    public bool Follow(
        in PaintedQuads now, in PaintedQuads last, bool follows, bool hasTextures, Viewport viewport, Color fill, Span<Place> places,
        ReadOnlySpan<CoverQuads> covers, bool isCoverKnown, bool isInWindow = false)
    {
        Damage.Clear();
        if (Fit(viewport, isInWindow) || !follows || fill != background)
        {
            background = fill;
            places.Fill(Place.New);
            covered.Begin(covers, isCoverKnown);
            return true;
        }

        covered.Begin(covers, isCoverKnown);
        DamageFinder.Find(now, last, hasTextures, Damage, places, covered);
        return Damage.Area > MostDamagedShare * viewport.Width * viewport.Height;
    }

    /// <summary>
    /// Makes the picture the size of the viewport, or lets it go when the window's own buffer is to keep the frame; true when
    /// the frame's pixels are gone or are to be painted again. A picture made again holds nothing.
    /// </summary>
    public bool Fit(Viewport viewport, bool isInWindow = false)
    {
        var (wasInWindow, wanted) = (IsInWindow, (viewport.Width, viewport.Height));
        IsInWindow = isInWindow;
        if (isInWindow)
        {
            // What the picture put on the window is right, but painted into the window a quad may round a step apart, so the
            // window's first frame is painted whole, all of it the window's own.
            var isNew = size != wanted || !wasInWindow;
            size = wanted;
            Resize((0, 0));
            return isNew;
        }
        if (size == wanted && !wasInWindow && !IsAsWindow)
            return false;

        IsAsWindow = false;
        Resize(size = wanted);
        return true;
    }

    /// <summary>
    /// Sizes the picture as the whole window, to be drawn into as the window is drawn into (<see cref="BeginAsWindow"/>), so
    /// that its pixels are the window's own to the step; true when the picture is new.
    /// </summary>
    public bool FitAsWindow(int width, int height)
    {
        var wanted = (width, height);
        var isNew = size != wanted || !IsAsWindow || IsInWindow;
        (IsInWindow, IsAsWindow) = (false, true);
        if (isNew)
            Resize(size = wanted);
        return isNew;
    }

    /// <summary>Whether the picture is of the window's size and drawn into as the window is.</summary>
    public bool IsAsWindow { get; private set; }

    /// <summary>
    /// Has what is drawn next land in the picture laid out as the window is, with the device set as for the window; the
    /// framebuffer named by <see cref="Framebuffer"/> until drawing into the window again. <paramref name="inWindowOrder"/>
    /// has a picture made for it hold its bytes in the window's order, for the driver to copy from it into the window.
    /// </summary>
    public void BeginAsWindow(PictureCopy copy, bool inWindowOrder)
    {
        if (Framebuffer == 0 && target != null)
        {
            device.SetRenderTarget(target);
            Framebuffer = copy.Bound();
            if (inWindowOrder)
                copy.LayOutAsWindow(target.Width, target.Height);
        }
        device.SetRenderTarget(null);
        copy.DrawInto(Framebuffer);
        copy.ClipFromTop(true);
    }

    /// <summary>Has the device draw into the window again after <see cref="BeginAsWindow"/>.</summary>
    public static void EndAsWindow(PictureCopy copy)
    {
        copy.ClipFromTop(false);
        copy.DrawInto(0);
    }

    /// <summary>The driver's framebuffer of a picture laid out as the window is, once drawn into; else zero.</summary>
    public int Framebuffer { get; private set; }

    /// <summary>Whether the frame is kept in the window's own buffer, painted straight into it, with no picture of its own.</summary>
    public bool IsInWindow { get; private set; }

    /// <summary>Points the device at the picture, to paint into it.</summary>
    public void Begin() => device.SetRenderTarget(IsInWindow ? null : target);

    public void Dispose() => target?.Dispose();

    void Resize((int Width, int Height) size)
    {
        var (width, height) = size;
        target?.Dispose();
        (target, Picture, Framebuffer) = (null, null, 0);
        if (width <= 0 || height <= 0)
            return;

        try
        {
            target = new RenderTarget2D(
                device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            Picture = new AtlasSlot(target, 0, 0, width, height);
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or OutOfMemoryException)
        {
            // Without a picture to keep, every frame is painted whole on screen.
            Log.Warning($"The window paints every frame whole, as the driver keeps no picture of {width} × {height}: {error.Message}");
        }
    }
}
