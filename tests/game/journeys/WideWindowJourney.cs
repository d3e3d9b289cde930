using Pawlour.StandIns;

namespace Pawlour.Tests.Journeys;

public sealed class WideWindowJourney
{
    const int PhoneWidth = 450;

    /// <summary>
    /// A level-six player opens the game in a desktop-shaped window: it shows the café from its door end on into the
    /// stretch that is still locked, with its sign whole and clear of the buttons; the side buttons and the dock reach the
    /// window's edges, and the text is the size that a phone-shaped window of that height gives it.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void A_wide_window_shows_the_cafe_into_its_locked_stretch_with_the_hud_at_the_windows_edges(int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions());
        player.ClearDialogues();
        var view = Camera.Main.View;
        var unlocked = player.Get<MapBoundsManager>().GetCurrentCameraBounds().Bounds;

        Assert.InRange(view.Left, Floorplan.CafeLeft - 1, Floorplan.DoorX - 1);
        Assert.True(view.Right > unlocked.Right + 1, $"The view {view} stops at the unlocked room, which ends at {unlocked.Right}.");
        var sign = player.Find<ExpansionLockBehaviour>().Node.Child<SpriteRenderer>("LockRenderer/Sign").Bounds;
        Assert.True(view.Contains(sign.Min) && view.Contains(sign.Max), $"The sign {sign} is cut by the view {view}.");
        Assert.DoesNotContain(SideButtons(player), button => button.Overlaps(sign));

        var pixels = height / view.Height;
        var settings = ((RectNode)player.Find("SettingsButton")).WorldRect;
        Assert.InRange((view.Right - settings.Right) * pixels, 4, 24);
        var dock = ((RectNode)player.Find("MenuBarPanel/Chalkboard")).WorldRect;
        Assert.InRange(dock.Width * pixels, width - 40, width);

        var caption = (RectNode)player.Find("ToDoButton/Caption");
        Assert.Equal(height / Canvas.ReferenceSize.Y, caption.WorldRect.Height * pixels / caption.Rect.Height, tolerance: 0.001f);
        Assert.True(Camera.Main.WidestView >= view.Width, "Past the whole room the window would get bars.");
    }

    /// <summary>
    /// A newcomer opens the game in a desktop-shaped window: before the café the shop front greets them, with the street
    /// running on from it to both edges of the window, where a phone-shaped picture would have left bars.
    /// </summary>
    [Fact]
    public void A_newcomer_in_a_wide_window_sees_the_street_run_on_from_the_shop_to_the_windows_edges()
    {
        const float Seam = 0.01f;
        Player.WindowSize.Value = new Vector2(1280, 800);
        using var player = Player.NewGame(seed: 3);
        var view = Camera.Main.View;
        var (left, front, right) = (Drawn("Scenery/BesideLeft"), Drawn("Scenery/Front"), Drawn("Scenery/BesideRight"));

        Assert.True(Camera.Main.WidestView >= view.Width, "The window would put bars beside the shop.");
        Assert.Equal(view.Left, left.Left, tolerance: Seam);
        Assert.Equal(front.Left, left.Right, tolerance: Seam);
        Assert.Equal(front.Right, right.Left, tolerance: Seam);
        Assert.Equal(view.Right, right.Right, tolerance: Seam);
        Assert.All([left, front, right], part => Assert.True(part.Bottom <= view.Bottom && part.Top >= view.Top, $"{part} is short of the view {view}."));

        Rect Drawn(string path) => ((RectNode)player.Find(path)).WorldRect;
    }

    /// <summary>
    /// A basket opened in a desktop-shaped window and in the tallest phone-shaped one: the picnic's strings of lights run on
    /// to both edges of the window, and the lawn or the cloth reaches its foot, where the picture drawn for a phone had left
    /// bare evening sky beside it, and a cloth drawn short would leave a strip of sky below it.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(540, 1200)]
    public void A_basket_opens_on_a_picnic_that_fills_the_window_from_its_lights_to_its_foot(int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions().WithReadyBaskets("S1"));
        player.ClearDialogues();
        player.OpenRack();
        player.Tap(player.Find<DeliverySlot>(card => card.DeliveryInstance.IsOpenable));
        var screen = player.Find("DeliveryRewardUI");
        player.WaitUntil(() => player.IsShown("DeliveryRewardUI/SwipeUpToOpen") && screen.Get<CanvasGroup>()!.Alpha >= 1);
        var picture = player.Host.Picture();
        var quarter = picture.Width / 4;

        // A texture's rows count up from the bottom. The bulbs hang in the top few rows, where bare sky is one colour the
        // width of a row; at the foot it is the evening's last pink.
        var lit = Enumerable.Range(picture.Height - picture.Height / 16, picture.Height / 16);
        Assert.All([0, picture.Width - quarter], left => Assert.True(
            lit.Any(y => Enumerable.Range(left, quarter).Any(x => Differ(picture.GetPixel(x, y), picture.GetPixel(left, y)))),
            $"From {left} px on, the sky has no lights."));
        var dusk = Color.Hex(0xe8a0a4);
        Assert.All([1, quarter / 2, picture.Width / 2, picture.Width - quarter / 2, picture.Width - 2],
            x => Assert.True(Differ(dusk, picture.GetPixel(x, 2)), $"At {x} px the foot of the window is bare sky."));

        static bool Differ(Color one, Color other) =>
            MathF.Abs(one.R - other.R) + MathF.Abs(one.G - other.G) + MathF.Abs(one.B - other.B) > 0.06f;
    }

    /// <summary>
    /// In a window of each shape, a player with an event running climbs the stairs by the pointer, and then presses Escape
    /// twice: the first takes them down to the café, and only the second, in the café with nothing open, puts the game aside.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 1200)]
    [InlineData(1280, 800)]
    public void Escape_in_the_lounge_goes_down_and_only_in_the_bare_cafe_puts_the_game_aside(int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions(), new LaunchOptions(Developer: true));
        var maps = player.Get<MapContextManager>();
        player.ClearDialogues();
        player.Command("ForceTestEvent");
        player.WaitForScreen<EventUIController>();
        player.Back();
        player.WaitForScreen<EventUIController>(shown: false);

        player.GoToLounge();
        player.ClearDialogues();

        // At the lounge's right end, the door down stays where a tap finds it, clear of the news and the event beside it.
        player.PanTo(float.MaxValue / 4);
        Assert.True(player.AimAt(player.Find<CatLoungeExitBehaviour>().Node) != null, $"At {width}x{height}, the door down is covered.");

        player.Back();
        player.WaitUntil(() => maps.CurrentMapContext == MapID.Cafe && !maps.IsMapContextTransitionInProgress());
        Assert.False(player.Runtime.IsPaused, $"At {width}x{height}, Escape in the lounge put the game aside.");

        player.Back();
        player.Step(2);
        Assert.True(player.Runtime.IsPaused, $"At {width}x{height}, Escape in the bare café left the game in front.");
    }

    /// <summary>What the side buttons draw, their badges and timers included.</summary>
    static List<Rect> SideButtons(Player player)
    {
        var drawn = new List<Rect>();
        Collect(player.Find("RightButtons"));
        return drawn;

        void Collect(Node node)
        {
            if (!node.IsActive)
                return;

            if (node is RectNode rect && (node.Get<Image>() != null || node.Get<Label>() != null))
                drawn.Add(rect.WorldRect);
            foreach (var child in node.Children)
                Collect(child);
        }
    }
}
