/*
 * Checks how the dock's buttons and the status counters look while alerts, highlights, hint rings
 * and presses overlap. The tests set a state through the button or HUDUIController and then
 * compare icons, colours or, for the ring behind a caption, the pixels of two pictures of the same
 * view. SetAlert hides the differences between the four button types, and Pixels turns a box of
 * the world into picture coordinates.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class MenuButtonTests
{
    public enum Button { Hub, CatInventory, LuckyCat, StationInventory }

    [Theory]
    [InlineData(Button.Hub, false, IconSpriteType.ToDoIconNormalHighlighted)]
    [InlineData(Button.Hub, true, IconSpriteType.ToDoIconAlertHighlighted)]
    [InlineData(Button.CatInventory, false, IconSpriteType.CatInventoryNormalHighlighted)]
    [InlineData(Button.CatInventory, true, IconSpriteType.CatInventoryAlertHighlighted)]
    [InlineData(Button.LuckyCat, false, IconSpriteType.LuckyCatIconNormalHighlighted)]
    [InlineData(Button.LuckyCat, true, IconSpriteType.LuckyCatIconAlertHighlighted)]
    [InlineData(Button.StationInventory, false, IconSpriteType.StationInventoryIconNormalHighlighted)]
    [InlineData(Button.StationInventory, true, IconSpriteType.StationInventoryIconAlertHighlighted)]
    public void An_open_screens_button_keeps_its_alert_in_its_highlighted_drawing(Button which, bool alert, IconSpriteType drawing)
    {
        using var player = Player.WithSave(Saves.Level(12));
        var menus = player.Get<MenuManager>();
        // The last arm takes StationInventory, and would also take a value added to the enum
        // without an arm of its own.
        AlertingMenuButton button = which switch
        {
            Button.Hub => menus.HubButton!,
            Button.CatInventory => menus.CatInventoryButton!,
            Button.LuckyCat => menus.LuckyCatButton!,
            _ => menus.StationInventoryButton!,
        };

        // Starts from the opposite alert, so that the last call is a real change made while the
        // button is highlighted.
        SetAlert(button, !alert);
        button.SetButtonHighlightStatus(true);
        SetAlert(button, alert);

        Assert.Equal(drawing, button.CurrentIcon);
        // Compares the sprite too, since the recorded icon could change without the drawing
        // following it.
        Assert.Same(SpriteResourceManager.Icon(drawing), button.ButtonImage.Sprite);
    }

    [Fact]
    public void The_cats_ring_comes_back_when_the_alert_is_repeated_after_it_was_called_off()
    {
        using var player = Player.WithSave(Saves.Level(3));
        var (hud, button) = (player.Get<HUDUIController>(), player.Get<MenuManager>().CatInventoryButton!);
        button.SetButtonAlertStatus(true);

        // As the collection does when it opens.
        hud.ShowCatHint(false);
        // The alert is already on, so this call changes nothing about it; it must ask for the ring
        // again all the same.
        button.SetButtonAlertStatus(true);
        player.Wait(7);

        Assert.True(hud.Panel!.CatInventoryCircleHint.IsPulsing);
    }

    /// <summary>
    /// "Lucky Cat" is wider than the ring round its button: the ring passes behind the name, so that every chalk mark of
    /// the name is the same with the ring at its full size over it as with no ring at all.
    /// </summary>
    [Fact]
    public void A_ring_round_a_menu_button_leaves_its_name_whole()
    {
        using var player = Player.WithSave(Saves.Level(9).WithoutInterruptions().Holding(Currency.CatHearts, 60));
        player.GoToLounge();
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        var (hud, ring) = (player.Get<HUDUIController>(), player.Get<HUDUIController>().Panel!.LuckyCatCircleHint);
        player.WaitUntil(() => ring.IsPulsing);
        var image = ring.Node.Get<Image>()!;
        // Waits for the moment in the pulse when the ring is near its normal size and almost
        // opaque, which is when it would hide most of the name.
        player.WaitUntil(() => ring.Node.LocalScale.X < 1.02f && image.Alpha > 0.95f, 5);
        var ringed = player.Host.Picture().Copy();

        hud.ShowLuckyCatHint(false);
        player.WaitUntil(() => image.Alpha == 0, 5);
        var plain = player.Host.Picture();

        var name = Pixels(plain, ((RectNode)player.Find("LuckyCatButton/CaptionCanvas/Caption")).WorldRect);
        // The plain picture decides which pixels belong to letters, and the ringed one is then
        // checked at the same places. More than 100 are required, because an empty list would pass
        // the last check unseen.
        var letters = name.Where(pixel => IsChalk(plain.GetPixel(pixel.X, pixel.Y))).ToList();
        Assert.True(letters.Count > 100);
        Assert.DoesNotContain(letters, pixel => !IsChalk(ringed.GetPixel(pixel.X, pixel.Y)));

        // Adds up the differences in red, green and blue. A pixel 0.04 off in each gives 0.12 and
        // counts as chalk; one 0.06 off gives 0.18 and does not.
        static bool IsChalk(Color color) =>
            MathF.Abs(color.R - Theme.Chalk.R) + MathF.Abs(color.G - Theme.Chalk.G) + MathF.Abs(color.B - Theme.Chalk.B) < 0.15f;
    }

    /// <summary>The pixels of a picture of the whole view that show a box of the world; like the world, rows count up.</summary>
    static IEnumerable<(int X, int Y)> Pixels(Texture picture, Rect box)
    {
        var view = Camera.Main.View;
        var (left, right) = (Column(box.Left), Column(box.Right));
        var (bottom, top) = (Row(box.Bottom), Row(box.Top));
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
                yield return (x, y);
        }

        // Scales by the share of the view to the left of x: in a view from -5 to 5 and a picture
        // 720 wide, x = 0 gives column 360. Clamping keeps a box that reaches outside the view
        // within the picture, and the full width is allowed because the loops stop before their
        // upper bound.
        int Column(float x) => Math.Clamp((int)((x - view.Left) / view.Width * picture.Width), 0, picture.Width);
        int Row(float y) => Math.Clamp((int)((y - view.Bottom) / view.Height * picture.Height), 0, picture.Height);
    }

    [Fact]
    public void A_pressed_counter_darkens_its_own_colours_and_gets_them_back()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var counter = player.Find("StatusPanel/SC");
        var icon = counter.Get<StatusCounter>()!.Icon.Get<Image>()!;
        var own = Theme.Sky.WithAlpha(0.8f);
        icon.Color = own;

        player.PressAt(player.Reach(counter));
        // Pressing divides each colour channel by 1.5, so 0.9 becomes 0.6, and leaves the alpha of
        // 0.8 alone.
        Assert.Equal(new Color(own.R / 1.5f, own.G / 1.5f, own.B / 1.5f, own.A), icon.Color);
        player.Release();

        Assert.Equal(own, icon.Color);
    }

    /// <summary>
    /// Chooses by the button's actual type, because the hub's call takes an extra argument, forced.
    /// A type not listed here is left as it was, with no error.
    /// </summary>
    static void SetAlert(AlertingMenuButton button, bool alert)
    {
        switch (button)
        {
            case ToDoButtonDisplay hub:
                hub.SetButtonAlertStatus(alert, forced: true);
                break;
            case CatInventoryButtonDisplay cats:
                cats.SetButtonAlertStatus(alert);
                break;
            case LuckyCatButtonDisplay luckyCat:
                luckyCat.SetButtonAlertStatus(alert);
                break;
            case StationInventoryButtonDisplay stations:
                stations.SetButtonAlertStatus(alert);
                break;
        }
    }
}
