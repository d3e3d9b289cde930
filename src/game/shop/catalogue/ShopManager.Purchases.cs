namespace Pawlour.Managers;

public sealed partial class ShopManager
{
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly IStoreBilling billing = null!;

    /// <summary>Followed, within the same call, by <see cref="OnPurchaseComplete"/> or <see cref="OnPurchaseFailed"/>.</summary>
    public event ShopEventHandler? OnPurchaseRequest;

    public event ShopEventHandler? OnPurchaseComplete;
    public event ShopEventHandler? OnPurchaseFailed;

    /// <summary>False for a pack priced in money where no store can take it, which is then never shown.</summary>
    public bool CanBePaidFor(ShopPackData pack) => pack.PriceCurrency != Currency.RealCurrency || billing.IsPresent;

    /// <summary>Whether any pack of this section could be on the shelf here.</summary>
    public bool StocksShelf(ShopPackType section) =>
        data.ShopPackDB.Items.Exists(row => row.Active && row.PackType == section && CanBePaidFor(row));

    /// <summary>Whether the club can be joined here, its membership being priced in money.</summary>
    public bool SellsMembership => data.ShopPackDB.GetByID(MewlottaClubMembershipPanel.PurchaseMCBShopPackID) is { Active: true } pack
        && CanBePaidFor(pack);

    public bool HasMemberPrice(ShopPackData pack) => club.IsPlayerMCB() && pack.DiscountPrice > 0;

    /// <summary>What the store asks for a pack priced in money, which the pack's own row does not hold.</summary>
    public string StorePriceOf(ShopPackData pack) => billing.PriceOf(pack.SKU);

    /// <summary>What this player pays.</summary>
    public long GetPrice(ShopPackData pack) => (long)pack.GetPrice(HasMemberPrice(pack));

    public void Purchase(string packID) => Purchase(data.ShopPackDB.GetByID(packID), new ShopEventArgs(packID, null, null));

    public void Purchase(ShopItemInstance item) => Purchase(item.ShopPackData, new ShopEventArgs(item, null, null));

    /// <summary>False when the pack's limit is used up, or it holds a cat or a booster that the player has already.</summary>
    public bool PlayerCanPurchase(ShopPackData pack) => IsWithinLimit(pack) && !ContentsOf(pack).Exists(line => line.ItemType switch
    {
        ItemType.Cats => !PlayerCanPurchasePackContainingCatID(line.ItemID),
        ItemType.EventBooster => world.GetIGEventStatus().EventBoosterActive,
        _ => false,
    });

    public bool PlayerCanPurchasePackContainingCatID(string catID) => !world.HasPlayerUnlockedCat(catID);

    /// <summary>Only a wall, a floor or a one-off piece can be had already.</summary>
    public bool PlayerCanPurchasePackContainingFurnitureID(string furnitureID) =>
        data.FurnitureDB.GetByID(furnitureID) is not { } row
        || !(row.OneOff || FurnitureManager.IsEnvironmentFurniture(row))
        || !world.HasUnlockedFurnitureForID(furnitureID);

    public void RecordLimitedPurchase(ShopPackData pack)
    {
        world.GetIGEventStatus().RecordLimitedPurchase(pack);
        inventory.RecordLimitedPurchase(pack);
    }

    bool IsWithinLimit(ShopPackData pack) =>
        world.GetIGEventStatus().IsLimitedPurchaseAllowed(pack) && inventory.IsLimitedPurchaseAllowed(pack);

    void Purchase(ShopPackData? pack, ShopEventArgs request)
    {
        OnPurchaseRequest?.Invoke(this, request);
        if (pack == null || !CanDeliver(pack))
            Announce(null, request);
        else if (pack.PriceCurrency == Currency.RealCurrency)
            billing.Pay(pack.SKU, paid => Announce(paid ? Obtain(pack) : null, request));
        else
            Announce(Sell(pack, request.PackInstance), request);
    }

    void Announce(ShopEventArgs? result, ShopEventArgs request) =>
        (result == null ? OnPurchaseFailed : OnPurchaseComplete)?.Invoke(this, result ?? request);

