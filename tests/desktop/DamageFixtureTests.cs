using System.Globalization;
using System.Reflection;

namespace Pawlour.Desktop.Tests;

public sealed class DamageFixtureTests
{
    public const string Command = "damage-fixture";

    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    /// <summary>
    /// Frames painted where they changed over the kept picture against the same frames painted whole, in two small scenes
    /// whose edges fall between pixels. In the first, squares and art, upright and turned, creep by fractions of a pixel,
    /// so that their corners stand anywhere within a pixel; in the second, a square creeps back and forth under an opaque
    /// cover whose edges lie a quarter of a pixel within a row or a column, so that the rows and columns just outside its
    /// solid pixels show what moves under it.
    /// </summary>
    [LinuxFact]
    public void Quads_and_a_cover_with_their_edges_between_pixels_paint_in_part_as_they_paint_whole()
    {
        using var display = new VirtualDisplay();
        using var child = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, Command);
        foreach (var scene in Scenes)
        {
            var said = child.NextLine($"the {scene} scene");
            Assert.StartsWith($"{scene}: alike ", said);
            var counts = said.Split(' ', ',').Where(word => int.TryParse(word, out _)).Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToList();
            Assert.True(counts[0] == Frames && counts[1] * 10 >= Frames * 9, said);
        }
        Assert.DoesNotContain(child.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    static readonly string[] Scenes = ["creeping", "covered"];

    const int Frames = 80;

    /// <summary>Paints each scene until its art is in, then says how its next frames compared, each painted twice.</summary>
    public static int Run(string dataFolder)
    {
        using var runtime = new Runtime(new SystemClock(), Path.GetFullPath(dataFolder), 1);
        runtime.Provide(CultureInfo.InvariantCulture);
        using var window = DesktopWindow.Open(runtime, (405, 720), waitsForMonitor: false);
        var fixture = new Fixture();
        runtime.Scenes.Active.Add(new RectNode("Canvas").With(new Canvas()).Containing(new RectNode("Fixture").Fill().With(fixture)));
        var device = window.GraphicsDevice;
        var (width, height) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        var (damaged, whole) = (new uint[width * height], new uint[width * height]);
        foreach (var scene in Scenes)
        {
            fixture.Scene = scene;
            for (var frame = 0; frame < 10 || window.Painter.IsArtPending; frame++)
            {
                window.PaintFrame();
                window.Show();
            }

            var (inPart, difference) = (0, (string?)null);
            for (var frame = 1; frame <= Frames && difference == null; frame++)
            {
                window.PaintFrame();
                device.GetBackBufferData(damaged);
                inPart += window.Painter.RepaintedShare < 1 ? 1 : 0;
                window.Painter.PaintWhole();
                device.GetBackBufferData(whole);
                window.Show();
                var differing = Enumerable.Range(0, damaged.Length).Where(i => damaged[i] != whole[i]).ToList();
                if (differing.Count > 0)
                    difference = $"frame {frame} differs in {differing.Count} pixels, the first at {differing[0] % width},{differing[0] / width}";
            }
            Console.WriteLine($"{scene}: {difference ?? $"alike {Frames}, {inPart} painted in part"}");
        }
        return 0;
    }

    /// <summary>The scenes, drawn in the list's own pixels, counted from the top left, on a ground that stays still.</summary>
    sealed class Fixture : Graphic
    {
        static readonly MethodInfo AddCover = typeof(DrawList).GetMethod("AddCover", BindingFlags.Instance | BindingFlags.NonPublic)!;

        public string Scene { get; set; } = "";

        int step;

        public override void Draw(DrawList list)
        {
            var view = list.View;
            var toWorld = Matrix3x2.CreateScale(view.Width / list.PixelWidth, -view.Height / list.PixelHeight) * Matrix3x2.CreateTranslation(view.Left, view.Top);
            list.Sprite(Art.White, new Rect(0, 0, list.PixelWidth, list.PixelHeight), toWorld, Color.Hex(0xfbe8c8));
            var t = step++;
            if (Scene == "creeping")
            {
                // Each a step of its own a frame, none a whole pixel, so that over the frames the corners fall all about a pixel.
                for (var i = 0; i < 4; i++)
                {
                    var at = new Vector2(30 + 70 * i + 0.37f * t * (i + 1) % 40, 40 + 0.29f * t * (4 - i) % 40);
                    list.Sprite(Art.White, new Rect(at.X, at.Y, 20.5f + 0.1f * i, 16.25f), toWorld, Color.Hex(0x4fa396).WithAlpha(0.6f + 0.1f * i));
                    list.Sprite(Art.Get("icons/app"), new Rect(at.X + 0.5f, at.Y + 120.3f, 33.7f, 33.7f), toWorld, Color.White);
                    var turned = new Rect(at.X, at.Y + 240, 40.3f, 25.6f);
                    list.Sprite(Art.White, turned, Matrix3x2.CreateRotation(0.013f * t + i, turned.Center) * toWorld, Color.Hex(0xf47f72));
                    list.Sprite(Art.Get("icons/app"), turned.Moved(new Vector2(0, 120)), Matrix3x2.CreateRotation(-0.011f * t - i, turned.Center) * toWorld, Color.White);
                }
                return;
            }

            // A square drawn before the cover creeps back and forth across each of the cover's edges in turn, half a pixel a
            // frame: the cover's solid pixels begin and end a row and a column short of where its paint does.
            var cover = Rect.FromMinMax(new Vector2(100.75f, 300.75f), new Vector2(250.25f, 400.25f));
            var swing = 0.5f * (t % 20 < 10 ? t % 20 : 20 - t % 20);
            var square = (t / 20 % 4) switch
            {
                0 => new Rect(150 + swing, 395 + swing * 0.5f, 14, 14),
                1 => new Rect(245 + swing * 0.5f, 330 + swing, 14, 14),
                2 => new Rect(150 + swing, 291 + swing * 0.5f, 14, 14),
                _ => new Rect(91 + swing * 0.5f, 330 + swing, 14, 14),
            };
            list.Sprite(Art.White, square, toWorld, Color.Hex(0x4fa396));
            var first = list.Quads.Length;
            list.Sprite(Art.White, cover, toWorld, Color.Hex(0xa9d8c4));
            AddCover.Invoke(list, [first, cover]);
        }
    }
}
