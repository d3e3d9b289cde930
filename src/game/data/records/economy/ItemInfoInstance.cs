namespace Pawlour.Instances;

/// <summary>One line of a reward or a pack: so many of an item or a currency.</summary>
public sealed class ItemInfoInstance(ItemType itemType, string itemID, Currency currency, int quantity)
{
    public ItemType ItemType = itemType;
    public string ItemID = itemID;
    public Currency Currency = currency;
    public int Quantity = quantity;

    public ItemInfoInstance() : this(default, "", default, 0)
    {
    }

    public ItemInfoInstance(ItemType itemType, string itemID, int quantity) : this(itemType, itemID, default, quantity)
    {
    }

    public ItemInfoInstance(Currency currency, int quantity) : this(ItemType.GenericCurrency, "", currency, quantity)
    {
    }
}
