/*
 * Tests partial layout by comparison with full layout. Two Trees hold the same parts in lists of
 * the same order, so one set of random draws picks the same part and makes the same change in
 * both. Change hands out the draws, Tree.Apply carries them out, Forget drops destroyed parts and
 * AssertSame compares the lists place by place. If the lists fell out of step, later draws would
 * hit different parts and the comparison would mean nothing. The first test compares whole frames,
 * the second also a single part read between frames.
 */
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

/// <summary>
/// A canvas lays out only what was marked since its last frame. Two copies of one screen take the same random changes,
/// frame after frame: the canvas keeps one, the other is laid out whole each time, and they must never differ.
/// </summary>
public sealed class KeptLayoutTests : IDisposable
{
    const int Frames = 3000;
    const int FramesAScreen = 60;
    /// <summary>
    /// Kind 0 is the screen change and kinds 1 to 15 belong to Tree.Apply, where 15 lands in the
    /// default arm. A new kind needs a case there and a higher count here.
    /// </summary>
    const int Kinds = 16;
    /// <summary>
    /// Kept out of Tree.Apply because the screen belongs to the host that both trees share: it is
    /// set once for the two of them.
    /// </summary>
    const int ScreenChange = 0;

    static readonly Vector2[] Screens = [new(405, 720), new(450, 1000), new(750, 1000), new(360, 800), new(720, 1280)];
    static readonly string[] Words = "Biscuit naps by the warm window while Pebble chases a ball of red yarn under the sofa".Split(' ');

