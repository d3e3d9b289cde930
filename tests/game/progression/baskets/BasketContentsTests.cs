namespace Pawlour.Tests.Progression;

public sealed class BasketContentsTests
{
    const float SmallestText = 20;

    /// <summary>
    /// A card turned to its "Inside" face keeps every line of its list, icon and words, on its cream panel, shrinking the
    /// words if it must but never below the smallest readable size, however its rarest items are named: "2 of them
    /// uncommon" once ran past the panel's right edge and the icons past its left. The cats adopted decide how the big
    /// basket's two legendary items are named, the running event adds a fourth line, and a club member's rack, with room
    /// for a third row, draws its rows closer. The shop's page for a basket shows the same list, inside its window.
    /// </summary>
    [Theory]
    [InlineData(669, 1190)]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void Every_line_inside_a_basket_stays_on_its_panel(int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        var named = new HashSet<string>();
        foreach (var (cat, member) in ((string?, bool)[])[(null, false), ("CAT_019", false), ("CAT_026", true), ("CAT_032", true)])
        {
            var save = Saves.Level(8).InEvent().WithBaskets("N5", "F4", "S1", "N1B");
            save = cat == null ? save : save.WithCat(cat, 1);
            using var player = Player.WithSave(member ? save.InClub() : save, utcNow: Saves.EventDay);
            player.OpenRack();
            foreach (var card in player.FindAll<DeliverySlot>())
            {
                player.Tap(card);
                Assert.True(card.IsTurnedOver);
                var panel = ((RectNode)card.Node.Child("Contents")).WorldRect;
                named.UnionWith(AssertWithin(card.Node.Child("DeliveryContentsInfo"), panel, $"{card.DeliveryInstance.DeliveryID} with {cat ?? "the first cats"}"));
            }

            if (cat != null)
                continue;

            player.Tap("DeliveryMenuUI/CloseButton");
            player.OpenShopCard("BasketHuge");
            var window = ((RectNode)player.Find("ShopCardInfoUI/Panel")).WorldRect;
            AssertWithin(player.Find("ShopCardInfoUI/Panel").FindInChildren<DeliveryContentsInfo>()!.Node, window, "the shop's page");
        }

        Assert.Superset(
            new HashSet<string> { "2 of them uncommon", "2 of them rare", "2 of them epic", "2 of them legendary", "3 of them for traits", "All for traits", "160 Leaves" },
            named);
    }

    /// <summary>
    /// On a club member's rack, whose three rows stand close, every card's front keeps its basket inside its picture and
    /// clear of the timer's pill in the corner, and the buttons and words of its foot off the picture, whether the basket
    /// waits to start, waits in the queue or counts down with its buttons to hurry it.
    /// </summary>
    [Theory]
    [InlineData(669, 1190)]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void A_members_card_keeps_its_basket_its_pill_and_its_foot_apart(int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.WithSave(Saves.Level(12).WithoutInterruptions().WithBaskets("N1A", "N4", "N5", "F4").InClub());
        player.OpenRack();
        player.Tap(player.FindAll<DeliverySlot>()[0]);
        player.Tap("StartDeliveryButton");
        player.Wait(1);

        var problems = new List<string>();
        foreach (var card in player.FindAll<DeliverySlot>())
        {
            var backdrop = (RectNode)card.Node.Child("Backdrop");
            var basket = backdrop.Child<Image>("Basket");
            var art = basket.DrawnRect.Transformed(basket.Node.LocalToWorld);
            var pill = (RectNode)card.Node.Child("DeliveryTimer");
            var foot = ((ReadOnlySpan<string>)["TapToConfirm", "InTheQueue", "Hurries"]).ToArray()
                .SelectMany(name => card.Node.Child(name).Children).OfType<RectNode>().Where(part => part.IsActiveInHierarchy).ToList();
            var id = card.DeliveryInstance.DeliveryID;
            if (!backdrop.WorldRect.Grown(4 * PixelOf(player)).Contains(art.Min) || !backdrop.WorldRect.Grown(4 * PixelOf(player)).Contains(art.Max))
                problems.Add($"{id}'s basket leaves its picture");
            if (pill.IsActiveInHierarchy && pill.WorldRect.Overlaps(art))
                problems.Add($"{id}'s basket lies under its pill");
            problems.AddRange(foot.Where(part => part.WorldRect.Overlaps(backdrop.WorldRect)).Select(part => $"{id}'s {part.Name} lies on its picture"));
            Assert.NotEmpty(foot);
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    static float PixelOf(Player player) => Camera.Main.View.Height / player.Runtime.ScreenSize.Y;

    /// <returns>The lines' words.</returns>
    static IEnumerable<string> AssertWithin(Node list, Rect panel, string where)
    {
        var lines = list.FindAllInChildren<Label>().Where(label => label.Node.IsActiveInHierarchy && label.Text.Length > 0).ToList();
        Assert.True(lines.Count >= 3, $"{where} lists {lines.Count} lines");
        foreach (var label in lines)
        {
            var words = label.Block.Arrange(label.RectNode.Rect).Transformed(label.Node.LocalToWorld);
            var icon = ((RectNode)label.Node.Parent!.Child("Icon")).WorldRect;
            foreach (var (part, box) in (ReadOnlySpan<(string, Rect)>)[("words", words), ("icon", icon)])
            {
                Assert.True(panel.Left <= box.Left && box.Right <= panel.Right && panel.Bottom <= box.Bottom && box.Top <= panel.Top,
                    $"On {where}, the {part} of \"{label.Text}\" ({box.Left:0.###} to {box.Right:0.###}) lie outside the panel ({panel.Left:0.###} to {panel.Right:0.###})");
            }

            Assert.True(label.Block.FittedFontSize >= SmallestText, $"On {where}, \"{label.Text}\" shrinks to {label.Block.FittedFontSize:0.#} px");
        }

        return lines.Select(label => label.Text);
    }
}
