/*
 * Builds the node tree of the page: the picture stage, description, contents, owned count and buy
 * button. ShopCardInfoPanel finds these nodes by name, so a name changed here must change there
 * too. ShopCardInfoUIBehaviour sits on the canvas and moves the panel.
 */
namespace Pawlour.UI;

/// <summary>The page that a shop card grows into.</summary>
public static class ShopCardInfoLayout
{
    public const float ImageSize = 220;

    /// <summary>
    /// The panel starts transparent and takes no pointer input, because AnimateIn fades it in and
    /// lets it be tapped only once it has finished growing.
    /// </summary>
    public static Node Build() => Kit.Canvas("ShopCardInfoUI", Depth.Window,
            Kit.Window("Panel", null,
                    PackPieces.Stage(300,
                        new RectNode("ImageAndQuantity").Sized(ImageSize, ImageSize).With(new CanvasGroup()).Containing(
                            Kit.Icon("ItemImage", null, ImageSize),
                            Kit.Label("QuantityText", Theme.Overlay.OneLine with { Size = 44, Outline = 5 }).CenterOn(Anchor.Bottom)),
                        PackPieces.Puff("PopParticleSystem")),
                    Kit.Label("Description", Theme.Prose).FillWidth(),
                    Kit.Row("Contents", Theme.Gap),
                    Kit.Row("CurrentPossession", 8,
                            Kit.Text("CurrentPossessionText", Theme.Body.OneLine.In(Theme.Faded), "SHOP_OWNED"),
                            Kit.Label("CurrentPossessionQuantity", Theme.Name.OneLine))
                        .Tall(44).Padded(new Insets(22, 0)).On(Kit.Pill("Back", Theme.Paper)),
                    Kit.PromptRoom(Kit.WindowSpacing),
                    PackPieces.BuyButton())
                .With(new CanvasGroup { Alpha = 0, TakesPointer = false }, new ShopCardInfoPanel()))
        .With(new ShopCardInfoUIBehaviour());
}
