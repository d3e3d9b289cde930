using System.Globalization;

namespace Pawlour.Desktop.Tests;

public sealed class MaskedQuadsTests
{
    public const string Command = "masked-quads";

    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    /// <summary>
    /// A stage masked by a rounded patch, as a card's cat stands on one, with squares across three of its corners, a large
    /// translucent tinted piece well inside it after the first, and a small one between the other two. The large piece is
    /// drawn without the mask; every square keeps it where it reaches the patch's rounded edge; the small piece, too little
    /// to be worth two draw calls of its own, goes through the mask as the squares about it do. And the picture comes out
    /// the same pixel for pixel as with every quad drawn through a mask from the first masked one to the last, so the plain
    /// effect and the masked one agree wherever the mask is solid; and again with the list's quads that lie inside the
    /// patch's solid part added plain by the list itself.
    /// </summary>
    [LinuxFact]
    public void A_masked_quad_goes_without_its_mask_only_where_the_mask_is_solid_under_all_of_it_and_the_picture_is_unchanged()
    {
        using var display = new VirtualDisplay();
        using var child = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, Command);
        var said = Enumerable.Range(0, 5).Select(_ => child.NextLine("the masked quads")).ToList();

        Assert.Equal("large: 0 masked, 1 plain", said[0]);
        Assert.Equal("small: 1 masked, 0 plain", said[1]);
        Assert.Matches(@"^corners: [1-9]\d* masked, \d+ plain$", said[2]);
        Assert.Equal("alike", said[3]);
        Assert.Equal("unmasked: 0 masked quads of those pieces against 2, alike", said[4]);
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
        // The painter's choice is what is looked at first, so the list cuts and masks every quad under the mask.
        runtime.Caches.Unmasked = false;
        runtime.Scenes.Active.Add(new RectNode("Canvas").With(new Canvas()).Containing(new RectNode("Fixture").Fill().With(new Fixture())));
        for (var frame = 0; frame < 10 || window.Painter.IsArtPending; frame++)
        {
            window.PaintFrame();
            window.Show();
        }

        foreach (var (name, artwork) in new[] { ("large", Fixture.Large.Artwork), ("small", Fixture.Small.Artwork), ("corners", Fixture.Corner.Artwork) })
        {
            var (masked, plain) = (0, 0);
            var quads = window.List.Quads;
            for (var i = 0; i < quads.Length; i++)
            {
                if (quads[i].IsMasked && quads[i].Stamp.Artwork == artwork)
                    (masked, plain) = window.Painter.Through(i) is null ? (masked, plain + 1) : (masked + 1, plain);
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
        Console.WriteLine(Compare(chosen, masking));

        // Then the list's own choice, in the frame after.
        var cut = MaskedPieces(window.List.Quads);
        (runtime.Caches.Masks, runtime.Caches.Unmasked) = (true, true);
        window.PaintFrame();
        window.Show();
        var unmasked = new uint[width * height];
        window.Painter.PaintWhole();
        device.GetBackBufferData(unmasked);
        Console.WriteLine($"unmasked: {MaskedPieces(window.List.Quads)} masked quads of those pieces against {cut}, {Compare(chosen, unmasked)}");
        return 0;
    }

    static int MaskedPieces(ReadOnlySpan<Quad> quads)
    {
        var count = 0;
        foreach (ref readonly var quad in quads)
            count += quad.IsMasked && quad.Stamp.Artwork != Fixture.Corner.Artwork ? 1 : 0;
        return count;
    }

    static string Compare(uint[] one, uint[] other)
    {
        var (count, most) = (0, 0);
        for (var i = 0; i < one.Length; i++)
        {
            if (one[i] == other[i])
                continue;

            count++;
            for (var shift = 0; shift < 32; shift += 8)
                most = Math.Max(most, Math.Abs((int)((one[i] >> shift) & 0xff) - (int)((other[i] >> shift) & 0xff)));
        }
        return count == 0 ? "alike" : $"differs in {count} pixels by up to {most} steps";
    }

    /// <summary>A rounded stage with squares across its corners and pieces well inside it, on a ground of its own.</summary>
    sealed class Fixture : Graphic
    {
        public static Sprite Large => Art.Get("icons/app");
        public static Sprite Small => Art.Disc;
        public static Sprite Corner => Art.White;
        static readonly Rect Stage = new(-200, -220, 400, 440);

        public override void Draw(DrawList list)
        {
            var toWorld = Node.LocalToWorld;
            var corner = Color.Hex(0xf47f72).WithAlpha(0.8f);
            list.Sprite(Art.White, RectNode.Rect, toWorld, Color.Hex(0xfbe8c8));
            list.Sprite(Art.Get("kit/patch"), Stage, toWorld, Color.Hex(0xa9d8c4));
            list.SetMask(Art.Get("kit/patch"), Stage, toWorld);
            list.Sprite(Corner, new Rect(130, -290, 140, 140), toWorld, corner);
            list.Sprite(Large, new Rect(-140, -140, 280, 280), toWorld, new Color(1, 0.85f, 0.7f, 0.6f));
            list.Sprite(Corner, new Rect(-270, 150, 140, 140), toWorld, corner);
            list.Sprite(Small, new Rect(-20, 160, 40, 40), toWorld, Color.Hex(0x4fa396));
            list.Sprite(Corner, new Rect(130, 150, 140, 140), toWorld, corner);
            list.SetMask(null, default, default);
        }
    }
}
