/*
 * Gathers tuning numbers and switches into one row of public fields, each zero or false unless it
 * has an initial value here. Three durations kept as whole seconds are also offered as TimeSpan
 * properties, which are worked out at each read and so follow any change to their fields. The
 * other fields have no such conversion, so a reader has to take the unit from the name, be it
 * minutes, hours or seconds.
 */
namespace Pawlour.Data;

/// <summary>The game's tuning values and feature switches.</summary>
public sealed class MiscConfigData : BaseData
{
    public int InitalHeartsForDelivery;
    public int HeartRequirementIncrementRate;
    public int HeartRequirementMaxCap;

    public int KittenModeTarget;
    public int KittenCurrencyRewardBasic;
    public int KittenCurrencyRewardMinigame;
    public int KittenModeEnabled;

    public int HurryValueInMinsOf1HC;
    public int DeliveryVersionNumber;
    public int ShopListingVersionNumber;
    /// <summary>
    /// Whole seconds, as is the rush time below: 5400 here comes out of TieredIAPTimeSpan as an
    /// hour and a half.
    /// </summary>
    public int TieredIAPGapTime;
    public int TieredIAPRushTime;
    public int IncentivisedShareIntervalSeconds;
    public int IncentivisedShareReward;

    public int PickyCustomersEnabled;
    public int TraitRequirementLevel;
    public int SpecificCatRequirementLevel;
    public float TraitRequirementChance;
    public float SpecificCatRequirementChance;

    public float EventBoosterBoost;
    public float EventBoosterPackTimePercent;
    public int VideoBasketLevelRequirement;
    public int ClearFurnitureButtonLevelRequirement;
    public int FirstBasketNumberForNotification;

    public int InitialCatHeartsRequiredForRoll;
    public int IncrementOfCatHeartsRequiredForRoll;
    public int MaxCatHeartsRequiredForRoll;
    public int LuckyCatItemPoolVersionNumber;

    public int AdMouseCadenceSeconds;
    public float AdMouseCatHeartRewardMulti;
    public int AdMouseCatHeartRewardMax;

    public int MaxNumFreeDeliveriesDefault;
    public int MaxNumFreeDeliveriesMCB;
    public int HoursBetweenFreeDeliveries;

    /// <summary>The hours after a rewarded video in which no interstitial is shown.</summary>
    public float LastVideoWatchedTime;

    /// <summary>The hours between interstitials.</summary>
    public float LastInterstitialWatchedTime;

    public int DailyStationRefreshesForMatchXP;
    public float StationRefreshesForMatchXPInitalChance;

    /// <summary>
    /// A switch set to true here stays on until something assigns it, whereas HelpButtonEnabled and
    /// LoungeEnabled start off.
    /// </summary>
    public bool TapToConfirmIAPs = true;
    public bool HelpButtonEnabled;
    public int HoursBetweenVIPs = 8;
    public bool VIPsEnabled = true;
    public bool LoungeEnabled;
    public bool MinigamesEnabled = true;
    public bool ShopEnabled = true;
    public bool UniqueCustomerEnabled = true;

    public TimeSpan TieredIAPTimeSpan => TimeSpan.FromSeconds(TieredIAPGapTime);
    public TimeSpan TieredIAPRushTimeSpan => TimeSpan.FromSeconds(TieredIAPRushTime);
    public TimeSpan IncentivisedShareInterval => TimeSpan.FromSeconds(IncentivisedShareIntervalSeconds);
}
