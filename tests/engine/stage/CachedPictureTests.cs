/*
 * Runs two plays side by side, one with every cache and one with a single cache off, and compares
 * them exactly, with no tolerance. In each frame both make the same random change, step and draw;
 * then their boxes and quads are compared, and in every twentieth frame their painted pixels too.
 * The comparison rests on the two staying in step: both hosts have the same seed, and each play
 * makes its own runtime current before it draws on chance. Any random call made for one play only
 * would set them apart for good.
 */
using SkiaSharp;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Skeletons;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tests;

/// <summary>
/// The caches of what a skeleton, a text and the CPU painter keep from one call to the next. Two runtimes play the same
/// skeletons and labels, one with a cache switched off, which then does that work afresh every time: the two must lay out
/// the same boxes and draw the same quads every frame, and paint the same pixels.
/// </summary>
public sealed class CachedPictureTests
{
    /// <summary>
    /// With a picture every 20 frames, 240 frames give 12 pictures, in frames 19, 39 and so on up
    /// to 239.
    /// </summary>
    const int Frames = 240;
    const int FramesAPicture = 20;

    // Shared by both runtimes, so that their quads name the same art.
    static readonly Rig Figure = Rig.Parse("figure", [("figure.json", FigureRig)]);
    /// <summary>
    /// The paw has two sprites because the Raise clip swaps "open" for "shut"; the slot and sprite
    /// names must match those in FigureRig.
    /// </summary>
    static readonly (string Slot, string Name, Sprite Sprite)[] Parts =
        [("tail", "drawn", Painted("tail", "f47f72", 64)), ("body", "drawn", Painted("body", "4fa396", 128)),
         ("paw", "open", Painted("open", "ffd166", 48)), ("paw", "shut", Painted("shut", "3d5a80", 40))];

    /// <summary>
    /// Each name must be one of the switches that Play's constructor copies to its runtime. A cache
    /// not copied there would stay as it was in both plays, and its case would pass without testing
    /// anything.
    /// </summary>
    [Theory]
    [InlineData("stamps")]
    [InlineData("bones")]
    [InlineData("text")]
    [InlineData("layout")]
    [InlineData("shaders")]
    public void A_cache_switched_off_lays_out_draws_and_paints_what_it_does_switched_on(string off)
    {
        using var cached = new Play(CacheSwitches.Parse(null));
        using var afresh = new Play(CacheSwitches.Parse(off));
        var painted = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            // Both plays have to change in every frame, even though only one description is kept
            // for the messages: the same seed yields the same change in each.
            var kind = cached.Change();
            afresh.Change();
            // These are the plays' own window lists, filled again by the next Frame, so they have
            // to be compared before it.
            var (drawn, redrawn) = (cached.Frame(), afresh.Frame());
            var when = $"after \"{kind}\" in frame {frame}";
            Assert.Equal(cached.Boxes(), afresh.Boxes());
            Assert.True(drawn.Quads.SequenceEqual(redrawn.Quads), $"{when} the cached runtime draws {drawn.Quads.Length} quads where one without \"{off}\" draws {redrawn.Quads.Length}.");
            // Only the last frame of each twenty goes on to be painted.
            if (frame % FramesAPicture != FramesAPicture - 1)
                continue;

            using var picture = cached.Paint();
            using var repainted = afresh.Paint();
            Assert.True(picture.GetPixelSpan().SequenceEqual(repainted.GetPixelSpan()), $"{when} the pictures differ without \"{off}\".");
            painted++;
        }

