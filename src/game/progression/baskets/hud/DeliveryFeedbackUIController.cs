namespace Pawlour.UI;

/// <summary>Plays a new basket's flourish, once for each show. It blocks nothing, so the back key passes it by.</summary>
public sealed class DeliveryFeedbackUIController()
    : UISceneController<DeliveryFeedbackUIBehaviour>("DeliveryFeedbackUI", backPriority: null)
{
    const float FloorY = -1;

    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly CollectibleManager collectibles = null!;

    /// <summary>In the save until the flourish pays it, so that a game closed meanwhile finds it lying in the café.</summary>
    CollectibleInstance? experienceOwed;

    public void PayExperience(Vector2 from)
    {
        if (experienceOwed is not { } owed)
            return;

        experienceOwed = null;
        world.RemoveCollectibleFromWorld(owed);
        collectibles.CreateCollectible(Currency.XP, owed.CurrencyAmount, from, autoCollect: true);
    }

    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Window - 200,
            new RectNode("DustParticles").With(BasketStyle.Sparkles(36, 1000, Color.White, Theme.Gold, Theme.Pink)),
            new RectNode("BasketCard").Inactive().Containing(
                Kit.Rays("Rays", 720, Theme.Cream.WithAlpha(0.75f)),
                Kit.Card("Card").Sized(330, 380).Containing(
                    Kit.Backdrop("Backdrop", Theme.Stone).Fill(new Insets(14, 14, 14, 84)).Containing(Kit.Icon("Basket", null, 270)),
                    Kit.Label("RarityText", Theme.Heading.OneLine).Pin(Anchor.Bottom, 0, 28))),
            Kit.Ribbon("DELIVERY_EARNED", 560).At(0, 250).With(new CanvasGroup { Alpha = 0 }),
            Kit.Icon("Heart", "icons/heart", 56).Inactive())
        .With(new DeliveryFeedbackUIBehaviour());

    [Inject]
    void Initialise() => inventory.OnCurrencyModified += OweExperience;

    // Baskets that share a flourish pay for the last of them only.
    void OweExperience(TransactionReceiptInstance receipt)
    {
        if (receipt is not { BarFills: > 0, TransactionInstance.Currency: Currency.Hearts }
            || deliveries.LastEarnedDelivery?.DeliveryInfoData is not { } basket)
        {
            return;
        }

        if (experienceOwed != null)
            world.RemoveCollectibleFromWorld(experienceOwed);

        experienceOwed = new CollectibleInstance(basket.XP)
        {
            Currency = Currency.XP,
            PositionX = Camera.Main.View.Center.X,
            PositionY = FloorY,
        };
        world.AddCollectibleToWorld(experienceOwed);
    }
}
