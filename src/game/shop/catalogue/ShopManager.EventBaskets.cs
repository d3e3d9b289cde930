namespace Pawlour.Managers;

public sealed partial class ShopManager
{
    /// <summary>The id of the running event whose look the event baskets' lines were worked out in; "" for none.</summary>
    string? eventBasketsDressedFor;

    string RunningEventID => IsRegularEventRunning ? events.ActiveIGEvent!.ID : "";

    /// <summary>
    /// Puts the event baskets on the shelf in the running event's own look: where the event has a basket drawn for it of
    /// the same rarity, that one is sold in place of the plain one, and it holds the same.
    /// </summary>
    void DressEventBaskets()
    {
        eventBasketsDressedFor = RunningEventID;
        var own = IsRegularEventRunning ? OwnBaskets(events.ActiveIGEvent!) : [];
        foreach (var pack in data.ShopPackDB.Items.Where(row => row.PackType == ShopPackType.EventDelivery))
            pack.ContentList = items.CreateGiftItemInstanceListForAllContents(pack.Contents).ConvertAll(line => InLookOf(own, line));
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
