/*
 * Tells ItemManager.GiveItem how to hand over a line; it pays currencies under GenericCurrency,
 * not under HC, SC or FC.
 */
namespace Pawlour;

/// <summary>The kind of a reward line.</summary>
public enum ItemType
{
    Cats = 0,
    Furniture = 1,
    FurnitureStorage = 2,
    GenericCurrency = 3,
    UpgradeItem = 4,
    HC = 5,
    SC = 6,
    FC = 7,
    Delivery = 8,
    MCBSubscription = 9,
    EventBooster = 10,
    EC = 11,
    CatHearts = 12,
    UniqueCustomer = 13,
}
