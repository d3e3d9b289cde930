using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

public sealed class CacheSwitchTests
{
    const int Frames = 900;

    /// <summary>
    /// Two runtimes play the same thing frame by frame, one with every cache and one with a cache switched off, which then
    /// does that part of the work afresh each frame. Through moves, fades, scrolls, sorting, switching, parts coming and
    /// going and the camera panning over what is out of view, the two must draw the same quads and hit the same nodes.
    /// </summary>
    [Theory]
    [InlineData("tree")]
    [InlineData("keys")]
    [InlineData("parking")]
    [InlineData("aside")]
    [InlineData("replay")]
    [InlineData("painted")]
    [InlineData("placement")]
    [InlineData("all")]
    public void Each_cache_switched_off_draws_and_hits_what_it_does_switched_on(string off)
    {
        using var cached = new Play(seed: 41, CacheSwitches.Parse(null));
        using var afresh = new Play(seed: 41, CacheSwitches.Parse(off));
        for (var frame = 0; frame < Frames; frame++)
        {
            var (kind, _) = (cached.Change(), afresh.Change());
            var (drawn, redrawn) = (cached.Frame(), afresh.Frame());
            Assert.True(drawn.Quads.SequenceEqual(redrawn.Quads), $"After \"{kind}\" in frame {frame} the cached stage draws {drawn.Quads.Length} quads where one without \"{off}\" draws {redrawn.Quads.Length}.");
            Assert.Equal(cached.HitNames(), afresh.HitNames());
        }

        Assert.True(cached.Parked > 0, "Nothing was ever out of view.");
    }

    /// <summary>
    /// Without kept placements every look works out the rectangles above afresh, but each once: a look that asked each parent
    /// for its rectangle again for its span and its anchor would take three to the depth, and never end in a deep layout.
    /// </summary>
    [Fact]
    public async Task A_deep_rectangle_without_kept_placements_is_worked_out_once_a_step()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        host.Runtime.Caches.Placement = false;
        RectNode leaf = host.Scene.Add(new RectNode("root") { SizeDelta = new Vector2(300, 200) });
        for (var depth = 0; depth < 28; depth++)
        {
            leaf = leaf.AddChild(new RectNode($"part {depth}")
            {
                AnchorMin = new Vector2(0.1f, 0),
                AnchorMax = new Vector2(0.9f, 1),
                SizeDelta = new Vector2(0, -2),
                AnchoredPosition = new Vector2(1, 0),
            });
        }

        var look = Task.Run(() => leaf.WorldRect);

