using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

public sealed class StageTests : IDisposable
{
    const int Changes = 400;

    static readonly SortingLayer[] Layers = [SortingLayer.Background, SortingLayer.Default, SortingLayer.UI, SortingLayer.Dragging];

    readonly HeadlessHost host = new(seed: 23);
    readonly List<Node> nodes = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The stage keeps what it found in the tree until the tree changes. After every kind of change, its picture and its hit
    /// tests must be those of a stage that has never seen the tree before and walks all of it.
    /// </summary>
    [Fact]
    public void What_the_stage_keeps_between_frames_is_what_a_fresh_walk_finds_after_any_change()
    {
        var world = host.Scene.Add(new Node("world"));
        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
        for (var i = 0; i < 12; i++)
        {
            nodes.Add(world.AddChild(Sprite($"sprite {i}")));
            nodes.Add(canvas.AddChild(Panel($"panel {i}")));
        }

        // Lists whose masks clip the rows inside them, as scrolled lists do.
        for (var i = 0; i < 4; i++)
        {
            var list = canvas.AddChild(Panel($"list {i}"));
            if (list.Get<Mask>() == null)
                list.Add(new Mask());
            nodes.Add(list);
            nodes.Add(list.AddChild(Panel($"row {i}")));
            nodes.Add(list.AddChild(Panel($"row {i}b")));
        }

        var kinds = new Dictionary<string, int>();
        for (var change = 0; change < Changes; change++)
        {
            var kind = Rng.Range(0, 17) == 16 ? SeveralAtOnce(change) : Change(change);
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            host.Step();

            AssertSameAsFreshWalk(kind);
        }

        Assert.Equal(17, kinds.Count);
        Assert.Contains(nodes, node => node.IsActiveInHierarchy);
    }

