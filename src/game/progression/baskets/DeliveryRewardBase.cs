namespace Pawlour.Instances;

/// <summary>One card of an opened basket: a cat, an upgrade item or a currency.</summary>
public sealed class DeliveryRewardBase(ItemInfoInstance line, float amountModifier)
{
    /// <summary>What a video pays again. For a currency, its quantity comes to include the modifier.</summary>
    public ItemInfoInstance GiftItemInstance => line;

    /// <summary>The quantity before boosts and events.</summary>
    public int Amount { get; } = line.Quantity;

    public float AmountModifier => amountModifier;
    public CatInstance? CatInstance { get; init; }
    public UpgradeItemData? CatUpgradeItem { get; init; }
    public Currency? Currency => line.ItemType == ItemType.GenericCurrency ? line.Currency : null;
}
