/*
 * Routes every currency change through ModifyCurrency, which picks a handler by currency:
 * GiveHearts fills the basket bar, GiveXP raises levels, and ChangeBalance checks and moves a
 * plain balance. The outcome goes into a receipt that is logged, tracked and then announced to
 * listeners. Upgrade items take a shorter path, through ModifyAndLogItem and QuietModifyItem, with
 * the cats' upgrade status refreshed once at the end. The data itself lives in the world's
 * inventory, apart from the event currency that GetCurrency reads from the event manager.
 */
using System.Globalization;

namespace Pawlour.Managers;

/// <summary>The one way to change the player's currencies, level and upgrade items.</summary>
public sealed partial class InventoryManager
{
    const string LedgerLabel = "Generic";

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly VIPManager vips = null!;
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly AchievementsManager achievements = null!;

    /// <summary>Raised for every transaction, a refused one too.</summary>
    public event Action<TransactionReceiptInstance>? OnCurrencyModified;

    public event Action<UpgradeItemData>? OnItemModified;

    // Asked for each time, because a load can replace the world after the managers were made.
    InventoryInstance Inventory => world.GetInventory();

    MiscConfigData Config => data.MiscConfigData;

    public long GetCurrency(Currency currency) =>
        currency == Currency.EventCurrency ? events.CurrentEventCurrencyQuantity : Inventory.GetCurrency(currency);

    public bool CanAfford(Currency currency, long amount) => GetCurrency(currency) >= amount;

    public TransactionReceiptInstance ModifyCurrency(Currency currency, long delta, bool waitForFeedback = false) =>
        ModifyCurrency(new TransactionInstance(currency, delta, clock.GetTime()), waitForFeedback);

    public TransactionReceiptInstance ModifyCurrency(TransactionInstance transaction, bool waitForFeedback = false)
    {
        var (currency, delta) = (transaction.Currency, transaction.Delta);
        var receipt = new TransactionReceiptInstance(transaction) { OriginalValue = Inventory.GetCurrency(currency) };
        receipt.TransactionFeedbackInstance.WaitForFeedback = waitForFeedback;
        // GiveXP can come back here: a level-up pays its rewards through ModifyCurrency, so their
        // receipts are announced before the receipt of the XP that caused them. Those rewards are
        // limited to HC, SC and Tokens, so they cannot set off another level-up.
        receipt.TransactionSuccessful = currency switch
        {
            Currency.Hearts => GiveHearts(delta, receipt),
            Currency.XP => GiveXP(delta, receipt),
            _ => ChangeBalance(currency, delta),
        };
        receipt.NewValue = receipt.TransactionSuccessful ? Inventory.GetCurrency(currency) : receipt.OriginalValue;

        Log.Info(receipt.ToString());

        // Hearts that spill over a full basket rack were still earned; a refused spend never happened.
        if (receipt.TransactionSuccessful || currency == Currency.Hearts)
            Track(receipt);

        OnCurrencyModified?.Invoke(receipt);
        // Comes after OnCurrencyModified, so GetPlayerLevel can still lack the new XP's share
        // while that event's listeners run.
        if (currency == Currency.XP)
            AnnounceXP();

        return receipt;
    }

    /// <summary>The hearts that fill the bar for the next basket, or for the one so many baskets after it.</summary>
    public int GetHeartsNeeded(int deliveryNumberModifier = 0)
    {
        // With a start of 10, a rate of 5 and a cap of 50, the bar needs 25 hearts after 3
        // baskets, or 30 with a modifier of 1, and stays at 50 from 8 baskets on.
        var baskets = world.GetEarnedDeliveryTrackerInstance().NumDeliveries + deliveryNumberModifier;
        return Math.Min(
            Config.InitalHeartsForDelivery + Config.HeartRequirementIncrementRate * baskets, Config.HeartRequirementMaxCap);
    }

    public int GetCatHeartsNeededForNextRoll() => Math.Min(
        Config.InitialCatHeartsRequiredForRoll + Config.IncrementOfCatHeartsRequiredForRoll * Inventory.LuckyCatTotalPulls,
        Config.MaxCatHeartsRequiredForRoll);

    public bool CanAffordLuckyCatRoll() => CanAfford(Currency.CatHearts, GetCatHeartsNeededForNextRoll());

    public long GetCatUpgradeItemQuantityForID(string id) => Inventory.GetItemAmount(id);

    public bool HasEnoughItems(string id, long target) => Inventory.GetItemAmount(id) >= target;

    public void ModifyItem(UpgradeItemData item, long delta)
    {
        ModifyAndLogItem(item, delta);
        cats.TriggerOnCatUpgradeStatusChanged();
    }

    /// <summary>
    /// An unknown id is skipped with a warning and the other changes still apply. The cats are told
    /// once, after the last change, rather than for each item.
    /// </summary>
    public void ModifyItems(IEnumerable<UpgradeItemProxy> changes)
    {
        foreach (var change in changes)
        {
            if (data.UpgradeItemDB.GetByID(change.id) is { } item)
                ModifyAndLogItem(item, change.amount);
            else
                Log.Warning($"No item given for code {change.id}");
        }

        cats.TriggerOnCatUpgradeStatusChanged();
    }

