using System.Globalization;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

public sealed class FlatTintTests
{
    public const string Command = "tint-fixture";

    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    // A shade as photo mode lays one, in a view 120 by 200: about a viewfinder, and below it cut about the controls' counter.
    static readonly Xna.Rectangle Viewfinder = new(20, 30, 80, 90), Counter = new(40, 170, 40, 20);

    static readonly Xna.Rectangle[] Shade =
    [
        new(0, 0, 120, 30), new(0, 30, 20, 90), new(100, 30, 20, 90), new(0, 120, 120, 50), new(0, 170, 40, 20), new(80, 170, 40, 20),
        new(0, 190, 120, 10),
    ];

    /// <summary>
    /// A box cut about the tint's boxes, whatever they are, is cut into parts that cover each of its pixels once and nothing
    /// outside it, and a part is tinted just where it lies within the run's own quads: photo mode's shade, where the
    /// viewfinder and the counter must stay bare, and runs of random boxes side by side, against boxes of every size. The
    /// whole view under the shade is cut into as few parts as its bands need, as each part is a pass of its own.
    /// </summary>
    [Fact]
    public void A_box_is_cut_into_parts_that_cover_it_once_tinted_just_where_the_runs_quads_lie()
    {
        var random = new Random(5);
        var runs = new List<Xna.Rectangle[]> { Shade };
        while (runs.Count < 60)
        {
            var run = new List<Xna.Rectangle>();
            for (var tries = 0; tries < 30 && run.Count < 1 + runs.Count % FlatTint.MostQuads; tries++)
            {
                var box = new Xna.Rectangle(random.Next(-10, 120), random.Next(-10, 200), 1 + random.Next(60), 1 + random.Next(80));
                if (!run.Any(other => other.Intersects(box)))
                    run.Add(box);
            }
            runs.Add([.. run]);
        }

        foreach (var run in runs)
        {
            var tint = new FlatTint();
            Assert.True(tint.Covers([.. run.Select(Flat)], 120, 200));
            var inView = run.Select(box => Xna.Rectangle.Intersect(box, new(0, 0, 120, 200))).Where(box => box.Width > 0 && box.Height > 0).ToArray();
            Assert.Equal(inView, tint.Boxes.ToArray());
            List<Xna.Rectangle> boxes = [new(0, 0, 120, 200), Viewfinder, Counter, new(15, 25, 10, 100), new(30, 160, 60, 40)];
            for (var i = 0; i < 40; i++)
                boxes.Add(new(random.Next(-5, 120), random.Next(-5, 200), 1 + random.Next(90), 1 + random.Next(120)));
            foreach (var box in boxes)
            {
                var clipped = Xna.Rectangle.Intersect(box, new(0, 0, 120, 200));
                var covered = new int[120 * 200];
                foreach (var (part, isTinted) in tint.Parts(clipped))
                {
                    Assert.True(part.Width > 0 && part.Height > 0 && clipped.Contains(part), $"{part} of {clipped}");
                    for (var y = part.Top; y < part.Bottom; y++)
                    {
                        for (var x = part.Left; x < part.Right; x++)
                        {
                            covered[y * 120 + x]++;
                            Assert.True(isTinted == inView.Any(tinted => tinted.Contains(x, y)), $"{x},{y} of {part} in {clipped}, {(isTinted ? "tinted" : "bare")}");
                        }
                    }
                }
                for (var i = 0; i < covered.Length; i++)
                    Assert.True(covered[i] == (clipped.Contains(i % 120, i / 120) ? 1 : 0), $"{i % 120},{i / 120} in {covered[i]} parts of {clipped}");
            }
        }

        var shade = new FlatTint();
        shade.Covers([.. Shade.Select(Flat)], 120, 200);
        Assert.Equal(9, shade.Parts(new(0, 0, 120, 200)).Length);
        Assert.Equal(7, shade.TintedParts(new(0, 0, 120, 200)));
    }

