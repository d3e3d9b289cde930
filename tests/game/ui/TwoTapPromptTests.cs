namespace Pawlour.Tests.UI;

public sealed class TwoTapPromptTests
{
    /// <summary>
    /// The "Tap again" prompt stands above the button that asked for it, in view, for as long as it is up, and covers
    /// nothing else of the page: not the pack's words, not the station's cards, nor the buttons beside.
    /// </summary>
    [Theory]
    [InlineData(669, 1190)]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_prompt_of_a_spend_hides_nothing_on_its_page(int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using (var player = Player.WithSave(Saves.Level(3)))
        {
            player.OpenShopCard("Fish2");
            AssertClear(player, "ShopCardInfoUI/Panel", "ShopCardInfoUI/BuyButton");
        }

        using (var player = Player.WithSave(Saves.Level(8).WithoutInterruptions().WithStation(StationManager.FirstStationID, 1)
            .WithStationItems(2, 0, 1)))
        {
            player.GoToLounge();
            player.OpenStationPage();
            AssertClear(player, "StationInfoUI/Sheet", "StationInfoUI/TopUpButton");
        }
    }

    static void AssertClear(Player player, string page, string path)
    {
        var button = (RectNode)player.Find(path);
        player.Tap(button);
        var prompt = (RectNode)player.Find("FloatyText");
        var parts = player.Find(page).FindAllInChildren<Component>()
            .Where(part => IsSeen(part) && part.Node is RectNode && !part.Node.IsWithin(button) && Player.Shown(player.Runtime, part.Node.Name).Contains(part.Node))
            .Select(part => (RectNode)part.Node)
            .ToList();
        Assert.Contains(parts, part => part.Name == "Description");
        while (prompt.Exists() && button.Get<TwoTapConfirm>()!.IsArmed)
        {
            var box = prompt.WorldRect;
            Assert.True(Camera.Main.View.Contains(box.Min) && Camera.Main.View.Contains(box.Max), $"{box} leaves the view");
            Assert.True(box.Bottom >= button.WorldRect.Top, $"The prompt {box} sinks into {path} {button.WorldRect}");
            Assert.DoesNotContain(parts.Where(part => part.WorldRect.Overlaps(box)).Select(part => part.Path), _ => true);
            player.Step();
        }
    }

    /// <summary>Words, a picture or a button that the player reads, as opposed to the paper and sunbeams behind them.</summary>
    static bool IsSeen(Component part) =>
        part is Label { Text.Length: > 0 } or Button or Image { KeepAspect: true, Sprite: not null } && part.Node.Get<Spin>() == null;
}
