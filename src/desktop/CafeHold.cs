using System.Globalization;

namespace Pawlour.Desktop;

/// <summary>
/// For the developer's tools, with the developer menu on: a line <see cref="HoldLine"/> on standard input stops the world
/// of the scene that the player is in (the café or the lounge, with the bar over it) while the screens over it go on, and
/// <see cref="GoOnLine"/> starts it again. The first frame drawn held is answered on standard output by a line that gives
/// the opaque covers it drew, each solid box in pixels of the game area from its top left, so that a picture of the stopped
/// café can be checked for anything showing through them.
/// </summary>
public static class CafeHold
{
    public const string HoldLine = "hold the café";
    public const string GoOnLine = "let the café go on";
    public const string HeldReport = "Café held, covers:";
    public const string GoingOnReport = "Café going on";

    /// <summary>Reads standard input on a thread of its own, for as long as the game runs.</summary>
    public static void Listen(Runtime runtime, DrawList list)
    {
        var reading = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
            {
                if (line.Trim() == HoldLine)
                    runtime.Post(() => Hold(runtime, list));
                else if (line.Trim() == GoOnLine)
                    runtime.Post(() => GoOn(runtime));
            }
        })
        { IsBackground = true, Name = "Café hold" };
        reading.Start();
    }

    /// <summary>The covers as <see cref="HeldReport"/> gives them, each box as X,Y,WIDTH,HEIGHT.</summary>
    public static string Report(ReadOnlySpan<CoverQuads> covers)
    {
        var boxes = new List<string>();
        foreach (var cover in covers)
            boxes.Add(string.Create(CultureInfo.InvariantCulture, $"{cover.Solid.X:0.##},{cover.Solid.Y:0.##},{cover.Solid.Width:0.##},{cover.Solid.Height:0.##}"));
        return string.Join(' ', boxes.Prepend(HeldReport));
    }

    static void Hold(Runtime runtime, DrawList list)
    {
        runtime.Scenes.Active.IsHeld = true;
        runtime.FrameEnded += Drawn;

        void Drawn()
        {
            runtime.FrameEnded -= Drawn;
            Console.Out.WriteLine(Report(list.Covers));
        }
    }

    static void GoOn(Runtime runtime)
    {
        runtime.Scenes.Active.IsHeld = false;
        Console.Out.WriteLine(GoingOnReport);
    }
}
