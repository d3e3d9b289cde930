namespace Pawlour.UI;

/// <summary>The furniture tray, its cards, and the two places where a piece in hand can be got rid of.</summary>
static class FurnitureTrayLayout
{
    /// <summary>How far the tray sinks to be hidden behind the dock, tabs and all.</summary>
    public const float Drop = TrayLayout.Height + 96;

    const float TabHeight = 78;

    // Six tabs share the room between the broom and the button that lowers the tray.
    const float TabWidth = 82;

    /// <summary>How much of a tab is tucked behind the frame.</summary>
    const float TabTuck = 14;

    const float FooterY = 34;

    public static Node Build(string name) => Kit.Canvas(name, Depth.Tray,
        TrayLayout.Panel("Tray", new FurnitureModeUIBehaviour(), ShiftButtons(), RecycleBin(), RemoveHint())
            .With(new BoxCollider()) // Switched off while the tray is lowered, so that the floor it covered can be tapped.
            .Set((ScrollRectContainer tray) => tray.Node.Child("RectBody").AddChild(TopRow()).SetAsFirstSibling()));

    public static RectNode Card(FurnitureInfoData item) => new RectNode(item.ID).Sized(TrayLayout.Card).With(new FurnitureCard(item));

    public static RectNode CardFace(FurnitureInfoData item) => Kit.Group("ImageRoot",
        Kit.Card("BG").Fill(),
        Kit.Backdrop("BorderImage", Theme.ColorOf(item.Rarity)).FillWidth(10).Tall(112).Pin(Anchor.Top, 0, -10).Containing(
            Kit.Icon("Portrait", null, 0).Fill(7),
            Kit.Icon("LockImage", "icons/lock", 56)),
        Kit.Text("TitleText", Theme.Small, item.Name).Sized(148, 50).Pin(Anchor.Bottom, 0, 52),
        Footer(Kit.Price("CostArea", Theme.Body)),
        Footer(Kit.Row("Quantity", 6, Kit.Icon("Box", "room/remove", 36), Kit.Label("QuantityText", Theme.Body.OneLine))),
        Footer(Kit.Row("Owned", 4, Kit.Icon("Tick", "icons/tick", 28), Kit.Text("Text", Theme.Small.OneLine, "FURNITURE_OWNED"))),
        Footer(Kit.Row("LockedHolder", 0, Kit.Label("UnlockedLevelText", Theme.Muted.OneLine))));

    static RectNode Footer(RectNode row) => row.CenterOn(Anchor.Bottom, 0, FooterY);

    static RectNode TopRow() => Kit.Group("TopRow",
            Kit.RoundButton("ClearCafeButton", "trays/broom").CenterOn(Anchor.Left, 50, 12),
            Kit.Row("Tabs", 6,
                Tab(FurnitureTab.Functional, "trays/tab_seats"),
                Tab(FurnitureTab.Decoration, "trays/tab_ornaments"),
                Tab(FurnitureTab.Wall, "trays/tab_hangings"),
                Tab(FurnitureTab.Floor, "trays/tab_rugs"),
                Tab(FurnitureTab.Environment, "trays/tab_room"),
                Tab(FurnitureTab.Flooring, "trays/tab_floors")))
        .Tall(TabHeight).Pin(Anchor.Top, 0, TabHeight - TabTuck);

    static RectNode Tab(FurnitureTab tab, string icon) =>
        new RectNode($"{tab}Tab").Sized(TabWidth, TabHeight).Tappable().With(new ScrollRectTab(tab)).Containing(
            Kit.Box("Icon", Theme.Wood).Fill().Containing(Kit.Icon("Picture", icon, 48).At(0, 6)),
            Kit.Box("SelectedIcon", Theme.Cream).Fill(new Insets(0, -10, 0, 0)).Inactive()
                .Containing(Kit.Icon("Picture", icon, 60).At(0, 6)));

    static RectNode ShiftButtons() =>
        Kit.Group("ShiftButtonRoot", ShiftButton("ShiftDownButton", -90), ShiftButton("ShiftUpButton", 90));

    static RectNode ShiftButton(string name, float turn) => Kit.RoundButton(name, "icons/chevron_white", kind: ButtonKind.Info)
        .CenterOn(Anchor.TopRight, -50, 37)
        .Set((CustomButton button) => button.Node.Child("Icon").Turned(turn));

    static RectNode RecycleBin() =>
        new RectNode("RecycleArea").Sized(150, 170).Pin(Anchor.BottomLeft).With(new RecycleArea()).Containing(
            Kit.Picture("RecycleIcon", "trays/recycle_bin", 124, 140).Containing(
                Kit.Tag("Caption", "FURNITURE_RECYCLE", Theme.Cream).CenterOn(Anchor.Bottom, 0, 8)).Inactive());

    /// <summary>Covers the dock, which is where a piece is dropped to put it away.</summary>
    static RectNode RemoveHint() => Kit.Canvas("RemoveHint", Depth.Window,
            Kit.Image("Strip", "trays/storage_strip").Fill(new Insets(8, 6)),
            Kit.Row("Words", Theme.WideGap,
                Kit.Icon("Box", "room/remove", 96),
                Kit.Text("RemoveHintText", Theme.Heading.OneLine, "FURNITURE_REMOVE_HINT")))
        .FillWidth().Tall(Theme.DockHeight).Pin(Anchor.Bottom, 0, -Theme.DockHeight).Inactive();
}
