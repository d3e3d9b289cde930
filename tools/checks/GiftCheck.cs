/*
 * Takes each gift that TableGift finds in the content, tests its quantity, then has Gift.One read
 * its id. An id without an item type must be a currency or a rarity; one whose type is in Tables
 * must name a row there, and other types are not looked up.
 */
namespace Pawlour.Tools;

/// <summary>Every gift names something that can be given, in a whole number.</summary>
sealed class GiftCheck : IContentCheck
{
    static readonly Dictionary<ItemType, string> Tables = new()
    {
        [ItemType.Cats] = "CatInfoData",
        [ItemType.Delivery] = "DeliveryInfoData",
        [ItemType.Furniture] = "FurnitureInfoData",
        [ItemType.UniqueCustomer] = "UniqueCustomerData",
        [ItemType.UpgradeItem] = "UpgradeItemData",
    };

    public void Run(ContentSet content, CheckReport report)
    {
        foreach (var entry in TableGift.All(content))
        {
            var (row, text) = entry;
            // "0" passes, while "-1", "1.5" and an empty quantity don't parse.
            report.Require(uint.TryParse(entry.Quantity, out _), row, $"the quantity of \"{text}\" is not a whole number");

            var gift = Gift.One(entry.Id);
            var isAmount = gift.Currency is not null || ItemRarityHelper.IsValidRarity(gift.ID);
            // A delivery's row is found by gift.Rest, the other types' by gift.ID.
            if (gift.ItemType is not { } type)
                report.Require(isAmount, row, $"\"{text}\" is not a gift");
            else if (Tables.TryGetValue(type, out var table))
                report.RequireRow(row, table, type == ItemType.Delivery ? gift.Rest : gift.ID);
        }
    }
}
