using Pawlour.Desktop;
using Pawlour.Testing;
using static Pawlour.Tools.Sampling;

namespace Pawlour.Tools;

/// <summary>
/// The frames of the busy café with each screen held open over it, opened by the pointer as a player opens it and closed
/// again by the back key or the way out, in turns with the café alone: café, screen, café, screen… so that the machine's
/// load and what the café is doing weigh on both alike, however they drift over the minute a screen takes. Every screen
/// has been opened once before, so its art is made and its code compiled.
/// </summary>
sealed class HeldScreens(BusyCafe cafe, DesktopWindow window)
{
    // A screen is held as a player keeps it open to look through it, twenty seconds of the game's time in all: what moves
    // under a page's edge meanwhile changes what the painter can keep, and five seconds are one moment of the café under it.
    const int HeldFrames = 600;

    // The twenty seconds are held in turns of five, each set against the café alone just before and just after it, timed
    // as long. Held in one piece beside five seconds of the café on either side, a screen's ratio went with whatever the
    // machine did in those thirty seconds.
    const int Turns = 4;

    // A turn of the screen, and a block of the café alone; and how the screens were timed before they were held for longer.
    const int TimedFrames = HeldFrames / Turns;

    // After a screen has come to rest, for whatever its opening set going to finish before the frames are timed.
    const int SettlingFrames = 30;

    Player Player => cafe.Player;

    public List<HeldScreen> Measure()
    {
        (string Name, Action Open, Action? Close)[] screens =
        [
            ("cat page", () => Player.OpenCatPage(Player.World.CatInstanceDB.Items.First(cat => cat.Level > 0).ItemID), null),
            ("collection", Player.OpenCollection, null),
            ("shop", Player.OpenShop, null),
            ("goals", Player.OpenGoals, null),
            ("VIP album", Player.OpenVIPAlbum, null),
            ("basket rack", Player.OpenRack, null),
            ("photo mode", Player.OpenPhotoMode, null),
            // A first visit is met by a welcome, which is closed first.
            ("lounge", () =>
            {
                Player.GoToLounge();
                Player.ClearDialogues();
            }, Player.GoToCafe),
        ];
        // The window shows every frame that the player steps while a screen opens and closes, as the player's would.
        Player.Stepped += Paint;
        try
        {
            List<HeldScreen> held = [];
            foreach (var (name, open, close) in screens)
            {
                // In turns the screens take some ten minutes of the game's time, over which the café empties as its sittings
                // end and nobody serves (from eleven customers to eight); each screen is timed over it filled again.
                cafe.Refill();
                cafe.Calm();
                var resting = Player.Get<UIManager>().ShownScreens.ToList();
                var (before, cafeBefore) = (Time(), paint);
                var turns = new (FrameSample Screen, PaintSample Painted, FrameSample Cafe, double CafeBlended)[Turns];
                for (var turn = 0; turn < Turns; turn++)
                {
                    open();
                    Player.Step(SettlingFrames);
                    var (screen, painted) = (Time(), paint);
                    if (close != null)
                        close();
                    cafe.BackOut(resting);
                    cafe.AwaitRest(resting);
                    Player.Step(SettlingFrames);
                    var (after, cafeAfter) = (Time(), paint);
                    turns[turn] = (screen, painted, Mean([before, after]), (cafeBefore.Blended + cafeAfter.Blended) / 2);
                    (before, cafeBefore) = (after, cafeAfter);
                }
                held.Add(new(name, Mean(turns.Select(turn => turn.Screen)), Mean(turns.Select(turn => turn.Cafe)),
                    PaintSample.Mean(turns.Select(turn => turn.Painted)), turns.Average(turn => turn.CafeBlended),
                    turns[0].Screen, [.. turns.Select(turn => turn.Screen.ProcessCpu / turn.Cafe.ProcessCpu)]));
            }
            return held;
        }
        finally
        {
            Player.Stepped -= Paint;
        }
    }

    void Paint()
    {
        window.Repaint();
        window.Show();
    }

    // What the window painted in the frames timed last.
    PaintSample paint;

    /// <summary>
    /// The mean of <see cref="TimedFrames"/> frames run back to back, each a thirtieth of a second of the game's time.
    /// </summary>
    FrameSample Time()
    {
        var (repainted, whole, quads, blended, calls, joined) = (0.0, 0, 0L, 0.0, 0L, 0);
        var frames = Sample(TimedFrames, () =>
        {
            cafe.Host.Clock.Advance(HeadlessHost.FrameTime);
            window.PaintFrame();
            window.Show();
        }, () =>
        {
            var share = window.Painter.RepaintedShare;
            (repainted, whole, quads) = (repainted + share, whole + (share >= 1 ? 1 : 0), quads + window.List.Quads.Length);
            blended += window.Painter.BlendedScreens;
            (calls, joined) = (calls + window.Painter.DrawCalls, joined + (window.Painter.JoinedBoxes > 0 ? 1 : 0));
        });
        const double count = TimedFrames;
        paint = new(repainted / count, whole / count, quads / count, blended / count, calls / count, joined / count);
        return Mean(frames);
    }

    /// <summary>The mean of samples of as many frames each, or of single frames.</summary>
    static FrameSample Mean(IEnumerable<FrameSample> frames) =>
        new(frames.Average(frame => frame.Wall), frames.Average(frame => frame.Cpu), frames.Average(frame => frame.ProcessCpu), 0);
}
