namespace Pawlour.UI;

/// <summary>The lucky cat in its alcove, the player's station items, and the four boosts that those buy.</summary>
static class LuckyCatLayout
{
    const float Width = 596;

    // One height of wallpaper, enlarged so that it fills the alcove in the tallest window.
    const float WallHeight = 612;
    const float WallScale = 1.25f;

    static readonly Vector2 BoostCard = new(292, 166);

    // The rows of boosts stand apart far enough for a top-up's prompt, which hangs from its button, to stop short of the
    // card below.
    const float BoostRowGap = 32;

    public static Node Build(string name) => Kit.Canvas(name, Depth.Sheet,
            Kit.Sheet("Sheet", "LUCKYCAT_TITLE",
                Alcove(),
                Kit.Row("Items", 28, ItemCounters()).Padded(new Insets(22, 2, 0, 2)),
                new RectNode("Boosts").Sized(Width, BoostCard.Y * 2 + BoostRowGap).Containing(
                    Kit.Grid("Cards", 2, BoostCard)
                        .Set((GridLayout grid) => grid.Spacing = new Vector2(Theme.Gap, BoostRowGap))
                        .Containing([.. LuckyCatUIBehaviour.BoostIDs.Select(Boost)]),
                    Curtains())),
            Reveal())
        .With(new LuckyCatUIBehaviour());

    static RectNode Alcove() => Kit.Box("Alcove").FillWidth().Flexed().Containing(
        Kit.Patch("Niche", Theme.Paper).Containing(
                Kit.Image("Wall", Art.White).Sized(Width, WallHeight).Pin(Anchor.Bottom).Scaled(WallScale)
                    .Set((Image wall) => wall.Tiled = true),
                Kit.Rays("Rays", 620, Theme.Cream.WithAlpha(0.7f)).CenterOn(Anchor.Bottom, 0, 190),
                Kit.Image("Lanterns", "luckycat/lanterns").Pin(Anchor.Top),
                Kit.Image("Shelf", "luckycat/shelf").Pin(Anchor.Bottom))
            .Fill(5)
            .With(new Mask { UsesImage = true }),
        SkeletonAnimation.AddTo(new RectNode("Figure").CenterOn(Anchor.Bottom, 0, 40), "lucky_cat").Node,
        new RectNode("BellyButton").Sized(230, 300).Pin(Anchor.Bottom, 0, 40)
            .With(new CustomButton { PlayButtonSound = false, ChangeColourTint = false }),
        new RectNode("Belly").CenterOn(Anchor.Bottom, 0, 118),
        // The hint blinks from ink to brick and back, both of which read on the cream pill, rather than fading out on it.
        Kit.TagOf("TapHint", Kit.Breathing("Text", Theme.Small.OneLine with { Color = Theme.Brick }, "LUCKYCAT_TAP_HINT", Theme.Ink, new Blink()),
            Theme.Cream).Pin(Anchor.Bottom, 0, 6).Inactive(),
        // What the player has, in the pill, and what one tap takes, said in words above it, so the two never read as a sum.
        Kit.Pill("Cost").Sized(132, 46).Pin(Anchor.BottomLeft, 36, 84).Containing(
            Kit.Row("Figures", 0, Kit.Label("Balance", Theme.Body.OneLine).With(new CountingLabel())).At(10, 0),
            Kit.Icon("Heart", "icons/cat_heart", 60).CenterOn(Anchor.Left),
            Kit.Tag("Price", null, Theme.Cream).CenterOn(Anchor.Top, 10, 26)),
        new RectNode("RewardButton").Sized(120, 130).Pin(Anchor.BottomRight, -26, 62).Tappable().Containing(
            Kit.Icon("Rosette", "luckycat/rosette", 116).At(0, 10),
            Kit.Icon("Gift", "icons/gift", 62).At(0, 12),
            Kit.Tag("Progress", null, Theme.Cream).Pin(Anchor.Bottom)));

    /// <summary>
    /// One for each ranked rarity, commonest first. A plain loop, with the rarity's name from its own text, as a query over
    /// rarities or a rarity formatted into a string would have the JIT compile its code as the lounge first shows.
    /// </summary>
    static RectNode[] ItemCounters()
    {
        var counters = new RectNode[ItemRarity.Legendary - ItemRarity.Common + 1];
        for (var rarity = ItemRarity.Common; rarity <= ItemRarity.Legendary; rarity++)
            counters[rarity - ItemRarity.Common] = ItemCounter(rarity);

        return counters;
    }

    static RectNode ItemCounter(ItemRarity rarity) =>
        Kit.Counter(rarity.ToString(), "items/" + CatStationUpgradeData.ItemFor(rarity), 90)
        .Set((Label count) => count.Node.Add(new CountingLabel()))
        .With(new LuckyCatItemCountObject(rarity));

