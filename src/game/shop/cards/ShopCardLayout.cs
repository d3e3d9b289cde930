/*
 * Lays out the shop cards that ShopCard.Factory picks by pack type. The three public methods
 * differ in size and arrangement but share Card, Picture and PriceTag. ShopCard.Refresh and its
 * overrides find the parts by name, so the names must stay the same across the shapes that use
 * them.
 */
namespace Pawlour.UI;

/// <summary>The three shapes of shop card, each pegged to its rail.</summary>
public static class ShopCardLayout
{
    const float Margin = 10;

    /// <summary>
    /// Four across leaves less width, so the picture shrinks from 124 to 100 while its backdrop
    /// keeps its height.
    /// </summary>
    public static RectNode Simple(int cardsAcross) => Card(cardsAcross, 254,
        Picture(cardsAcross > 3 ? 100 : 124).FillWidth(Margin).Tall(122).Pin(Anchor.Top, 0, -Margin),
        Kit.Label("Title", Theme.Small).FillWidth(7).Tall(54).Pin(Anchor.Top, 0, -134),
        PriceTag().FillWidth(Margin).Pin(Anchor.Bottom, 0, 17));

    public static RectNode Complex() => Card(1, 250,
        Picture(176).Wide(220).FillHeight(Margin, Margin + 6).Pin(Anchor.Left, Margin, 3).Containing(
            Kit.Tag("LimitedOffer", "SHOP_LIMITED_OFFER", Theme.Cream).Pin(Anchor.Bottom, 0, 6)),
        Kit.Label("Title", Theme.Name.Left.OneLine with { Size = 28 }).Sized(330, 40).Pin(Anchor.TopLeft, 248, -20),
        Kit.Column("Contents", 3).Wide(330).Pin(Anchor.TopLeft, 248, -66),
        PriceTag().Wide(130).Pin(Anchor.BottomRight, -14, 20));

    /// <summary>
    /// Contents and Description start at the same height, because ShopCardRotational fills only one
    /// of them: the description for a large pack, the lines for any other.
    /// </summary>
    public static RectNode Rotational() => Card(2, 340,
        Picture(146).FillWidth(Margin).Tall(160).Pin(Anchor.Top, 0, -Margin),
        Kit.Label("Title", Theme.Name.OneLine).FillWidth(Margin).Tall(36).Pin(Anchor.Top, 0, -172),
        Kit.Row("Contents", 8).Pin(Anchor.Top, 0, -208),
        Kit.Label("Description", Theme.Muted).FillWidth(Margin).Tall(62).Pin(Anchor.Top, 0, -208),
        PriceTag().Wide(170).Pin(Anchor.Bottom, 0, 17));

    static RectNode Card(int cardsAcross, float height, params ReadOnlySpan<Node?> parts)
    {
        // A row of n cards has n - 1 gaps, so one padding is added before dividing and taken off
        // each card after. With a shelf of 700 and padding of 20, three cards get 720 / 3 - 20 =
        // 220, and 3 * 220 + 2 * 20 fills the 700. Rounding down keeps the row from overflowing.
        var width = MathF.Floor((ShopLayout.ShelfWidth + ShopRow.HorizontalPadding) / cardsAcross) - ShopRow.HorizontalPadding;
        return new RectNode("ShopCard").Sized(width, height).Containing(
            Kit.Card("Card").Fill().Tappable().With(new CanvasGroup()).Containing(parts),
            Kit.Group("Hanger", cardsAcross > 2 ? [Peg(0)] : [Peg(-width * 0.3f), Peg(width * 0.3f)]));
    }

    /// <summary>
    /// The offset is from the middle of the card's top edge. Narrow cards, three or more across,
    /// hang from one peg at 0; wider ones use two, at -90 and 90 for a width of 300.
    /// </summary>
    static RectNode Peg(float x) => Kit.Image("Peg", "shop/peg").CenterOn(Anchor.Top, x, 8);

    static RectNode Picture(float size) => Kit.Backdrop("Backdrop", Theme.Gold).Containing(
        Kit.Icon("Image", null, size),
        Kit.Label("Quantity", Theme.Overlay.OneLine with { Size = 28 }).Pin(Anchor.BottomRight, -8, 0),
        Kit.Tag("DiscountBadge", "SHOP_MEMBER_BADGE", Theme.Lilac).Pin(Anchor.BottomLeft, -4, -4));

    static RectNode PriceTag() => Kit.Pill("PriceTag", Theme.Paper).Tall(46).Containing(PackPieces.Price(Theme.Body));
}
