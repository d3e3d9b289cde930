namespace Pawlour.Instances;

/// <summary>The player's progress in the current in-game event.</summary>
public sealed class IGEventTrackerInstance
{
    public string CurrentEventID = "";

    /// <summary>When the current event began, in unix seconds; a developer's event, which no table holds, is put back from it.</summary>
    public long CurrentEventStartProxy;
    public int CurrentEventCurrencyQuantity;
    public int NumCompletions;
    public List<int> RewardsClaimedIndexes = [];
    public List<string> RewardsActualGotItemsID = [];
    public bool EventPackHasBeenCreated;
    public bool EventBoosterActive;
    public List<string> PurchasedEventSkus = [];
    long EventBoosterCreateTimeProxy;

    public DateTime EventBoosterCreateTime
    {
        get => StoredTime.ToDate(EventBoosterCreateTimeProxy);
        set => EventBoosterCreateTimeProxy = StoredTime.FromDate(value);
    }

    public void RecordLimitedPurchase(ShopPackData pack)
    {
        if (pack.Repurchase == ShopPackRepurchaseType.PerEvent && IsLimitedPurchaseAllowed(pack))
            PurchasedEventSkus.Add(pack.ID);
    }

    public bool IsLimitedPurchaseAllowed(ShopPackData pack) =>
        pack.Repurchase != ShopPackRepurchaseType.PerEvent || !PurchasedEventSkus.Contains(pack.ID);
}
