/*
 * Works out how strong each boost is and whether it is running, from its saved start time and
 * level and its row in the data. RefreshBoostLevels counts the levels, StartBoost stamps the time,
 * and the modifiers join the two into a factor that stays at 1 while the boost isn't running.
 */
namespace Pawlour.Managers;

/// <summary>Runs the four timed boosts, which grow stronger as the lounge's stations are levelled up.</summary>
public sealed class BoostManager
{
    public const string BOOSTID_EXTRAHEARTS = "BOOST_001";
    public const string BOOSTID_EXTRAITEMS = "BOOST_002";
    public const string BOOSTID_EXTRACOINS = "BOOST_003";
    public const string BOOSTID_FASTERBASKEST = "BOOST_004";

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly StatisticsManager statistics = null!;

    /// <summary>A boost's level is one more than the number of reached station levels that name it.</summary>
    public void RefreshBoostLevels()
    {
        // Back to 1 first, since the loop below only adds, and a second call would otherwise count
        // the same unlocks twice.
        foreach (var boost in world.WorldInstance.BoostsTrackerInstance.BoostInstanceList)
            boost.CurrLevel = 1;

        // A station at level 3 gives its rewards for levels 1, 2 and 3; one at level 0 gives none.
        var unlocks = data.CatStationInfoDB.Items
            .SelectMany(station => Enumerable.Range(1, stations.GetStationLevel(station.ID)).Select(station.GetUnlockRewardID));
        foreach (var boostID in unlocks.Where(unlock => unlock.StartsWith("BOOST", StringComparison.Ordinal)))
            Saved(boostID).CurrLevel++;
    }

    public int GetCurrenntLevelOfBoostID(string boostID) => Saved(boostID).CurrLevel;

    public BoostInfoData? GetBoostInfoDataForID(string boostID) => data.BoostInfoDB.GetByID(boostID);

    /// <summary>
    /// Started at 1000 with a length of 600, a boost has 150 seconds left at 1450 and 0 from 1600
    /// on. A missing row counts as no length.
    /// </summary>
    public long TimeLeftForBoostInSeconds(string boostID) =>
        Math.Max(0, Saved(boostID).BoostStartTimeStamp + (GetBoostInfoDataForID(boostID)?.TimeLength ?? 0) - clock.GetUnixTime());

    public bool IsBoostActive(string boostID) => TimeLeftForBoostInSeconds(boostID) > 0;

    /// <summary>The share that the boost adds at its present level, whether or not it is running.</summary>
    public float GetCurrentBonusAmountForBoostID(string boostID) => GetBoostInfoDataForID(boostID) is { } boost
        ? boost.BasePercentage + boost.BasePercentage * (Saved(boostID).CurrLevel - 1) * boost.UpgradeMultiplier
        : 0;

    public float GetActiveModifierForCurrency(Currency currency) => currency switch
    {
        Currency.SC => 1 + RunningBonus(BOOSTID_EXTRACOINS),
        Currency.Hearts or Currency.CatHearts => 1 + RunningBonus(BOOSTID_EXTRAHEARTS),
        _ => 1,
    };

    public float GetActiveModifierForUpgradeItems() => 1 + RunningBonus(BOOSTID_EXTRAITEMS);

    public float GetActiveModifierForBasketTimes() => 1 - RunningBonus(BOOSTID_FASTERBASKEST);

    public void StartBoost(string boostID)
    {
        // Starting a running boost again sets its time back to full rather than adding to it. The
        // stamp comes before the call to deliveries, so the basket modifier already counts the
        // boost by then.
        Saved(boostID).SetBoostStartTime(clock.GetUnixTime());
        Log.Info($"START BOOST: {boostID}");
        hud.BoostUpdated();
        statistics.SendEvent(TrackedEvent.BoostActivated, new() { ["BoostID"] = boostID });
        if (boostID == BOOSTID_FASTERBASKEST)
            deliveries.UpdateDeliveriesFromBoostStarting();
    }

    BoostInfoInstance Saved(string boostID) => world.GetBoostInfoInstanceForBoostID(boostID);

    /// <summary>
    /// With a base of 0.2, a multiplier of 0.5 and level 3, the bonus is 0.2 + 0.2 * 2 * 0.5 = 0.4,
    /// so the factor is 1.4, or 0.6 for basket times.
    /// </summary>
    float RunningBonus(string boostID) => IsBoostActive(boostID) ? GetCurrentBonusAmountForBoostID(boostID) : 0;
}