    readonly HeadlessHost host = new(seed: 23);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_canvas_that_lays_out_only_what_changed_always_matches_a_full_layout()
    {
        host.Scene.Add(new Node("camera")).Add<Camera>();
        var kept = new Tree(host.Scene.Add(new RectNode("kept").With(new Canvas())));
        // This root has no canvas, so its layout comes from LayOutAs, which borrows the size of
        // the other root.
        var whole = new Tree(host.Scene.Add(new RectNode("whole")));
        host.Step();
        whole.LayOutAs(kept.Root);
        kept.AssertSame(whole, "the first frame");

        var recent = new Queue<string>();
        for (var frame = 0; frame < Frames; frame++)
        {
            Change(frame, kept, whole, recent);

            host.Step();
            // The step must come first, since it lays out the canvas whose size is copied here.
            whole.LayOutAs(kept.Root);
            kept.Forget();
            whole.Forget();
            kept.AssertSame(whole, $"frame {frame}, after {string.Join("; ", recent)}");
        }

        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The same random changes made to both trees, and a new screen of parts now and then. Few changes a frame, so that a
    /// change that marks nothing is not covered by another that marks the same part.
    /// </summary>
    void Change(int frame, Tree kept, Tree whole, Queue<string> recent)
    {
        if (frame % FramesAScreen == 0)
        {
            kept.Renew();
            whole.Renew();
        }

        // Roughly 30 frames in 100 change nothing, 56 make one change and 14 make two. A frame
        // without changes shows that a layout at rest stays as it was.
        for (var changes = Rng.Chance(0.3f) ? 0 : Rng.Chance(0.8f) ? 1 : 2; changes > 0; changes--)
        {
            // The draws are made once and passed to both trees. Drawing inside Apply would give
            // each tree a change of its own.
            var (kind, draws) = (Rng.Range(0, Kinds), new[] { Rng.Value, Rng.Value, Rng.Value });
            if (kind == ScreenChange)
                host.Runtime.ScreenSize = Screens[Pick(Screens.Length, draws[0])];
            else
                whole.Apply(kind, draws);

            // The kept tree takes its change here, while the line of history is built, so this
            // call is more than a message.
            recent.Enqueue(kind == ScreenChange ? $"screen {host.Runtime.ScreenSize}" : kept.Apply(kind, draws));
            while (recent.Count > 8)
                recent.Dequeue();
        }
    }

    [Fact]
    public void A_part_laid_out_at_once_matches_it_laid_out_whole_before_and_after_its_canvas_runs()
    {
        // Two canvases take the same changes; between them, a part is read at once: on one only what was marked is
        // done again, on the other the part is laid out whole, and neither the part nor the rest of the screen may differ.
        host.Scene.Add(new Node("camera")).Add<Camera>();
        var kept = new Tree(host.Scene.Add(new RectNode("kept").With(new Canvas())));
        var whole = new Tree(host.Scene.Add(new RectNode("whole").With(new Canvas())));
        host.Step();

        var recent = new Queue<string>();
        for (var frame = 0; frame < Frames; frame++)
        {
            Change(frame, kept, whole, recent);

            // Destroyed parts go before the read, so that Read cannot choose one of them.
            kept.Forget();
            whole.Forget();
            var part = Rng.Value;
            // One draw serves both trees and finds the same part in each, because their lists
            // match.
            var read = kept.Read(part, Layouts.Update);
            whole.Read(part, Layouts.Rebuild);
            kept.AssertSame(whole, $"frame {frame}, {read} read at once, after {string.Join("; ", recent)}");

            // The canvases now finish what the read left undone. A mark that the read cleared too
            // early would show up below as a part still in its old place.
            host.Step();
            kept.AssertSame(whole, $"frame {frame}, after its canvas ran");
        }

        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Turns a draw from 0 to 1 into an index: with a count of 5, 0.5 gives 2. A draw of exactly 1
    /// would give 5, one past the end, so Min brings it back to 4. The count must be at least 1, or
    /// the result is -1.
    /// </summary>
    static int Pick(int count, float draw) => Math.Min(count - 1, (int)(draw * count));

    /// <summary>A screen's worth of rows, columns, a grid and labels, with every part kept in the order it was made.</summary>
    sealed class Tree
    {
        /// <summary>
        /// Root stays at index 0 and the parts follow in the order they were made. The random
        /// choices are indexes into these three lists, so both trees must add and remove in the
        /// same order.
        /// </summary>
        List<RectNode> nodes = [];
        List<Label> labels = [];
        List<LayoutGroup> groups = [];

        public Tree(RectNode root)
        {
            Root = root;
            Renew();
        }

        public RectNode Root { get; }

        /// <summary>A new screen in place of the old, whose parts the random changes wear down over time.</summary>
        public void Renew()
        {
            foreach (var child in Root.Children)
                child.Destroy();

            (nodes, labels, groups) = ([Root], [], []);
            // The lists are reset before this, because Rect and Text add to them as the parts are
            // built. A receiver is evaluated before its arguments, so a parent is listed before
            // its children: Root, card, title, row, icon. A fresh screen has 30 entries, Root
            // included.
            Root.Containing(
                Rect("card", new LineLayout { IsVertical = true, Spacing = 8, Padding = 12, Fit = Fit.Height }).FillWidth(20).Pin(Anchor.Top, 0, -40).Containing(
                    Text("title", 5, Fit.Height, wraps: true).FillWidth(),
                    Rect("row", new LineLayout { Spacing = 6, Fit = Fit.Both }).Containing(
                        Rect("icon").Sized(50, 60),
                        Text("amount", 1, Fit.Width),
                        Rect("rest").Tall(10).Flexed()),
                    Text("badge", 1, Fit.Both).Floating().CenterOn(Anchor.TopRight)),
                Rect("grid", new GridLayout { Columns = 3, CellSize = new Vector2(90, 70), Spacing = new Vector2(6), Fit = Fit.Height }).FillWidth().Containing(
                    Rect("cell0").Containing(Text("name0", 1, Fit.None).Fill()),
                    Rect("cell1").Containing(Text("name1", 2, Fit.None).Fill()),
                    Rect("cell2").Containing(Text("name2", 1, Fit.None).Fill()),
                    Rect("cell3").Containing(Text("name3", 3, Fit.Height, wraps: true).FillWidth())),
                Rect("panel").Sized(300, 220).Pin(Anchor.Bottom, 0, 60).Containing(
                    Text("note", 2, Fit.Both),
                    Rect("stack", new LineLayout { IsVertical = true, Spacing = 4, Alignment = Anchor.TopLeft }).Fill(new Insets(10, 10, 10, 10)).Containing(
                        Text("line0", 6, Fit.Height, wraps: true).FillWidth(),
                        Text("line1", 2, Fit.Height).FillWidth(),
                        Rect("gap").Tall(5).Flexed())),
                Rect("bar", new LineLayout { Spacing = 10, Padding = 6 }).Sized(600, 80).Pin(Anchor.Bottom, 0, 300).Containing(
                    Text("level", 1, Fit.Width),
                    Rect("fill").FillHeight(8).Flexed(),
                    Rect("counter", new LineLayout { Spacing = 4, Fit = Fit.Width }).FillHeight().Containing(
                        Rect("coin").Sized(30, 30),
                        Text("count", 1, Fit.Width))),
                Text("toast", 4, Fit.Both).Pin(Anchor.Center, 0, 100));
        }

        /// <summary>Makes one change, chosen and shaped by the draws, and says what it was.</summary>
        public string Apply(int kind, float[] draws)
        {
            // The first draw picks the part. The other two shape the change, and in many cases a
            // picks the setting while b gives its value.
            var (a, b) = (draws[1], draws[2]);

            // Destruction may have taken every part of some kind: a new label is then the change.
            if (nodes.Count < 2 || labels.Count == 0 || groups.Count == 0)
                kind = 14;

            // Any skips Root, so Root is not itself resized, moved, switched off or destroyed by
            // these changes. It can still be picked as a parent in cases 5 and 14.
            var node = nodes.Count > 1 ? Any(draws[0]) : Root;
            // The null stands only where a list is empty. The kind has then been turned into 14,
            // which uses neither the label nor the group.
            var (label, group) = (labels.Count > 0 ? labels[Pick(labels.Count, draws[0])] : null!, groups.Count > 0 ? groups[Pick(groups.Count, draws[0])] : null!);
            switch (kind)
            {
                case 1:
                    // Between 0 and 11 words, so a label can also become empty.
                    label.Text = Say(Pick(12, a), Pick(Words.Length, b));
                    return $"{label.Node.Name} says \"{label.Text}\"";
                case 2:
                    node.Sized(20 + a * 300, 10 + b * 200);
                    return $"{node.Name} sized";
                case 3:
                    // In the first arm b is rounded to an anchor of 0, 0.5 or 1: 0.4 becomes
                    // Round(0.8) / 2 = 0.5.
                    _ = Pick(5, a) switch
                    {
                        0 => node.Pin(new Vector2(MathF.Round(b * 2) / 2, MathF.Round(a * 2) / 2), 5, -5),
                        1 => node.FillWidth(b * 30),
                        2 => node.FillHeight(b * 30),
                        3 => node.Fill(new Insets(b * 20, 4, b * 10, 2)),
                        _ => node.CenterOn(Anchor.TopRight, b * 10),
                    };
                    return $"{node.Name} anchored {Pick(5, a)}";
                case 4:
                    node.SetActive(!node.IsActive);
                    return $"{node.Name} {(node.IsActive ? "on" : "off")}";
                case 5:
                    var parent = nodes[Pick(nodes.Count, a)];
                    // A part cannot go inside itself or its own descendants, which would close a
                    // loop in the tree. Such a draw changes nothing, and the message then names
                    // the parent it already had.
                    if (!parent.IsWithin(node))
                        node.SetParent(parent);
                    return $"{node.Name} into {node.Parent?.Name}";
                case 6:
                    node.SiblingIndex = Pick(5, a);
                    return $"{node.Name} at {node.SiblingIndex}";
                case 7:
                    return SetUp(group, Pick(5, a), b);
                case 8:
                    // The four bands of a match Pick(4, a) in the message: 0.6 falls in the third
                    // band and is reported as 2, a change of Fit.
                    if (a < 0.25f)
                        label.Block.FontSize = 14 + b * 24;
                    else if (a < 0.5f)
                        label.MaxWidth = b < 0.3f ? float.PositiveInfinity : 60 + b * 300;
                    else if (a < 0.75f)
                        label.Fit = (Fit)Pick(4, b);
                    else
                        label.Block.Wrap = !label.Block.Wrap;
                    return $"{label.Node.Name} restyled {Pick(4, a)}";
                case 9:
                    // Half of the draws for flex take it away, and the rest give a weight from 0.5
                    // to 1.
                    if (a < 0.5f)
                        node.Flex = b < 0.5f ? 0 : b;
                    else
                        node.IgnoresLayout = !node.IgnoresLayout;
                    return $"{node.Name} flex {node.Flex}, floating {node.IgnoresLayout}";
                case 10:
                    node.AnchoredPosition = new Vector2(a * 100 - 50, b * 100 - 50);
                    return $"{node.Name} moved";
                case 11:
                    node.LocalScale = new Vector2(0.5f + a);
                    return $"{node.Name} scaled";
                case 12:
                    node.Pivoted(new Vector2(a, b));
                    return $"{node.Name} pivoted";
                case 13:
                    // These set single properties directly, without the helpers used in cases 2, 3
                    // and 12, so each setter has to mark the layout by itself.
                    _ = Pick(4, a) switch
                    {
                        0 => node.AnchorMin = new Vector2(b * 0.5f, MathF.Round(b)),
                        1 => node.AnchorMax = new Vector2(0.5f + b * 0.5f, MathF.Round(b)),
                        2 => node.Pivot = new Vector2(b, 1 - b),
                        _ => node.SizeDelta = new Vector2(b * 40 - 20, b * 100),
                    };
                    return $"{node.Name} set {Pick(4, a)} to {b}";
                case 14:
                    // The name takes the count before the new part is listed: with 30 entries it
                    // is added30. Since b gives both the length and the wrapping, labels of four
                    // words or more are the ones that wrap.
                    var added = nodes[Pick(nodes.Count, a)].AddChild(Text($"added{nodes.Count}", Pick(8, b), (Fit)Pick(4, a), wraps: b > 0.5f));
                    return $"{added.Name} added to {added.Parent!.Name}";
                default:
                    // Only a part without a layout can become a line. The others, and half of the
                    // draws for parts without one, go on to destruction.
                    if (node.Get<ILayout>() == null && a < 0.5f)
                    {
                        groups.Add(node.Add(new LineLayout { IsVertical = b < 0.5f, Spacing = 3, Fit = (Fit)Pick(4, b) }));
                        return $"{node.Name} becomes a line";
                    }

                    // Keeps a worn screen from emptying too soon. Destroying a part takes its
                    // descendants too, so the count can still fall well below 15, which is why
                    // Apply checks for empty lists at its start.
                    if (nodes.Count < 15)
                        return "nothing destroyed";

                    node.Destroy();
                    return $"{node.Name} destroyed";
            }
        }

        /// <summary>A full layout of the whole tree, on a root of the same size as the canvas's.</summary>
        public void LayOutAs(RectNode canvas)
        {
            // The size has to be set before the rebuild, since the parts pinned to or filling the
            // root are placed by it.
            Root.Sized(canvas.Size);
            Layouts.Rebuild(Root);
        }

        /// <summary>Lays out one active part, chosen by the draw, the way a caller that reads its size at once would.</summary>
        public string Read(float draw, Action<Node> layOut)
        {
            // Root is listed and no change switches it off, so there is at least one part to pick.
            var active = nodes.FindAll(static node => node.IsActiveInHierarchy);
            var node = active[Pick(active.Count, draw)];
            layOut(node);
            return node.Name;
        }

        public void Forget()
        {
            // RemoveAll keeps the order of what remains, so the places in both trees still agree.
            // Labels and groups are cleared by the state of their node, as they go with it.
            nodes.RemoveAll(static node => node.IsDestroyed);
            labels.RemoveAll(static label => label.Node.IsDestroyed);
            groups.RemoveAll(static group => group.Node.IsDestroyed);
        }

        public void AssertSame(Tree other, string when)
        {
            Assert.Equal(other.nodes.Count, nodes.Count);
            // Starts at 1 because the roots differ by design: one is named kept, the other whole.
            for (var i = 1; i < nodes.Count; i++)
            {
                var (mine, theirs) = (nodes[i], other.nodes[i]);
                // Names are compared before positions, so lists that fell out of step are reported
                // as such and not as a layout error.
                Assert.Equal(theirs.Name, mine.Name);
                var same = mine.IsActive == theirs.IsActive && Near(mine.Rect.Min, theirs.Rect.Min) && Near(mine.Rect.Size, theirs.Rect.Size)
                    && Near(mine.LocalPosition, theirs.LocalPosition);
                Assert.True(same, $"{mine.Path} is {mine.Rect} at {mine.LocalPosition}, laid out whole {theirs.Rect} at {theirs.LocalPosition}; {when}");
            }
        }

        /// <summary>
        /// Allows for rounding, as the two layouts may reach a place by different sums.
        /// </summary>
        static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.001f;

        /// <summary>
        /// Takes words from a given place and wraps round at the end of the list: three words from
        /// 16 are "sofa Biscuit naps". A count of 0 gives an empty string.
        /// </summary>
        static string Say(int count, int from) => string.Join(' ', Enumerable.Range(from, count).Select(i => Words[i % Words.Length]));

        /// <summary>
        /// Needs at least one part besides Root; Apply calls it only when there is one.
        /// </summary>
        RectNode Any(float draw) => nodes[1 + Pick(nodes.Count - 1, draw)];

        string SetUp(LayoutGroup group, int setting, float value)
        {
            // The arms for one type must stand before the arm for any group with the same number.
            // A setting with no arm of its own falls to the default: 4 flips the last row of a
            // grid but changes the Fit of a line.
            switch (setting, group)
            {
                case (0, LineLayout line):
                    line.Spacing = value * 20;
                    break;
                case (0, GridLayout grid):
                    grid.Columns = 1 + Pick(4, value);
                    break;
                case (1, GridLayout grid):
                    grid.CellSize = new Vector2(40 + value * 100, 30 + value * 50);
                    break;
                case (1, _):
                    group.Alignment = new Vector2(value, 1 - value);
                    break;
                case (2, GridLayout grid):
                    grid.Spacing = new Vector2(value * 12);
                    break;
                case (2, _):
                    group.Padding = value * 20;
                    break;
                case (3, _):
                    // A group that is switched off stays in the list, so a later draw can switch
                    // it on again.
                    group.Enabled = !group.Enabled;
                    break;
                case (4, GridLayout grid):
                    grid.CentersLastRow = !grid.CentersLastRow;
                    break;
                default:
                    group.Fit = (Fit)Pick(4, value);
                    break;
            }

            return $"{group.Node.Name} setting {setting}";
        }

        /// <summary>
        /// Parts are made through here so that they enter the lists at once, before they have a
        /// parent. One made directly would be neither changed nor compared.
        /// </summary>
        RectNode Rect(string name, LayoutGroup? layout = null)
        {
            var node = new RectNode(name);
            nodes.Add(node);
            if (layout != null)
                groups.Add(node.Add(layout));
            return node;
        }

        RectNode Text(string name, int words, Fit fit, bool wraps = false)
        {
            var node = Rect(name);
            // Rect has already listed the node, so the count differs from part to part and gives
            // each label another starting word. The title is the third entry and starts at word 3:
            // "the warm window while Pebble". Both trees build in the same order and so get the
            // same text.
            var label = node.Add(new Label { Text = Say(words, nodes.Count), Fit = fit });
            label.Block.Wrap = wraps;
            labels.Add(label);
            return node;
        }
    }
}
