/*
 * Keeps balances and feature counters as plain fields, and upgrade items in a dictionary for
 * lookup by id. Currency code goes through GetCurrency and ModifyCurrency, which map the enum to
 * the fields, and item code through GetItemAmount and ModifyItem. Around saving, the record hooks
 * carry the items between the dictionary and a private list: OnBeforeWrite fills the list, and
 * OnAfterRead rebuilds the dictionary from it and may move CurrentDay to today.
 */
namespace Pawlour.Instances;

/// <summary>The player's currencies, level and items, and the small counters of every feature.</summary>
public sealed class InventoryInstance : IRecordHooks
{
    public long SC;
    public long HC;
    public long Tokens;
    public long Hearts;
    public long CatHearts;
    public long XP;
    public int Level = 1;

    public int NumDeliveries;
    public int DeliveryVersionNumber;
    public bool firstTimeDeliverySetup = true;
    public List<string> BurntInDeliveryIDs = [];
    public List<string> NormalDeliveryIDs = [];

    public bool firstTimePlaying = true;
    public bool firstTimeGoalSetup = true;
    public List<string> BurntInGoalIDs = [];
    public bool firstTimeLateTutorialGoalSetup = true;
    public List<string> BurntInLateTutorialGoalIDs = [];

    /// <summary>
    /// The list form of UpgradeItemsDictionary. It is refreshed only by OnBeforeWrite and goes
    /// stale as soon as an item changes, so read amounts from the dictionary.
    /// </summary>
    List<UpgradeItemProxy> UpgradeItemsProxy = [];
    public List<string> DiscoveredItemIDs = [];
    long _currentDayProxy;

    public bool AllowFreeBasketNotifications = true;
    public bool AllowBasketNotifications = true;
    public bool AllowCustomerNotifications = true;

    public bool HCHasBeenBalancedToServer;
    public int LastHCTransaction;
    public bool RatePromptAccepted;
    public int LastRatePromptProgress;

    public int IAPTier = 1;
    public int HighestIAPTierPurchased = 1;
    public string LastTieredIAPID = "";
    public int CurrentShopVersion;

    public int expansionLevelCafe = 1;
    public int expansionLevelLounge = 1;

    public int LuckyCatTotalPulls;
    public List<PooledLuckyCatItemInstance> LuckyCatPullPool = [];
    public int PoolVersionNumber;
    public int CurrentLoungeSetFurniturePulls;
    public int CurrentLoungeSetFurnitureTarget = 1;
    public long LastDayMidnightRefreshDone;
    public SkippedDaysInstance ResetDaysSkipped = new();
    public int StationMatchXPRefreshesLeft;

    public bool ShouldAutoSocialSignIn;
    public int WeekOfLastLeaderboardSub;
    public long CurrentWeeklyHeartTotal;

    public List<ShelfItemType> VisitedShelfItems = [];
    public List<string> PurchasedLimitedSkus = [];
    public int LoginBonusDay;
    long LoginBonusClaimedTimeProxy;

    /// <summary>
    /// What the server has paid this café: each mail whose gift was given, in case the server sends it again or a new
    /// account on this café is sent the same welcome, and each coupon redeemed, which a new account could redeem again.
    /// </summary>
    public List<string> PaidMail = [];

    /// <summary>How many of each upgrade item the player holds, by id.</summary>
    public OrderedDictionary<string, long> UpgradeItemsDictionary { get; } = [];

    public DateTime CurrentDay
    {
        get => StoredTime.ToDate(_currentDayProxy);
        set => _currentDayProxy = StoredTime.FromDate(value);
    }

    public DateTime LoginBonusClaimedTime
    {
        get => StoredTime.ToDate(LoginBonusClaimedTimeProxy);
        set => LoginBonusClaimedTimeProxy = StoredTime.FromDate(value);
    }

    /// <summary>The balance, or -1 for a currency that is not kept here.</summary>
    public long GetCurrency(Currency currency) => currency switch
    {
        Currency.HC => HC,
        Currency.SC => SC,
        Currency.Tokens => Tokens,
        Currency.Hearts => Hearts,
        Currency.XP => XP,
        Currency.CatHearts => CatHearts,
        _ => -1,
    };

    /// <summary>
    /// The switch is used for its side effect: the matching arm adds delta to its field and the
    /// discard drops the result. A currency without an arm changes nothing. There is no lower
    /// limit, so SC 50 with a delta of -80 becomes -30; a caller that spends must check the balance
    /// first.
    /// </summary>
    public void ModifyCurrency(Currency currency, long delta) => _ = currency switch
    {
        Currency.HC => HC += delta,
        Currency.SC => SC += delta,
        Currency.Tokens => Tokens += delta,
        Currency.Hearts => Hearts += delta,
        Currency.XP => XP += delta,
        Currency.CatHearts => CatHearts += delta,
        _ => 0,
    };

    /// <summary>
    /// An id that was never stored counts as 0, so callers need no check for its presence.
    /// </summary>
    public long GetItemAmount(string id) => UpgradeItemsDictionary.GetValueOrDefault(id);

    /// <summary>
    /// Works for a new id too: it starts from 0 and gains an entry at the end. As with currencies,
    /// the amount is not held above zero.
    /// </summary>
    public void ModifyItem(string id, long delta) => UpgradeItemsDictionary[id] = GetItemAmount(id) + delta;

    /// <summary>
    /// Sets each listed item to 0 even if the player holds some, so it suits only an inventory that
    /// is being started.
    /// </summary>
    public void InitializeInventory(IEnumerable<UpgradeItemData> rows)
    {
        foreach (var row in rows)
            UpgradeItemsDictionary[row.ID] = 0;
    }

    /// <summary>
    /// Copies the live amounts out in dictionary order, so that changes made since the last read
    /// reach the list.
    /// </summary>
    void IRecordHooks.OnBeforeWrite() =>
        UpgradeItemsProxy = [.. UpgradeItemsDictionary.Select(item => new UpgradeItemProxy(item.Key, item.Value))];

    void IRecordHooks.OnAfterRead()
    {
        // Clearing first drops items that are not in the list just read; without it, old amounts
        // would survive beside the new ones.
        UpgradeItemsDictionary.Clear();
        foreach (var item in UpgradeItemsProxy)
            UpgradeItemsDictionary[item.id] = item.amount;

        // SpecifyKind sets only the kind and shifts no hours, so local midnight is still midnight
        // when it goes into CurrentDay.
        var today = Time.LocalNow.Date;
        if (CurrentDay.DayOfYear != today.DayOfYear)
            CurrentDay = DateTime.SpecifyKind(today, DateTimeKind.Local);
    }
}
