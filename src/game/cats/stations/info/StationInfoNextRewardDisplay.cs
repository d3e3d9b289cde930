/*
 * Fills the reward row of a station's page for the upgrade that it is handed.
 */
namespace Pawlour.UI;

/// <summary>What a station's next level brings: a place in its queue or a stronger boost, and some experience.</summary>
public sealed class StationInfoNextRewardDisplay : Component
{
    [Inject] readonly DataManager data = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly ResourceManager resources = null!;

    public void Show(CatStationInfoData station, CatStationUpgradeData upgrade)
    {
        // The reward ID for the upgrade's level decides the case. If a boost is found under it,
        // its picture and name are shown; if not, the text gives the queue's capacity at the new
        // level, not the present one.
        var (icon, text) = data.BoostInfoDB.GetByID(station.GetUnlockRewardID(upgrade.Level)) is { } boost
            ? (resources.GetSpriteFromDynamicHUD(boost.SpriteName),
                texts.Format("STATIONREWARD_BOOSTUPGRADE", texts.GetString(boost.Name)))
            : (Art.Get("icons/paw"),
                texts.Format("STATIONREWARD_QUEUEINCREASE", station.GetQueueCapacityForStationLevel(upgrade.Level)));
        Node.Child<Image>("RewardIcon").Sprite = icon;
        Node.Child<Label>("RewardText").Text = text;
        Node.Child<PriceLabel>("RewardXP").Show(Theme.IconOf(Currency.XP), $"+{upgrade.XPGranted}");
    }
}
