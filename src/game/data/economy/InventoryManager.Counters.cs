/*
 * Keeps the purchase tier, the shop's counters and some one-time flags in the player's inventory,
 * largely by plain reads and writes. The tier has rules of its own: a step up records the tier
 * being left as the highest purchased, and steps down stop at that record.
 */
namespace Pawlour.Managers;

public sealed partial class InventoryManager
{
    const int UnpaidTier = 1;
    const int BASE_PAYING_TIER = 2;

    public bool HasPlayerPaid() => Inventory.IAPTier > UnpaidTier;

    public int GetIAPTier() => Inventory.IAPTier;

    public void SetPlayerPaid()
    {
        // The check keeps a player who is already on a higher tier from being set back to 2.
        if (!HasPlayerPaid())
            Inventory.IAPTier = Inventory.HighestIAPTierPurchased = BASE_PAYING_TIER;
    }

    public void IncrementIAPTier()
    {
        // The record is taken before the step: from tier 3 it becomes 3 and the tier 4, if the
        // shop has a pack of tier 4. Otherwise the tier stays at 3.
        Inventory.HighestIAPTierPurchased = Inventory.IAPTier;
        if (data.ShopPackDB.Items.Exists(pack => pack.Tier == Inventory.IAPTier + 1))
            Inventory.IAPTier++;
    }

    public void DecrementIAPTier()
    {
        // From tier 4 with 3 purchased, one call leads to 3 and further calls change nothing.
        if (Inventory.IAPTier > BASE_PAYING_TIER && Inventory.HighestIAPTierPurchased < Inventory.IAPTier)
            Inventory.IAPTier--;
    }

    public void ResetIAPTier() => Inventory.IAPTier = Inventory.HighestIAPTierPurchased = UnpaidTier;

    public void RecordLimitedPurchase(ShopPackData shopPack)
    {
        // Asking IsLimitedPurchaseAllowed first keeps an ID from being listed twice.
        if (shopPack.Repurchase == ShopPackRepurchaseType.Single && IsLimitedPurchaseAllowed(shopPack))
            Inventory.PurchasedLimitedSkus.Add(shopPack.ID);
    }

    public bool IsLimitedPurchaseAllowed(ShopPackData shopPack) =>
        shopPack.Repurchase != ShopPackRepurchaseType.Single || !Inventory.PurchasedLimitedSkus.Contains(shopPack.ID);

    public string GetLastIAPID() => Inventory.LastTieredIAPID;

    public void SetLastIAPID(string id) => Inventory.LastTieredIAPID = id;

    public int GetCurrentShopVersion() => Inventory.CurrentShopVersion;

    public void SetShopVersion(int version) => Inventory.CurrentShopVersion = version;

    public int GetLuckyCatTotalPulls() => Inventory.LuckyCatTotalPulls;

    /// <summary>
    /// GetCatHeartsNeededForNextRoll works out its price from this count.
    /// </summary>
    public void IncrementLuckyCatTotalPulls() => Inventory.LuckyCatTotalPulls++;

    public int GetCurrentLoungeSetFurniturePulls() => Inventory.CurrentLoungeSetFurniturePulls;

    public void IncrementCurrentLoungeSetFurniturePulls() => Inventory.CurrentLoungeSetFurniturePulls++;

    public void ResetCurrentLoungeSetFurniturePulls() => Inventory.CurrentLoungeSetFurniturePulls = 0;

    public int GetCurrentLoungeSetFurnitureTarget() => Inventory.CurrentLoungeSetFurnitureTarget;

    public void IncrementCurrentLoungeSetFurnitureTarget() => Inventory.CurrentLoungeSetFurnitureTarget++;

    public bool HasAcceptedRatePrompt() => Inventory.RatePromptAccepted;

    public void SetHasAcceptedRatePrompt() => Inventory.RatePromptAccepted = true;

    public int GetRatePromptProgress() => Inventory.LastRatePromptProgress;

    public void SetRatePromptProgress(int progress) => Inventory.LastRatePromptProgress = progress;

    public List<ShelfItemType> GetVisitedShelfItems() => Inventory.VisitedShelfItems;

    public void SetShelfItemVisited(ShelfItemType item)
    {
        if (!Inventory.VisitedShelfItems.Contains(item))
            Inventory.VisitedShelfItems.Add(item);
    }
}
