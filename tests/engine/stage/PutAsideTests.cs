using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

/// <summary>
/// Images and labels that draw nothing because they lie outside their list's clip, as the cards of a long list scrolled out
/// of sight do, are put aside and passed over until something could bring them back into it.
/// </summary>
public sealed class PutAsideTests : IDisposable
{
    const int Frames = 1500;

    // A picture kept to its aspect inside its box changes its reach with the sprite's shape alone.
    static readonly Sprite Wide = Sprite.FromSvg("wide", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 80 20'><rect width='80' height='20' fill='#f47f72'/></svg>");
    static readonly Sprite Tall = Sprite.FromSvg("tall", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 20 80'><rect width='20' height='80' fill='#4fa396'/></svg>");

    // The long name runs well past its box, into the list from a row beside it.
    static readonly string[] Names = ["Pip", "", "Mochi and Tofu", "A name long enough to run far out of its box and across the list"];

    readonly HeadlessHost host = new(seed: 41);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A row just to the right of a list's clip, its picture and name drawing nothing; each change reaches into the list
    /// without moving the row, or moves what clips it, and the row must draw in the next picture as a fresh pass draws it.
    /// </summary>
    [Theory]
    [InlineData("a longer name")]
    [InlineData("a larger font")]
    [InlineData("a shadow")]
    [InlineData("an outline and a shadow")]
    [InlineData("the name aligned")]
    [InlineData("a wider picture")]
    [InlineData("a picture let out of its aspect")]
    [InlineData("the picture moved")]
    [InlineData("the list scrolled")]
    [InlineData("a wider list")]
    [InlineData("the list padded out")]
    [InlineData("the clip switched off")]
    public void A_row_put_aside_beside_its_list_comes_back_when_it_could_show(string change)
    {
        var camera = host.Scene.Add(new Node("camera")).Add<Camera>();
        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
        var viewport = canvas.AddChild(new RectNode("viewport").Sized(300, 300));
        var mask = viewport.Add(new Mask());
        var content = viewport.AddChild(new RectNode("content").Sized(300, 300));
        // The list's clip ends at x = 150; the picture's box straddles it, while the tall sprite kept to its aspect does not.
        var row = content.AddChild(new RectNode("row").Sized(400, 60).At(300, 0));
        var box = row.AddChild(new RectNode("picture").Sized(300, 60).At(-50, 0));
        var picture = box.Add(new Image { Sprite = Tall, KeepAspect = true });
        var name = row.AddChild(new RectNode("name").Sized(120, 40).At(120, 0));
        var label = name.Add(new Label { Text = "Mochi and Tofu", Color = Colour(3) });
        (label.Block.Align, label.Block.FontSize) = (TextAlign.Right, 20);

        var window = new DrawList();
        for (var frame = 0; frame < 2; frame++)
        {
            host.Step();
            Draw();
        }
        Assert.Equal(0, window.Quads.Length);
        Assert.Equal(2, host.Runtime.Stage.PutAside);

        var block = label.Block;
        _ = change switch
        {
            "a longer name" => label.Text = "A name long enough to run far out of its box and across the list",
            "a larger font" => block.FontSize = 60,
            "a shadow" => block.ShadowOffset = new Vector2(-260, 0),
            "an outline and a shadow" => (block.OutlineWidth, block.OutlineColor, block.ShadowOffset) = (3, Colour(5), new Vector2(-260, 0)),
            "the name aligned" => (label.Text, block.Align) = ("A name long enough to run far out of its box and across the list", TextAlign.Center),
            "a wider picture" => picture.Sprite = Wide,
            "a picture let out of its aspect" => picture.KeepAspect = false,
            "the picture moved" => box.LocalPosition += new Vector2(-150, 0),
            "the list scrolled" => content.LocalPosition += new Vector2(-250, 0),
            "a wider list" => viewport.Size = new Vector2(1000, 300),
            "the list padded out" => mask.Padding = new Insets(-300, 0),
            "the clip switched off" => (object)(mask.Enabled = false),
            _ => throw new ArgumentException(change),
        };
        host.Step();
        Draw();

        var fresh = new DrawList();
        fresh.Begin(camera.View, 180, 320, camera.Background);
        new Stage().Draw(fresh, camera);
        Assert.NotEqual(0, fresh.Quads.Length);
        Assert.True(window.Quads.SequenceEqual(fresh.Quads), $"After \"{change}\" the window draws {window.Quads.Length} quads where a fresh pass draws {fresh.Quads.Length}.");

        void Draw()
        {
            window.Begin(camera.View, 180, 320, camera.Background);
            host.Runtime.Stage.Draw(window, camera);
        }
    }

    [Fact]
    public void What_its_clip_keeps_out_of_sight_comes_back_whenever_it_could_show()
    {
        var camera = host.Scene.Add(new Node("camera")).Add<Camera>();
        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
        var viewport = canvas.AddChild(new RectNode("viewport").Sized(300, 300));
        var mask = viewport.Add(new Mask());
        var content = viewport.AddChild(new RectNode("content").Sized(300, 300));

        // Rows above and below the list, and some beside it, whose pictures straddle its edge.
        List<RectNode> rows = [];
        List<Image> pictures = [];
        List<Label> labels = [];
        for (var i = 0; i < 24; i++)
        {
            var row = content.AddChild(new RectNode($"row {i}").Sized(260, 60).At(i % 3 == 0 ? 260 * (i % 2 == 0 ? 1 : -1) : 0, 900 - 80 * i));
            var picture = row.AddChild(new RectNode($"picture {i}").Sized(60, 60).At(-100, 0));
            var name = row.AddChild(new RectNode($"name {i}").Sized(120, 40).At(30, 0));
            pictures.Add(picture.Add(new Image { Sprite = i % 2 == 0 ? Wide : Tall, KeepAspect = true, Color = Colour(i) }));
            labels.Add(name.Add(new Label { Text = Names[i % Names.Length], Color = Colour(100 + i) }));
            rows.Add(row);
        }

        var (window, size) = (new DrawList(), new Vector2(180, 320));
        var (kinds, putAside) = (new Dictionary<string, int>(), 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            List<string> changed = [];
            for (var count = Rng.Chance(0.3f) ? 0 : Rng.Range(1, 3); count > 0; count--)
            {
                changed.Add(Change());
                kinds[changed[^1]] = kinds.GetValueOrDefault(changed[^1]) + 1;
            }
            var kind = changed.Count == 0 ? "nothing" : string.Join("\", \"", changed);
            host.Step();

            // Twice, so that what the first picture put aside is passed over in the second.
            for (var look = 0; look < 2; look++)
            {
                window.Begin(camera.View, (int)size.X, (int)size.Y, camera.Background);
                host.Runtime.Stage.Draw(window, camera);
                putAside += host.Runtime.Stage.PutAside;
                var fresh = new DrawList();
                fresh.Begin(camera.View, (int)size.X, (int)size.Y, camera.Background);
                new Stage().Draw(fresh, camera);
                Assert.True(window.Quads.SequenceEqual(fresh.Quads), $"After \"{kind}\" in frame {frame} the window draws {window.Quads.Length} quads where a fresh pass draws {fresh.Quads.Length}.");
            }
        }

        Assert.Equal(16, kinds.Count);
        // Most of the rows lie out of the list in most frames.
        Assert.True(putAside > 10 * Frames, $"Only {putAside} renderers were passed over as put aside in {2 * Frames} pictures.");

        string Change()
        {
            var (row, picture, label) = (rows[Rng.Range(0, rows.Count)], pictures[Rng.Range(0, pictures.Count)], labels[Rng.Range(0, labels.Count)]);
            var block = label.Block;
            return Rng.Range(0, 17) switch
            {
                0 or 1 => Do("scroll", () => content.LocalPosition += new Vector2(0, Rng.Range(-120f, 120f))),
                2 => Do("move a row", () => row.LocalPosition += new Vector2(Rng.Range(-80f, 80f), Rng.Range(-80f, 80f))),
                3 => Do("resize a row", () => row.Size = new Vector2(Rng.Range(100, 400), Rng.Range(30, 120))),
                4 => Do("rename", () => label.Text = Names[Rng.Range(0, Names.Length)]),
                5 => Do("resize a name's text", () => (block.FontSize, block.Wrap) = (Rng.Range(12f, 40f), Rng.Chance(0.3f))),
                6 => Do("align a name", () => (block.Align, block.VerticalAlign) = ((TextAlign)Rng.Range(0, 3), (VerticalAlign)Rng.Range(0, 3))),
                7 => Do("shadow a name", () => (block.ShadowOffset, block.ShadowColor) = (Rng.Chance(0.3f) ? default : new Vector2(Rng.Range(-60f, 60f), Rng.Range(-60f, 60f)), Colour(7))),
                8 => Do("swap a picture", () => picture.Sprite = Rng.Range(0, 4) switch { 0 => Wide, 1 => Tall, 2 => Art.White, _ => null }),
                9 => Do("fit a picture", () => picture.KeepAspect ^= true),
                10 => Do("fill a picture", () => picture.FillAmount = Rng.Chance(0.5f) ? 1 : Rng.Range(0f, 1f)),
                11 => Do("fade", () => (Rng.Chance(0.5f) ? (Renderer)picture : label).Alpha = Rng.Chance(0.5f) ? 0 : 1),
                12 => Do("resize the list", () => viewport.Size = new Vector2(Rng.Range(150, 500), Rng.Range(150, 700))),
                13 => Do("pad the list", () => mask.Padding = new Insets(Rng.Range(-80f, 80f), Rng.Range(-80f, 80f))),
                14 => Do("switch the clip", () => mask.Enabled ^= true),
                15 => Do("move the list", () => viewport.LocalPosition += new Vector2(Rng.Range(-60f, 60f), Rng.Range(-60f, 60f))),
                _ => Do("resize the window", () => size = new Vector2(Rng.Range(120, 240), Rng.Range(200, 400))),
            };
        }

        static string Do(string kind, Action change)
        {
            change();
            return kind;
        }
    }

    /// <summary>
    /// Sprites out of view before and after a cat's card in tree order, as the café's far corners lie about a held cat's preview.
    /// Switching the card or one of its parts on or off, or fading one of them away and back, grows or shrinks the draw list
    /// there: what lies out of view stays aside, in its slot moved along, and the picture is what a fresh pass draws. A far
    /// sprite brought into view draws again, and one sent out of it is put aside again.
    /// </summary>
    [Theory]
    [InlineData("the card switched", 0)]
    [InlineData("a part switched", 1)]
    [InlineData("a part faded", 2)]
    public void What_is_out_of_view_stays_aside_while_a_card_in_view_comes_and_goes(string change, int kind)
    {
        const int FarEach = 8;
        var camera = host.Scene.Add(new Node("camera")).Add<Camera>();
        List<Node> far = [];
        Node Far(int i) => new Node($"far {i}").At(40 + 3 * i, i % 3 - 1).With(new SpriteRenderer { Sprite = Art.Disc, Size = new Vector2(2), Color = Colour(i) });
        for (var i = 0; i < FarEach; i++)
            far.Add(host.Scene.Add(Far(i)));
        // Under a cat of its own, as the preview is: a change at the root of the tree has all of it walked and keyed afresh.
        var cat = host.Scene.Add(new Node("cat").At(0, -2).With(new SpriteRenderer { Sprite = Art.Disc, Size = new Vector2(2), Color = Colour(40) }));
        var card = cat.AddChild(new Node("card").At(0, 2));
        List<SpriteRenderer> parts = [];
        for (var i = 0; i < 3; i++)
            parts.Add(card.AddChild(new Node($"part {i}").At(i - 1, 0)).Add(new SpriteRenderer { Sprite = Art.White, Size = new Vector2(1), Color = Colour(50 + i) }));
        for (var i = FarEach; i < 2 * FarEach; i++)
            far.Add(host.Scene.Add(Far(i)));

        var window = new DrawList();
        for (var frame = 0; frame < 40; frame++)
        {
            var brought = frame % 10 == 9 ? far[frame % far.Count] : null;
            if (kind == 0)
                card.SetActive(!card.IsActive);
            else if (kind == 1)
                parts[1].Node.SetActive(!parts[1].Node.IsActive);
            else
                parts[1].Alpha = parts[1].Alpha > 0 ? 0 : 1;
            brought?.Position -= new Vector2(40 + 3 * (frame % far.Count), 0);
            host.Step();
            window.Begin(camera.View, 180, 320, camera.Background);
            host.Runtime.Stage.Draw(window, camera);

            var fresh = new DrawList();
            fresh.Begin(camera.View, 180, 320, camera.Background);
            new Stage().Draw(fresh, camera);
            Assert.True(window.Quads.SequenceEqual(fresh.Quads), $"After \"{change}\" in frame {frame} the window draws {window.Quads.Length} quads where a fresh pass draws {fresh.Quads.Length}.");

            // Each far sprite was put aside in the first picture; one that came into view draws, and goes aside once sent back.
            if (frame > 0)
                Assert.Equal(brought == null ? far.Count : far.Count - 1, host.Runtime.Stage.PutAside);
            brought?.Position += new Vector2(40 + 3 * (frame % far.Count), 0);
            if (brought != null)
            {
                host.Step();
                window.Begin(camera.View, 180, 320, camera.Background);
                host.Runtime.Stage.Draw(window, camera);
            }
        }
    }

    static Color Colour(int seed) => Color.Hex(0x203040 + (seed * 7919 & 0x7fffff));
}
