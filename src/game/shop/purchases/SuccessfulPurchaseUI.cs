namespace Pawlour.UI;

/// <summary>
/// Shows the player what a purchase brought, or that it brought nothing. It belongs to no screen, so closing one cannot cut
/// it short.
/// </summary>
public sealed class SuccessfulPurchaseUI
{
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly ShopCardUIController cardInfo = null!;
    [Inject] readonly PurchasedShopPack.Factory packFactory = null!;

    int sequences;

    public bool PurchaseAnimationRunning => sequences > 0;

    [Inject]
    void Initialize(ShopManager shop)
    {
        shop.OnPurchaseComplete += ShowPurchaseAnimation;
        shop.OnPurchaseFailed += TellOfFailure;
    }

    // A pack that was approved and paid for in the game's own money can still fail to be handed over; the player is never
    // left wondering. A store that refuses a payment says why itself.
    void TellOfFailure(object sender, ShopEventArgs purchase)
    {
        var pack = purchase.PackInstance?.ShopPackData ?? data.ShopPackDB.GetByID(purchase.PackID);
        if (pack?.PriceCurrency != Currency.RealCurrency)
            dialogues.CreateAlertDialogue("SHOP_ERROR_TITLE", "SHOP_PURCHASE_FAILED");
    }

    void ShowPurchaseAnimation(object sender, ShopEventArgs purchase)
    {
        if ((purchase.PackInstance?.ShopPackData ?? data.ShopPackDB.GetByID(purchase.PackID)) is not { } pack)
            return;

        sequences++;
        var card = cardInfo.OpenPanel?.ShopCardInfoPanel is { } panel && panel.Pack == pack ? panel : null;
        packFactory.Create(pack, purchase.AcquiredItemsReceipts ?? [], card).PurchaseSequence(() => Finish(pack));
        if (pack.PriceCurrency == Currency.RealCurrency)
        {
            audio.PlayAudioEvent(AudioEvent.ItemPurchased);
            dialogues.CreateNotificationDialogue("SHOP_THANKS_TITLE", "SHOP_THANKS_DESCRIPTION");
        }
    }

    void Finish(ShopPackData pack)
    {
        sequences--;

        // The club introduces its cat itself, when its window closes.
        var newCats = pack.PackType == ShopPackType.MCB ? [] : pack.ContentList.FindAll(line => line.ItemType == ItemType.Cats);
        if (newCats.Count == 0)
            return;

        if (pack.PriceCurrency == Currency.RealCurrency)
            dialogues.CloseModalDialogue(accepted: true);

        cardInfo.HideUI();
        foreach (var line in newCats)
            cats.UnlockPremiumCatAndDoFeedback(new CatInstance(data.CatsDB.GetByID(line.ItemID)!));
    }
}
