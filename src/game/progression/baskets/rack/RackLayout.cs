/*
 * Builds the node trees for the rack sheet, its cards and its empty places, and fits them to two
 * or three rows. Build, Slot and PlaceHolder lay things out and attach components; those
 * components later find the parts by node name, so a name changed here must be changed there too.
 * Arrange runs at each refresh, after the cards have been stocked, because it also adjusts the
 * picture on the cards it finds.
 */
namespace Pawlour.UI;

/// <summary>A pantry rack: cards hang from its shelves, and baskets that have come stand on them.</summary>
static class RackLayout
{
    const float SlotWidth = 290;
    const float RoomyRow = 334;
    const float TightRow = 274;
    const float ShelfHeight = 26;
    const float FootHeight = 76;
    /// <summary>
    /// Taken off both sides along with PanelSide, it leaves the list 290 - 2 * (12 + 8) = 250.
    /// Hanging and Back use the same two numbers as insets, so the width follows the layout.
    /// </summary>
    const float CardSide = 12;

    // The front's picture stands this far above the foot, so that the buttons there keep off it.
    const float PictureOverFoot = 8;

    // Room for the timer's pill in the corner of the front's picture, beside which a basket in a close row stands.
    const float PillReach = 96;

    // The back's panel reaches a little nearer the card's sides than the front's picture, to give its list room.
    const float PanelSide = 8;

    /// <summary>The width of the panel that lists what a card's basket holds.</summary>
    public const float ContentsWidth = SlotWidth - 2 * (CardSide + PanelSide);

    /// <summary>
    /// The grid starts half a shelf down, at 13, so each row runs from the middle of one shelf to
    /// the middle of the next.
    /// </summary>
    public static Node Build() => Kit.Canvas("DeliveryMenuUI", Depth.Sheet,
        Kit.Sheet("Sheet", "DELIVERY_TITLE",
                Kit.Spacer(),
                new RectNode("Rack").Sized(596, 0).Containing(
                    Kit.Image("Boards", "baskets/boards").Fill(new Insets(6, 10)),
                    Kit.Column("Shelves", 0,
                        Shelf("RackTopBar"), Shelf("RackMiddleBar"), Shelf("RackLowerBar"), Shelf("RackBottomBar"))
                        .Pin(Anchor.Top),
                    Kit.Grid("SlotHolder", 2, new Vector2(SlotWidth, RoomyRow), 0).Pin(Anchor.Top, 0, -ShelfHeight / 2)),
                Tip(),
                Kit.Spacer())
            .Set((LineLayout body) => body.Spacing = 0)
            .With(new DeliveryMenuUIBehaviour()));

    /// <summary>Three rows fit only by drawing closer together.</summary>
    public static void Arrange(Node sheet, bool hasThirdRow)
    {
        // Two rows need 2 * 334 + 26 = 694 and three need 3 * 274 + 26 = 848. Most of the extra
        // 154 comes from the tip, 148 tall, which the rack hides whenever the third row shows.
        var (rows, rowHeight) = hasThirdRow ? (3, TightRow) : (2, RoomyRow);
        sheet.Child<GridLayout>("SlotHolder").CellSize = new Vector2(SlotWidth, rowHeight);
        // The gap between shelves is 308 or 248; a shelf's own 26 brings the step back to the row
        // height.
        sheet.Child<LineLayout>("Shelves").Spacing = rowHeight - ShelfHeight;
        sheet.Child("RackBottomBar").SetActive(hasThirdRow);
        ((RectNode)sheet.Child("Rack")).Tall(rows * rowHeight + ShelfHeight);

        // In a close row the picture is too short for the basket to clear the pill in its corner, so it stands beside it,
        // its halo behind it.
        foreach (var card in sheet.FindAllInChildren<DeliverySlot>(includeInactive: true))
        {
            var picture = card.Node.Child("Backdrop");
            ((RectNode)picture.Child("Basket")).Fill(hasThirdRow ? new Insets(PillReach, -4, -4, -4) : -4);
            ((RectNode)picture.Child("Halo")).Fill(hasThirdRow ? new Insets(PillReach + 10, 14, 14, 14) : 14);
        }
    }

    /// <summary>
    /// The hanging card and the arrived basket are two whole views in one slot, and RefreshSlotCard
    /// shows one or the other. InfoButton sits beside the two faces, not in them, so it stays when
    /// they swap.
    /// </summary>
    public static RectNode Slot() => new RectNode("DeliverySlot")
        .With(new CustomButton { ChangeColourTint = false }, new DeliverySlot())
        .Containing(
            Hanging("Hanging", Color.White, Front(), Back(), InfoButton()),
            Kit.Group("Arrived",
                Kit.Rays("Rays", 270, Theme.Gold.WithAlpha(0.7f)).CenterOn(Anchor.Bottom, 0, 140),
                Kit.Icon("BasketArrived", null, 236).Pin(Anchor.Bottom, 0, -12),
                new RectNode("BasketShakeParticles").With(BasketStyle.Sparkles(10, 320, Color.White, Theme.Gold)),
                Kit.Tag("TapToCollect", "DELIVERY_TAP_COLLECT", Theme.Gold).Pin(Anchor.Bottom, 0, 16)));

    /// <summary>
    /// The two views take turns through SetVideoBonusActive; the offer starts hidden.
    /// </summary>
    public static RectNode PlaceHolder() => new RectNode("DeliverySlotPlaceHolder").With(new DeliverySlotPlaceHolder()).Containing(
        Kit.Icon("Empty", "baskets/vacant", 190).Pin(Anchor.Bottom, 0, 2),
        Hanging("DeliveryVideoBonus", Theme.Wash(Theme.Mint),
            Heading("Title", "DELIVERY_VIDEO_BONUS"),
            Kit.Icon("Basket", "hud/Basket_Uncommon", 0).Fill(new Insets(0, 40, 0, FootHeight)),
            Foot("Foot", Kit.Button("WatchButton", "AD_WATCH", ButtonKind.Info, 220, "icons/video"))).Inactive());

