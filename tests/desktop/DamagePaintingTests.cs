using System.Globalization;

namespace Pawlour.Desktop.Tests;

public sealed class DamagePaintingTests
{
    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    // Every screen that the player reaches from the café, as the recording names them, and the café itself, at the start
    // and back from the lounge.
    static readonly string[] Screens =
    [
        "VIP album", "VIP's page", "basket rack", "café", "cat page", "cat tray", "collection", "decorating", "goals", "lounge",
        "lucky cat", "photo mode", "settings", "shop", "shop card's page", "station list", "station page",
    ];

    /// <summary>
    /// Play over the busy café with every screen opened, held and closed over it, at the window's shapes at once: the
    /// player's own window as the game opens it, tall as a phone held upright, a laptop's 16:10, and wider than the game goes, which leaves bands either side of it in
    /// the lounge (the café's room is wider: no window on a screen 2,400 wide leaves it bands, as the garden fills them). Most
    /// frames must have been painted only where they changed, or a painter that always fell back to painting whole would pass.
    /// Every frame painted in part must keep within the painter's draw calls, and once more at the phone's shape held to so
    /// few that many frames have their boxes joined to keep within them.
    /// </summary>
    [LinuxFact]
    public void Painting_only_what_changed_comes_to_the_pixels_of_painting_each_frame_whole_with_every_screen_over_the_busy_cafe()
    {
        (int Width, int Height, bool HasBands, int? MostCalls)[] shapes =
            [(669, 1190, false, null), (405, 720, false, null), (720, 450, false, null), (WideWidth, 320, true, null), (405, 720, false, FewCalls)];
        using var display = new VirtualDisplay(WideWidth);
        var games = shapes.Select((shape, index) => new ChildProcess(display.Name, "dotnet",
        [
            ProbeProgram, Path.Combine(display.DataFolder, $"{index}"), DamageRecording.Command, $"{shape.Width}", $"{shape.Height}",
            .. shape.MostCalls is { } most ? new[] { $"{most}" } : [],
        ])).ToList();
        try
        {
            foreach (var (game, (width, height, hasBands, mostCalls)) in games.Zip(shapes))
            {
                var said = Said(game);
                var shape = $"At {width}×{height}";
                Assert.True(said[^1].StartsWith("alike ", StringComparison.Ordinal), $"{shape}: {said[^1]}");
                var counts = Numbers(said[^1]);
                Assert.True(counts[0] >= DamageRecording.Frames && counts[1] * 2 > counts[0], $"{shape}: {said[^1]}.");
                Assert.True(mostCalls == null || counts[2] >= 20, $"{shape} held to {mostCalls} draw calls: {said[^1]}.");
                var narrowest = float.Parse(said.Single(line => line.StartsWith("narrowest ", StringComparison.Ordinal)).Split(' ')[1], CultureInfo.InvariantCulture);
                Assert.True(hasBands == narrowest < width, $"{shape} the game was {narrowest} wide at its narrowest.");
                Assert.Equal($"held {string.Join(", ", Screens)}", said.Single(line => line.StartsWith("held ", StringComparison.Ordinal)));
            }
            Assert.All(games, game => Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal)));
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }
    }

    /// <summary>
    /// Photo mode alone over the busy café for longer, at the bench's window and a laptop's, and in a window taller than the
    /// game goes, with bars above and below it as high as each other and, a row taller, not: its shade over the café, whose
    /// customers and cats move under its edges, with the viewfinder dragged about and made small and back. Most frames
    /// must have been painted only where they changed. Also in a window taller than the game goes, with bars above and
    /// below it as many rows each, and with one row more below than above; and with a driver that hands out an entry for
    /// counting rows from the top but cannot (Mesa's, told to leave that out), where painting straight into the window
    /// must not count on it. And with the atlas's places and the damage cut about covers switched off, when every stamp is
    /// looked up afresh and every quad's bounds are damage whole.
    /// </summary>
    [LinuxFact]
    public void Painting_only_what_changed_comes_to_the_pixels_of_painting_each_frame_whole_in_photo_mode()
    {
        (int Width, int Height, string? LeftOut, string? Off)[] shapes =
            [(669, 1190, null, null), (720, 450, null, null), (400, 1000, null, null), (400, 1001, null, null), (669, 1190, "GL_ARB_clip_control", null),
             (669, 1190, null, "places,covered")];
        using var display = new VirtualDisplay(WideWidth);
        var games = shapes.Select((shape, index) => new ChildProcess(display.Name, EnvironmentFor(shape.LeftOut, shape.Off), "dotnet",
            [ProbeProgram, Path.Combine(display.DataFolder, $"{index}"), DamageRecording.PhotoCommand, $"{shape.Width}", $"{shape.Height}"])).ToList();
        try
        {
            foreach (var (game, (width, height, leftOut, off)) in games.Zip(shapes))
            {
                var said = Said(game);
                var shape = $"At {width}×{height}{(leftOut is null ? "" : $" without {leftOut}")}{(off is null ? "" : $" with {off} off")}";
                Assert.True(said[^1].StartsWith("alike ", StringComparison.Ordinal), $"{shape}: {said[^1]}");
                var counts = Numbers(said[^1]);
                Assert.True(counts[0] >= DamageRecording.PhotoFrames && counts[1] * 2 > counts[0], $"{shape}: {said[^1]}.");
                Assert.Equal("held photo mode", said.Single(line => line.StartsWith("held ", StringComparison.Ordinal)));
            }
            Assert.All(games, game => Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal)));
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }
    }

    // A driver told to leave out an extension, and the painter's caches switched off.
    static Dictionary<string, string> EnvironmentFor(string? leftOut, string? off)
    {
        var environment = new Dictionary<string, string>();
        if (leftOut is not null)
            environment["MESA_EXTENSION_OVERRIDE"] = $"-{leftOut}";
        if (off is not null)
            environment[CacheSwitches.Variable] = off;
        return environment;
    }

    /// <summary>
    /// Photo mode over the busy café at the player's window, once with every cache on and once with each of those that
    /// carry the painter's work from frame to frame switched off: every frame must still come to the pixels of painting it
    /// whole, and each switch must have taken, as the painter shows where it can. With every cache on, the painter keeps a
    /// background picture, paints straight into the window, has the driver copy the background's picture into it and
    /// remembers what went; with the background off it keeps no picture of it, with returns off it forgets, with the screen
    /// or painting straight into it off it never paints into the window, with the window's copy off it paints into the
    /// window but draws the background's picture there, and with the frame before off it paints every frame whole; with
    /// groups off only the pixels are held.
    /// </summary>
    [LinuxFact]
    public void Painting_only_what_changed_comes_to_the_pixels_of_painting_whole_with_each_of_the_painters_caches_off()
    {
        // What each took is told by the frames kept over a background and painted into the window, and whether it remembered
        // returns; with the frame before off, by no frame painted in part. Boxes painted together leave no sign that this
        // play can be held to, so with groups off only the pixels are.
        (string Off, bool PaintsInPart, Func<int[], bool> Took)[] switches =
        [
            ("", true, kept => kept[0] > 0 && kept[1] > 0 && kept[2] > 0 && kept[3] == 1),
            ("background", true, kept => kept[0] == 0),
            ("returns", true, kept => kept[0] > 0 && kept[3] == 0),
            ("groups", true, _ => true),
            ("screen", true, kept => kept[1] == 0),
            ("direct", true, kept => kept[1] == 0),
            ("windowcopy", true, kept => kept[1] > 0 && kept[2] == 0),
            ("earlier", false, _ => true),
        ];
        using var display = new VirtualDisplay(WideWidth);
        var games = switches.Select((cache, index) => new ChildProcess(
            display.Name, EnvironmentFor(leftOut: null, cache.Off), "dotnet",
            [ProbeProgram, Path.Combine(display.DataFolder, $"{index}"), DamageRecording.PhotoCommand, "669", "1190"])).ToList();
        try
        {
            foreach (var (game, (off, paintsInPart, took)) in games.Zip(switches))
            {
                var said = Said(game);
                var caches = off == "" ? "With every cache on" : $"With {off} off";
                Assert.True(said[^1].StartsWith("alike ", StringComparison.Ordinal), $"{caches}: {said[^1]}");
                var counts = Numbers(said[^1]);
                Assert.True(counts[0] >= DamageRecording.PhotoFrames && (paintsInPart ? counts[1] * 2 > counts[0] : counts[1] == 0), $"{caches}: {said[^1]}.");
                var kept = said.Single(line => line.StartsWith("kept ", StringComparison.Ordinal));
                Assert.True(took([.. Numbers(kept), kept.EndsWith("remembering returns", StringComparison.Ordinal) ? 1 : 0]), $"{caches}: {kept}.");
            }
            Assert.All(games, game => Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal)));
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }
    }

    static List<int> Numbers(string line) =>
        line.Split(' ', ',').Where(word => int.TryParse(word, out _)).Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToList();

    const int WideWidth = 2400;

    // So few that many frames join their boxes to keep within them: with the background's picture copied into the window,
    // which takes no call, 24 left only 10 of the recording's frames to join.
    const int FewCalls = 20;

    /// <summary>What the recording said, up to its verdict, with whatever went wrong after the verdict's line.</summary>
    static List<string> Said(ChildProcess game)
    {
        var said = new List<string>();
        string line;
        while (!(line = game.NextLine("the frames painted twice")).StartsWith("alike ", StringComparison.Ordinal) && !line.Contains("differs", StringComparison.Ordinal)
            && !line.Contains("draw calls, past", StringComparison.Ordinal))
            said.Add(line);
        said.Add($"{line} {string.Join('\n', game.Errors)}".Trim());
        return said;
    }
}
