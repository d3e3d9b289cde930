namespace Pawlour.Tests.Journeys;

public sealed class SideButtonsJourney
{
    /// <summary>A drawing's box holds a little air round the picture.</summary>
    const float DrawingMargin = 0.05f;

    /// <summary>Less than this of a thing in view is a glimpse at the window's edge, not something to look at or tap.</summary>
    const float Glimpse = 0.5f;

    const float Step = 0.4f;

    /// <summary>The walls, beams and garlands run the length of a room, and lie under everything.</summary>
    const float WidestPiece = 4;

    /// <summary>
    /// A level-six player with an event on drags the café and then the lounge by the pointer, a little at a time, from one
    /// end to the other, in a window of each shape. At every pan the stairs up, and upstairs the way down, can be tapped
    /// beside the news and the event's badge; and where the room comes to rest at either end, nothing that hangs on its
    /// wall or stands against it of the room's own, no window, no stairs or door, lies under the side buttons. (Furniture
    /// goes where the player puts it; a new café's own is kept clear of them in the HUD's tests.)
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(576, 1280)]
    [InlineData(900, 1200)]
    [InlineData(820, 1000)]
    [InlineData(900, 1000)]
    [InlineData(1000, 1000)]
    [InlineData(1200, 1400)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void At_every_pan_the_way_between_the_rooms_can_be_tapped_and_at_each_end_the_walls_are_clear(int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.WithSave(Saves.Level(6).InEvent().WithoutInterruptions(), utcNow: Saves.EventDay);
        player.ClearDialogues();
        var problems = new List<string>();

        foreach (var (map, way) in new (MapID, Func<Node>)[]
        {
            (MapID.Cafe, () => player.Find<CatLoungeEntranceBehaviour>().Node),
            (MapID.Lounge, () => player.Find<CatLoungeExitBehaviour>().Node),
        })
        {
            if (map == MapID.Lounge)
            {
                player.GoToLounge();
                player.ClearDialogues();
            }

            Assert.Contains(SideButtons(player), button => button.Name == "EventButton");
            DragToTheEnd(player, -1);
            LookAtTheWall(player, $"{map}'s left end", problems);
            for (var last = float.NaN; Camera.Main.View.Center.X != last;)
            {
                last = Camera.Main.View.Center.X;
                var (view, tapped) = (Camera.Main.View, BoxOf(way()));
                var shown = MathF.Min(view.Right, tapped.Right) - MathF.Max(view.Left, tapped.Left);
                if (shown > Glimpse && player.AimAt(way()) == null)
                    problems.Add($"With the view at {view.Left:F1}..{view.Right:F1}, {way().Name} can't be tapped.");

                player.Swipe(Step);
                player.Release();
                player.Wait(0.3f);
            }

            LookAtTheWall(player, $"{map}'s right end", problems);
        }

        Assert.True(problems.Count == 0, $"At {width}x{height}:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// A level-six player with an event on opens the game in a window of a phone's shape and pulls it wider, a little at a
    /// time, from 3:4 to square: at every shape the view stays at the door end with the whole line in it, nothing of the
    /// room's own on its wall lies under the side buttons, and where the stairs show more than a glimpse, a tap on them goes
    /// up to the lounge rather than to a button. Decorating and photo mode put the side buttons away, and the view stays put.
    /// </summary>
    [Fact]
    public void A_window_pulled_from_three_by_four_to_square_keeps_the_door_end_and_the_stairs_out_from_under_the_buttons()
    {
        const int Height = 1000;
        Player.WindowSize.Value = new Vector2(563, Height);
        using var player = Player.WithSave(Saves.Level(6).InEvent().WithoutInterruptions(), utcNow: Saves.EventDay);
        player.ClearDialogues();
        var (stairs, line) = (player.Find<CatLoungeEntranceBehaviour>().Node, player.Find<WaitingAreaBounds>().GetLeftHorizontalDistributedPoints(3, 0, 0.2f));
        var problems = new List<string>();

        for (var width = 750; width <= Height; width += 10)
        {
            player.Runtime.ScreenSize = new Vector2(width, Height);
            player.Wait(0.5f);
            var view = Camera.Main.View;
            if (!line.TrueForAll(place => view.Contains(place)))
                problems.Add($"At {width}x{Height} the view {view.Left:F1}..{view.Right:F1} has left the line.");

            LookAtTheWall(player, $"{width}x{Height}", problems);
            var tapped = BoxOf(stairs);
            if (MathF.Min(view.Right, tapped.Right) - MathF.Max(view.Left, tapped.Left) > Glimpse && player.AimAt(stairs) == null)
                problems.Add($"At {width}x{Height} the stairs show, but a tap on them finds a button.");
        }

        player.Runtime.ScreenSize = new Vector2(900, Height);
        player.Wait(0.5f);
        var resting = Camera.Main.View.Left;
        foreach (var mode in (Action[])[() => player.Tap("FurnitureButton"), player.OpenPhotoMode])
        {
            mode();
            player.Wait(1);
            Assert.Equal(resting, Camera.Main.View.Left, tolerance: 0.01f);
            player.Back();
            player.Wait(1);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static void DragToTheEnd(Player player, int side)
    {
        for (var last = float.NaN; Camera.Main.View.Center.X != last;)
        {
            last = Camera.Main.View.Center.X;
            player.Swipe(side * 3);
            player.Release();
            player.Wait(0.5f);
        }
    }

    /// <summary>What of the room's own hangs on its wall or stands against it; the buttons are round.</summary>
    static void LookAtTheWall(Player player, string where, List<string> problems)
    {
        var (view, buttons) = (Camera.Main.View, SideButtons(player));
        foreach (var drawing in player.Runtime.Scenes.FindAll<SpriteRenderer>())
        {
            if (!drawing.IsActiveAndEnabled || drawing.Sprite == null || drawing.Bounds.Width > WidestPiece
                || drawing.Bounds.Bottom < Floorplan.Skirting - DrawingMargin || drawing.Node.FindInParents<FurnitureBehaviour>() != null)
            {
                continue;
            }


            // One that only peeps in at the edge of the window is cut by the edge already.
            var drawn = drawing.Bounds.Grown(-DrawingMargin);
            if (MathF.Min(view.Right, drawn.Right) - MathF.Max(view.Left, drawn.Left) > Glimpse
                && buttons.Find(button => Covers(button.WorldRect, drawn)) is { } button)
                problems.Add($"At the {where}, {button.Name} covers {drawing.Node.Path} ({drawn.Left:F1}..{drawn.Right:F1}).");
        }

        static bool Covers(Rect button, Rect drawn) => Vector2.Distance(drawn.ClosestPoint(button.Center), button.Center) < button.Width / 2;
    }

    static Rect BoxOf(Node thing) => thing.FindAllInChildren<Collider>().Find(collider => collider.IsActiveAndEnabled)!.Bounds;

    static List<RectNode> SideButtons(Player player) =>
        [.. player.Find("RightButtons").Children.Where(button => button.IsActiveInHierarchy).Cast<RectNode>().Where(button => !button.WorldRect.IsEmpty)];
}
