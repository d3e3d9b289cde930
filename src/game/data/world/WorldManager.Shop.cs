/*
 * Stores the shop's items, the timed packs on offer and the record behind the MCB calls. Each of
 * those calls reads or writes one field and updates no other, so a renewal that changes the days,
 * the date and the countdown takes three calls.
 */
namespace Pawlour.Managers;

public sealed partial class WorldManager
{
    /// <summary>
    /// Looked up on each use because WipeMCB and a new world both replace the record.
    /// </summary>
    MCBInstance Membership => WorldInstance.MCBInstance;

    public void AddShopItem(ShopItemInstance item) => WorldInstance.ShopItemInstanceDB.AddInstance(item);

    public void RemoveShopItem(ShopItemInstance item) => WorldInstance.ShopItemInstanceDB.RemoveInstance(item);

    public void RemoveAllShopItems() => WorldInstance.ShopItemInstanceDB.Items.Clear();

    /// <summary>
    /// With canModify the caller holds the store's own list: its edits change the world at once,
    /// and RemoveAllShopItems empties it too.
    /// </summary>
    public List<ShopItemInstance> GetAllShopItems(bool canModify = false) =>
        canModify ? WorldInstance.ShopItemInstanceDB.Items : [.. WorldInstance.ShopItemInstanceDB.Items];

    public void AddTimedShopPack(TimedShopPackInstance pack) => WorldInstance.TimedShopPackDB.AddInstance(pack);

    public void RemoveTimedShopPack(TimedShopPackInstance pack) => WorldInstance.TimedShopPackDB.RemoveInstance(pack);

    public List<TimedShopPackInstance> GetCurrentTimedTieredShopPacks() => [.. WorldInstance.TimedShopPackDB.Items];

    /// <summary>
    /// With packs A, B and C, excluding B leaves only B; without an id, no pack that has one is
    /// kept.
    /// </summary>
    public void RemoveAllTimedShopPacks(string? excludeID = null) =>
        WorldInstance.TimedShopPackDB.Items.RemoveAll(pack => pack.ShopPackID != excludeID);

    /// <exception cref="InvalidOperationException">The pack is on offer twice.</exception>
    public TimedShopPackInstance? GetTimedInstanceForShopPackID(string shopPackID) =>
        WorldInstance.TimedShopPackDB.Items.SingleOrDefault(pack => pack.ShopPackID == shopPackID);

    public bool GetIsPlayerMCB() => Membership.MCBActive;

    public void SetMCBActiveStatus(bool active) => Membership.MCBActive = active;

    public long GetMCBDaysRenewedFor() => Membership.DaysRenewedFor;

    /// <summary>
    /// Sets the number rather than adding to it: 30 after 30 leaves 30, not 60.
    /// </summary>
    public void RenewMCBForDays(long days) => Membership.DaysRenewedFor = days;

    public DateTime GetMCBLastRenewalDate() => Membership.LastRenewalDate;

    public void SetMCBLastRenewalDate(DateTime date) => Membership.LastRenewalDate = date;

    public DateTime GetMCBRenewalCountdownDate() => Membership.RenewalCountdownStartTime;

    public void SetMCBRenewalCountdownDate(DateTime date) => Membership.RenewalCountdownStartTime = date;

    public DateTime GetMCBLastBonusCurrencyClaimedDate() => Membership.LastBonusCurrencyClaimedDate;

    public void SetMCBLastBonusCurrencyClaimedDate(DateTime date)
    {
        // Only a time of 00:00:00 is stored; 00:00:01 is logged and the earlier date stays, so
        // callers should pass a bare day.
        if (date is { Hour: 0, Minute: 0, Second: 0 })
            Membership.LastBonusCurrencyClaimedDate = date;
        else
            Log.Warning($"Rejected date: {date}. Reason: date is not midnight.");
    }

    public void WipeMCB() => WorldInstance.MCBInstance = new MCBInstance();
}
