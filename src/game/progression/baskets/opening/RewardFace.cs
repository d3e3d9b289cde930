namespace Pawlour.UI;

/// <summary>What a reward looks like, on its large card and on its small one.</summary>
/// <param name="Kind">Rewards of one kind share a multiplier badge.</param>
public sealed record RewardFace(
    ItemType Kind, Sprite? Icon, string NameKey, string DescriptionKey, ItemRarity Rarity = ItemRarity.Common)
{
    public static RewardFace Of(DeliveryRewardBase reward, ResourceManager resources, IGEventData? runningEvent)
    {
        var icon = resources.GetSpriteForInfoItem(reward.GiftItemInstance);
        return reward switch
        {
            { CatInstance.Info: { } cat } => new(ItemType.Cats, icon, cat.Name, "REWARD_CAT_DESCRIPTION", cat.Rarity),
            { CatUpgradeItem: { } item } => new(ItemType.UpgradeItem, icon, item.Name, "REWARD_ITEM_DESCRIPTION", item.Rarity),
            { Currency: Currency.Tokens } => new(ItemType.FC, icon, "TOKEN", "TOKEN_DESCRIPTION"),
            { Currency: Currency.HC } => new(ItemType.HC, icon, "HC", "HC_DESCRIPTION"),
            { Currency: Currency.EventCurrency } =>
                new(ItemType.EC, icon, runningEvent?.EventCurrencyName ?? "", "EVENT_CURRENCY_DESCRIPTION"),
            _ => new(ItemType.SC, icon, "FISH", "SC_DESCRIPTION"),
        };
    }

    /// <summary>Fills in the parts that both sizes of card have.</summary>
    public void Paint(Node card, int amount)
    {
        card.Child<Image>("RewardIcon").Sprite = Icon;
        card.Child<Image>("Backdrop").Color =
            Theme.Wash(Kind is ItemType.Cats or ItemType.UpgradeItem ? Theme.ColorOf(Rarity) : Theme.Mint);
        card.Child<LocalizedText>("NameText").SetKeyAndUpdate(NameKey);
        card.Child<Label>("Count/Text").Text = $"+{amount}";
    }
}