    /// <summary>
    /// A subtree switched on or off, or a part added to it, has only its own draw keys made, and those after it moved along;
    /// so too one whose canvas, group or mask has changed, or switched on or off with its node, as a preview's card does.
    /// Such changes follow one another for many frames, as a held cat's sway over a queue does, with sorting and clipping in
    /// between and now and then a picture halfway through a frame; every picture must be a fresh walk's.
    /// </summary>
    [Fact]
    public void A_subtree_that_changes_between_frames_is_keyed_in_place_as_a_fresh_walk_would_key_it()
    {
        var world = host.Scene.Add(new Node("world"));
        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
        List<Node> people = [];
        List<Node> widgets = [];
        for (var i = 0; i < 6; i++)
        {
            // The widgets hang below a drawn body, so that what is walked again lies below the customer's group.
            var person = world.AddChild(Sprite($"customer {i}")).With(new CanvasGroup());
            var body = person.AddChild(Sprite($"body {i}"));
            people.Add(person);
            for (var j = 0; j < 2; j++)
                widgets.Add(body.AddChild(new Node($"widget {i}{j}").Containing(Sprite($"heart {i}{j}"), Sprite($"heart {i}{j}b"))));
            var list = canvas.AddChild(Panel($"list {i}"));
            if (list.Get<Mask>() == null)
                list.Add(new Mask());
            widgets.Add(list.AddChild(Panel($"row {i}")).Containing(Panel($"tag {i}")));

            // A card with settings of its own within a row, as a preview's is.
            widgets.Add(widgets[^1].AddChild(Panel($"card {i}").With(new CanvasGroup { Alpha = 0.5f }).Containing(Panel($"time {i}").With(new Mask()))));
        }

        var kinds = new Dictionary<string, int>();
        for (var frame = 0; frame < 3 * Changes; frame++)
        {
            for (var count = Rng.Range(1, 4); count > 0; count--)
            {
                var kind = Switch(frame);
                kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
                if (Rng.Chance(0.2f))
                    Picture(host.Runtime.Stage);
            }

            host.Step();
            var (kept, fresh) = (Picture(host.Runtime.Stage), Picture(new Stage()));
            Assert.True(kept.SequenceEqual(fresh), $"In frame {frame} the stage draws {kept.Length} quads where a fresh walk draws {fresh.Length}.");

            // A tap now and then, which takes on settings of its own, so that most frames follow on from the last picture.
            if (Rng.Chance(0.1f))
                Assert.True(host.Runtime.Stage.HitTest(Vector2.Zero) == new Stage().HitTest(Vector2.Zero), $"In frame {frame} a hit test differs.");
        }

        Assert.Equal(14, kinds.Count);

        string Switch(int frame)
        {
            widgets.RemoveAll(widget => widget.IsDoomed);
            var widget = widgets[Rng.Range(0, widgets.Count)];
            var person = people[Rng.Range(0, people.Count)];
            var inner = widget.Children.LastOrDefault() ?? widget;
            var part = inner.Components.OfType<Renderer>().First();
            var setting = inner.Components.LastOrDefault(component => component is Canvas or CanvasGroup or Mask);
            return Rng.Range(0, 20) switch
            {
                14 => Do("fade a widget", () => Fade(inner)),
                15 when setting != null => Do("switch a setting", () => setting.Enabled ^= true),
                15 or 16 when inner is RectNode => Do("sort or clip a widget", () => SortOrClip((RectNode)inner)),
                15 or 16 or 17 => Do("fade and switch a widget", () =>
                {
                    Fade(widget);
                    widget.SetActive(!widget.IsActive);
                }),
                // More than the stage notes one by one, so that it must take on the whole tree's settings.
                18 => Do("fade many widgets", () =>
                {
                    for (var i = 0; i < 40; i++)
                        Fade(widgets[Rng.Range(0, widgets.Count)]);
                }),
                < 4 => Do("switch a subtree", () => widget.SetActive(!widget.IsActive)),
                4 or 5 => Do("switch a renderer", () => part.Enabled ^= true),
                6 => Do("add a part", () => widget.Add(new SpriteRenderer { Sprite = Art.White, Size = new Vector2(2), Color = Colour(frame), Order = Rng.Range(-2, 3) })),
                7 => Do("add a subtree", () => widgets.Add(widget.AddChild(widget is RectNode ? Panel($"new {frame}") : Sprite($"new {frame}")))),
                8 when widget.Children.Count > 1 => Do("remove a subtree", () => widget.Children.Last().Destroy()),
                8 or 9 => Do("sort again", () => Resort(widget.Children.FirstOrDefault() ?? widget)),
                10 => Do("hide a customer", () => person.Get<CanvasGroup>()!.Alpha = person.Get<CanvasGroup>()!.Alpha > 0 ? 0 : 1),
                11 => Do("walk a customer", () => person.LocalPosition += new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f))),
                _ => Do("scroll a list", () => canvas.Children[Rng.Range(0, canvas.Children.Count)].LocalPosition += new Vector2(0, Rng.Range(-60f, 60f))),
            };
        }

        static void SortOrClip(RectNode node)
        {
            if (Rng.Chance(0.5f))
            {
                var canvas = node.Get<Canvas>() ?? node.Add(new Canvas { OverridesSorting = true });
                (canvas.Layer, canvas.Order, canvas.OverridesSorting) = (Layers[Rng.Range(0, Layers.Length)], Rng.Range(-2, 3), Rng.Chance(0.7f));
            }
            else if (node.Get<Mask>() is { } mask)
            {
                mask.Padding = new Insets(Rng.Range(-40f, 40f), Rng.Range(-40f, 40f));
            }
            else
            {
                node.Add(new Mask());
            }
        }

        static string Do(string kind, Action change)
        {
            change();
            return kind;
        }
    }

    /// <summary>
    /// A group faded in the frame that subtrees before it are walked again, one of them shrinking after another grew, is still
    /// taken on: what the stage remembers having keyed moves along with the tree, and the group is not mistaken for part of it.
    /// </summary>
    [Fact]
    public void A_group_faded_beside_subtrees_walked_again_in_the_same_frame_is_taken_on()
    {
        var world = host.Scene.Add(Still("world"));
        var shrinking = world.AddChild(Still("shelf")).AddChild(Still("cup"));
        shrinking.AddChild(Still("saucer"));
        var growing = world.AddChild(Still("basket")).AddChild(Still("blanket").Containing(Still("pillow")));
        growing.SetActive(false);
        var group = world.AddChild(Still("sign")).With(new CanvasGroup());
        Picture(host.Runtime.Stage);

        growing.SetActive(true);
        shrinking.SetActive(false);
        group.Get<CanvasGroup>()!.Alpha = 0.5f;
        host.Step();

        Assert.Equal(Picture(new Stage()), Picture(host.Runtime.Stage));

        // All in the middle of the view, so that each is drawn.
        static Node Still(string name) => Sprite(name).At(0, 0);
    }

    /// <summary>
    /// Between changes to the tree the stage keeps its draw keys, and makes again only those of renderers that have sorted
    /// themselves anew. Changes of sorting alone, a few at a time as in a busy room, must still draw what a fresh walk draws.
    /// </summary>
    [Fact]
    public void Kept_draw_keys_follow_every_change_of_sorting()
    {
        var world = host.Scene.Add(new Node("world"));
        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
        // Two layers and half the panels on canvases of their own, so that most changes of sorting move something.
        List<Canvas> canvases = [];
        var other = new Stage();
        for (var i = 0; i < 8; i++)
        {
            var (sprite, panel) = (world.AddChild(Sprite($"sprite {i}")), canvas.AddChild(Panel($"panel {i}")));
            sprite.Get<SpriteRenderer>()!.Layer = Layers[i % 2];
            if (i % 2 == 0)
                canvases.Add(panel.Get<Canvas>() ?? panel.Add(new Canvas { OverridesSorting = true }));
            nodes.Add(sprite);
            nodes.Add(panel);
        }

        var kinds = new Dictionary<string, int>();
        for (var change = 0; change < Changes; change++)
        {
            for (var count = Rng.Range(1, 3); count > 0; count--)
            {
                var kind = Resort(Pick());
                kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            }

            host.Step();
            AssertSameAsFreshWalk("sorting");

            // A stage of its own, such as a second view of the room, hears nothing from the renderers and keys them afresh.
            Assert.Equal(Picture(new Stage()), Picture(other));
        }

        Assert.Equal(7, kinds.Count);

        string Resort(Node node)
        {
            var renderer = node.Components.OfType<Renderer>().First();
            var (canvas, group) = (canvases[Rng.Range(0, canvases.Count)], node.Get<CanvasGroup>() ?? node.Add(new CanvasGroup()));
            // Mostly what a busy room does, people walking up and down the floor; the rest makes every key again.
            switch (Rng.Range(0, 10))
            {
                case < 3:
                    renderer.Order = Rng.Range(-2, 3);
                    return "order";
                case 3:
                    renderer.Layer = Layers[Rng.Range(0, 2)];
                    return "layer";
                case 4:
                    renderer.OverridesSorting ^= true;
                    return "sorting on its own";
                case 5:
                    renderer.Alpha = renderer.Alpha > 0 ? 0 : 0.5f;
                    return "fade a renderer";
                case 6:
                    renderer.Enabled ^= true;
                    return "switch a renderer";
                case 7:
                    group.Alpha = group.Alpha > 0 ? 0 : 0.5f;
                    return "fade a group";
                default:
                    if (Rng.Chance(0.3f))
                        canvas.OverridesSorting ^= true;
                    else
                        (canvas.Layer, canvas.Order) = (Layers[Rng.Range(1, 3)], Rng.Range(-2, 3));
                    return "sort a canvas";
            }
        }
    }

    /// <summary>
    /// The window's stage passes over what it has found out of view until that moves, changes or the view does. Whatever
    /// moves a sprite or a skeleton, its node or one above it, or the camera, its picture must stay that of a stage that
    /// draws everything.
    /// </summary>
    [Fact]
    public void What_is_passed_over_out_of_view_comes_back_whenever_it_could_show()
    {
        var camera = host.Scene.Add(new Node("camera")).Add<Camera>();
        var world = host.Scene.Add(new Node("world"));
        List<Node> groups = [world];
        List<SpriteRenderer> sprites = [];
        for (var i = 0; i < 6; i++)
            groups.Add(groups[Rng.Range(0, groups.Count)].AddChild(new Node($"group {i}").At(Rng.Range(-8f, 8f), Rng.Range(-8f, 8f))));
        for (var i = 0; i < 16; i++)
        {
            var sprite = groups[Rng.Range(0, groups.Count)].AddChild(Sprite($"sprite {i}")).At(Rng.Range(-16f, 16f), Rng.Range(-10f, 10f));
            sprites.Add(sprite.Get<SpriteRenderer>()!);

            // Some have nothing to draw yet, which puts them aside wherever they are.
            sprites[^1].Sprite = i % 4 == 0 ? null : Offset;
        }

        // Skeletons in two pieces, each put aside out of view by its own node, below the skeleton's.
        var rig = Skeletons.Rig.Parse("pair", [("pair.json", PairRig)]);
        var skin = new Skeletons.Skin(rig, "plain");
        foreach (var (slot, fill) in new[] { ("back", "f47f72"), ("front", "4fa396") })
            skin.Set(slot, "drawn", Painted(slot, fill));
        List<Skeletons.SkeletonAnimation> skeletons = [];
        for (var i = 0; i < 4; i++)
        {
            var node = groups[Rng.Range(0, groups.Count)].AddChild(new Node($"skeleton {i}").At(Rng.Range(-16f, 16f), Rng.Range(-10f, 10f)));
            skeletons.Add(Skeletons.SkeletonAnimation.AddTo(node, rig, loop: "Stand"));
            skeletons[^1].Skeleton.SetSkin(skin);
        }

        // One list for the window, kept from frame to frame as the game keeps its own.
        var (window, size) = (new DrawList(), new Vector2(90, 160));
        var kinds = new Dictionary<string, int>();
        for (var change = 0; change < 3 * Changes; change++)
        {
            var (sprite, group) = (sprites[Rng.Range(0, sprites.Count)], groups[Rng.Range(1, groups.Count)]);
            var skeleton = skeletons[Rng.Range(0, skeletons.Count)];
            // Changes to a sprite itself come most often, since a move to another group takes up all that was passed over.
            var kind = Rng.Range(0, 20) switch
            {
                0 => Do("move a sprite", () => sprite.Node.LocalPosition += Step(4)),
                1 => Do("move a group", () => group.LocalPosition += Step(4)),
                2 => Do("turn a group", () => group.LocalRotation += Rng.Range(-90f, 90f)),
                3 => Do("scale a group", () => group.LocalScale = new Vector2(Rng.Range(0.3f, 2.5f))),
                4 => Do("move to another group", () => sprite.Node.SetParent(group, keepWorldPlacement: Rng.Chance(0.5f))),
                5 => Do("pan", () => camera.Node.LocalPosition += Step(6)),
                6 => Do("zoom", () => camera.HalfHeight = Rng.Range(2f, 8f)),
                7 => Do("resize the window", () => size = new Vector2(Rng.Range(60, 200), Rng.Range(60, 200))),
                8 or 11 or 12 => Do("resize a sprite", () => sprite.Size = Rng.Chance(0.3f) ? null : new Vector2(Rng.Range(1f, 12f), Rng.Range(1f, 12f))),
                9 or 13 or 14 => Do("flip a sprite", () => _ = Rng.Chance(0.5f) ? sprite.FlipX ^= true : sprite.FlipY ^= true),
                17 => Do("move a skeleton", () => skeleton.Node.LocalPosition += Step(6)),
                18 => Do("flip a skeleton", () => skeleton.Skeleton.FlipX ^= true),
                19 => Do("pose a skeleton", () => skeleton.State.SetAnimation(0, Rng.Chance(0.5f) ? "Tuck" : "Stand", loop: true)),
                _ => Do("swap a sprite", () => sprite.Sprite = sprite.Sprite == null ? Offset : Rng.Chance(0.5f) ? null : Art.White),
            };
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            host.Step();

            // Twice, so that what the first picture passed over is passed over in the second.
            for (var look = 0; look < 2; look++)
            {
                window.Begin(camera.View, (int)size.X, (int)size.Y, camera.Background);
                host.Runtime.Stage.Draw(window, camera);
                var fresh = new DrawList();
                fresh.Begin(camera.View, (int)size.X, (int)size.Y, camera.Background);
                new Stage().Draw(fresh, camera);
                Assert.True(window.Quads.SequenceEqual(fresh.Quads), $"After \"{kind}\" the window draws {window.Quads.Length} quads where a fresh walk draws {fresh.Quads.Length}.");
            }
        }

        Assert.Equal(14, kinds.Count);

        static Vector2 Step(float most) => new(Rng.Range(-most, most), Rng.Range(-most, most));

        static string Do(string kind, Action change)
        {
            change();
            return kind;
        }
    }

    /// <summary>
    /// A renderer that has not changed since the frame before has its quads copied from that frame. Over a long run of frames
    /// drawn into one list, as the window's is, with a few changes between them to anything that shapes the picture (and
    /// often none), every frame must be what a fresh pass draws into a fresh list.
    /// </summary>
    [Fact]
    public void A_renderer_that_has_not_changed_is_copied_from_the_frame_before_and_draws_what_a_fresh_pass_draws()
    {
        var camera = host.Scene.Add(new Node("camera")).Add<Camera>();
        var world = host.Scene.Add(new Node("world"));
        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
        var painted = new Sprite(new Texture(4, 4));
        Sprite?[] pictures = [Art.White, Art.Disc, Offset, painted, null];
        string[] texts = ["Biscuit", "Mochi and Tofu", "", "A rather long name that wraps", "Pip"];

        List<Node> groups = [world];
        for (var i = 0; i < 5; i++)
        {
            var group = groups[Rng.Range(0, groups.Count)].AddChild(new Node($"group {i}").At(Rng.Range(-2f, 2f), Rng.Range(-2f, 2f)));
            groups.Add(i % 2 == 0 ? group.With(new CanvasGroup()) : group);
        }
        List<SpriteRenderer> sprites = [];
        for (var i = 0; i < 14; i++)
            sprites.Add(groups[Rng.Range(0, groups.Count)].AddChild(Sprite($"sprite {i}")).Get<SpriteRenderer>()!);

        // Panels on the canvas hold rows of pictures and names; two of them clip their rows, one to its image's shape.
        List<RectNode> panels = [];
        List<Image> images = [];
        List<Label> labels = [];
        List<Mask> masks = [];
        List<RectNode> lists = [];
        for (var i = 0; i < 5; i++)
        {
            var panel = canvas.AddChild(new RectNode($"panel {i}").Sized(Rng.Range(150, 350), Rng.Range(150, 350)).At(Rng.Range(-150, 150), Rng.Range(-250, 250)));
            panel.Add(new Image { Sprite = Art.White, Color = Colour(i) });
            if (i < 2)
                (masks, lists) = ([.. masks, panel.Add(new Mask { UsesImage = i == 1 })], [.. lists, panel]);
            if (i == 3)
                panel.Add(new CanvasGroup());
            panels.Add(panel);
            for (var j = 0; j < 3; j++)
            {
                var row = panel.AddChild(new RectNode($"row {i}{j}").Sized(140, 60).At(Rng.Range(-60, 60), 80 - 70 * j));
                var picture = row.AddChild(new RectNode($"picture {i}{j}").Sized(50, 50).At(-40, 0));
                var name = row.AddChild(new RectNode($"name {i}{j}").Sized(90, 50).At(30, 0));
                images.Add(picture.Add(new Image { Sprite = pictures[(i + j) % 4], Color = Colour(10 * i + j) }));
                labels.Add(name.Add(new Label { Text = texts[(i + j) % texts.Length], Color = Colour(20 * i + j) }));
                panels.Add(row);
                panels.Add(picture);
            }
        }
        images.AddRange(panels.Select(panel => panel.Get<Image>()).OfType<Image>().Except(images));
        var nodes = groups.Skip(1).Concat(sprites.Select(sprite => sprite.Node)).Concat(panels).ToList();
        List<Renderer> renderers = [.. sprites, .. images, .. labels];
        var fades = nodes.Select(node => node.Get<CanvasGroup>()).OfType<CanvasGroup>().ToList();

        var (window, size, silhouettes) = (new DrawList(), new Vector2(90, 160), false);
        var kinds = new Dictionary<string, int>();
        for (var frame = 0; frame < 6 * Changes; frame++)
        {
            List<string> changed = [];
            for (var count = Rng.Chance(0.4f) ? 0 : Rng.Range(1, 3); count > 0; count--)
            {
                changed.Add(Change(frame));
                kinds[changed[^1]] = kinds.GetValueOrDefault(changed[^1]) + 1;
            }
            var kind = changed.Count == 0 ? "nothing" : string.Join("\", \"", changed);

            host.Step();
            window.Begin(camera.View, (int)size.X, (int)size.Y, camera.Background);
            window.Silhouettes = silhouettes;
            host.Runtime.Stage.Draw(window, camera);
            var fresh = new DrawList();
            fresh.Begin(camera.View, (int)size.X, (int)size.Y, camera.Background);
            fresh.Silhouettes = silhouettes;
            new Stage().Draw(fresh, camera);
            Assert.True(window.Quads.SequenceEqual(fresh.Quads), $"After \"{kind}\" in frame {frame} the window draws {window.Quads.Length} quads where a fresh pass draws {fresh.Quads.Length}.");
            Assert.True(window.HasTextures == fresh.HasTextures, $"After \"{kind}\" in frame {frame} the window's list misses an editable texture.");
        }

        Assert.Equal(33, kinds.Count);

        string Change(int frame)
        {
            var (sprite, image, label) = (sprites[Rng.Range(0, sprites.Count)], images[Rng.Range(0, images.Count)], labels[Rng.Range(0, labels.Count)]);
            var (node, group, panel) = (nodes[Rng.Range(0, nodes.Count)], groups[Rng.Range(1, groups.Count)], panels[Rng.Range(0, panels.Count)]);
            var (renderer, fade, mask) = (renderers[Rng.Range(0, renderers.Count)], fades[Rng.Range(0, fades.Count)], masks[Rng.Range(0, masks.Count)]);
            var block = label.Block;
            return Rng.Range(0, 34) switch
            {
                0 => Do("move a node", () => node.LocalPosition += node is RectNode ? Step(40) : Step(1)),
                1 => Do("turn a node", () => node.LocalRotation += Rng.Range(-40f, 40f)),
                2 => Do("scale a node", () => node.LocalScale = new Vector2(Rng.Range(0.5f, 1.5f), Rng.Range(0.5f, 1.5f))),
                3 => Do("move to another group", () => sprite.Node.SetParent(group, keepWorldPlacement: Rng.Chance(0.5f))),
                4 => Do("switch a node", () => node.SetActive(!node.IsActive)),
                5 => Do("switch a renderer", () => renderer.Enabled ^= true),
                6 => Do("recolour", () => renderer.Color = Rng.Chance(0.2f) ? renderer.Color.WithAlpha(Rng.Chance(0.5f) ? 0 : 0.5f) : Colour(frame)),
                7 => Do("fade a group", () => fade.Alpha = Rng.Chance(0.2f) ? 0 : Rng.Range(0.3f, 1f)),
                8 => Do("sort again", () => (renderer.Layer, renderer.Order) = (Layers[Rng.Range(0, Layers.Length)], Rng.Range(-2, 3))),
                9 => Do("swap a sprite", () => sprite.Sprite = pictures[Rng.Range(0, pictures.Length)]),
                10 => Do("resize a sprite", () => sprite.Size = Rng.Chance(0.3f) ? null : new Vector2(Rng.Range(0.5f, 3f), Rng.Range(0.5f, 3f))),
                11 => Do("flip a sprite", () => _ = Rng.Chance(0.5f) ? sprite.FlipX ^= true : sprite.FlipY ^= true),
                12 => Do("tile a sprite", () => sprite.Mode = (SpriteMode)Rng.Range(0, 3)),
                13 => Do("silhouette a sprite", () => sprite.Silhouette ^= true),
                14 => Do("swap an image", () => image.Sprite = pictures[Rng.Range(0, pictures.Length)]),
                15 => Do("fit an image", () => _ = Rng.Chance(0.5f) ? image.KeepAspect ^= true : image.Tiled ^= true),
                16 => Do("silhouette an image", () => image.Silhouette ^= true),
                17 => Do("fill an image", () => (image.FillMethod, image.FillAmount) = ((FillMethod)Rng.Range(0, 6), Rng.Chance(0.3f) ? 1 : Rng.Range(0f, 1f))),
                18 => Do("resize a rectangle", () => panel.Size = new Vector2(Rng.Range(30, 300), Rng.Range(30, 300))),
                19 => Do("move a pivot", () => panel.Pivot = new Vector2(Rng.Range(0f, 1f), Rng.Range(0f, 1f))),
                20 => Do("stretch to the parent", () => (panel.AnchorMin, panel.AnchorMax) = Rng.Chance(0.5f) ? (Vector2.Zero, Vector2.One) : (new Vector2(0.5f), new Vector2(0.5f))),
                21 => Do("pad a mask", () => mask.Padding = new Insets(Rng.Range(-30f, 30f), Rng.Range(-30f, 30f))),
                22 => Do("switch a mask", () => mask.Enabled ^= true),
                23 => Do("retext a label", () => label.Text = texts[Rng.Range(0, texts.Length)]),
                24 => Do("resize a label's text", () => (block.FontSize, block.Wrap) = (Rng.Range(12f, 40f), Rng.Chance(0.5f))),
                25 => Do("align a label", () => (block.Align, block.VerticalAlign) = ((TextAlign)Rng.Range(0, 3), (VerticalAlign)Rng.Range(0, 3))),
                26 => Do("outline a label", () => (block.OutlineWidth, block.OutlineColor) = (Rng.Chance(0.3f) ? 0 : Rng.Range(1f, 4f), Colour(frame))),
                27 => Do("shadow a label", () => (block.ShadowOffset, block.ShadowColor) = (Rng.Chance(0.3f) ? default : Step(4), Colour(frame))),
                28 => Do("pan", () => camera.Node.LocalPosition += Step(1)),
                29 => Do("zoom", () => camera.HalfHeight = Rng.Range(4f, 6f)),
                30 => Do("resize the window", () => size = new Vector2(Rng.Range(80, 120), Rng.Range(140, 180))),
                31 => Do("draw silhouettes", () => silhouettes ^= true),
                _ => Do("scroll a list", () => lists[Rng.Range(0, lists.Count)].LocalPosition += new Vector2(0, Rng.Range(-40f, 40f))),
            };
        }

        static Vector2 Step(float most) => new(Rng.Range(-most, most), Rng.Range(-most, most));

        static string Do(string kind, Action change)
        {
            change();
            return kind;
        }
    }

    /// <summary>
    /// The runtime's stage drawing the room into two lists in turn, as into a window and a preview of its left half, each
    /// begun as often as the other: what a renderer kept from its frame in one list must never be copied into the other,
    /// where its quads lie elsewhere among others, so each must draw what a fresh pass draws.
    /// </summary>
    [Fact]
    public void Two_lists_drawn_in_turn_each_draw_what_a_fresh_pass_draws()
    {
        var camera = host.Scene.Add(new Node("camera")).Add<Camera>();
        var world = host.Scene.Add(new Node("world"));
        var sprites = Enumerable.Range(0, 8).Select(i => world.AddChild(Sprite($"sprite {i}"))).ToList();
        var view = camera.View;
        (DrawList List, Rect View, int Width, int Height)[] lists =
            [(new DrawList(), view, 90, 160), (new DrawList(), Rect.FromMinMax(view.Min, new Vector2(view.Center.X, view.Max.Y)), 45, 160)];
        for (var frame = 0; frame < 30; frame++)
        {
            if (frame % 3 == 0)
                sprites[Rng.Range(0, sprites.Count)].LocalPosition += new Vector2(Rng.Range(-1f, 1f), 0);
            host.Step();
            foreach (var (list, shown, width, height) in lists)
            {
                list.Begin(shown, width, height, camera.Background);
                host.Runtime.Stage.Draw(list, camera);
                var fresh = new DrawList();
                fresh.Begin(shown, width, height, camera.Background);
                new Stage().Draw(fresh, camera);
                Assert.True(list.Quads.SequenceEqual(fresh.Quads), $"In frame {frame} the {width}×{height} list draws other quads than a fresh pass.");
            }
        }
    }

    // Well off its node, so that flipping it moves it a long way.
    static readonly Sprite Offset = new(new Texture(4, 2), new Vector2(-1, -1));

    // The front slot reaches well off the root, and a pose tucks it into the back piece.
    const string PairRig = """
        {
          "pieces": [ "back", "front" ],
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "at": "x256" } ],
          "slots": [
            { "name": "back", "bone": "root", "piece": "back", "sprites": { "drawn": "" } },
            { "name": "front", "bone": "arm", "piece": "front", "sprites": { "drawn": "" } }
          ],
          "poses": { "tucked": { "front": "_back" } },
          "clips": { "Stand": { "length": 1 }, "Tuck": { "length": 1, "pose": "tucked" } }
        }
        """;

    static Sprite Painted(string name, string fill) => Tovarin.Engine.Drawing.Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 128"><rect width="256" height="128" fill="#{fill}"/></svg>
        """);

    string Change(int change)
    {
        var (node, other) = (Pick(), Pick());
        return Rng.Range(0, 16) switch
        {
            0 when !other.IsWithin(node) => Do("reparent", () => node.SetParent(other)),
            1 => Do("activate", () => node.SetActive(!node.IsActive)),
            2 => Do("reorder", () => node.SiblingIndex = Rng.Range(0, 4)),
            3 => Do("destroy", () => Destroy(node)),
            4 => Do("add a child", () => nodes.Add(node.AddChild(node is RectNode ? Panel($"new {change}") : Sprite($"new {change}")))),
            5 => Do("add a renderer", () => node.Add(new SpriteRenderer { Sprite = Art.White, Color = Colour(change) })),
            6 => Do("sort again", () => Resort(node)),
            7 => Do("fade", () => Fade(node)),
            8 => Do("remove a part", () => node.Components.LastOrDefault(part => part is Renderer or Mask or Canvas)?.DestroyComponent()),
            9 => Do("switch a part", () => node.Components.OfType<Renderer>().FirstOrDefault()?.Enabled ^= true),
            10 => Do("fade a part", () => node.Components.OfType<Renderer>().FirstOrDefault()?.Alpha = Rng.Chance(0.5f) ? 0 : 0.5f),
            // A move or a resize changes nothing in the tree, yet takes a mask's clip along with it.
            11 => Do("move", () => node.LocalPosition += new Vector2(Rng.Range(-100f, 100f), Rng.Range(-100f, 100f)) / (node is RectNode ? 1 : 100)),
            12 => Do("resize", () => (node as RectNode)?.Size = new Vector2(Rng.Range(50, 400), Rng.Range(50, 400))),
            13 => Do("pad a mask", () => node.Get<Mask>()?.Padding = new Insets(Rng.Range(-40f, 40f), Rng.Range(-40f, 40f))),
            14 => Do("switch a setting", () => node.Components.LastOrDefault(part => part is Canvas or CanvasGroup or Mask)?.Enabled ^= true),
            _ => Do("set to the top", () => node.SetParent(null)),
        };

        static string Do(string kind, Action change)
        {
            change();
            return kind;
        }
    }

    /// <summary>
    /// Changes in different places, and nested ones, within one frame; the stage looks once halfway, as a tap would, so that
    /// some changes meet what it had already brought up to date.
    /// </summary>
    string SeveralAtOnce(int change)
    {
        var count = Rng.Range(2, 7);
        for (var i = 0; i < count; i++)
        {
            Change(change);
            if (i == count / 2)
                host.Runtime.Stage.HitTest(Vector2.Zero);
        }

        return "several at once";
    }

    /// <summary>
    /// A second stage drawing the same tree, as these tests' fresh ones do, walks what the running stage leaves out as out of
    /// view, so it puts each renderer elsewhere in its own keys. A bar behind such a card, switched off, resized and moved
    /// while off and switched on a frame at a time, must be drawn into the window's kept list as a fresh walk draws it.
    /// </summary>
    [Fact]
    public void A_renderer_switched_off_and_on_is_drawn_as_a_fresh_walk_draws_it_after_another_stage_drew_the_tree()
    {
        var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
        canvas.AddChild(new RectNode("card").Sized(100, 100).At(5000, 0).With(new OutOfView(), new Image { Sprite = Art.White, Color = Colour(1) }));
        var track = canvas.AddChild(new RectNode("track").Sized(300, 20).At(0, -200));
        var bar = track.AddChild(new RectNode("bar").Sized(120, 7)).Add(new Image { Sprite = Art.Disc, Color = Colour(2) });
        var (window, camera) = (new DrawList(), host.Runtime.Stage.MainCamera);
        for (var frame = 0; frame < 8; frame++)
        {
            bar.Enabled = frame % 2 == 0;
            if (!bar.Enabled)
                (track.Width, bar.RectNode.AnchoredPosition) = (track.Width + 40, new Vector2(10 * frame, 0));
            host.Step();
            window.Begin(camera.View, 90, 160, camera.Background);
            host.Runtime.Stage.Draw(window, camera);
            var fresh = Picture(new Stage());
            Assert.True(window.Quads.SequenceEqual(fresh), $"In frame {frame}, the bar {(bar.Enabled ? "on" : "off")}, the window draws {window.Quads.Length} quads where a fresh walk draws {fresh.Length}.");
        }
    }

    /// <summary>The engine's own part of a frame, from the layouts to the draw list and a hit test, makes no garbage.</summary>
    [Fact]
    public void A_frame_of_a_still_scene_allocates_nothing()
    {
        const int Frames = 60;
        var label = new RectNode("label").With(new Label { Text = "Biscuit", Fit = Fit.Width });
        host.Scene.Add(new RectNode("canvas").With(new Canvas())
            .Containing(new RectNode("row").With(new LineLayout { Spacing = 10, Fit = Fit.Both }).Containing(label, Panel("icon"))));
        host.Scene.Add(Sprite("cat"));
        var list = new DrawList();
        Play();

        Assert.Equal(0, Allocations.Fewest(Play));
        Assert.NotEmpty(list.Quads.ToArray());

        void Play()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                host.Runtime.Step(list);
                host.Runtime.Stage.HitTest(Vector2.Zero);
            }
        }
    }

    /// <summary>A held cat that passes customers switches their widgets on and off; the stage follows that without garbage.</summary>
    [Fact]
    public void Switching_a_widget_on_and_off_every_frame_allocates_nothing()
    {
        const int Frames = 60;
        var widget = new Node("widget").Containing(Sprite("heart"), Sprite("heart"));
        host.Scene.Add(new Node("customer").With(new SpriteRenderer { Sprite = Art.White }).Containing(widget, Sprite("arm")));
        var list = new DrawList();
        Play();

        Assert.Equal(0, Allocations.Fewest(Play));

        void Play()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                widget.SetActive(frame % 2 == 0);
                host.Runtime.Step(list);
            }
        }
    }

    /// <summary>
    /// Each part of a node draws itself, in the order of the sort, whether the keys are all made again or kept with a few
    /// made anew; a fresh walk cannot tell this, since it would draw the same wrong part.
    /// </summary>
    [Fact]
    public void Every_renderer_of_a_node_draws_itself_in_its_place_in_the_sort()
    {
        var colours = new[] { 0x111111, 0x222222, 0x333333, 0x444444 }.Select(Color.Hex).ToArray();
        var (many, one) = (host.Scene.Add(new Node("many")), host.Scene.Add(new Node("one")));
        var parts = colours[..3].Select((colour, i) => many.Add(new SpriteRenderer { Sprite = Art.White, Color = colour, Order = i * 2 })).ToArray();
        one.Add(new SpriteRenderer { Sprite = Art.White, Color = colours[3], Order = 3 });
        var list = new DrawList();

        (Action Change, int[] Drawn)[] steps =
        [
            (() => { }, [0, 1, 3, 2]),
            (() => parts[0].Order = 5, [1, 3, 2, 0]),
            (() => parts[2].Order = -1, [2, 1, 3, 0]),
            (() => parts[1].Enabled = false, [2, 3, 0]),
            (() => (parts[1].Enabled, parts[1].Order) = (true, 9), [2, 3, 0, 1]),
        ];
        foreach (var (change, drawn) in steps)
        {
            change();
            host.Runtime.Step(list);
            Assert.Equal(drawn.Select(i => colours[i]), list.Quads.ToArray().Select(quad => quad.Tint));
        }
    }

    /// <summary>Renderers that fail are each logged, and everything else in the picture is still drawn, in its order.</summary>
    [Fact]
    public void A_renderer_that_throws_is_logged_and_the_rest_are_drawn()
    {
        var colours = new[] { 0x111111, 0x222222, 0x333333 }.Select(Color.Hex).ToArray();
        for (var order = 0; order < 6; order++)
        {
            Renderer renderer = order is 1 or 2 or 5 ? new Thrower() : new SpriteRenderer { Sprite = Art.White, Color = colours[order is 0 ? 0 : order - 2] };
            renderer.Order = order;
            host.Scene.Add(new Node($"part {order}").With(renderer));
        }

        var list = new DrawList();
        host.Runtime.Step(list);

        Assert.Equal(colours, list.Quads.ToArray().Select(quad => quad.Tint));
        Assert.Equal(3, host.Errors.Count(error => error.Message.Contains("InvalidOperationException", StringComparison.Ordinal)));
    }

    void AssertSameAsFreshWalk(string change)
    {
        var (kept, fresh) = (Picture(host.Runtime.Stage), Picture(new Stage()));
        Assert.True(kept.SequenceEqual(fresh), $"After \"{change}\" the stage draws {kept.Length} quads where a fresh walk draws {fresh.Length}.");
        for (var x = -3f; x <= 3; x += 1.5f)
        {
            var point = new Vector2(x, x / 2);
            Assert.True(host.Runtime.Stage.HitTest(point) == new Stage().HitTest(point), $"After \"{change}\" a hit test at {point} differs.");
        }

        // Most frames draw with no tap between them, so the next change meets what the last picture worked out.
        Picture(host.Runtime.Stage);
    }

    Quad[] Picture(Stage stage)
    {
        var list = new DrawList();
        var camera = host.Runtime.Stage.MainCamera;
        list.Begin(camera.View, 90, 160, camera.Background);
        stage.Draw(list, camera);
        return list.Quads.ToArray();
    }

    Node Pick()
    {
        nodes.RemoveAll(node => node.IsDestroyed);
        return nodes[Rng.Range(0, nodes.Count)];
    }

    void Destroy(Node node)
    {
        if (nodes.Count(alive => !alive.IsDoomed) > 6)
            node.Destroy();
    }

    static void Resort(Node node)
    {
        foreach (var renderer in node.Components.OfType<Renderer>())
            (renderer.Layer, renderer.Order) = (Layers[Rng.Range(0, Layers.Length)], Rng.Range(-2, 3));
        if (node.Get<Canvas>() is { } canvas)
            (canvas.Layer, canvas.Order, canvas.OverridesSorting) = (Layers[Rng.Range(0, Layers.Length)], Rng.Range(-2, 3), Rng.Chance(0.5f));
    }

    static void Fade(Node node)
    {
        var group = node.Get<CanvasGroup>() ?? node.Add(new CanvasGroup());
        (group.Alpha, group.TakesPointer) = (Rng.Chance(0.3f) ? 0 : 0.5f, Rng.Chance(0.7f));
    }

    static Node Sprite(string name) => new Node(name)
        .At(Rng.Range(-3f, 3f), Rng.Range(-3f, 3f))
        .With(new SpriteRenderer
        {
            Sprite = Art.White,
            Size = new Vector2(2),
            Color = Colour(name.GetHashCode(StringComparison.Ordinal)),
            Layer = Layers[Rng.Range(0, Layers.Length)],
            Order = Rng.Range(-2, 3),
        });

    // Panels overlap and some clip or fade what lies below them, and some sort on their own.
    static RectNode Panel(string name)
    {
        var panel = new RectNode(name).Sized(Rng.Range(100, 400), Rng.Range(100, 400)).At(Rng.Range(-200, 200), Rng.Range(-300, 300));
        panel.Add(new Image { Sprite = Art.White, Color = Colour(name.GetHashCode(StringComparison.Ordinal)), BlocksPointer = Rng.Chance(0.5f) });
        if (Rng.Chance(0.2f))
            panel.Add(new Mask());
        if (Rng.Chance(0.2f))
            panel.Add(new Canvas { Layer = Layers[Rng.Range(0, Layers.Length)], OverridesSorting = true });
        return panel;
    }

    sealed class OutOfView : Component, IOutOfView
    {
        public bool IsOutOfView => true;
    }

    sealed class Thrower : Renderer
    {
        public override void Draw(DrawList list) => throw new InvalidOperationException();
    }

    static Color Colour(int seed) => Color.Hex(0x102030 + (seed & 0x7fffff));
}