    static RectNode Boost(string id) =>
        new RectNode(id).Sized(BoostCard).With(new LuckyCatBoostCard(id), new CustomButton()).Containing(
            Kit.Card("Card").Fill().Containing(
                Kit.Group("Front",
                    Kit.Patch("Band", Color.White).FillWidth(9).Tall(70).Pin(Anchor.Top, 0, -9),
                    Kit.Icon("Icon", null, 64).Pin(Anchor.TopLeft, 14, -12),
                    Kit.Label("Name", Theme.Body.OneLine.Left).Sized(170, 30).Pin(Anchor.TopLeft, 86, -14),
                    Kit.Label("Bonus", Theme.Overlay.OneLine.Left with { Size = 22, Outline = 3 }).Sized(170, 30)
                        .Pin(Anchor.TopLeft, 86, -44),
                    Kit.Icon("Info", "icons/info", 28).Pin(Anchor.TopRight, -14, -46),
                    Kit.Row("Costs", 4, Cost("Cost1"), Cost("Cost2")).Pin(Anchor.BottomLeft, 12, 22),
                    Kit.Button("ActivateButton", "BOOST_ACTIVATE", width: 132).Tall(64).Pin(Anchor.BottomRight, -12, 16),
                    Kit.PriceButton("TopUpButton", null, ButtonKind.Premium, 132).Tall(64).Pin(Anchor.BottomRight, -12, 16)
                        .With(new TwoTapConfirm { PromptsBelow = true }),
                    Kit.Tag("Active", "BOOST_ACTIVE", Theme.Gold).Pin(Anchor.Bottom, 0, 30)),
                Kit.Group("Back",
                    Kit.Patch("BackBand", Color.White).Fill(new Insets(9, 9, 9, 14)),
                    Kit.Label("BackName", Theme.Body.OneLine).Pin(Anchor.Top, 0, -20),
                    Kit.Label("Description", Theme.Small).Fill(new Insets(22, 54, 22, 22))).Inactive()));

    static RectNode Cost(string name) => new RectNode(name).Sized(64, 52).With(new PriceLabel()).Containing(
        Kit.Icon("Icon", null, 42).At(-11, 2),
        Kit.Label("Amount", Theme.Body.OneLine).Sized(26, 30).At(22, -4));

    static RectNode Curtains() => Kit.Group("Curtains",
            Kit.Image("Left", "luckycat/curtain").Solid().Sized(Width / 2 + 8, 0).FillHeight().Pin(Anchor.Left),
            Kit.Image("Right", "luckycat/curtain").Solid().Sized(Width / 2 + 8, 0).FillHeight().Pin(Anchor.Right),
            Kit.Row("Notice", Theme.Gap, Kit.Icon("Lock", "icons/lock", 56), Kit.Text("Text", Theme.Body, "BOOSTS_LOCKED").Wide(330))
                .Padded(new Insets(24, 18))
                .On(Kit.Card("Back", Theme.Cream)))
        .With(new Mask(), new BoostCurtains());

    static RectNode Reveal() => Kit.Canvas("Reveal", Depth.Window,
            Kit.Image("Dimmer", Art.White).Tinted(Theme.Dim).Fill().With(new Button()),
            Kit.Image("Ambient", Art.White).Tinted(Theme.Cream).Fill(),
            new RectNode("Flash").Containing(
                Kit.Disc("Glow", Theme.Cream.WithAlpha(0.7f), 900), Kit.Rays("FlashRays", 1400, Theme.Gold)),
            Kit.Icon("Offering", "icons/cat_heart", 60),
            ResultCard(),
            // On a pill of its own, as the hint to the belly is, so that its faintest blink still reads over the boosts.
            Kit.Row("TapToContinue", 0,
                    Kit.Breathing("Text", Theme.Body.OneLine with { Color = Theme.Brick }, "LUCKYCAT_TAP_TO_CONTINUE", Theme.Ink, new Blink()))
                .Padded(new Insets(22, 8))
                .On(Kit.Pill("Back"))
                .At(0, -340)
                .Inactive())
        .Fill()
        .With(new LuckyCatReveal())
        .Inactive();

    static RectNode ResultCard() => new RectNode("ResultCard").Sized(400, 540).At(0, 40).With(new CanvasGroup()).Containing(
        Kit.Rays("CardRays", 900, Theme.Gold.WithAlpha(0.5f)),
        Kit.Card("Face", Theme.Cream).Fill(),
        Kit.Backdrop("ItemBackdrop", Theme.Stone).FillWidth(16).Tall(280).Pin(Anchor.Top, 0, -16).Containing(
            Kit.Icon("ItemIcon", null, 200),
            Kit.Label("Amount", Theme.Overlay with { Size = 40 }, "+1").Pin(Anchor.BottomRight, -20, 10),
            Kit.Tag("Rarity", null, Color.White).Pin(Anchor.TopLeft, 10, -10)),
        Kit.Label("ItemName", Theme.Heading.OneLine).Sized(360, 44).Pin(Anchor.Top, 0, -308),
        Kit.Label("ItemDescription", Theme.Small).Sized(344, 88).Pin(Anchor.Top, 0, -354),
        Kit.Counter("Total", null, 130).Pin(Anchor.Bottom, 8, 34));
}
