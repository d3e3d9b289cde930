using Pawlour.Tools;
using Tovarin.Engine.Drawing;

namespace Pawlour.Tests;

public sealed class ScreenCoverTests
{
    /// <summary>
    /// Under the cat page the café goes on living, but all of it that lies wholly under the page's paper is left out of the
    /// list, which the painter would otherwise blend every frame for nothing.
    /// </summary>
    [Fact]
    public void What_the_cat_page_covers_of_the_busy_cafe_is_not_in_the_list()
    {
        using var cafe = CatPageOverBusyCafe();
        var runtime = cafe.Player.Runtime;
        var (covered, whole) = (Draw(runtime, cover: true), Draw(runtime, cover: false));
        // Besides what it leaves out, it cuts a plain shade under the page down to the bands about it.
        Assert.All(covered.Except(whole), quad => Assert.Same(Art.White.Artwork, quad.Stamp.Artwork));
        Assert.True(whole.Length - covered.Length > whole.Length / 4, $"Of {whole.Length} quads under the cat page, only {whole.Length - covered.Length} are left out.");
    }

    /// <summary>
    /// Under the cat page the café's cats and customers go on moving, but those that the page hides are passed over before
    /// they are posed and drawn, rather than drawn and then taken out of the list.
    /// </summary>
    [Fact]
    public void What_the_cat_page_hides_is_passed_over_before_it_draws()
    {
        using var cafe = CatPageOverBusyCafe();
        var (runtime, list) = (cafe.Player.Runtime, new DrawList());
        var (passedOver, takenBack) = (0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            cafe.Player.Host.Step();
            runtime.Draw(list);
            passedOver += runtime.Stage.Covered.PassedOver;
            takenBack += runtime.Stage.Covered.TakenBack;
        }

        Assert.True(passedOver > 60 * 50 && takenBack * 50 < passedOver, $"Over 60 frames {passedOver} renderers were passed over under the page and {takenBack} drawn only to be taken out.");
    }

    /// <summary>
    /// With each screen opened over the busy café and closed again, every frame's picture, as the headless host paints it,
    /// is the same pixel for pixel whether what the screen covers is left out or drawn.
    /// </summary>
    [Fact]
    public void Every_screen_opened_and_closed_over_the_cafe_paints_the_same_whether_covers_are_heeded_or_not()
    {
        using var cafe = new BusyCafe(new Vector2(540, 960));
        cafe.Fill();
        cafe.Crowd();
        cafe.Calm();
        var (runtime, frames, screen) = (cafe.Player.Runtime, 0, "café");
        var size = runtime.ScreenSize;
        var (heeded, ignored) = (new Texture((int)size.X, (int)size.Y), new Texture((int)size.X, (int)size.Y));
        cafe.Player.Stepped += () =>
        {
            // The game's own stage draws into the same list every frame, keeping what it hid; a fresh one heeds no cover.
            var camera = runtime.Stage.MainCamera;
            camera.RenderInto(heeded);
            runtime.Caches.Cover = false;
            new Stage().Draw(ignored.BeginDraw(camera.ViewAt(size.X / size.Y), camera.Background), camera);
            runtime.Caches.Cover = true;
            frames++;
            Assert.True(heeded.ToRgba().AsSpan().SequenceEqual(ignored.ToRgba()), $"In frame {frames}, with the {screen} up, the picture differs when covers are heeded.");
        };

        cafe.OpenEveryScreen(name => screen = name);
        Assert.True(frames > 1000, $"Only {frames} frames were painted.");
    }

    static BusyCafe CatPageOverBusyCafe()
    {
        var cafe = new BusyCafe(new Vector2(540, 960));
        try
        {
            cafe.Fill();
            cafe.Crowd();
            cafe.Player.OpenCatPage(cafe.Player.World.CatInstanceDB.Items.First(cat => cat.Level > 0).ItemID);
            return cafe;
        }
        catch
        {
            cafe.Dispose();
            throw;
        }
    }

    static Quad[] Draw(Runtime runtime, bool cover)
    {
        runtime.Caches.Cover = cover;
        var list = new DrawList();
        runtime.Draw(list);
        runtime.Caches.Cover = true;
        return list.Quads.ToArray();
    }
}
