namespace Pawlour.UI;

/// <summary>The button that buys a pack: gems take two taps, and a player who is short is shown the way to more.</summary>
public sealed class PackBuyButton : Component
{
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly DataManager data = null!;

    ShopPackData? offered;

    public CustomButton Button => Node.Get<CustomButton>()!;

    /// <param name="buy">Runs when a tap has been approved.</param>
    public void Offer(ShopPackData pack, Action buy)
    {
        offered = pack;
        Node.Child("BuyText").SetActive(!PackPrice.IsFree(pack));
        Node.Child<PackPrice>("Price").Show(pack);
        Button.RegisterEvent(() =>
        {
            if (Approves(pack))
                buy();
        });
    }

    /// <summary>Says that the pack was bought, and takes no taps, while what it brought is on its way.</summary>
    public void ShowBought(bool isBought)
    {
        Node.Child<LocalizedText>("BuyText").SetKeyAndUpdate(isBought ? "SHOP_BOUGHT" : "SHOP_BUY");
        Node.Child("BuyText").SetActive(isBought || offered is not { } pack || !PackPrice.IsFree(pack));
        Node.Child("Price").SetActive(!isBought);
        Button.Interactable = !isBought;
    }

    /// <summary>Words in place of a price, for a pack that leads somewhere else.</summary>
    public void Redirect(string key, bool isPossible, Action go)
    {
        Node.Child<LocalizedText>("BuyText").SetKeyAndUpdate(key);
        Node.Child("Price").SetActive(false);
        Button.Interactable = isPossible;
        Button.RegisterEvent(go);
    }

    bool Approves(ShopPackData pack)
    {
        var twoTaps = Node.Get<TwoTapConfirm>()!;
        if (pack.PriceCurrency == Currency.RealCurrency)
            return !data.MiscConfigData.TapToConfirmIAPs || twoTaps.Confirm();

        if (inventory.CanAfford(pack.PriceCurrency, shop.GetPrice(pack)))
            return pack.PriceCurrency != Currency.HC || twoTaps.Confirm();

        if (shop.IsShopUnlocked())
            dialogues.CreatePurchaseMoreCurrencyPrompt(pack.PriceCurrency);

        return false;
    }
}
