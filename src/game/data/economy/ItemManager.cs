/*
 * Turns gift strings into reward lines and passes each line to the manager that owns that kind of
 * reward. GiveItemOrItems splits on commas, GiveItem(string) has CreateGiftItemInstanceList build
 * the lines, and the other GiveItem switches on a line's kind to change the game's state. A rarity
 * code such as C is settled while the lines are built, by a random draw among the items that the
 * adopted cats use. To show a gift before giving it, give those same lines, as building them again
 * may draw others.
 */
namespace Pawlour.Managers;

/// <summary>Reads gift strings such as "SC:500,CAT_004,C:3", and gives the player what they name.</summary>
public sealed partial class ItemManager
{
    /// <summary>
    /// Stands in when no adopted cat names an item, so that a rarity draw can still find something
    /// before the first adoption.
    /// </summary>
    const string StarterItem = "I_TRAIT_0";
    const int MinChunkSize = 2;
    const int MaxChunkSize = 4;

    /// <summary>
    /// These are null until the injector fills them, so neither a constructor nor a field
    /// initialiser may use them. The lounge half of the class shares them.
    /// </summary>
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly EventUIController eventScreen = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly MCBManager membership = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly CatInventoryUIController catCollection = null!;
    [Inject] readonly CatInfoUIController catInfo = null!;
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly BoostManager boosts = null!;
    [Inject] readonly CustomerManager customers = null!;

    /// <summary>
    /// An item type wins over a currency. A currency with no arm here, such as XP, answers
    /// GenericCurrency, and so does an id that gives neither.
    /// </summary>
    public static ItemType GetItemTypeForID(string itemID) => Gift.One(itemID) switch
    {
        { ItemType: { } type } => type,
        { Currency: Currency.HC } => ItemType.HC,
        { Currency: Currency.SC } => ItemType.SC,
        { Currency: Currency.Tokens } => ItemType.FC,
        { Currency: Currency.CatHearts } => ItemType.CatHearts,
        _ => ItemType.GenericCurrency,
    };

    public static bool ItemIDIsForStationUpgradeItem(string itemID) => Gift.One(itemID).Prefix == "I_ST";

    /// <summary>The reward lines of one gift; no lines when it cannot be understood.</summary>
    public List<ItemInfoInstance> CreateGiftItemInstanceList(string giftItem)
    {
        // The order decides: a currency first, then a rarity code, then an item type. A gift that
        // parses to null matches no case and gives an empty list without a warning.
        switch (Gift.Parse(giftItem))
        {
            case { Currency: { } currency } gift:
                return [new ItemInfoInstance(currency, gift.Quantity)];
            case { } gift when ItemRarityHelper.IsValidRarity(gift.ID):
                // Drawn now, not when the gift is given: C:3 may become one line of 3, or two
                // lines of 2 and 1.
                return GetRandomCatUpgradeItemFromRarity(ItemRarityHelper.GetRarityFromString(gift.ID), gift.Quantity, true);
            case { ItemType: { } type } gift:
                return [new ItemInfoInstance(type, type == ItemType.Delivery ? gift.Rest : gift.ID, gift.Quantity)];
            case { } gift:
                WarnOfUnknown(gift.ID);
                break;
        }

        return [];
    }

    /// <summary>
    /// Gives nothing to the player, though rarity gifts among the contents are already drawn here.
    /// </summary>
    public List<ItemInfoInstance> CreateGiftItemInstanceListForAllContents(IEnumerable<string> contents) =>
        [.. contents.SelectMany(CreateGiftItemInstanceList)];

    /// <summary>
    /// The spread runs the query at once, gift by gift, so a later rarity gift is drawn after the
    /// earlier ones have taken effect.
    /// </summary>
    public List<ItemInfoInstance> GiveItemOrItems(string giftItems) => [.. giftItems.Split(',').SelectMany(GiveItem)];

