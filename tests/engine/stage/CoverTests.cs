using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

public sealed class CoverTests : IDisposable
{
    internal const string Solid = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60" data-slice="20"><rect x="1" y="1" width="58" height="58" rx="16" fill="#d9a066" stroke="#5b3a32" stroke-width="2"/></svg>""";
    const string SeeThrough = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60" data-slice="20"><rect x="1" y="1" width="58" height="58" rx="16" fill="#d9a066" fill-opacity="0.9"/></svg>""";

    static readonly Color Badge = Color.Hex(0x40a060);
    static readonly Color Title = Color.Hex(0xc04050);
    static readonly Color Shade = Color.Hex(0x3a2420).WithAlpha(0.6f);

    readonly HeadlessHost host = new(seed: 8);
    readonly List<SpriteRenderer> sprites = [];
    readonly Camera camera;
    readonly RectNode page;
    readonly Image paper;
    readonly RectNode shade;

    public CoverTests()
    {
        host.Runtime.MakeCurrent();
        camera = host.Scene.Add(new Node("camera")).Add<Camera>();
        var world = host.Scene.Add(new Node("world"));
        for (var i = 0; i < 24; i++)
        {
            var sprite = world.AddChild(new Node($"sprite {i}").At(Rng.Range(-3f, 3f), Rng.Range(-5f, 5f)))
                .Add(new SpriteRenderer { Sprite = i % 2 == 0 ? Art.White : Art.Disc, Size = new Vector2(Rng.Range(0.3f, 1.5f)), Color = Color.Hex(0x203040 + 977 * i) });
            sprites.Add(sprite);
        }

        // Specks in the page's rounded corners, which the paper does not reach.
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(1, 1) })
            world.AddChild(new Node("speck").At(corner.X * 2.16f, corner.Y * 3.488f)).Add(new SpriteRenderer { Sprite = Art.White, Size = new Vector2(0.016f), Color = Color.Hex(0x1060f0) });

        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
        canvas.AddChild(new RectNode("badge").Sized(120, 120).At(-100, 200).With(new Image { Sprite = Art.Disc, Color = Badge }));
        shade = canvas.AddChild(new RectNode("shade").Sized(1440, 2560).With(new Image { Sprite = Art.White, Color = Shade }));
        shade.SetActive(false);
        page = canvas.AddChild(new RectNode("page").Sized(560, 900));
        paper = page.Add(new Image { Sprite = Sprite.FromSvg("paper", Solid), BlocksPointer = true });
        page.AddChild(new RectNode("title").Sized(200, 60).At(0, 300).With(new Image { Sprite = Art.White, Color = Title }));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A page of solid paint hides the café below it, and the badge on the canvas under it: what lies wholly under its middle
    /// is left out of the list, what reaches past it stays, and so does all that draws on top. One that fades, leans, or
    /// lets the café through its paper hides nothing.
    /// </summary>
    [Theory]
    [InlineData("a solid page", true)]
    [InlineData("a page fading in", false)]
    [InlineData("a page that leans", false)]
    [InlineData("a page of see-through paper", false)]
    public void What_lies_wholly_under_an_opaque_page_is_left_out_of_the_list(string kind, bool hides)
    {
        if (kind == "a page fading in")
            page.Add(new CanvasGroup { Alpha = 0.98f });
        else if (kind == "a page that leans")
            page.Rotation = 2;
        else if (kind == "a page of see-through paper")
            paper.Sprite = Sprite.FromSvg("thin paper", SeeThrough);
        host.Step();

        var (covered, whole) = (Draw(cover: true), Draw(cover: false));
        var left = whole.Except(covered).ToList();
        Assert.Empty(covered.Except(whole));
        Assert.Equal(hides, left.Count > 0);
        Assert.Equal(hides, left.Exists(quad => quad.Tint == Badge));
        Assert.Contains(covered, quad => quad.Tint.WithAlpha(1) == Title);
        // The paper is solid up to its rounded corners, well into its border, which is 20 wide.
        var (solid, middle) = (Within(page, 5), Within(page, 20));
        Assert.All(left, quad => Assert.True(solid.Contains(quad.A.Position) && solid.Contains(quad.C.Position), $"A quad at {quad.A.Position} was left out though it reaches past the paper."));
        Assert.Equal(hides, left.Exists(quad => !middle.Contains(quad.A.Position) || !middle.Contains(quad.C.Position)));
        Assert.Contains(whole, quad => !solid.Contains(quad.A.Position) && quad.Stamp.Artwork == Art.White.Artwork);
    }

    /// <summary>
    /// With a second, smaller page drawn later over the first, each hides only what draws before it: a badge on the first
    /// page, under the second, goes; one on the first page beside the second stays, as the first page is drawn before it;
    /// and the café under the first page goes, as before.
    /// </summary>
    [Fact]
    public void Each_page_hides_only_what_draws_before_it()
    {
        var canvas = page.Parent!;
        var (onTop, beside) = (Color.Hex(0x6040c0), Color.Hex(0xc0a020));
        canvas.AddChild(new RectNode("badge under the note").Sized(80, 80).At(0, -200).With(new Image { Sprite = Art.Disc, Color = onTop }));
        canvas.AddChild(new RectNode("badge beside the note").Sized(80, 80).At(0, 150).With(new Image { Sprite = Art.Disc, Color = beside }));
        canvas.AddChild(new RectNode("note").Sized(240, 240).At(0, -200).With(new Image { Sprite = Sprite.FromSvg("paper", Solid) }));
        host.Step();

        var (covered, whole) = (Draw(cover: true), Draw(cover: false));
        Assert.Equal((false, true, true), (covered.Exists(quad => quad.Tint == onTop), covered.Exists(quad => quad.Tint == beside), covered.Exists(quad => quad.Tint.WithAlpha(1) == Title)));
        Assert.Contains(whole, quad => quad.Tint == onTop);
        Assert.DoesNotContain(covered, quad => quad.Tint == Badge);
        var list = new DrawList();
        host.Runtime.Draw(list);
        Assert.Equal(2, list.Covers.Length);
    }

    /// <summary>
    /// The list tells its painter which of its quads drew the page, and the pixels where the page is solid paint, so that
    /// what still draws under its edge can be left out where the page hides it; a page that fades is named as no cover.
    /// </summary>
    [Fact]
    public void The_list_names_the_quads_that_drew_an_opaque_page_and_where_it_is_solid()
    {
        var list = new DrawList();
        host.Runtime.Draw(list);
        var cover = Assert.Single(list.Covers.ToArray());
        var quads = list.Quads.ToArray();
        Assert.Equal(
            Enumerable.Range(0, quads.Length).Where(i => quads[i].Stamp.Artwork == paper.Sprite!.Artwork),
            Enumerable.Range(cover.First, cover.End - cover.First));
        var (solid, middle) = (Within(page, 5), Within(page, 20));
        Assert.True(solid.Contains(cover.Solid.Min) && solid.Contains(cover.Solid.Max), $"{cover.Solid} reaches past the paper.");
        Assert.True(cover.Solid.Contains(middle.Min) && cover.Solid.Contains(middle.Max), $"{cover.Solid} leaves out some of the page's middle.");

        page.Add(new CanvasGroup { Alpha = 0.98f });
        host.Step();
        host.Runtime.Draw(list);
        Assert.Empty(list.Covers.ToArray());
    }

    /// <summary>
    /// The page opens over the moving café, slides, fades and closes again, while what is under it moves in and out. The
    /// window's stage, which keeps what was hidden from frame to frame, paints every picture the same, pixel for pixel, as
    /// a fresh stage that heeds no cover; and hit tests are the same either way.
    /// </summary>
    [Fact]
    public void Pictures_and_hit_tests_are_the_same_whether_covers_are_heeded_or_not()
    {
        var group = page.Add(new CanvasGroup { Alpha = 0 });
        shade.SetActive(true);
        var (heeded, ignored, left) = (new Texture(720, 1280), new Texture(720, 1280), 0);
        for (var frame = 0; frame < 120; frame++)
        {
            group.Alpha = Maths.Clamp01(frame / 20f - (frame > 90 ? (frame - 90) / 5f : 0));
            page.Position = new Vector2(frame is > 40 and < 60 ? (frame - 50) * 8 : 0, 0);
            foreach (var sprite in sprites.Where((_, i) => (i + frame) % 5 == 0))
                sprite.Node.Position += new Vector2(Rng.Range(-0.6f, 0.6f), Rng.Range(-0.6f, 0.6f));
            host.Step();
            camera.RenderInto(heeded);
            var point = new Vector2(Rng.Range(-3f, 3f), Rng.Range(-5f, 5f));
            var hit = host.Runtime.Stage.HitTest(point);

            host.Runtime.Caches.Cover = false;
            var whole = ignored.BeginDraw(camera.ViewAt((float)ignored.Width / ignored.Height), camera.Background);
            new Stage().Draw(whole, camera);
            Assert.Same(hit, host.Runtime.Stage.HitTest(point));
            host.Runtime.Caches.Cover = true;
            left = Math.Max(left, Unshaded(whole.Quads) - Unshaded(heeded.Pending!.Quads));
            Assert.True(heeded.ToRgba().AsSpan().SequenceEqual(ignored.ToRgba()), $"In frame {frame} the picture differs when covers are heeded.");
        }

        Assert.True(left > 10, $"The page never hid much: {left} quads at most.");

        static int Unshaded(ReadOnlySpan<Quad> quads)
        {
            var count = 0;
            foreach (ref readonly var quad in quads)
                count += quad.Tint == Shade ? 0 : 1;
            return count;
        }
    }

    /// <summary>
    /// A plain shade under the page, dimming the café about it, is painted only about the page, in bands that meet at its
    /// solid paper: so none of the page's quads lies over it, while every pixel outside the paper is shaded as before.
    /// </summary>
    [Fact]
    public void A_plain_shade_under_the_page_is_painted_only_about_it()
    {
        shade.SetActive(true);
        host.Step();
        var (covered, full) = (Draw(cover: true), Draw(cover: false));
        var (bands, inner, outer) = (covered.Where(quad => quad.Tint == Shade).ToList(), Within(page, 12), Within(page, 5));
        var whole = Assert.Single(full, quad => quad.Tint == Shade);
        Assert.Equal(4, bands.Count);
        Assert.All(bands, band => Assert.False(Bounds(band).Intersection(inner) is { IsEmpty: false }, $"The shade's band {Bounds(band)} lies under the paper {inner}."));

        // The bands meet about a hole in the paper, and overlap nowhere.
        var hole = Area(Bounds(whole)) - bands.Sum(band => Area(Bounds(band)));
        Assert.InRange(hole, Area(inner), Area(outer));

        static float Area(Rect box) => box.Width * box.Height;
    }

    static Rect Bounds(in Quad quad) => Rect.FromMinMax(
        Vector2.Min(quad.A.Position, quad.C.Position), Vector2.Max(quad.A.Position, quad.C.Position));

    // The page's rectangle in pixels, so far in from each edge.
    Rect Within(RectNode node, float inset) =>
        Rect.FromCenter(Vector2.Zero, node.Size - new Vector2(2 * inset)).Transformed(node.LocalToWorld * WorldToPixels());

    /// <summary>
    /// A list whose clip or mask keeps what it holds inside the page's paper: what it holds is never drawn at all, rather than
    /// drawn and taken back, while the page is up; beside the page, and once the page has gone, the same draws every frame.
    /// </summary>
    [Theory]
    [InlineData("a clipping list")]
    [InlineData("a list masked by its image")]
    public void What_a_list_keeps_wholly_under_the_page_is_never_drawn(string kind)
    {
        var canvas = page.Parent!;
        var (under, beside) = (Listed(canvas, kind, x: 0), Listed(canvas, kind, x: 330));
        page.SetAsLastSibling();
        var list = new DrawList();
        for (var frame = 0; frame < 30; frame++)
        {
            under.Node.Position += new Vector2(0, frame % 2 == 0 ? 4 : -4);
            host.Step();
            host.Runtime.Draw(list);
        }

        Assert.Equal((0, 30), (under.Draws, beside.Draws));
        page.SetActive(false);
        host.Step();
        host.Runtime.Draw(list);
        Assert.Equal((1, 31), (under.Draws, beside.Draws));
    }

    // A list on the canvas with a card in it, which counts how often it is drawn.
    static Counted Listed(Node canvas, string kind, float x)
    {
        var list = canvas.AddChild(new RectNode($"list at {x}").Sized(240, 240).At(x, -100).With(new Image { Sprite = Art.Disc, Color = Badge }));
        list.Add(new Mask { UsesImage = kind == "a list masked by its image" });
        return list.AddChild(new RectNode("card").Sized(400, 60)).Add(new Counted());
    }

    sealed class Counted : Renderer
    {
        public int Draws { get; private set; }

        public override void Draw(DrawList list)
        {
            Draws++;
            list.Sprite(Art.White, ((RectNode)Node).Rect, Node.LocalToWorld, Tint);
        }
    }

    /// <summary>
    /// A canvas drawn unseen leaves the list as it is without the canvas, the world under its page included, and names the
    /// art that it drew, the paper, the title and the badge, for a painter to make ahead; nor does its page take the pointer.
    /// </summary>
    [Fact]
    public void A_canvas_drawn_unseen_shows_hides_and_takes_nothing_but_names_its_art()
    {
        var canvas = page.Parent!.Get<Canvas>()!;
        Assert.Equal(page, host.Runtime.Stage.HitTest(page.Position));
        canvas.Enabled = false;
        host.Step();
        var without = Draw(cover: true);

        (canvas.Enabled, canvas.DrawsUnseen) = (true, true);
        host.Step();
        var list = new DrawList();
        host.Runtime.Draw(list);
        Assert.Equal(without, [.. list.Quads]);
        Assert.True(list.Unseen.ToArray().Select(quad => quad.Stamp.Artwork).ToHashSet().SetEquals([paper.Sprite!.Artwork, Art.Disc.Artwork, Art.White.Artwork]));
        Assert.NotEqual(page, host.Runtime.Stage.HitTest(page.Position));
    }

    List<Quad> Draw(bool cover)
    {
        host.Runtime.Caches.Cover = cover;
        var list = new DrawList();
        host.Runtime.Draw(list);
        host.Runtime.Caches.Cover = true;
        return [.. list.Quads];
    }

    // As a list maps the world to its pixels, y down.
    Matrix3x2 WorldToPixels()
    {
        var (view, size) = (camera.View, host.Runtime.ScreenSize);
        return Matrix3x2.CreateTranslation(-view.Left, -view.Top) * Matrix3x2.CreateScale(size.X / view.Width, -size.Y / view.Height);
    }
}
