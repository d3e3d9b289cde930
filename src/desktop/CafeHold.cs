using System.Globalization;

namespace Pawlour.Desktop;

/// <summary>
/// For the developer's tools, with the developer menu on, lines on standard input that stop the game's world and start it
/// again: the café (the scene that the player is in, the café or the lounge with the bar over it) apart from the screens
/// over it, so that a screen can be pictured with the café still under it, and each of the two apart from the other. Each
/// line is answered, once the next frame has been drawn, by a line on standard output that says what is held and gives the
/// opaque covers that frame drew, each solid box in pixels of the game area from its top left.
/// </summary>
public static class CafeHold
{
    public const string HoldCafe = "hold the café";
    public const string GoOnCafe = "let the café go on";
    public const string HoldScreens = "hold the screens";
    public const string GoOnScreens = "let the screens go on";
    public const string Answer = "Holding ";
    const string CoversSaid = "; covers:";

    /// <summary>Reads standard input on a thread of its own, for as long as the game runs.</summary>
    public static void Listen(Runtime runtime, DrawList list)
    {
        var reading = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
            {
                (bool? Cafe, bool? Screens) asked = line.Trim() switch
                {
                    HoldCafe => (true, null),
                    GoOnCafe => (false, null),
                    HoldScreens => (null, true),
                    GoOnScreens => (null, false),
                    _ => (null, null),
                };
                var (cafe, screens) = asked;
                if (cafe != null || screens != null)
                    runtime.Post(() => Hold(runtime, list, cafe, screens));
            }
        })
        { IsBackground = true, Name = "Café hold" };
        reading.Start();
    }

    /// <summary>The answer that says what is held and where the covers are, each box as X,Y,WIDTH,HEIGHT.</summary>
    public static string Said(bool cafe, bool screens, ReadOnlySpan<CoverQuads> covers)
    {
        var boxes = new List<string>();
        foreach (var cover in covers)
            boxes.Add(string.Create(CultureInfo.InvariantCulture, $"{cover.Solid.X:0.##},{cover.Solid.Y:0.##},{cover.Solid.Width:0.##},{cover.Solid.Height:0.##}"));
        var held = (cafe, screens) switch
        {
            (true, true) => "café and screens",
            (true, false) => "café",
            (false, true) => "screens",
            _ => "nothing",
        };
        return $"{Answer}{held}{CoversSaid} {string.Join(' ', boxes)}";
    }

    /// <summary>The solid boxes that an answer gives.</summary>
    public static List<Rect> CoversIn(string answer) => answer[(answer.IndexOf(CoversSaid, StringComparison.Ordinal) + CoversSaid.Length)..]
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(box => box.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray())
        .Select(box => new Rect(box[0], box[1], box[2], box[3]))
        .ToList();

    static void Hold(Runtime runtime, DrawList list, bool? cafe, bool? screens)
    {
        var scenes = runtime.Scenes;
        if (cafe is { } holdsCafe)
            scenes.Active.IsHeld = holdsCafe;
        // The screens come and go as scenes of their own beside the café; the persistent one keeps the managers that serve both.
        var others = scenes.Loaded.Where(scene => scene != scenes.Active && scene != scenes.Persistent);
        if (screens is { } holdsScreens)
        {
            foreach (var scene in others)
                scene.IsHeld = holdsScreens;
        }
        runtime.FrameEnded += Drawn;

        void Drawn()
        {
            runtime.FrameEnded -= Drawn;
            Console.Out.WriteLine(Said(scenes.Active.IsHeld, others.Any(scene => scene.IsHeld), list.Covers));
        }
    }
}
