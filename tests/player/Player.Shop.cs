namespace Pawlour.Testing;

public sealed partial class Player
{
    const float LongestUnpacking = 20;

    public void OpenShop()
    {
        if (!Get<ShopUIController>().IsShowing)
            Tap("MenuBarPanel/ShopButton");

        WaitForScreen<ShopUIController>();
    }

    /// <summary>The cards on the shop's rails, in their order.</summary>
    public List<ShopCard> ShopCards() => [.. Get<ShopUIController>().Panel!.Node.FindAllInChildren<ShopCard>()];

    /// <summary>Taps a pack's card, and waits for its page or its popup.</summary>
    public void OpenShopCard(string packID)
    {
        OpenShop();
        Tap(ShopCards().First(card => card.Pack.ID == packID).Node.Child("Card"));
        WaitUntil(() => IsSettled(Get<ShopCardUIController>()) || IsSettled(Get<PopupPackController>()));

        static bool IsSettled(UISceneController screen) => screen is { IsShowing: true, IsAnimating: false };
    }

    /// <summary>Buys the pack whose page or popup is open, with a second tap if one is asked for.</summary>
    public void TapBuy()
    {
        var button = Find<PackBuyButton>();
        Tap(button);
        if (button.Node.Get<TwoTapConfirm>()!.IsArmed)
            Tap(button);
    }

    /// <summary>Accepts the shopkeeper's thanks, if any, and watches the contents fly.</summary>
    public void WatchPurchase()
    {
        if (Get<ModalDialogueController>().IsShowing)
            Answer(ModalDialogueType.Notification);

        WaitUntil(() => !Get<SuccessfulPurchaseUI>().PurchaseAnimationRunning, LongestUnpacking);
        Wait(1);
    }

    /// <summary>Buys a pack, unpacks it if it is a basket, and closes its page.</summary>
    public void BuyFromShop(string packID)
    {
        OpenShopCard(packID);
        TapBuy();
        if (Get<DeliveryRewardUIController>().IsShowing)
            UnpackBasket();

        WatchPurchase();
        if (Get<ShopCardUIController>().IsShowing)
            Back();

        WaitUntil(() => !Get<ShopCardUIController>().IsShowing && !Get<PopupPackController>().IsShowing);
        Step(2);
    }

    /// <summary>Joins from the shop, and stays in the club's window.</summary>
    public void JoinClub()
    {
        OpenShop();
        Tap("MemberNOPE");
        WaitForScreen<MewlottaClubMemberController>();
        Tap("BuySubscription");
        WatchPurchase();
    }
}