    /// <summary>
    /// What a run must be for its pixels to be blended once each: upright quads whose edges lie clear of the pixels' centres,
    /// none overlapping another within the view; and two runs tint alike only with the same boxes, so that a viewfinder moved
    /// by a pixel, or a counter's box shaded over, tells the painter that the tint changed.
    /// </summary>
    [Fact]
    public void A_run_is_taken_as_a_tint_only_where_it_blends_each_pixel_once()
    {
        (string Case, Quad[] Run, bool IsTaken)[] cases =
        [
            ("photo mode's shade", [.. Shade.Select(Flat)], true),
            ("reaching past the view", [QuadFrames.Box(-30, -10, 200, 40), QuadFrames.Box(-5, 30, 25, 300)], true),
            ("two overlapping by a pixel", [QuadFrames.Box(0, 0, 50, 31), QuadFrames.Box(0, 30, 50, 20)], false),
            ("an edge on a pixel's centre", [QuadFrames.Box(0, 0, 50.5f, 30)], false),
            ("an edge a sixty-fourth from a centre", [QuadFrames.Box(0, 0, 50.49f, 30)], false),
            ("edges between pixels' centres", [QuadFrames.Box(0.2f, 0, 50.1f, 30)], true),
            ("a turned quad", [Turned(QuadFrames.Box(10, 10, 40, 30), 0.1f)], false),
            ("all outside the view", [QuadFrames.Box(130, 0, 10, 10)], false),
        ];
        foreach (var (name, run, isTaken) in cases)
            Assert.True(new FlatTint().Covers(run, 120, 200) == isTaken, name);

        var shade = new FlatTint();
        shade.Covers([.. Shade.Select(Flat)], 120, 200);
        var same = new FlatTint();
        same.Covers([.. Shade.Select(Flat)], 120, 200);
        Assert.True(shade.LooksLike(same));
        Xna.Rectangle[][] others =
        [
            [.. Shade.Select(box => box.Y == 30 ? box with { Height = 91 } : box.Y == 120 ? box with { Y = 121, Height = 49 } : box)],
            [.. Shade[..4], new(0, 170, 120, 20), Shade[6]],
        ];
        foreach (var boxes in others)
        {
            var other = new FlatTint();
            Assert.True(other.Covers([.. boxes.Select(Flat)], 120, 200));
            Assert.False(shade.LooksLike(other));
        }
        var none = new FlatTint();
        Assert.False(shade.LooksLike(none));
        none.Take(shade);
        Assert.True(none.LooksLike(shade));
    }

    /// <summary>
    /// In the real window, a still scene under a shade of seven quads about a viewfinder and a counter, with art, a turned
    /// quad and a see-through square under it, and art over it: painted with the shade as a tint it must come within two
    /// steps of the shade blended over it at every pixel, blending less by the shade's own pixels, so a tint laid on the wrong
    /// pixels, or none found, fails. And frames painted in part while a square creeps under the shade's edges, and tall art
    /// on textures of their own shows under it, goes until the atlas lets it go and comes back, painted straight into the
    /// window, must come to the pixels of the same frames painted whole.
    /// </summary>
    [LinuxFact]
    public void A_shade_painted_as_a_tint_of_what_lies_under_it_comes_within_two_steps_of_blending_it()
    {
        using var display = new VirtualDisplay();
        using var child = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, Command);
        var inPart = child.NextLine("the frames painted in part");
        Assert.StartsWith("in part: alike ", inPart);
        var counts = Numbers(inPart);
        Assert.True(counts[0] == Frames && counts[1] * 2 > Frames, inPart);

        var blended = child.NextLine("the tint against the shade blended");
        var (most, past, withTint, withShade) = (Numbers(blended)[0], Numbers(blended)[1], Shares(blended)[0], Shares(blended)[1]);
        Assert.True(most <= 2 && past == 0, blended);
        Assert.True(withShade - withTint > 0.9 * ShadeShare, blended);
        Assert.DoesNotContain(child.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    const int Frames = 100;

    // The share of the window's pixels under the fixture's shade: all but the viewfinder and the counter.
    const double ShadeShare = 1 - (280.0 * 300 + 160 * 50) / (405 * 720);

    static List<int> Numbers(string line) =>
        line.Split(' ', ',').Where(word => int.TryParse(word, out _)).Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToList();

    static List<double> Shares(string line) =>
        line.Split(' ', ',').Where(word => word.Contains('.', StringComparison.Ordinal) && double.TryParse(word, CultureInfo.InvariantCulture, out _))
            .Select(word => double.Parse(word, CultureInfo.InvariantCulture)).ToList();

    static Quad Flat(Xna.Rectangle box) => QuadFrames.Box(box.X, box.Y, box.Width, box.Height) with { Tint = Color.Hex(0x3a2420).WithAlpha(0.4f) };

    static Quad Turned(Quad quad, float angle)
    {
        var centre = (quad.A.Position + quad.C.Position) / 2;
        var turn = Matrix3x2.CreateRotation(angle, centre);
        return quad with
        {
            A = quad.A with { Position = Vector2.Transform(quad.A.Position, turn) },
            B = quad.B with { Position = Vector2.Transform(quad.B.Position, turn) },
            C = quad.C with { Position = Vector2.Transform(quad.C.Position, turn) },
            D = quad.D with { Position = Vector2.Transform(quad.D.Position, turn) },
        };
    }

    /// <summary>Paints the scene until its art is in, then says how its frames compared, and the tint against the shade.</summary>
    public static int Run(string dataFolder)
    {
        using var runtime = new Runtime(new SystemClock(), Path.GetFullPath(dataFolder), 1);
        runtime.Provide(CultureInfo.InvariantCulture);
        using var window = DesktopWindow.Open(runtime, (405, 720), waitsForMonitor: false);
        var fixture = new ShadeFixture();
        runtime.Scenes.Active.Add(new RectNode("Canvas").With(new Canvas()).Containing(new RectNode("Fixture").Fill().With(fixture)));
        var device = window.GraphicsDevice;
        var (width, height) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        var (damaged, whole) = (new uint[width * height], new uint[width * height]);
        SettleArt(window);

        var (inPart, difference) = (0, (string?)null);
        for (var frame = 1; frame <= Frames && difference == null; frame++)
        {
            // Tall art, kept on a texture of its own, shows under the shade, goes for long enough to be let go, and comes back.
            fixture.HasNewArt = frame <= 15 || frame > 75;
            window.PaintFrame();
            device.GetBackBufferData(damaged);
            inPart += window.Painter.RepaintedShare < 1 ? 1 : 0;
            window.Painter.PaintWhole();
            device.GetBackBufferData(whole);
            window.Show();
            var differing = Enumerable.Range(0, damaged.Length).Count(i => damaged[i] != whole[i]);
            if (differing > 0)
                difference = $"frame {frame} differs in {differing} pixels";
        }
        Console.WriteLine($"in part: {difference ?? $"alike {Frames}, {inPart} painted in part"}");

        // Held still, painted with the shade blended and then as a tint, each whole as the switch turns.
        fixture.IsStill = true;
        SettleArt(window);
        runtime.Caches.Tint = false;
        window.PaintFrame();
        device.GetBackBufferData(whole);
        window.Show();
        var shaded = window.Painter.BlendedScreens;
        runtime.Caches.Tint = true;
        window.PaintFrame();
        device.GetBackBufferData(damaged);
        window.Show();
        var tinted = window.Painter.BlendedScreens;
        var (most, past) = (0, 0);
        for (var i = 0; i < damaged.Length; i++)
        {
            var steps = 0;
            for (var shift = 0; shift < 32; shift += 8)
                steps = Math.Max(steps, Math.Abs((int)((damaged[i] >> shift) & 0xff) - (int)((whole[i] >> shift) & 0xff)));
            (most, past) = (Math.Max(most, steps), past + (steps > 2 ? 1 : 0));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"blended: most {most} steps, {past} pixels past 2; screens blended {tinted:0.000} tinted, {shaded:0.000} shaded"));
        return 0;
    }