    /// <summary>Asked before anything is paid, so that a faulty pack costs the player nothing.</summary>
    bool CanDeliver(ShopPackData pack)
    {
        var isSound = ContentsOf(pack).TrueForAll(line => line.ItemType switch
        {
            ItemType.Cats => data.CatsDB.ContainsID(line.ItemID),
            ItemType.Furniture => data.FurnitureDB.ContainsID(line.ItemID),
            ItemType.UpgradeItem => data.UpgradeItemDB.ContainsID(line.ItemID),
            ItemType.Delivery => data.DeliveryInfoDB.ContainsID(line.ItemID),
            var type => type is ItemType.GenericCurrency or ItemType.MCBSubscription or ItemType.EventBooster,
        });
        if (!isSound)
            Log.Warning("ShopManager.Purchase cannot give this item type at present");

        return isSound;
    }

    /// <returns>What to announce; null when the player cannot pay, or the pack's limit is used up.</returns>
    ShopEventArgs? Sell(ShopPackData pack, ShopItemInstance? item)
    {
        if (!IsWithinLimit(pack))
            return null;

        var payment = inventory.ModifyCurrency(pack.PriceCurrency, -GetPrice(pack));
        if (!payment.TransactionSuccessful)
            return null;

        // A limit holds whatever the price is paid in.
        RecordLimitedPurchase(pack);
        var receipts = GivePackContents(pack);
        statistics.SendEvent(TrackedEvent.ShopPurchase, new() { ["ShopPackID"] = pack.ID });
        if (item != null)
            return new ShopEventArgs(item, payment, receipts);

        audio.PlayAudioEvent(AudioEvent.ItemPurchased);
        return new ShopEventArgs(pack.ID, payment, receipts);
    }

    /// <summary>Hands over a pack priced in money once the store has been paid for it.</summary>
    /// <returns>What to announce; null when its limit is used up.</returns>
    ShopEventArgs? Obtain(ShopPackData pack)
    {
        if (!IsWithinLimit(pack) || GetTimedShopPackInstanceForShopPack(pack)?.IsSoldOut() == true)
            return null;

        statistics.SendEvent(TrackedEvent.ShopPurchase, new() { ["ShopPackID"] = pack.ID, ["AdjustToken"] = pack.AdjustToken });
        var receipts = GivePackContents(pack);
        var offer = GetTimedShopPackInstanceForShopPack(pack);
        offer?.AmountPurchased += 1;
        if (pack.PackType == ShopPackType.TieredIAP)
        {
            inventory.IncrementIAPTier();
            Schedule.NextTieredIAPTime = clock.GetTime().AddSeconds(data.MiscConfigData.TieredIAPRushTime);
        }

        inventory.SetPlayerPaid();
        RecordLimitedPurchase(pack);
        if (!IsShopPackAvailable(pack) && offer != null)
            hud.DestroyPopupPackSideButton(offer);

        return new ShopEventArgs(pack.ID, null, receipts);
    }

    List<TransactionReceiptInstance?> GivePackContents(ShopPackData pack) => ContentsOf(pack).ConvertAll(Give);

    /// <returns>A currency's receipt, with which its counter is told to catch up once the picture has flown there.</returns>
    TransactionReceiptInstance? Give(ItemInfoInstance line)
    {
        switch (line.ItemType)
        {
            case ItemType.GenericCurrency:
                return inventory.ModifyCurrency(line.Currency, line.Quantity, waitForFeedback: true);
            case ItemType.Cats when world.HasPlayerUnlockedCat(line.ItemID):
                // A member who renews has the club's cat already.
                break;
            case ItemType.Furniture:
                furniture.GiveFurniture(line.ItemID, line.Quantity);
                break;
            case ItemType.Delivery when deliveries.GetInstantBasket(line.ItemID, false) is { } basket:
                deliveries.OpenEarnedDeliveryInstance(basket, true);
                break;
            case ItemType.EventBooster:
                world.GetIGEventStatus().EventBoosterActive = true;
                break;
            default:
                items.GiveItem(line, shouldAccountForCurrencyModifiers: false);
                break;
        }

        return null;
    }
}
