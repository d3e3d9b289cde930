/*
 * Builds the shop's node tree in code: a scrolling sheet holding the counter, baskets, club area,
 * an empty column of rows and the coupon button. Build is called once by ShopUIController for the
 * whole screen, while Row is called by StackedRowsLayout for each new rail of cards. Node names
 * such as List, Rows, Cards and ResetTextTimer are what the behaviours look nodes up by, so a
 * renamed node must be renamed there too.
 */
namespace Pawlour.UI;

/// <summary>The shop: an awning, the shopkeeper at his counter, the club, and rails of cards down to the coupon button.</summary>
public static class ShopLayout
{
    /// <summary>
    /// ShopRow measures its cards against this width, counting a gap after each card but not before
    /// the first. With cards 192 wide, two use 404 and the third ends at exactly 596, so three fit
    /// and a fourth opens a new row.
    /// </summary>
    public const float ShelfWidth = 596;

    const string ShopkeeperSkin = "026";

    public static Node Build()
    {
        var sheet = Kit.Sheet("Sheet", "SHOP_TITLE",
            Kit.Spacer(26),
            Kit.Scroll("List", Theme.Gap,
                Counter(),
                BonusBasketsLayout.Build(),
                ClubLayout.ShopArea(),
                Kit.Column("Rows", 4).FillWidth().With(new StackedRowsLayout()),
                Kit.Spacer(Theme.Gap),
                Kit.Button("CouponButton", "SHOP_COUPON", ButtonKind.Info, 380, "icons/gift")).Flexed());

        // Over the list, and under the ribbon and the close button.
        sheet.AddChild(Kit.Image("Awning", "shop/awning").Pin(Anchor.Top, 0, 10)).SiblingIndex = 1;
        return Kit.Canvas("ShopUI", Depth.Sheet, sheet.With(new ShopUIBehaviour()));
    }

    /// <summary>
    /// Header and Countdown start inactive, and ShopRow turns them on with a title or timer, so a
    /// row that merely continues a section shows neither. The spacing of Cards must stay the same
    /// constant that ShopRow adds to its used width, or the room it reckons with would no longer
    /// match the layout.
    /// </summary>
    public static RectNode Row() => Kit.Column("ShopRow", 0,
            Kit.Group("Header",
                    Kit.Label("Title", Theme.Heading.Left.OneLine with { Size = 30 }).Pin(Anchor.BottomLeft, 6, 4),
                    Kit.Row("Countdown", 6, Kit.Icon("Clock", "icons/clock", 28), PackPieces.Countdown("Time", Theme.Small))
                        .Tall(36).Padded(new Insets(8, 0, 14, 0)).On(Kit.Pill("Back", Theme.Paper))
                        .Pin(Anchor.BottomRight, -4, 4).Inactive())
                .Tall(56).CenterOn(Anchor.Center).FillWidth().Inactive(),
            Kit.Row("Cards", ShopRow.HorizontalPadding, Kit.Image("Rail", "shop/rail").FillWidth().Pin(Anchor.Top, 0, -2).Floating())
                .FillWidth().Padded(new Insets(0, 28, 0, 0)))
        .FillWidth();

    /// <summary>
    /// The cat is listed between the wall and the counter so that it stands behind the counter. The
    /// countdown in the bubble is started by ShopUIBehaviour, which finds it by name.
    /// </summary>
    static RectNode Counter() => new RectNode("Shopfront").Sized(ShelfWidth, 220).Containing(
        Kit.Image("Wall", "shop/counter_back"),
        Kit.Cat("Shopkeeper", ShopkeeperSkin, "Sit_Idle", 1.36f, facesRight: true).At(-128, -66),
        Kit.Image("Counter", "shop/counter").At(0, -54),
        Kit.Bubble("Greeting",
                Kit.Text("Words", Theme.Body.OneLine with { Size = 22 }, "SHOP_GREETING"),
                Kit.Row("Restock", 6,
                    Kit.Text("Caption", Theme.Muted.OneLine, "SHOP_RESTOCK"),
                    PackPieces.Countdown("ResetTextTimer", Theme.Muted)))
            .Set((LineLayout bubble) => bubble.Node.Child<RectNode>("Tail").Turned(-90).CenterOn(Anchor.Left, -6))
            .At(122, 50));
}
