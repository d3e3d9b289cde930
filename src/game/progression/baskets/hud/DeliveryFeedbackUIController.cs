namespace Pawlour.UI;

/// <summary>Plays a new basket's flourish, once for each show. It blocks nothing, so the back key passes it by.</summary>
public sealed class DeliveryFeedbackUIController() : UISceneController<DeliveryFeedbackUIBehaviour>("DeliveryFeedbackUI", backPriority: null)
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Window + -200,
            new RectNode("DustParticles").With(BasketStyle.Sparkles(36, 1000, Color.White, Theme.Gold, Theme.Pink)),
            new RectNode("BasketCard").Inactive().Containing(
                Kit.Rays("Rays", 720, Theme.Cream.WithAlpha(0.75f)),
                Kit.Card("Card").Sized(330, 380).Containing(
                    Kit.Backdrop("Backdrop", Theme.Stone).Fill(new Insets(14, 14, 14, 84)).Containing(Kit.Icon("Basket", null, 270)),
                    Kit.Label("RarityText", Theme.Heading.OneLine).Pin(Anchor.Bottom, 0, 28))),
            Kit.Ribbon("DELIVERY_EARNED", 560).At(0, 250).With(new CanvasGroup { Alpha = 0 }),
            Kit.Icon("Heart", "icons/heart", 56).Inactive())
        .With(new DeliveryFeedbackUIBehaviour());
}