    /// <summary>Gives one gift, with the running event's and boosts' bonuses, and answers its lines.</summary>
    public List<ItemInfoInstance> GiveItem(string giftItem)
    {
        var lines = CreateGiftItemInstanceList(giftItem);
        // The answer of each call is dropped, so a line that could not be given still appears in
        // the returned list.
        foreach (var line in lines)
            GiveItem(line, shouldAccountForCurrencyModifiers: true);

        return lines;
    }

    /// <summary>Gives one line. With modifiers, its quantity is overwritten by what was really given.</summary>
    public bool GiveItem(ItemInfoInstance line, bool shouldAccountForCurrencyModifiers)
    {
        switch (line.ItemType)
        {
            // The guard sends an id that the table lacks on to the default case, which warns and
            // answers false; the furniture guard does the same.
            case ItemType.Cats when data.CatsDB.ContainsID(line.ItemID):
                cats.CreateCatInWorldFromID(line.ItemID);
                return true;
            case ItemType.Furniture when data.FurnitureDB.ContainsID(line.ItemID):
                furniture.GiveFurniture(line.ItemID, line.Quantity);
                return true;
            case ItemType.GenericCurrency:
                if (shouldAccountForCurrencyModifiers)
                {
                    var modifier = events.GetModifierForCurrency(line.Currency)
                        * boosts.GetActiveModifierForCurrency(line.Currency);
                    // The bonuses multiply: 2 from an event and 1.5 from a boost turn 15 into 45.
                    // MathF.Round takes halves to the even number, so 1.5 times 3 gives 4. As the
                    // line itself changes, giving it again with modifiers would raise it twice.
                    line.Quantity = (int)MathF.Round(modifier * line.Quantity);
                }

                inventory.ModifyCurrency(line.Currency, line.Quantity);
                return true;
            case ItemType.UpgradeItem:
                return GiveCatUpgradeItem(line.ItemID, line.Quantity) is not null;
            case ItemType.MCBSubscription:
                // A membership line's quantity is a number of days.
                GiveMCBSubscription(line.Quantity);
                return true;
            case ItemType.UniqueCustomer:
                customers.ForceUniqueCustomerByID(line.ItemID);
                return true;
            default:
                WarnOfUnknown(line.ItemID);
                return false;
        }
    }

    public ItemInfoInstance? GiveCatUpgradeItem(string upgradeItemCode, int amount)
    {
        // Zero and an unknown code both answer null, while a negative amount passes and takes
        // items away.
        if (amount != 0 && data.UpgradeItemDB.GetByID(upgradeItemCode) is { } item)
            return GiveCatUpgradeItemsFromReward(item, amount);

        Log.Warning($"No item given for code {upgradeItemCode}");
        return null;
    }

    public ItemInfoInstance GiveCatUpgradeItemsFromReward(UpgradeItemData catUpgradeItem, int amount)
    {
        inventory.ModifyItem(catUpgradeItem, amount);
        return new ItemInfoInstance(ItemType.UpgradeItem, catUpgradeItem.ID, amount);
    }

    public void GiveMCBSubscription(int days) => membership.AppendDaysToMCB(days);

    /// <summary>The items that the player's adopted cats level up with.</summary>
    public List<UpgradeItemData> GetAvailableCatUpgradeItems()
    {
        // OfType drops cats and items that their tables lack, and Distinct lists an item once
        // however many cats share it.
        var ids = world.GetAllCats()
            .Where(cat => cat.Level > 0)
            .Select(cat => data.CatsDB.GetByID(cat.ItemID))
            .OfType<CatInfoData>()
            .SelectMany(cat => new[] { cat.UpgradeItem1, cat.UpgradeItem2 })
            .DefaultIfEmpty(StarterItem);
        return [.. ids.Distinct().Select(data.UpgradeItemDB.GetByID).OfType<UpgradeItemData>()];
    }