        Assert.True(await Task.WhenAny(look, Task.Delay(TimeSpan.FromSeconds(20))) == look, "A look at the deepest part did not end.");
        var rect = await look;
        Assert.Equal((300 * MathF.Pow(0.8f, 28), 200 - 2 * 28), (rect.Width, rect.Height), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && a.Item2 == b.Item2);
    }

    /// <summary>The environment's list of caches to switch off, with a name that means none of them refused.</summary>
    [Fact]
    public void The_environment_names_the_caches_to_switch_off()
    {
        var switches = CacheSwitches.Parse(" Tree, replay ");
        Assert.Equal((false, true, true, false, true, true, true), (switches.Tree, switches.Keys, switches.Parking, switches.Replay, switches.Cover, switches.EarlierFrame, switches.Background));
        var all = CacheSwitches.Parse("all");
        Assert.False(all.Tree || all.Keys || all.Parking || all.KeptAside || all.Replay || all.Cover || all.EarlierFrame || all.Background || all.Screen || all.Groups || all.Direct || all.Masks || all.Unmasked
            || all.Stamps || all.Bones || all.Text || all.Layout || all.Shaders || all.Places || all.Covered || all.Placement);
        var painters = CacheSwitches.Parse("places,COVERED");
        Assert.Equal((false, false, true), (painters.Places, painters.Covered, painters.Shaders));
        Assert.Throws<ArgumentException>(() => CacheSwitches.Parse("tree,parkng"));
    }

    /// <summary>A game and its window's list, built and changed by its own runtime's chance, so that two on one seed play alike.</summary>
    sealed class Play : IDisposable
    {
        readonly HeadlessHost host;
        readonly DrawList window = new();
        readonly Camera camera;
        readonly List<Node> nodes = [];
        readonly List<Node> parents = [];
        readonly List<Hider> hiders = [];
        readonly RectNode canvas;

        public Play(int seed, CacheSwitches switches)
        {
            host = new HeadlessHost(seed: seed);
            host.Runtime.MakeCurrent();
            (host.Runtime.Caches.Tree, host.Runtime.Caches.Keys, host.Runtime.Caches.Parking, host.Runtime.Caches.KeptAside, host.Runtime.Caches.Replay, host.Runtime.Caches.Painted) =
                (switches.Tree, switches.Keys, switches.Parking, switches.KeptAside, switches.Replay, switches.Painted);
            host.Runtime.Caches.Placement = switches.Placement;
            camera = host.Scene.Add(new Node("camera")).Add<Camera>();
            var world = host.Scene.Add(new Node("world"));
            canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
            parents.AddRange([world, canvas]);
            for (var i = 0; i < 6; i++)
                parents.Add(world.AddChild(new Node($"group {i}").At(Rng.Range(-8f, 8f), Rng.Range(-8f, 8f)).With(new CanvasGroup())));
            for (var i = 0; i < 30; i++)
                nodes.Add(parents[Rng.Range(0, 8) switch { 1 => 0, var other => other }].AddChild(Sprite($"sprite {i}")));
            // A page of solid paint, which hides what lies wholly under it, whether it was drawn afresh or kept.
            nodes.Add(canvas.AddChild(new RectNode("page").Sized(360, 640).With(new Image { Sprite = Drawing.Sprite.FromSvg("paper", CoverTests.Solid) })));
            for (var i = 0; i < 4; i++)
            {
                var list = canvas.AddChild(Panel($"list {i}"));
                list.Add(new Mask());
                parents.Add(list);
                for (var j = 0; j < 3; j++)
                {
                    var card = list.AddChild(Panel($"card {i}{j}"));
                    hiders.Add(card.Add(new Hider()));
                    nodes.Add(card);
                }
            }
        }

        public int Parked { get; private set; }

        public string Change()
        {
            host.Runtime.MakeCurrent();
            if (Rng.Chance(0.5f))
                return "nothing";

            nodes.RemoveAll(node => node.IsDestroyed);
            var node = nodes[Rng.Range(0, nodes.Count)];
            // Moves are the most of it, as in play, so that what was put aside has frames in which to come back.
            var pick = Rng.Range(0, 16);
            switch (pick < 6 ? 0 : pick - 5)
            {
                case 0:
                    node.Position += new Vector2(Rng.Range(-4f, 4f), Rng.Range(-4f, 4f));
                    return "moved";
                case 1:
                    node.SetActive(!node.IsActive);
                    return "switched";
                case 2:
                    foreach (var renderer in node.Components.OfType<Renderer>())
                        (renderer.Layer, renderer.Order) = (Rng.Chance(0.5f) ? SortingLayer.Default : SortingLayer.Background, Rng.Range(-2, 3));
                    return "sorted";
                case 3:
                    var group = parents[Rng.Range(2, 8)].Get<CanvasGroup>()!;
                    group.Alpha = Rng.Chance(0.2f) ? 0 : Rng.Range(0.3f, 1f);
                    return "faded";
                case 4:
                    var list = parents[Rng.Range(8, parents.Count)];
                    foreach (var row in list.Children)
                        row.Position += new Vector2(0, Rng.Range(-40f, 40f));
                    return "scrolled";
                case 5:
                    hiders[Rng.Range(0, hiders.Count)].Flip();
                    return "hid or showed";
                case 6:
                    camera.Node.Position = new Vector2(Rng.Range(-12f, 12f), Rng.Range(-12f, 12f));
                    return "panned";
                case 7:
                    var parent = parents[Rng.Range(0, parents.Count)];
                    if (!parent.IsWithin(node) && (node is RectNode) == (parent is RectNode))
                        node.SetParent(parent);
                    return "moved to another parent";
                case 8:
                    if (nodes.Count > 20)
                        node.Destroy();
                    return "destroyed";
                case 9:
                    nodes.Add(parents[Rng.Range(2, 8)].AddChild(Sprite("newcomer")));
                    return "added";
                default:
                    foreach (var renderer in node.Components.OfType<Renderer>())
                        renderer.Color = Rng.Chance(0.2f) ? Color.Clear : Colour(Rng.Range(0, 1000));
                    return "recoloured";
            }
        }

        public DrawList Frame()
        {
            host.Step();
            host.Runtime.Draw(window);
            var outOfView = nodes.Count(node => node.IsActiveInHierarchy && node.Get<SpriteRenderer>() is { } sprite && !camera.View.Overlaps(Rect.FromCenter(sprite.Node.Position, new Vector2(2))));
            Parked = Math.Max(Parked, outOfView);
            return window;
        }

        public List<string?> HitNames()
        {
            host.Runtime.MakeCurrent();
            List<string?> names = [];
            for (var i = 0; i < 6; i++)
                names.Add(host.Runtime.Stage.HitTest(camera.View.At(new Vector2(i / 5f, (i * 3 % 5) / 4f)))?.Path);
            return names;
        }

        public void Dispose() => host.Dispose();

        static Node Sprite(string name) => new Node(name)
            .At(Rng.Range(-10f, 10f), Rng.Range(-10f, 10f))
            .With(new SpriteRenderer { Sprite = Rng.Chance(0.5f) ? Art.White : Art.Disc, Size = new Vector2(2), Color = Colour(Rng.Range(0, 1000)), Order = Rng.Range(-2, 3) })
            .With(new BoxCollider { Size = new Vector2(2) });

        static RectNode Panel(string name) => new RectNode(name)
            .Sized(Rng.Range(100, 300), Rng.Range(100, 300))
            .At(Rng.Range(-150, 150), Rng.Range(-250, 250))
            .With(new Image { Sprite = Art.White, Color = Colour(Rng.Range(0, 1000)), BlocksPointer = true });
    }

    /// <summary>A card that can be scrolled out of its list's window.</summary>
    sealed class Hider : Component, IOutOfView
    {
        public bool IsOutOfView { get; private set; }

        public void Flip()
        {
            IsOutOfView = !IsOutOfView;
            Stage.ViewChanged();
        }
    }

    static Color Colour(int seed) => Color.Hex(0x102030 + (seed * 7919 & 0x7fffff));
}
