namespace Pawlour.Managers;

public sealed partial class DeliveryManager
{
    /// <summary>The cards of the basket that was opened last. All of it has been given already.</summary>
    public IReadOnlyList<DeliveryRewardBase> DeliveryRewardCards { get; private set; } = [];

    public int LastDeliveryRarity { get; private set; }
    public bool LastDeliveryWasSpecial { get; private set; }

    /// <summary>The row of the basket that was opened last, whose look the opening shows.</summary>
    public DeliveryInfoData LastDelivery { get; private set; } = new();

    /// <summary>How many things a basket holds besides the currency of its first line.</summary>
    public int GetTotalItemsInDelivery(DeliveryInfoData row) => row.Contents.Skip(1).Sum(CountOf);

    public int GetTotalItemsInDelivery(DeliveryInstance basket) =>
        basket.DeliveryInfoData is { } row ? GetTotalItemsInDelivery(row) : 0;

    public int GetAmountOfFishInDeliveryInstance(DeliveryInstance basket) =>
        basket.DeliveryInfoData?.Contents.Where(line => Gift.Parse(line)?.Currency == Currency.SC).Sum(CountOf) ?? 0;

    /// <summary>The last line that holds anything, since the lines run from the lowest rarity to the highest.</summary>
    public string GetStringOfHighestRarityCards(DeliveryInfoData row) => row.Contents.FindLast(line => CountOf(line) != 0) ?? "";

    public string GetStringOfHighestRarityCards(DeliveryInstance basket) =>
        basket.DeliveryInfoData is { } row ? GetStringOfHighestRarityCards(row) : "";

    /// <summary>The rarity that a line can promise, given the items that the player's cats use.</summary>
    public ItemRarity GetRarityOfCard(string line)
    {
        var rarity = RarityOf(line) ?? ItemRarity.Common;
        while (rarity is not (ItemRarity.Common or ItemRarity.CommonTrait) && !CheckItemOfRarityIsAvailable(rarity))
            rarity--;
        return rarity;
    }

    public int GetAmountOfCard(string line) => CountOf(line);

    public bool CheckItemOfRarityIsAvailable(ItemRarity rarity) => items.GetAvailableCatUpgradeItemsOfRarity(rarity).Count > 0;

    static int CountOf(string line) => Gift.Parse(line)?.Quantity ?? 0;

    static ItemRarity? RarityOf(string line) =>
        line.Split(':')[0] is var id && ItemRarityHelper.IsValidRarity(id) ? ItemRarityHelper.GetRarityFromString(id) : null;

    void AwardDeliveryContents(DeliveryInstance basket)
    {
        statistics.SendEvent(TrackedEvent.BasketOpened);
        var row = basket.DeliveryInfoData ?? new DeliveryInfoData();
        (LastDelivery, LastDeliveryRarity, LastDeliveryWasSpecial) = (row, row.Rarity, row.DeliveryType == DeliveryType.Special);

        var cards = Unpack(row.Contents).Select(Award).OfType<DeliveryRewardBase>().ToList();
        if (!basket.IsEventBasket && AwardEventBonus(cards) is { } bonus)
            cards.Insert(0, bonus);

        DeliveryRewardCards = cards;
        inventory.ModifyItems(cards
            .Where(card => card.CatUpgradeItem != null)
            .Select(card => new UpgradeItemProxy(card.CatUpgradeItem!.ID, Maths.CeilToInt(card.AmountModifier * card.Amount))));
    }

    /// <summary>The plain gifts first, then the drawn items, with the rarest saved for last.</summary>
    List<ItemInfoInstance> Unpack(List<string> contents)
    {
        var rarityLines = contents
            .Where(line => RarityOf(line) != null)
            .AggregateBy(line => NearestAvailable(RarityOf(line)!.Value), 0, (tally, line) => tally + CountOf(line))
            .Where(tally => tally.Value > 0)
            .OrderBy(tally => tally.Key == ItemRarity.CommonTrait ? -1 : (int)tally.Key)
            .Select(tally => $"{ItemRarityHelper.GetStringFromRarity(tally.Key)}:{tally.Value}");
        return items.CreateGiftItemInstanceListForAllContents(contents.Where(line => RarityOf(line) == null).Concat(rarityLines));
    }

    ItemRarity NearestAvailable(ItemRarity rarity)
    {
        var available = items.GetAvailableCatUpgradeItems().ConvertAll(item => item.Rarity);
        while (available.Count > 0 && !available.Contains(rarity))
            rarity = ItemRarityHelper.Downgrade(rarity);
        return rarity;
    }

    /// <summary>Makes a line's card and gives what it shows, except for upgrade items, which go in all together.</summary>
    DeliveryRewardBase? Award(ItemInfoInstance line)
    {
        switch (line.ItemType)
        {
            case ItemType.Cats when items.GiveItem(line, shouldAccountForCurrencyModifiers: false):
                return new DeliveryRewardBase(line, 0) { CatInstance = world.WorldInstance.CatInstanceDB.GetByItemID(line.ItemID) };
            case ItemType.UpgradeItem when data.UpgradeItemDB.GetByID(line.ItemID) is { } item:
                return new DeliveryRewardBase(line, boosts.GetActiveModifierForUpgradeItems()) { CatUpgradeItem = item };
            case ItemType.GenericCurrency:
                var card = Pay(line);
                line.Quantity = Maths.CeilToInt(card.AmountModifier * card.Amount);
                return card;
            default:
                return null;
        }
    }

    DeliveryRewardBase Pay(ItemInfoInstance line)
    {
        var modifier = events.GetModifierForCurrency(line.Currency) * boosts.GetActiveModifierForCurrency(line.Currency);
        var card = new DeliveryRewardBase(line, modifier);
        items.GiveItem(line, shouldAccountForCurrencyModifiers: true);
        return card;
    }

    /// <summary>During an event, a basket also holds about as much of the event's currency as it does fish.</summary>
    DeliveryRewardBase? AwardEventBonus(List<DeliveryRewardBase> cards)
    {
        var fish = cards.FindLast(card => card.Currency == Currency.SC)?.GiftItemInstance.Quantity ?? 0;
        if (fish <= 0 || events is not { EventIsActive: true, ActiveIGEvent: { EventType: IGEventType.RegularEvent } running })
            return null;

        var spread = running.EventCurrencyEarnRateModifier;
        var bonus = (int)(fish + fish * Rng.Range(-spread, spread));
        return bonus > 0 ? Pay(new ItemInfoInstance(Currency.EventCurrency, bonus)) : null;
    }
}
