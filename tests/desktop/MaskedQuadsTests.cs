using System.Globalization;

namespace Pawlour.Desktop.Tests;

public sealed class MaskedQuadsTests
{
    public const string Command = "masked-quads";

    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    /// <summary>
    /// A stage masked by a rounded patch, as a card's cat stands on one, with a translucent tinted piece well inside it and a
    /// square across its corner. The piece inside is drawn without the mask and every part of the square that reaches the
    /// patch's rounded edge through it; and the picture comes out the same pixel for pixel as with every masked quad drawn
    /// through its mask, so the plain effect and the masked one agree wherever the mask is solid.
    /// </summary>
    [LinuxFact]
    public void A_masked_quad_goes_without_its_mask_only_where_the_mask_is_solid_under_all_of_it_and_the_picture_is_unchanged()
    {
        using var display = new VirtualDisplay();
        using var child = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, Command);
        var said = Enumerable.Range(0, 3).Select(_ => child.NextLine("the masked quads")).ToList();

        Assert.Matches(@"^inside: 0 masked, [1-9]\d* plain$", said[0]);
        Assert.Matches(@"^edge: [1-9]\d* masked, [1-9]\d* plain$", said[1]);
        Assert.Equal("alike", said[2]);
        Assert.DoesNotContain(child.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Paints the fixture until its art is in, then says how many quads of each piece go through the mask, and whether the
    /// frame painted whole comes out the same with every masked quad drawn through its mask.
    /// </summary>
    public static int Run(string dataFolder)
    {
        using var runtime = new Runtime(new SystemClock(), Path.GetFullPath(dataFolder), 1);
        runtime.Provide(CultureInfo.InvariantCulture);
        using var window = DesktopWindow.Open(runtime, (405, 720), waitsForMonitor: false);
        runtime.Scenes.Active.Add(new RectNode("Canvas").With(new Canvas()).Containing(new RectNode("Fixture").Fill().With(new Fixture())));
        for (var frame = 0; frame < 10 || window.Painter.IsArtPending; frame++)
        {
            window.PaintFrame();
            window.Show();
        }

        foreach (var (name, artwork) in new[] { ("inside", Fixture.Inside.Artwork), ("edge", Fixture.Edge.Artwork) })
        {
            var (masked, plain) = (0, 0);
            foreach (var quad in window.List.Quads.ToArray().Where(quad => quad.IsMasked && quad.Stamp.Artwork == artwork))
            {
                QuadFeed.MaskOf(quad, window.Painter.Find(quad.Mask), masksSolid: false, out var mask);
                (masked, plain) = mask is null ? (masked, plain + 1) : (masked + 1, plain);
            }
            Console.WriteLine($"{name}: {masked} masked, {plain} plain");
        }

        var device = window.GraphicsDevice;
        var (width, height) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        var (chosen, masking) = (new uint[width * height], new uint[width * height]);
        window.Painter.PaintWhole();
        device.GetBackBufferData(chosen);
        runtime.Caches.Masks = false;
        window.Painter.PaintWhole();
        device.GetBackBufferData(masking);
        var (count, most) = (0, 0);
        for (var i = 0; i < chosen.Length; i++)
        {
            if (chosen[i] == masking[i])
                continue;

            count++;
            for (var shift = 0; shift < 32; shift += 8)
                most = Math.Max(most, Math.Abs((int)((chosen[i] >> shift) & 0xff) - (int)((masking[i] >> shift) & 0xff)));
        }
        Console.WriteLine(count == 0 ? "alike" : $"differs in {count} pixels by up to {most} steps");
        return 0;
    }

    /// <summary>A rounded stage with a piece well inside it and a square over its corner, on a ground of its own.</summary>
    sealed class Fixture : Graphic
    {
        public static Sprite Inside => Art.Get("icons/app");
        public static Sprite Edge => Art.White;
        static readonly Rect Stage = new(-200, -220, 400, 440);

        public override void Draw(DrawList list)
        {
            var toWorld = Node.LocalToWorld;
            list.Sprite(Art.White, RectNode.Rect, toWorld, Color.Hex(0xfbe8c8));
            list.Sprite(Art.Get("kit/patch"), Stage, toWorld, Color.Hex(0xa9d8c4));
            list.SetMask(Art.Get("kit/patch"), Stage, toWorld);
            list.Sprite(Inside, new Rect(-110, -90, 200, 200), toWorld, new Color(1, 0.85f, 0.7f, 0.6f));
            list.Sprite(Edge, new Rect(130, -290, 140, 140), toWorld, Color.Hex(0xf47f72).WithAlpha(0.8f));
            list.SetMask(null, default, default);
        }
    }
}
