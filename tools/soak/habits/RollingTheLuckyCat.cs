namespace Pawlour.Tools;

/// <summary>Spends cat hearts on the lucky cat, claims its furniture, and starts any boost that the items in hand pay for.</summary>
sealed class RollingTheLuckyCat(Regular regular) : Habit(regular)
{
    public override bool IsDue => !IsInCafe && Inventory.CanAffordLuckyCatRoll();

    public override void Follow()
    {
        Player.OpenLuckyCat();
        while (Inventory.CanAffordLuckyCatRoll() && !IsRewardWaiting())
            Player.RollLuckyCat();

        if (IsRewardWaiting())
            ClaimReward();
        else if (Stations.AreBoostsUnlocked() && !Stations.AnyStationHasUpgradeAvailable() && Player.IsShown("ActivateButton"))
            Player.Tap("ActivateButton");
    }

    bool IsRewardWaiting() => Player.Get<LoungeSetFurnitureManager>().CurrentTargetReadyToClaim();

    void ClaimReward()
    {
        if (!Player.TryWaitUntil(() => Player.Get<LoungeRewardUIController>().IsShowing, seconds: 1))
            Player.Tap("RewardButton");

        Player.Tap("LoungeRewardUI/ClaimButton");
        Player.Wait(1);
    }
}
