namespace Pawlour.Managers;

public sealed partial class IGEventManager
{
    const int LastTier = IGEventData.TierCount - 1;

    bool isCompletionUnannounced;

    /// <summary>Everything collected since the event began, over all rounds of its tiers.</summary>
    public int CurrentEventCurrencyQuantity
    {
        get => Tracker.CurrentEventCurrencyQuantity;
        set => Tracker.CurrentEventCurrencyQuantity = value;
    }

    /// <summary>How many times all the tiers have been claimed.</summary>
    public int NumCompletions
    {
        get => Tracker.NumCompletions;
        set => Tracker.NumCompletions = value;
    }

    IGEventData Row => ActiveIGEvent ?? throw new InvalidOperationException("No event is running.");

    public void AddEventCurrency(int amount)
    {
        CurrentEventCurrencyQuantity += amount;
        OnEventCurrencyModified?.Invoke();
    }

    public int GetMaximumTier() => ActiveIGEvent is null ? 0 : LastTier;

    /// <summary>What a tier needs on top of those before it.</summary>
    public int GetCurrencyRequiredForRewardTier(int tierIndex) => Row.GetTierTarget(tierIndex);

    /// <summary>The total that reaches a tier after so many full rounds.</summary>
    public int SumOfTargets(int tier, int cycles)
    {
        var sum = 0;
        for (var i = 0; i <= LastTier; i++)
            sum += Row.GetTierTarget(i) * (i <= tier ? cycles + 1 : cycles);

        return sum;
    }

    /// <summary>The tier being worked towards in this round, or the last when all are reached.</summary>
    public int GetCurrentRewardTier()
    {
        var tier = 0;
        while (tier < LastTier && CanPlayerReceiveReward(tier))
            tier++;

        return tier;
    }

    public int GetNextRewardTier() => Math.Min(GetCurrentRewardTier() + 1, LastTier);

    public int GetCurrentEventCurrencyRelatedToCurrentTier() =>
        CurrentEventCurrencyQuantity - SumOfTargets(GetCurrentRewardTier() - 1, NumCompletions);

    public float GetCurrentTierProgress() =>
        (float)GetCurrentEventCurrencyRelatedToCurrentTier() / GetCurrencyRequiredForRewardTier(GetCurrentRewardTier());

    public bool CanPlayerReceiveReward(int rewardIndex) =>
        ActiveIGEvent is not null && CurrentEventCurrencyQuantity >= SumOfTargets(rewardIndex, NumCompletions);

    public bool HasPlayerClaimedReward(int rewardIndex) => Tracker.RewardsClaimedIndexes.Contains(rewardIndex);

    public bool IsRewardWaiting(int rewardIndex) => CanPlayerReceiveReward(rewardIndex) && !HasPlayerClaimedReward(rewardIndex);

    /// <summary>The highest tier that is reached and not claimed, or -1.</summary>
    public int IsAnyRewardAvailable()
    {
        var tier = LastTier;
        while (tier >= 0 && !IsRewardWaiting(tier))
            tier--;

        return tier;
    }

    public void MarkRewardClaimed(int rewardIndex, string rewardItemID)
    {
        Tracker.RewardsClaimedIndexes.Add(rewardIndex);
        Tracker.RewardsActualGotItemsID.Add(rewardItemID);
    }

    /// <summary>Once every tier is claimed, starts them again with higher totals.</summary>
    public void HandlePlayerClaimedReward()
    {
        if (!EventIsActive || Tracker.RewardsClaimedIndexes.Count != IGEventData.TierCount)
            return;

        Tracker.RewardsClaimedIndexes.Clear();
        Tracker.RewardsActualGotItemsID.Clear();
        NumCompletions++;
        isCompletionUnannounced = true;
        if (menus.AreAllMenusClosed || screen.IsShowing)
            HandleAllMenusClosed();

        var completedID = Tracker.CurrentEventID;
        CalculateEventStatus();
        statistics.SendEvent(TrackedEvent.EventCompleted, new Dictionary<string, string> { ["EventID"] = completedID });
    }

    public void HandleAllMenusClosed()
    {
        if (!isCompletionUnannounced)
            return;

        isCompletionUnannounced = false;
        dialogues.CreateNotificationDialogue("EVENT_DIALOG_WIN_TITLE", "EVENT_DIALOG_WIN_DESC");
        audio.PlayAudioEvent(AudioEvent.UpgradeCat);
    }

    /// <summary>Swaps the prizes that are no use twice for baskets. A claimed tier goes on showing what it gave.</summary>
    public void ReplaceAlreadyOwnedTierRewards()
    {
        if (ActiveIGEvent is not { EventType: IGEventType.RegularEvent } row)
            return;

        var rewards = row.TierRewards.ConvertAll(id =>
            IsOwnedPartOfRoom(id) ? row.ReplacementReward
            : world.HasPlayerUnlockedCat(id) ? row.SecondaryReplacementReward
            : id);
        foreach (var (tier, given) in Tracker.RewardsClaimedIndexes.Zip(Tracker.RewardsActualGotItemsID))
            rewards[tier] = given;

        row.TierRewards = rewards;
    }

    bool IsOwnedPartOfRoom(string id) =>
        data.FurnitureDB.GetByID(id)?.FurnitureType
            is FurnitureType.WorldFloor or FurnitureType.WorldWall or FurnitureType.WorldEntranceFloor or FurnitureType.WorldVista
        && world.HasUnlockedFurnitureForID(id);
}
