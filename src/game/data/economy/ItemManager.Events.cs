/*
 * Hands out the tier rewards of the running event. GiveEventReward checks the claim, records it,
 * picks a method by what the reward's ID contains, and reports the goal to the statistics.
 * Furniture and new cats tell the event at once that the reward is claimed, while a basket leaves
 * that to its panel.
 */
namespace Pawlour.Managers;

public sealed partial class ItemManager
{
    public void GiveEventReward(int rewardIndex, bool isSuccessivePlaythrough, bool showAnimation)
    {
        if (!events.CanPlayerReceiveReward(rewardIndex) || events.ActiveIGEvent is not { } running)
            return;

        var rewardID = running.TierRewards[rewardIndex];
        // Recorded before the reward is given, because the methods below may call
        // HandlePlayerClaimedReward, which then finds the claim in place.
        events.MarkRewardClaimed(rewardIndex, rewardID);
        if (rewardID.Contains("FURN"))
            GiveFurnitureEventReward(rewardID);
        else if (rewardID.Contains("BASK"))
            GiveBasketEventReward(rewardID, showAnimation);
        else if (rewardID.Contains("CAT"))
            GiveCatReward(rewardID);

        statistics.SendEvent(TrackedEvent.EventGoalReached, new Dictionary<string, string>
        {
            ["GoalIndex"] = $"{rewardIndex}",
            ["IsSuccessivePlaythrough"] = $"{isSuccessivePlaythrough}",
            ["EventID"] = running.ID,
        });
    }

    public void GiveFurnitureEventReward(string rewardID)
    {
        GiveItem(rewardID);
        dialogues.CreateNotificationDialogue("EVENT_DIALOG_REWARD_TITLE", "EVENT_DIALOG_REWARD_DESC");
        events.HandlePlayerClaimedReward();
    }

    /// <summary>The event checks for its completion when this basket's reward panel closes.</summary>
    public void GiveBasketEventReward(string rewardID, bool showAnimation)
    {
        // The part after the last underscore selects the basket: "BASK_12" asks for "12". When
        // none comes back, nothing opens.
        if (deliveries.GetInstantBasket(rewardID.Split('_')[^1], true) is { } basket)
            deliveries.OpenEarnedDeliveryInstance(basket, showAnimation);
    }

    /// <summary>Gives the cat, or the event's replacement basket to a player who has it already.</summary>
    public void GiveCatReward(string rewardID)
    {
        // A cat missing from the table is replaced by the basket too. This branch needs an active
        // event, which GiveEventReward has checked; a direct caller must see to it.
        if (world.HasPlayerUnlockedCat(rewardID) || data.CatsDB.GetByID(rewardID) is not { } row)
        {
            GiveBasketEventReward(events.ActiveIGEvent!.ReplacementReward, showAnimation: true);
            return;
        }

        var cat = new CatInstance(row);
        cats.CreateCatFromInstance(cat);
        var description = texts.Format("CAT_CLAIMED_DESCRIPTION", GetItemNameFromItemID(rewardID));
        dialogues.CreateNotificationDialogue("CAT_CLAIMED_TITLE", description, false, _ => Introduce(cat));
        GiveItem(rewardID);
        events.HandlePlayerClaimedReward();
    }

    /// <summary>
    /// Runs as the callback of the claim dialogue, with the same instance that was given to the cat
    /// manager.
    /// </summary>
    void Introduce(CatInstance cat)
    {
        // The cat's page would open behind the event's window.
        eventScreen.HideUI();
        menus.OpenCatDetail(cat);
        catCollection.RefreshCards();
        catInfo.TriggerAlternateCatUpgradeFeedbackInUIBehaviour();
    }
}