    static void SettleArt(DesktopWindow window)
    {
        for (var frame = 0; frame < 10 || window.Painter.IsArtPending; frame++)
        {
            window.PaintFrame();
            window.Show();
        }
    }

    /// <summary>The scene, drawn in the list's own pixels, counted from the top left.</summary>
    sealed class ShadeFixture : Graphic
    {
        public bool HasNewArt { get; set; }

        public bool IsStill { get; set; }

        int step;

        public override void Draw(DrawList list)
        {
            var view = list.View;
            var toWorld = Matrix3x2.CreateScale(view.Width / list.PixelWidth, -view.Height / list.PixelHeight) * Matrix3x2.CreateTranslation(view.Left, view.Top);
            var t = IsStill ? 0 : step++;
            list.Sprite(Art.White, new Rect(0, 0, list.PixelWidth, list.PixelHeight), toWorld, Color.Hex(0xfbe8c8));
            for (var i = 0; i < 6; i++)
                list.Sprite(Art.Get("icons/app"), new Rect(20 + 65 * i, 100 + 90 * i, 90, 90), toWorld, Color.White);
            var turned = new Rect(30, 560, 120, 70);
            list.Sprite(Art.White, turned, Matrix3x2.CreateRotation(0.4f, turned.Center) * toWorld, Color.Hex(0xf47f72));
            list.Sprite(Art.White, new Rect(250, 420, 120, 260), toWorld, Color.Hex(0x4fa396).WithAlpha(0.6f));
            if (HasNewArt || IsStill)
            {
                list.Sprite(Art.Get("environment/floor_planks"), new Rect(10, 100, 200, 600), toWorld, Color.White);
                list.Sprite(Art.Get("environment/floor_checks"), new Rect(300, 60, 90, 560), toWorld, Color.White);
            }

            // A square creeps across the viewfinder's left edge and back, half a pixel a frame.
            var swing = 0.5f * (t % 40 < 20 ? t % 40 : 40 - t % 40);
            list.Sprite(Art.White, new Rect(50 + swing, 250, 14, 14), toWorld, Color.Hex(0x7cb868));

            foreach (var box in FixtureShade)
                list.Sprite(Art.White, new Rect(box.X, box.Y, box.Width, box.Height), toWorld, Color.Hex(0x3a2420).WithAlpha(0.4f));
            list.Sprite(Art.Get("icons/app"), new Rect(170, 640, 50, 50), toWorld, Color.White);
            list.Sprite(Art.White, new Rect(360, 20, 30, 30), toWorld, Color.Hex(0xfff6e6));
        }
    }

    // The fixture's shade, about a viewfinder of 280 by 300 at 60,150 and a counter of 160 by 50 at 120,640.
    static readonly Xna.Rectangle[] FixtureShade =
    [
        new(0, 0, 405, 150), new(0, 150, 60, 300), new(340, 150, 65, 300), new(0, 450, 405, 190), new(0, 640, 120, 50),
        new(280, 640, 125, 50), new(0, 690, 405, 30),
    ];
}
