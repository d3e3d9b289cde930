/*
 * Builds the node tree that BonusBasketsButton fills in. The button finds nodes by name, so
 * Foreground, Locked, LockText, TapToCollectText, CountdownString, CountdownText and
 * BasketImageHolder must keep their names in both classes.
 */
namespace Pawlour.UI;

/// <summary>The free baskets' card, as wide as a sheet.</summary>
public static class BonusBasketsLayout
{
    /// <summary>
    /// Locked starts inactive, and the button's first draw decides between it and Foreground. Three
    /// places are built, so a fourth waiting basket would have no picture until another Place is
    /// added.
    /// </summary>
    public static RectNode Build() =>
        Kit.Card("BonusBasketsButton", Theme.Wash(Theme.Mint)).Sized(596, 190).Tappable().With(new BonusBasketsButton()).Containing(
            Kit.Group("Foreground",
                Kit.Image("Shelf", "baskets/shelf").Sized(340, 26).Pin(Anchor.BottomLeft, 20, 24),
                Kit.Row("BasketImageHolder", -14, Place(), Place(), Place()).Wide(340).Pin(Anchor.BottomLeft, 20, 36),
                Kit.Column("Words", Theme.Gap,
                        Kit.Text("Title", Theme.Name, "DELIVERY_FREE_TITLE"),
                        Kit.Tag("TapToCollectText", "DELIVERY_TAP_COLLECT", Theme.Gold),
                        Kit.Column("CountdownString", 0,
                            Kit.Text("NextIn", Theme.Small, "DELIVERY_FREE_NEXT"),
                            Kit.Label("CountdownText", Theme.Name.OneLine)))
                    .Wide(210).Pin(Anchor.Right, -16, 4)),
            Kit.Row("Locked", Theme.Gap, Kit.Icon("Lock", "icons/lock", 64), Kit.Label("LockText", Theme.Name)).Inactive());

    static RectNode Place() => Kit.Icon("BasketArrived", "baskets/vacant", 124);
}