    /// <summary>
    /// The rarities are read again for each item, so pass a list rather than a sequence that can be
    /// read only once.
    /// </summary>
    public List<UpgradeItemData> GetAvailableCatUpgradeItemsOfRarity(params IEnumerable<ItemRarity> rarities) =>
        GetAvailableCatUpgradeItems().FindAll(item => rarities.Contains(item.Rarity));

    /// <summary>Draws items that the player can use, of this rarity or else of the nearest one below it.</summary>
    public List<ItemInfoInstance> GetRandomCatUpgradeItemFromRarity(ItemRarity rarity, int amount, bool useChunks)
    {
        var usable = GetAvailableCatUpgradeItems();
        // Must come before the search below, which would never end on an empty list.
        if (usable.Count == 0)
        {
            WarnOfUnknown(rarity.ToString());
            return [];
        }

        // Downgrade wraps round, so some usable item is met. With only Legendary usable, Uncommon
        // steps to Common, CommonTrait and then Legendary.
        while (!usable.Exists(item => item.Rarity == rarity))
            rarity = ItemRarityHelper.Downgrade(rarity);

        var candidates = usable.FindAll(item => item.Rarity == rarity);
        var drawn = new OrderedDictionary<string, int>();
        while (amount > 0)
        {
            // Capping the upper bound at the amount keeps a chunk from overshooting, so the loop
            // ends at exactly 0. With 3 left the call is Range(2, 3); with 2 or 1 left, the rest
            // goes as one chunk.
            var chunk = useChunks && amount > MinChunkSize ? Rng.Range(MinChunkSize, Math.Min(MaxChunkSize, amount)) : amount;
            var id = candidates.RandomItem()!.ID;
            // Chunks that land on the same item add up, so each item makes a single line.
            drawn[id] = drawn.GetValueOrDefault(id) + chunk;
            amount -= chunk;
        }

        return [.. drawn.Select(item => new ItemInfoInstance(ItemType.UpgradeItem, item.Key, item.Value))];
    }

    /// <summary>Swaps the upgrade items of the game's first versions for today's, and tells the player.</summary>
    public void ConvertOldItemsToPersonalityItems()
    {
        const float exchangeRate = 0.3f;

        Log.Info("Converting Old Items");
        var owned = world.GetInventory().UpgradeItemsDictionary;
        // Copied to a list because the removal below changes the dictionary that this query reads.
        var oldIDs = owned.Keys.Where(id => id.Contains("I_UP")).ToList();
        var count = oldIDs.Sum(id => owned[id]);
        if (count == 0)
            return;

        oldIDs.ForEach(id => owned.Remove(id));
        // For 100 old items, 30 are due: 7% of that is 2.1, rounded up to 3 for the ranked
        // rarities, and 27.9 go to CommonTrait.
        var ranked = MathF.Ceiling(count * exchangeRate * 0.07f);
        (ItemRarity Rarity, float Amount)[] shares =
        [
            (ItemRarity.CommonTrait, count * exchangeRate * 0.93f),
            (ItemRarity.Common, ranked * 0.4f),
            (ItemRarity.Uncommon, ranked * 0.28f),
            (ItemRarity.Rare, ranked * 0.2f),
            (ItemRarity.Epic, ranked * 0.09f),
            (ItemRarity.Legendary, ranked * 0.03f),
        ];
        // Rounding up again gives every rarity at least one: 100 old items become 28, 2, 1, 1, 1
        // and 1, so 34 in all.
        inventory.ModifyItems(shares
            .SelectMany(share => GetRandomCatUpgradeItemFromRarity(share.Rarity, (int)MathF.Ceiling(share.Amount), true))
            .Select(line => new UpgradeItemProxy(line.ItemID, line.Quantity)));
        dialogues.CreateNotificationDialogue("DIALOG_CONVERT_ITEMS_TITLE", "DIALOG_CONVERT_ITEMS_DESC");
    }

    /// <summary>
    /// Only logs, so one bad id does not stop the other gifts in a list.
    /// </summary>
    static void WarnOfUnknown(string id) => Log.Warning($"No item could be given for id: {id}");
}
