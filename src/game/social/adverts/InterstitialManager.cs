/*
 * Decides when an interstitial is due and carries it from loading to showing. Opening an earned
 * basket may start a preload and set isRequested; closing the reward panel then shows the warning
 * window if the advert has loaded. When that window says its time is up, the advert is shown and
 * the time is saved, which holds back the next one.
 */
namespace Pawlour.Managers;

/// <summary>Now and then shows a seasoned player who has never paid an advert, after they have opened a slow basket.</summary>
public sealed class InterstitialManager
{
    const int LastLevelWithoutAdverts = 10;
    const int ShortestBasketSeconds = 1200;
    const float LeadInOverlap = 0.5f;

    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly DeliveryRewardUIController rewards = null!;
    [Inject] readonly InterstitialUIController leadIn = null!;
    [Inject] readonly VideoPlayer videos = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly DataManager data = null!;

    bool isRequested;

    /// <summary>
    /// Every condition must hold: level 11 is the first that qualifies, and both waiting times are
    /// counted in hours from the configuration. With a wait of 24 hours, an advert seen exactly 24
    /// hours ago no longer blocks, but one seen 23 hours ago does.
    /// </summary>
    public bool ShouldShowInterstitial() =>
        !world.WorldInstance.SaveExistedBeforeInterstitialsAdded
        && (int)inventory.GetPlayerLevel() > LastLevelWithoutAdverts
        && !inventory.HasPlayerPaid()
        && world.GetLastVideoWatchedTime() <= clock.GetTime().AddHours(-data.MiscConfigData.LastVideoWatchedTime)
        && world.GetLastInterstitialWatchedTime() <= clock.GetTime().AddHours(-data.MiscConfigData.LastInterstitialWatchedTime);

    /// <summary>
    /// Skips the checks on player, basket and readiness; loading starts together with the warning,
    /// and the rest follows through the usual event.
    /// </summary>
    public void ForceShowInterstitial()
    {
        videos.StartInterstitialPreload();
        leadIn.ShowUI();
    }

    [Inject]
    void InjectReferences()
    {
        deliveries.OnEarnedDeliveryOpened += (_, opened) => PreloadIfDue(opened.DeliveryInstance);
        rewards.OnRewardPanelClosed += LeadInIfReady;
        leadIn.OnReadyToShowInterstitial += ShowInterstitial;
    }

    void PreloadIfDue(DeliveryInstance basket)
    {
        // A null basket fails the pattern too, and a basket of exactly 1200 seconds passes it.
        if (basket is not { IsEventBasket: false, HasBeenHurried: false, DeliveryInfoData.Time: >= ShortestBasketSeconds } || !ShouldShowInterstitial())
            return;

        isRequested = true;
        videos.StartInterstitialPreload();
    }

    void LeadInIfReady()
    {
        if (isRequested && videos.IsAnInterstitialReady())
            leadIn.ShowUI();
        // Cleared whether or not the advert was ready, so a request counts for one closing of the
        // panel and cannot surprise the player after a later basket.
        isRequested = false;
    }

    void ShowInterstitial()
    {
        videos.ShowInterstitial();
        world.SetLastInterstitialWatchedTime(clock.GetTime());
        // The warning stays half a second longer, to cover the screen while the advert opens.
        Routine.After(LeadInOverlap, () => leadIn.HideUI());
    }
}
