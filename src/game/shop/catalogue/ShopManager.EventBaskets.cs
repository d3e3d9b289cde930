using System.Runtime.CompilerServices;

namespace Pawlour.Managers;

public sealed partial class ShopManager
{
    /// <summary>
    /// For each event basket pack whose lines were worked out, the id of the running event whose look they are in; "" for
    /// none. Kept for each pack, the table's and the shelf's own saved copies alike, since a copy comes back from the save
    /// without its lines, and may have them worked out before the saved event is known to run again.
    /// </summary>
    readonly ConditionalWeakTable<ShopPackData, string> eventBasketLooks = [];

    string RunningEventID => IsRegularEventRunning ? events.ActiveIGEvent!.ID : "";

    bool IsDressedForRunningEvent(ShopPackData pack) =>
        pack.ContentList.Count > 0 && eventBasketLooks.TryGetValue(pack, out var look) && look == RunningEventID;

    /// <summary>
    /// Puts an event basket on the shelf in the running event's own look: where the event has a basket drawn for it of
    /// the same rarity, that one is sold in place of the plain one, and it holds the same.
    /// </summary>
    void DressEventBasket(ShopPackData pack)
    {
        var own = IsRegularEventRunning ? OwnBaskets(events.ActiveIGEvent!) : [];
        pack.ContentList = items.CreateGiftItemInstanceListForAllContents(pack.Contents).ConvertAll(line => InLookOf(own, line));
        eventBasketLooks.AddOrUpdate(pack, RunningEventID);
    }

    /// <summary>The baskets that an event gives as prizes and that have a drawing of their own.</summary>
    List<DeliveryInfoData> OwnBaskets(IGEventData running) =>
    [
        .. running.TierRewards.Append(running.ReplacementReward).Append(running.SecondaryReplacementReward)
            .Where(id => id.Contains("BASK"))
            .Select(deliveries.FindInstantBasketRow)
            .OfType<DeliveryInfoData>()
            .Where(row => row.ImagePath != ""),
    ];

    // A line names its basket by row, as the pack's own did.
    ItemInfoInstance InLookOf(List<DeliveryInfoData> own, ItemInfoInstance line) =>
        line.ItemType == ItemType.Delivery
        && deliveries.FindInstantBasketRow(line.ItemID) is { } plain
        && own.Find(basket => basket.Rarity == plain.Rarity) is { } dressed
            ? new ItemInfoInstance(ItemType.Delivery, dressed.ID, line.Quantity)
            : line;
}
