/*
 * Checks canvas sizing, line layouts and reparenting against hand-worked rectangles. The canvas
 * tests put nodes in the scene of one headless host and read sizes after a Step. The column test
 * calls Layouts.Rebuild directly, and the reparenting test reads WorldRect with no step at all.
 * xUnit builds a new instance for each case, so no scene carries over between them.
 */
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected sizes keep the screen's shape while neither side drops below 720 by 1280.
    /// 450x1000 is narrower than that shape, so the width stays 720 and the height becomes 720 /
    /// 0.45 = 1600.
    /// </summary>
    [Theory]
    [InlineData(405, 720, 720, 1280)]
    [InlineData(450, 1000, 720, 1600)]
    [InlineData(750, 1000, 960, 1280)]
    public void A_canvas_covers_the_moving_view_at_no_less_than_the_reference_size(int width, int height, float wide, float tall)
    {
        var camera = host.Scene.Add(new Node("camera")).Add<Camera>();
        var corner = new RectNode("corner").Pin(Anchor.TopRight);
        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()).Containing(corner));

        host.Runtime.ScreenSize = new Vector2(width, height);
        // Moving the camera off the origin makes the corner check fail for a canvas that has the
        // right size but stays centred on zero.
        camera.Node.Position = new Vector2(-50, 0);
        host.Step();

        Near(new Vector2(wide, tall), canvas.Size);
        Near(camera.View.Max, corner.Position);
    }

    [Fact]
    public void A_canvas_covers_the_view_only_while_no_canvas_holds_it()
    {
        host.Scene.Add(new Node("camera")).Add<Camera>();
        var inner = new RectNode("inner").Sized(100, 100).With(new Canvas());
        var outer = host.Scene.Add(new RectNode("outer").With(new Canvas()).Containing(inner));
        host.Step();
        Assert.Equal(new Vector2(100), inner.Size);

        inner.SetParent(null);
        host.Step();
        Assert.Equal(outer.Size, inner.Size);

        var frame = host.Scene.Add(new RectNode("frame").Containing(inner));
        host.Step();
        Assert.Equal(outer.Size, inner.Size);

        frame.Add(new Canvas());
        // The earlier steps left inner at the full view size, so it must be sized again before the
        // check can show that it is left alone.
        inner.Sized(100, 100);
        host.Step();
        Assert.Equal(new Vector2(100), inner.Size);
    }

    [Fact]
    public void A_column_hugs_stretches_and_flexes_and_leaves_a_moved_child_alone()
    {
        var (wide, rest) = (new RectNode("wide").FillWidth().Tall(40), new RectNode("rest").Tall(10).Flexed());
        var row = new RectNode("row").With(new LineLayout { Spacing = 10, Fit = Fit.Both }).FillWidth()
            .Containing(new RectNode("icon").Sized(50, 60), new RectNode("hidden").Sized(500, 500).Inactive(), rest);
        var column = new RectNode("column").With(new LineLayout { IsVertical = true, Spacing = 5, Padding = 20, Fit = Fit.Both })
            .Wide(300).Containing(wide, row);

        Layouts.Rebuild(column);

        // The height is 20 + 40 + 5 + 60 + 20 = 145; the inactive 500-high child adds nothing to
        // the row.
        Assert.Equal(new Vector2(300, 145), column.Size);
        Assert.Equal(new Rect(-130, 12.5f, 260, 40), wide.BoundsIn(column));
        // The row is 260 wide inside the padding, so the flexed child gets 260 - 50 - 10 = 200. It
        // is 10 tall and centred in the 60-high row.
        Assert.Equal(new Rect(-70, -27.5f, 200, 10), rest.BoundsIn(column));

        wide.LocalPosition = new Vector2(7, 7);
        Layouts.Rebuild(column);
        Assert.Equal(new Vector2(7, 7), wide.LocalPosition);
    }

    [Fact]
    public void Reparenting_can_keep_a_rectangle_where_it_is()
    {
        var card = new RectNode("card").Fill(10);
        _ = new RectNode("tray").Sized(200, 100).At(40, -300).Scaled(2).Containing(card);
        var before = card.WorldRect;

        card.SetParent(new RectNode("overlay").Sized(720, 1280).Scaled(0.5f), keepWorldPlacement: true);

        // Comparing both corners covers size as well as position, since the old parent scales by 2
        // and the new one by 0.5.
        Near(before.Min, card.WorldRect.Min);
        Near(before.Max, card.WorldRect.Max);
    }

    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
