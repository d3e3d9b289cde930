using Pawlour.Desktop;
using Pawlour.Testing;
using static Pawlour.Tools.Sampling;

namespace Pawlour.Tools;

/// <summary>
/// The frames of the busy café with each screen held open over it, opened by the pointer as a player opens it and closed
/// again by the back key or the way out, each against the café alone timed just before and just after it, so that the
/// machine's load weighs on both alike. Every screen has been opened once before, so its art is made and its code compiled.
/// </summary>
sealed class HeldScreens(BusyCafe cafe, DesktopWindow window)
{
    // The café alone, and how the screens were timed before they were held for longer: the first of their frames.
    const int TimedFrames = 150;

    // A screen is held as a player keeps it open to look through it, twenty seconds of the game's time: what moves under a
    // page's edge meanwhile changes what the painter can keep, and five seconds are one moment of the café under it.
    const int HeldFrames = 600;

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
        // The café has emptied while the screens were opened for the first time, as nobody served; it is timed full.
        cafe.Refill();
        cafe.Calm();
        // The window shows every frame that the player steps while a screen opens and closes, as the player's would.
        Player.Stepped += Paint;
        try
        {
            var resting = Player.Get<UIManager>().ShownScreens.ToList();
            var (before, cafeBefore) = (Time(), paint);
            List<HeldScreen> held = [];
            foreach (var (name, open, close) in screens)
            {
                open();
                Player.Step(SettlingFrames);
                var (screen, painted) = (Time(HeldFrames, out var early), paint);
                if (close != null)
                    close();
                cafe.BackOut(resting);
                cafe.AwaitRest(resting);
                Player.Step(SettlingFrames);
                var (after, cafeAfter) = (Time(), paint);
                held.Add(new(name, screen, new((before.Wall + after.Wall) / 2, (before.Cpu + after.Cpu) / 2, (before.ProcessCpu + after.ProcessCpu) / 2, 0), painted,
                    (cafeBefore.Blended + cafeAfter.Blended) / 2, early));
                (before, cafeBefore) = (after, cafeAfter);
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

    /// <summary>The mean of frames run back to back, each a thirtieth of a second of the game's time.</summary>
    FrameSample Time() => Time(TimedFrames, out _);

    /// <inheritdoc cref="Time()"/>
    /// <param name="early">The mean of the first <see cref="TimedFrames"/> of them.</param>
    FrameSample Time(int count, out FrameSample early)
    {
        var (repainted, whole, quads, blended, calls, joined) = (0.0, 0, 0L, 0.0, 0L, 0);
        var frames = Sample(count, () =>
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
        paint = new(repainted / count, (double)whole / count, (double)quads / count, blended / count, (double)calls / count, (double)joined / count);
        early = Mean(frames.Take(TimedFrames));
        return Mean(frames);
    }

    static FrameSample Mean(IEnumerable<FrameSample> frames) =>
        new(frames.Average(frame => frame.Wall), frames.Average(frame => frame.Cpu), frames.Average(frame => frame.ProcessCpu), 0);
}