    /// <summary>
    /// Raises OnItemModified but neither logs nor refreshes the cats' upgrade status, so a caller
    /// that needs the refresh must trigger it, as ModifyItem does.
    /// </summary>
    public void QuietModifyItem(UpgradeItemData item, long delta)
    {
        Inventory.ModifyItem(item.ID, delta);
        OnItemModified?.Invoke(item);
        if (item.Rarity == ItemRarity.Legendary)
            statistics.SendEvent(TrackedEvent.LegendaryItemsEarned);
    }

    public int GetFurnitureQuantityInWorldForID(string id) => world.GetFurnitureQuantityInWorldForID(id);

    public int GetFurnitureQuantityStoredForID(string id) => world.GetFurnitureQuantityStoredForID(id);

    public int GetFurnitureQuantityForID(string id) => GetFurnitureQuantityInWorldForID(id) + GetFurnitureQuantityStoredForID(id);

    /// <summary>
    /// Furniture counts only the pieces placed in the world and FurnitureStorage only the stored
    /// ones; GetFurnitureQuantityForID adds the two. Other kinds, cats among them, give 0.
    /// </summary>
    public long GetItemQuantity(string id, ItemType itemType) => itemType switch
    {
        ItemType.Furniture => GetFurnitureQuantityInWorldForID(id),
        ItemType.FurnitureStorage => GetFurnitureQuantityStoredForID(id),
        ItemType.UpgradeItem => GetCatUpgradeItemQuantityForID(id),
        _ => 0,
    };

    /// <summary>
    /// The result also serves as a key into the level table, so it must not vary with the device's
    /// language.
    /// </summary>
    static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    bool ChangeBalance(Currency currency, long delta)
    {
        // Only a spend can be refused, and before anything has changed: -500 against a balance of
        // 300 returns false. A gain or a zero passes.
        if (delta < 0 && !CanAfford(currency, -delta))
            return false;

        // Event currency goes to the event manager as well as to the inventory below, while HC is
        // reported to the server. The local balance changes without waiting for the server's
        // reply.
        if (currency == Currency.EventCurrency)
            events.AddEventCurrency((int)delta);
        else if (currency == Currency.HC)
            TellLedger((int)delta);

        Inventory.ModifyCurrency(currency, delta);
        return true;
    }

    void TellLedger(int delta)
    {
        // Held in a local because the reply may come after a load has replaced the world; the
        // transaction number then still goes to the inventory that sent the request.
        var inventory = Inventory;
        if (delta > 0)
            server.AddHC(LedgerLabel, delta, inventory.LastHCTransaction, Remember);
        else
            server.SpendHC(LedgerLabel, -delta, 1, inventory.LastHCTransaction, Remember);

        void Remember(HCTransactionData reply) => inventory.LastHCTransaction = (int)reply.hc_transaction_id;
    }

    /// <summary>Fills the heart bar, earning a basket each time it is full. With no room for one, the hearts are lost.</summary>
    bool GiveHearts(long delta, TransactionReceiptInstance receipt)
    {
        var total = Inventory.Hearts + delta;
        do
        {
            // Checked on each turn before a basket is given. If the bar needs 20 and then 25, 50
            // hearts earn one basket and leave 30; if that basket took the last place, the next
            // turn sets the bar to 0 and returns false, with BarFills at 1. With room for both, 5
            // hearts remain.
            if (deliveries.EarnedDeliveryLimitReached())
            {
                Inventory.Hearts = 0;
                return false;
            }

            // Asked anew on each turn, because the need depends on the number of baskets earned so
            // far.
            var needed = GetHeartsNeeded();
            if (total < needed)
                break;

            statistics.SendEvent(TrackedEvent.BasketEarned);
            deliveries.GetNewEarnedDelivery();
            receipt.BarFills++;
            total -= needed;
        }
        while (total >= GetHeartsNeeded());

        Inventory.Hearts = total;
        return true;
    }

    void Track(TransactionReceiptInstance receipt)
    {
        var (currency, delta) = (receipt.TransactionInstance.Currency, receipt.TransactionInstance.Delta);
        var earned = currency switch
        {
            Currency.HC => TrackedEvent.EarnHC,
            Currency.SC => TrackedEvent.EarnSC,
            Currency.Tokens => TrackedEvent.EarnFurnitureToken,
            Currency.Hearts => TrackedEvent.EarnHeart,
            Currency.CatHearts => TrackedEvent.EarnCatHeart,
            _ => TrackedEvent.None,
        };
        // XP and event currency have no event of their own and stop here.
        if (earned == TrackedEvent.None)
            return;

        statistics.SendEvent(earned, new Dictionary<string, string>
        {
            ["NewValue"] = Text(receipt.NewValue),
            ["OriginalValue"] = Text(receipt.OriginalValue),
            ["Amount"] = Text(delta),
            ["EarnType"] = currency.ToString(),
        });
        if (currency is Currency.Hearts or Currency.CatHearts)
            achievements.IncrementHeartsEarnedTotal(delta);
        else if (currency == Currency.SC)
            cats.TriggerOnCatUpgradeStatusChanged();
    }

    void ModifyAndLogItem(UpgradeItemData item, long delta)
    {
        // Must be read before the change, as the log line shows both amounts.
        var before = Inventory.GetItemAmount(item.ID);
        QuietModifyItem(item, delta);
        Log.Info($"+{delta} Item {item.ID} updated: {before} -> {Inventory.GetItemAmount(item.ID)}");
    }
}
