namespace Pawlour.UI;

static class CatInventoryLayout
{
    /// <summary>Two of them side by side across a card, each wide enough for a count such as "12/20".</summary>
    const float ItemBarWidth = 70;

    const float ItemBarHeight = 26;

    /// <summary>How far an item's icon reaches out past the left end of its bar.</summary>
    const float IconReach = Kit.IconBarIconGrowth / 2 + ItemBarHeight / 2;

    /// <summary>Between the first item's bar and the second's icon.</summary>
    const float ItemGap = 4;

    public static Node Build() => Kit.Canvas("CatInventoryUI", Depth.Sheet,
        Kit.Sheet("Sheet", "CAT_INVENTORY_TITLE",
                Kit.Row("Header", 8,
                    Kit.Label("Count", Theme.Body.OneLine),
                    Kit.Spacer(),
                    new RectNode("VIPButton").Sized(136, Theme.TouchSize).Tappable().Containing(
                        Kit.Pill("Back", Theme.Paper).Fill(new Insets(0, 8)),
                        Kit.Row("Face", 6,
                            Kit.Icon("Icon", "icons/crown", 36),
                            Kit.Text("Text", Theme.Body.OneLine, "CAT_INVENTORY_VIPS"))),
                    Kit.Chooser("SortButton", "CAT_SORT_NUMBER").With(new CatInventorySortTypeButton())).FillWidth(6),
                Kit.Scroll("List", 0, Kit.Grid("Cards", 3, Theme.Card, 14)).Flexed())
            .With(new CatInventoryUIBehaviour()));

    public static RectNode Card() => Kit.Group("CatInventoryCard",
            Kit.Patch("Guidance", Theme.Gold).Fill(new Insets(-7, -7, -7, 0)).Inactive(),
            Kit.Card("Face").Fill(),
            // A cat that stretches or lies down keeps its tail inside its own picture.
            CatStage.Build("Stage", new Vector2(164, 180), 1.28f).Pin(Anchor.Top, 0, -11).With(new Mask { UsesImage = true }),
            Kit.Star("Level").CenterOn(Anchor.TopLeft, 22, -22),
            Kit.Medallion("Trait", Theme.Cream, 46).CenterOn(Anchor.TopRight, -22, -22).Containing(Kit.Icon("Icon", null, 34)),
            Kit.Label("Name", Theme.Name.OneLine).FillWidth(10).Tall(34).Pin(Anchor.Top, 0, -193),
            Kit.Row("Status", 4, Kit.Icon("Lock", "icons/lock", 26), Kit.Label("Text", Theme.Muted.OneLine)).Pin(Anchor.Bottom, 0, 28),
            Kit.Icon("BadgeHolder", "icons/crown", 48).Pin(Anchor.Bottom, 0, 18),
            Kit.Group("Requirements",
                Kit.Group("Hearts", Kit.Bar("Bar", Theme.Pink, 156, 28).Pin(Anchor.Bottom, 0, 40)).With(new HeartMeter()),
                // Each item, its icon and bar, takes one half of the card, so the first icon stays inside the border.
                Kit.IconBar("Match1", ItemBarWidth, ItemBarHeight).Pin(Anchor.Bottom, -(ItemGap / 2 + ItemBarWidth / 2), 12),
                Kit.IconBar("Match2", ItemBarWidth, ItemBarHeight).Pin(Anchor.Bottom, ItemGap / 2 + IconReach + ItemBarWidth / 2, 12)),
            Kit.Icon("SoftGuidance", "icons/hand", 92).CenterOn(Anchor.Center).With(new SoftGuidanceHint
            {
                StartPosition = new Vector2(52, -22),
                EndPosition = new Vector2(36, -2),
            }))
        .Sized(Theme.Card).CenterOn(Anchor.Center)
        .With(new CatInventoryCard());
}