    static RectNode Shelf(string name) => Kit.Image(name, "baskets/shelf").Sized(608, ShelfHeight);

    /// <summary>
    /// The peg is a sibling of DeliveryRoot, not its child, so it keeps still while a flip changes
    /// the card's width.
    /// </summary>
    static RectNode Hanging(string name, Color face, params ReadOnlySpan<Node?> children) => Kit.Group(name,
        Kit.Card("DeliveryRoot", face).Fill(new Insets(CardSide, 30, CardSide, 18)).Containing(children),
        Kit.Image("RopeForCard", "baskets/peg").Pin(Anchor.Top, 0, 12));

    /// <summary>
    /// The three foot rows lie in the same place, as do BasketDescription and ArrivesIn;
    /// RefreshSlotCard shows one of each set. The picture is 334 - 30 - 18 - 48 - 84 = 154 tall in
    /// a roomy row and 94 in a close one.
    /// </summary>
    static RectNode Front() => Kit.Group("DeliveryInfo",
        Kit.Backdrop("Backdrop", Theme.Stone).Fill(new Insets(11, 48, 11, FootHeight + PictureOverFoot)).Containing(
            Kit.Icon("Basket", null, 0).Fill(-4),
            Kit.Row("DeliveryTimer", 4, Kit.Icon("Clock", "icons/clock", 26), Kit.Label("Text", Theme.Small.OneLine))
                .Tall(36).Padded(new Insets(8, 0, 12, 0)).On(Kit.Pill("Back")).Pin(Anchor.BottomLeft, -2, -4)),
        Heading("BasketDescription", null),
        Kit.Row("ArrivesIn", 6, Kit.Icon("Clock", "icons/clock", 28), Kit.Label("DeliveryCountingTimer", Theme.Name.OneLine))
            .Tall(36).Pin(Anchor.Top, 0, -11),
        Foot("TapToConfirm", Kit.Text("Text", Theme.Name.In(Theme.Teal), "DELIVERY_TAP_START")),
        Foot("InTheQueue", Kit.Text("Text", Theme.Body.In(Theme.Faded), "DELIVERY_WAITING")),
        Foot("Hurries",
            Kit.Text("OnItsWayText", Theme.Body.In(Theme.Faded), "DELIVERY_ON_ITS_WAY"),
            Kit.Text("NearlyHereText", Theme.Body.In(Theme.Faded), "DELIVERY_NEARLY_HERE"),
            GemButton("HurryButton"),
            Kit.ButtonOf("VideoHurryButton", ButtonKind.Info, 132,
                Kit.Icon("Icon", "icons/video", 28),
                Kit.Column("Words", -5,
                    Kit.Label("TimeText", Theme.OnButton.OneLine with { Size = 20 }),
                    Kit.Text("WatchText", Theme.OnButton.OneLine with { Size = 20 }, "AD_WATCH")))));

    /// <summary>
    /// Starts hidden to match a new card, whose IsTurnedOver is false. In a close row the panel is
    /// 274 - 48 - 44 - 80 = 102 tall, just enough for four lines of 24, which take 96.
    /// </summary>
    static RectNode Back() => Kit.Group("MoreInfo",
        Heading("ContainsText", "DELIVERY_CONTAINS"),
        Kit.Patch("Contents", Theme.Cream).Fill(new Insets(PanelSide, 44, PanelSide, FootHeight + 4)),
        Foot("Foot",
            Kit.Button("StartDeliveryButton", "DELIVERY_START", width: 132), GemButton("OpenEarlyDeliveryButton"))).Inactive();

    static RectNode InfoButton() =>
        new RectNode("InfoButton").Sized(Theme.TouchSize, Theme.TouchSize).CenterOn(Anchor.TopRight, -12, -12)
            .Tappable().Containing(Kit.Icon("Icon", "icons/info", 42));

    static RectNode GemButton(string name) => Kit.PriceButton(name, null, ButtonKind.Premium, 110).With(new TwoTapConfirm { PromptsBelow = true });

    static RectNode Heading(string name, string? key) =>
        Kit.Text(name, Theme.Body.OneLine, key).Sized(200, 36).Pin(Anchor.Top, 0, -11);

    static RectNode Foot(string name, params ReadOnlySpan<Node?> children) =>
        Kit.Row(name, 4, children).Tall(Theme.ButtonHeight).Pin(Anchor.Bottom, 0, 9);

    /// <summary>
    /// The words are left empty here for HappyHint.SetHintType to fill. The bubble starts 136 in to
    /// leave room for the cat, placed 298 - 238 = 60 from the left edge.
    /// </summary>
    static RectNode Tip() => new RectNode("HappyHint").Sized(596, 148).With(new HappyHint()).Containing(
        Kit.Box("Bubble", Color.White).Fill(new Insets(136, 20, 0, 6)).Containing(
            Kit.Text("Description", Theme.Prose with { Size = 23 }, null).Fill(new Insets(18, 8)),
            Kit.Image("Tail", Kit.Faced("kit/tail", Color.White)).CenterOn(Anchor.Left, -7)
                .Set((Image tail) => tail.Node.LocalRotation = -90)),
        Kit.Cat("Cat", "001", "Sit_Idle", 0.95f, facesRight: true).At(-238, -68));
}
