using System.Globalization;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

public sealed class CallPlanTests
{
    public const string Command = "call-plan";

    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    // Each frame's name, and what its plan must come to: how it fitted, by how many calls it passed its bound, and how
    // many times it made two boxes one.
    static readonly (string Frame, string Plan)[] Plans =
    [
        ("within", "Fits by 0, 0 joined"),
        ("one box", "Over by 2, 0 joined"),
        ("two boxes", "Over by 8, 1 joined"),
        ("background whole", "Over by 8, 0 joined"),
    ];

    /// <summary>
    /// Twelve squares, six in a corner and six in the opposite one, whose art alternates between two textures, so that each
    /// is a draw call of its own, planned against a bound of 4 calls. In a box about the first six the plan has nothing to
    /// join, and with a box about the other six too it joins the two into one that takes all twelve: either way it must say
    /// that it passes its bound, and by how much; the first box alone against a bound of 20 keeps within it. The squares
    /// kept in the background, whose picture is painted again whole, take their twelve calls too, and the plan must count
    /// them even where no quad outside the background reaches the frame's damage.
    /// </summary>
    [LinuxFact]
    public void A_plan_that_cannot_keep_within_its_calls_says_by_how_many_it_passes_them()
    {
        using var display = new VirtualDisplay();
        using var child = new ChildProcess(display.Name, "dotnet", ProbeProgram, display.DataFolder, Command);
        Assert.Equal("background 12 of 12", child.NextLine("the background"));
        foreach (var (frame, plan) in Plans)
            Assert.Equal($"{frame}: {plan}", child.NextLine($"the plan of {frame}"));
        Assert.DoesNotContain(child.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    const int Side = 512;

    /// <summary>Plans each frame with two textures of the window's device, and says what each plan came to.</summary>
    public static int Run(string dataFolder)
    {
        using var runtime = new Runtime(new SystemClock(), Path.GetFullPath(dataFolder), 1);
        runtime.Provide(CultureInfo.InvariantCulture);
        using var window = DesktopWindow.Open(runtime, (405, 720), waitsForMonitor: false);
        using var page = new Texture2D(window.GraphicsDevice, 16, 16);
        using var own = new Texture2D(window.GraphicsDevice, 16, 16);
        AtlasSlot[] slots = [new(page, 0, 0, 4, 4), new(own, 0, 0, 4, 4)];

        // Six squares a step apart in the top left corner, and six more in the bottom right, far from them.
        var quads = Enumerable.Range(0, 12).Select(i => QuadFrames.Box((i < 6 ? 8 : 400) + i, i < 6 ? 8 : 400, 10, 10)).ToArray();
        var stamps = quads.Select((_, i) => (AtlasSlot?)slots[i % 2]).ToArray();
        var none = new AtlasSlot?[quads.Length];
        var bounds = quads.Select(quad => DamageFinder.Bounds(quad, Side, Side)).ToArray();
        var now = new PaintedQuads(quads, stamps, none, bounds, none, none);

        var empty = new BackgroundQuads();
        var still = new BackgroundQuads();
        var places = new Place[quads.Length];
        for (var frame = 0; frame <= BackgroundQuads.FewestStillFrames; frame++)
        {
            DamageFinder.Find(now, frame == 0 ? default : now, hasTextures: false, new Damage(), places);
            still.Follow(now, frame == 0 ? default : now, places, Side, Side);
        }
        Console.WriteLine($"background {still.Count} of {quads.Length}");

        var plan = new CallPlan(runtime.Caches);
        foreach (var (frame, _) in Plans)
        {
            var damage = new Damage();
            damage.Add(frame == "background whole" ? new Xna.Rectangle(200, 200, 8, 8) : new Xna.Rectangle(8, 8, 20, 10));
            if (frame == "two boxes")
                damage.Add(new Xna.Rectangle(400, 400, 20, 10));
            var isBackgroundWhole = frame == "background whole";
            plan.Clear();
            var fitting = plan.Fit(
                now, isBackgroundWhole ? still : empty, changes: null, isBackgroundWhole, damage, isOverBackdrop: isBackgroundWhole,
                most: frame == "within" ? 20 : 4, wholeArea: long.MaxValue, drawsCopies: false);
            Console.WriteLine($"{frame}: {fitting} by {plan.Over}, {plan.Joined} joined");
        }
        return 0;
    }
}
