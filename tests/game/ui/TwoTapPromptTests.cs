namespace Pawlour.Tests.UI;

public sealed class TwoTapPromptTests
{
    /// <summary>
    /// The "Tap again" prompt stands by the button that asked for it, in view, for as long as it is up, and covers nothing
    /// else of the page: not the pack's words, not the station's cards, nor the buttons beside. Under a small button at a
    /// card's foot it hangs below, clear of the card's picture and words and of the card underneath.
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
            AssertClear(player, "ShopCardInfoUI/Panel", "ShopCardInfoUI/BuyButton", "Description");
        }

        using (var player = Player.WithSave(Saves.Level(8).WithoutInterruptions().WithStation(StationManager.FirstStationID, 1)
            .WithStationItems(2, 0, 1)))
        {
            player.GoToLounge();
            player.OpenStationPage();
            AssertClear(player, "StationInfoUI/Sheet", "StationInfoUI/TopUpButton", "Description");
        }

        // A basket on its way and one waiting to start, each with a card on the shelf below.
        using (var player = Player.WithSave(Saves.Level(6).WithBaskets("N4", "N3A", "N5").Holding(Currency.HC, 11)))
        {
            player.StartBasket();
            AssertClear(player, "DeliveryMenuUI/Sheet", "HurryButton", "BasketDescription");
            player.Tap(player.FindAll<DeliverySlot>().First(card => card.IsWaiting));
            AssertClear(player, "DeliveryMenuUI/Sheet", "OpenEarlyDeliveryButton", "BasketDescription");
        }

        // One boost running leaves the other three short of items, in both rows of cards.
        using (var player = Player.WithSave(Saves.Level(8).WithoutInterruptions().WithStation(StationManager.FirstStationID, 2)
            .WithStationItems(2, 1, 1).KnowingBoosts()))
        {
            player.GoToLounge();
            player.OpenLuckyCat();
            player.Tap("BOOST_001/ActivateButton");
            AssertClear(player, "LuckyCatUI/Sheet", "BOOST_002/TopUpButton", "Name");
            AssertClear(player, "LuckyCatUI/Sheet", "BOOST_004/TopUpButton", "Name");
        }

        using (var player = Player.WithSave(Saves.Level(4).WithCat("CAT_001", 2, hearts: 40).Holding(Currency.SC, 100)
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_0", 3))))
        {
            player.OpenCatPage("CAT_001");
            AssertClear(player, "CatInfoUI/Sheet", "TopUpItemsButton", "LargeDescription");
        }
    }

    static void AssertClear(Player player, string page, string path, string readOnPage)
    {
        var button = (RectNode)player.Find(path);
        player.Tap(button);
        var prompt = (RectNode)player.Find("FloatyText");
        var parts = player.Find(page).FindAllInChildren<Component>()
            .Where(part => IsSeen(part) && part.Node is RectNode && !part.Node.IsWithin(button) && Player.Shown(player.Runtime, part.Node.Name).Contains(part.Node))
            .Select(part => (RectNode)part.Node)
            .ToList();
        Assert.Contains(parts, part => part.Name == readOnPage);
        while (prompt.Exists() && button.Get<TwoTapConfirm>()!.IsArmed)
        {
            var box = prompt.WorldRect;
            Assert.True(Camera.Main.View.Contains(box.Min) && Camera.Main.View.Contains(box.Max), $"{box} leaves the view");
            Assert.False(box.Overlaps(button.WorldRect), $"The prompt {box} lies over {path} {button.WorldRect}");
            var covered = parts.Where(part => part.WorldRect.Overlaps(box)).Select(part => part.Path).ToList();
            Assert.True(covered.Count == 0, $"The prompt of {path} covers {string.Join(", ", covered)}");
            player.Step();
        }
    }

    /// <summary>
    /// Words, a picture or a button that the player reads, as opposed to the paper and sunbeams behind them. A card that
    /// takes a tap is paper too, and the pad round a tappable picture is only the picture: what they hold is looked at
    /// on its own.
    /// </summary>
    static bool IsSeen(Component part) =>
        part is Label { Text.Length: > 0 } or Button or Image { KeepAspect: true, Sprite: not null } && part.Node.Get<Spin>() == null
        && !(part is Button && (part.Node.Get<Image>() == null || part.Node.FindAllInChildren<Button>().Count > 1));
}
