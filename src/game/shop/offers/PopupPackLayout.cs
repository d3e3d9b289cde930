/*
 * Builds the pop-up's node tree, from the pack's picture down to the buy button. PopupPackPanel
 * finds these nodes by name, so a name changed here must change there too.
 */
namespace Pawlour.UI;

/// <summary>A pop-up offer: the pack in sunbeams, what is in it, how long it stays, and its price.</summary>
public static class PopupPackLayout
{
    /// <summary>
    /// The icon has no sprite and the countdown is not running until SetPackInfo supplies them.
    /// Three columns are only a start, as ShowContents sets the number again.
    /// </summary>
    public static Node Build() => Kit.Canvas("PopupPackUI", Depth.Window + 2,
        Kit.Window("Window", null,
                PackPieces.Stage(250, Kit.Icon("PackIcon", null, 220)),
                Kit.Label("Subtitle", Theme.Prose).FillWidth(),
                Kit.Grid("Items", 3, PopupPackItemCard.Size).Set((GridLayout grid) => grid.CentersLastRow = true),
                Kit.Row("Timer", 8,
                    Kit.Icon("Clock", "icons/clock", 34),
                    Kit.Text("Caption", Theme.Body.OneLine.In(Theme.Faded), "SHOP_OFFER_ENDS"),
                    Kit.Label("Duration", Theme.Body.OneLine)
                        .With(new CountdownLabel { Format = TimeManager.GetEventCountdownTimeString })),
                Kit.PromptRoom(Kit.WindowSpacing),
                PackPieces.BuyButton())
            .With(new PopupPackPanel()));
}
