using Pawlour.Tools;
using SkiaSharp;

namespace Pawlour.Desktop.Tests;

public sealed class StoppedCafeTests
{
    // The game area lies in the window from here, as it does in a window wider or taller than its art.
    static readonly (int X, int Y) Corner = (6, 4);
    static readonly Rect Page = new(10, 5, 20, 12);

    /// <summary>
    /// A customer walks under a screen's page and out past its edge between the two pictures, the page's box passed as the
    /// game says it: an opaque page hides the walk inside its box, and a page that lets the café through shows it there.
    /// </summary>
    [Theory]
    [InlineData(255, false)]
    [InlineData(230, true)]
    public void Counts_only_what_shows_through_a_cover_inside_it(byte pageAlpha, bool showsThrough)
    {
        using var running = Picture(customerAt: 12, pageAlpha);
        using var stopped = Picture(customerAt: 24, pageAlpha);
        var covers = CafeHold.CoversIn(CafeHold.Said(cafe: true, screens: false, [new(0, 4, Page)]));

        var (inside, outside) = StoppedCafe.Differences(running, stopped, covers, Corner);

        Assert.Equal(Page, Assert.Single(covers));
        // The customer's legs below the page differ in both cases, in two strides of 6 by 4 pixels.
        Assert.Equal(2 * 6 * 4, outside);
        // Under the page, the customer's body at each of its two places, less where the two overlap.
        Assert.Equal(showsThrough ? 2 * 6 * 8 : 0, inside);
    }

    /// <summary>The café's window: the floor, a customer 6 wide from x in the game area, and the page over them.</summary>
    static SKBitmap Picture(int customerAt, byte pageAlpha)
    {
        var picture = new SKBitmap(48, 32);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Tan);
        canvas.Translate(Corner.X, Corner.Y);
        using var customer = new SKPaint { Color = SKColors.Purple };
        canvas.DrawRect(SKRect.Create(customerAt, Page.Y + 4, 6, Page.Height), customer);
        using var page = new SKPaint { Color = SKColors.White.WithAlpha(pageAlpha) };
        canvas.DrawRect(SKRect.Create(Page.X, Page.Y, Page.Width, Page.Height), page);
        return picture;
    }
}