        // Guards the skip above: had it passed over every frame, the pixels would never have been
        // compared.
        Assert.Equal(Frames / FramesAPicture, painted);
        // Two empty lists are equal as well, so a run that drew next to nothing would otherwise
        // pass.
        Assert.True(cached.Quads > 20, "Too little was drawn to tell anything.");
    }

    /// <summary>Skeletons that change clip, turn, flip and grow, and a column of labels whose texts and sizes change.</summary>
    sealed class Play : IDisposable
    {
        /// <summary>
        /// These must name clips in FigureRig. The three figures start on the first three, and
        /// Change picks from them all.
        /// </summary>
        static readonly string[] Clips = ["Stand", "Tuck", "Raise", "Turn", "Reach"];
        static readonly string[] Words = "Mochi curls up on the windowsill while Pepper bats at a dangling string".Split(' ');

        /// <summary>
        /// The fixed seed is what makes two plays choose alike.
        /// </summary>
        readonly HeadlessHost host = new(seed: 17);
        readonly DrawList window = new();
        readonly List<SkeletonAnimation> figures = [];
        readonly List<Label> labels = [];
        readonly RectNode column;

        public Play(CacheSwitches switches)
        {
            // The switches are set before any figure or label exists, so that nothing is built
            // under other settings.
            var caches = host.Runtime.Caches;
            (caches.Stamps, caches.Bones, caches.Text, caches.Layout, caches.Shaders) =
                (switches.Stamps, switches.Bones, switches.Text, switches.Layout, switches.Shaders);
            // Say draws on chance below, so this play's runtime has to be current by then.
            host.Runtime.MakeCurrent();
            host.Runtime.ScreenSize = new Vector2(270, 480);
            host.Scene.Add(new Node("camera")).Add<Camera>();
            for (var i = 0; i < 3; i++)
            {
                var node = host.Scene.Add(new Node($"figure {i}").At(-3 + 3 * i, -4));
                var figure = SkeletonAnimation.AddTo(node, Figure, loop: Clips[i]);
                var skin = new Skin(Figure, "plain");
                foreach (var (slot, name, sprite) in Parts)
                    skin.Set(slot, name, sprite);
                figure.Skeleton.SetSkin(skin);
                figures.Add(figure);
            }

            var canvas = host.Scene.Add(new RectNode("canvas").With(new Canvas()));
            // The column's height follows its labels, so a text that takes another line also moves
            // the labels below it and changes the column's own box.
            column = canvas.AddChild(new RectNode("column").With(new LineLayout { IsVertical = true, Spacing = 6, Padding = 10, Fit = Fit.Height })
                .Sized(400, 100).Pin(Anchor.Top, 0, -40));
            for (var i = 0; i < 4; i++)
            {
                // The labels cover different ways to be laid out: 0 and 2 fill the column's width
                // and wrap, 1 and 3 take their size from their text without wrapping, and 3 alone
                // has a smallest font size. They start with 2 to 5 words.
                var node = column.AddChild(new RectNode($"label {i}"));
                var label = (i % 2 == 0 ? node.FillWidth() : node).Add(new Label { Text = Say(2 + i), Fit = i % 2 == 0 ? Fit.Height : Fit.Both });
                (label.Block.Wrap, label.Block.MinFontSize) = (i % 2 == 0, i == 3 ? 14 : 0);
                labels.Add(label);
            }
        }

        /// <summary>
        /// The most quads drawn in any one frame so far.
        /// </summary>
        public int Quads { get; private set; }

        /// <summary>
        /// Makes one random change, or none, and returns its description for the failure messages.
        /// The figure and the label are both picked before the kind of change is known.
        /// </summary>
        public string Change()
        {
            host.Runtime.MakeCurrent();
            var (figure, label) = (figures[Rng.Range(0, figures.Count)], labels[Rng.Range(0, labels.Count)]);
            // The upper bound is exclusive, so 8 of the 12 outcomes change something and the other
            // 4 leave a frame in which only the clips play on.
            switch (Rng.Range(0, 12))
            {
                case 0:
                    // Three times in ten the clip is played once instead of looped.
                    figure.State.SetAnimation(0, Clips[Rng.Range(0, Clips.Length)], loop: Rng.Chance(0.7f));
                    return "played a clip";
                case 1:
                    figure.Skeleton.FlipX ^= true;
                    return "flipped";
                case 2:
                    figure.Node.LocalScale = new Vector2(Rng.Range(0.5f, 2f));
                    return "grew";
                case 3:
                    figure.Node.LocalRotation = Rng.Range(-40f, 40f);
                    return "turned";
                case 4:
                    // Between 0 and 8 words, so a label can also lose its text altogether.
                    label.Text = Say(Rng.Range(0, 9));
                    return "said something";
                case 5:
                    label.Block.FontSize = Rng.Range(16f, 44f);
                    return "resized a text";
                case 6:
                    column.Sized(Rng.Range(120f, 500f), 100);
                    // The width may grow as well as shrink, since it is drawn from 120 to 500
                    // whatever it was before.
                    return "narrowed the column";
                case 7:
                    label.Block.Align = (TextAlign)Rng.Range(0, 3);
                    return "aligned a text";
                default:
                    return "nothing";
            }
        }

        public DrawList Frame()
        {
            host.Step();
            host.Runtime.Draw(window);
            Quads = Math.Max(Quads, window.Quads.Length);
            return window;
        }

        /// <summary>
        /// The column's box comes first and then the labels' in order, so that a difference in
        /// layout shows even where the quads would not tell it.
        /// </summary>
        public List<Rect> Boxes() => [column.Rect, .. labels.Select(label => label.RectNode.Rect)];

        /// <summary>
        /// Paints what the last Frame left in the window list, so Frame has to come first. The
        /// caller disposes the bitmap.
        /// </summary>
        public SKBitmap Paint()
        {
            // The painter is shared by both plays, so this play's runtime, with its switches, is
            // made current before painting.
            host.Runtime.MakeCurrent();
            return SkiaPainter.Shared.Paint(window);
        }

        public void Dispose() => host.Dispose();

        /// <summary>
        /// Takes consecutive words from a random start and goes round at the end of the 13: three
        /// words from index 12 are "string Mochi curls".
        /// </summary>
        static string Say(int count) => string.Join(' ', Enumerable.Range(Rng.Range(0, Words.Length), count).Select(i => Words[i % Words.Length]));
    }

    /// <summary>
    /// A circle that fills its square. The halves are whole-number divisions, so an odd size would
    /// leave it slightly small and off centre; the sizes in use are even.
    /// </summary>
    static Sprite Painted(string name, string fill, int size) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size} {size}"><circle cx="{size / 2}" cy="{size / 2}" r="{size / 2}" fill="#{fill}"/></svg>
        """);

    // The paw swings on the arm, shuts and fades as it reaches, and a pose tucks it under the tail, into the back piece.
    const string FigureRig = """
        {
          "pieces": [ "back", "front" ],
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "at": "x128" }, { "name": "hand", "parent": "arm", "at": "x96" } ],
          "slots": [
            { "name": "tail", "bone": "root", "piece": "back", "sprites": { "drawn": "" } },
            { "name": "body", "bone": "root", "piece": "front", "sprites": { "drawn": "" } },
            { "name": "paw", "bone": "hand", "sprites": { "open": "", "shut": "" } }
          ],
          "poses": { "tucked": { "paw": "_tail" }, "up": { "hand": "y-128" } },
          "motions": {
            "wobble": { "period": 0.45, "hand": "x64" },
            "reach": { "period": 1, "keys": [ { "t": 0, "ease": "linear" }, { "t": 0.5, "ease": "linear", "hand": "x128", "paw": "a0.5" } ] }
          },
          "clips": {
            "Stand": { "length": 1, "motions": "wobble" },
            "Tuck": { "length": 1, "pose": "tucked" },
            "Raise": { "keys": [ { "t": 0 }, { "t": 1, "pose": "up", "ease": "linear", "paw": "=shut" } ] },
            "Turn": { "length": 1, "keys": [ { "arm": "r90" } ] },
            "Reach": { "length": 2, "pose": "up", "motions": "reach" }
          }
        }
        """;
}
