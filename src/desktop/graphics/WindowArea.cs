using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Fills boxes of a picture or of the window with a colour, readies the window about the game's part with its bars, and
/// puts kept pictures onto it.
/// </summary>
sealed class WindowArea(GraphicsDevice device, QuadBatch batch, PictureCopy? copy, StampAtlas atlas)
{
    /// <summary>The colour of the window about the game's part, where the window is of another shape.</summary>
    public static readonly Color Bars = Color.Hex(0x3b2722);

    /// <summary>A box of the game's part moved to its place in the window, counted from the window's top left.</summary>
    public static Xna.Rectangle Moved(Xna.Rectangle box, Viewport viewport) => new(viewport.X + box.X, viewport.Y + box.Y, box.Width, box.Height);

    /// <summary>
    /// Fills a box of the picture drawn into with the background colour, as clearing the whole of it would; or of the game's
    /// part of the window, where it is given.
    /// </summary>
    public void Fill(Xna.Rectangle box, Color fill, Viewport? window = null)
    {
        if (copy == null)
            batch.Fill(box, atlas.White, QuadBatch.Premultiplied(fill));
        else if (window is { } area)
            copy.FillInWindow(Moved(box, area), QuadBatch.Premultiplied(fill));
        else
            copy.Fill(box, QuadBatch.Premultiplied(fill));
    }

    /// <summary>
    /// Readies the whole window to be painted into: the bars about the game's part, and that part filled with the background
    /// colour where one is given, else left for a picture to cover.
    /// </summary>
    public void Clear(Viewport viewport, Color? fill)
    {
        var window = device.PresentationParameters.Bounds;
        device.Viewport = new Viewport(window);
        var hasBars = viewport.Bounds != window;
        if (hasBars)
            device.Clear(QuadBatch.Premultiplied(Bars));
        if (fill is { } colour)
        {
            if (!hasBars)
                device.Clear(QuadBatch.Premultiplied(colour));
            else
                Fill(new Xna.Rectangle(0, 0, viewport.Width, viewport.Height), colour, viewport);
        }
    }

    /// <summary>Puts a kept picture on screen, which replaces every pixel of the game's part of the window.</summary>
    public void Show(AtlasSlot picture, Viewport viewport)
    {
        Clear(viewport, fill: null);
        batch.Begin(viewport);
        batch.Cover(picture);
    }

    /// <summary>Puts a kept picture on screen by the driver's copy, which replaces every pixel of the game's part of the window.</summary>
    public void Show(PictureCopy copy, int framebuffer, Viewport viewport)
    {
        Clear(viewport, fill: null);
        copy.Show(framebuffer, viewport.Bounds);
    }

    /// <summary>Puts boxes of a kept picture on screen, over the window's own picture of the frame before.</summary>
    public void ShowPart(AtlasSlot picture, Viewport viewport, IReadOnlyList<Xna.Rectangle> boxes)
    {
        batch.Begin(viewport);
        batch.Copy(picture, boxes);
    }
}
