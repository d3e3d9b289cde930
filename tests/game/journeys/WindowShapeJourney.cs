using Pawlour.StandIns;

namespace Pawlour.Tests.Journeys;

public sealed class WindowShapeJourney
{
    const int Height = 1280;
    const int Tall = 576;
    const int Usual = 720;
    const int Wide = 960;

    const float HintPatience = 60;

    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(4);

    /// <summary>
    /// A newcomer opens the game at one shape, plays until the first customer asks to be tapped, and then pulls the
    /// window through the other shapes: the door, the customer and their "Tap me!" stay in sight throughout.
    /// </summary>
    [Theory]
    [InlineData(Tall, new[] { Wide, Usual, Tall })]
    [InlineData(Usual, new[] { Wide, Tall, Usual })]
    [InlineData(Wide, new[] { Tall, Wide, Usual })]
    public void The_door_the_line_and_the_first_hint_are_in_view_at_every_shape(int openingWidth, int[] laterWidths)
    {
        Player.WindowSize.Value = new Vector2(openingWidth, Height);
        using var player = Player.NewGame(seed: 3);
        player.Consent();
        player.WaitForCafe();
        var began = Time.UtcNow;
        while (player.Get<CatManager>().GetAllFreeCats().Count == 0)
        {
            Assert.True(Time.UtcNow - began < LongestWait, "The newcomer found no cat to adopt.");
            player.FollowTheScreen();
        }

        player.Find("TapHint/Caption", seconds: HintPatience);

        AssertAllInView(openingWidth);
        foreach (var width in laterWidths)
        {
            player.Runtime.ScreenSize = new Vector2(width, Height);
            player.Wait(1);
            AssertAllInView(width);
        }

        void AssertAllInView(int width)
        {
            var view = Camera.Main.View;
            var caption = (RectNode)player.Find("TapHint/Caption/Plate");
            var customer = player.Find<CustomerBehaviour>(someone => someone.CustomerAI.IsWaitingForService);
            var door = player.Find<DoorBehaviour>().Node;
            foreach (var (what, box) in new[]
            {
                ("the caption", caption.WorldRect),
                ("the customer", Rect.FromCenter(customer.Node.Position + new Vector2(0, 1), new Vector2(1, 2))),
                ("the door", Rect.FromCenter(door.Position + new Vector2(0, 1.5f), new Vector2(1.2f, 3))),
            })
            {
                Assert.True(view.Contains(box.Min) && view.Contains(box.Max), $"At {width} wide, {what} ({box}) leaves the view {view}.");
            }
        }
    }

    /// <summary>
    /// A tester opens the stroking game from the developer menu in windows of four shapes, and strokes the cat to and fro
    /// across the middle half of its porthole: the same strokes content it in every one.
    /// </summary>
    [Fact]
    public void The_same_strokes_content_the_cat_in_a_window_of_every_shape()
    {
        const int MostStrokes = 100;
        var needed = new List<(Vector2 Window, int Strokes)>();
        foreach (var window in (Vector2[])[new(540, 960), new(900, 1200), new(1280, 800), new(1920, 1080)])
        {
            Player.WindowSize.Value = window;
            using var player = Player.WithSave(Saves.Level(4), new LaunchOptions(Developer: true));
            player.ClearDialogues();
            player.Command("TriggerBrushMinigame");
            var game = (MinigameBrushCat)player.AcceptMinigame();
            var porthole = game.RectNode.WorldRect;
            var (left, right) = (porthole.At(new Vector2(0.25f, 0.5f)), porthole.At(new Vector2(0.75f, 0.5f)));

            var strokes = 0;
            player.PressAt(left);
            while (!game.GameOver && strokes < MostStrokes)
                player.MoveTo(++strokes % 2 == 1 ? right : left);

            player.Release();
            needed.Add((window, strokes));
        }

        Assert.All(needed, each => Assert.Equal((each.Window, needed[0].Strokes), (each.Window, each.Strokes)));
        Assert.InRange(needed[0].Strokes, 8, 30);
    }
}
