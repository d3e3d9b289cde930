namespace Pawlour.Managers;

public sealed partial class InventoryManager
{
    readonly PlayerLevelData beyondLastLevel = new() { XPRequired = -1 };
    float? cachedLevel;
    int cafeExpansionLevelAtStartOfSession;

    /// <summary>Carries the level as it stood before the gain; <see cref="GetPlayerLevel"/> has the new one.</summary>
    public event Action<float>? OnPlayerGainedXP;

    /// <summary>Raised for each level gained, once its rewards are paid.</summary>
    public event Action<float>? OnPlayerLevelUp;

    public event Action<float>? OnLatePlayerLevelUp;

    /// <summary>The level plus the share of the way to the next: 2.5 is halfway from 2 to 3.</summary>
    public float GetPlayerLevel() => cachedLevel ??= FractionalLevel();

    public void UpdateCachedLevel() => cachedLevel = FractionalLevel();

    public bool IsMaxLevel() => GetXPRequiredForNextLevel() == -1;

    public long GetXPRequiredForNextLevel() => GetNextPlayerLevelData().XPRequired;

    public PlayerLevelData GetNextPlayerLevelData() => data.PlayerLevelDB.GetByID(Text(Inventory.Level + 1)) ?? beyondLastLevel;

    public int GetMaxLevel() => data.PlayerLevelDB.Items.Max(row => row.Level);

    public int GetExpansionLevelCafe() => Inventory.expansionLevelCafe;

    public int GetExpansionLevelLounge() => Inventory.expansionLevelLounge;

    /// <summary>Raises each map to the highest step that the player's level has reached; a map never shrinks.</summary>
    public void RefreshExpansionLevels()
    {
        foreach (var step in data.ExpansionAreaDB.Items.Where(step => step.LevelRequired <= Inventory.Level))
        {
            ref var level = ref step.MapID == MapID.Cafe ? ref Inventory.expansionLevelCafe : ref Inventory.expansionLevelLounge;
            level = Math.Max(level, step.ExpansionLevel);
        }
    }

    /// <summary>Whether a level's third reward would be of no use to this player.</summary>
    public bool ShouldAlternateRewardBeUsed(string rewardID)
    {
        if (rewardID == "disabled")
            return true;

        // The level-up screen asks again after the café has grown, and must get the same answer.
        if (cafeExpansionLevelAtStartOfSession == 0)
            cafeExpansionLevelAtStartOfSession = Inventory.expansionLevelCafe;

        return rewardID.Split('_') switch
        {
            ["CAT", ..] => world.GetCatForItemID(rewardID) is { Level: > 0 },
            ["VIP", ..] => world.GetVIPCustomerFromID(rewardID) is not null || !Config.VIPsEnabled,
            ["EXPANSION", var number, ..] => int.TryParse(number, out var level) && cafeExpansionLevelAtStartOfSession >= level,
            ["STATION", ..] => !Config.LoungeEnabled,
            _ => false,
        };
    }

    /// <summary>
    /// Whether reaching the level puts up for adoption a cat that the player has not adopted yet, which is what a level's
    /// "New cat" promises; a cat put up already but not yet adopted still counts, so the level's own sign names it.
    /// </summary>
    public bool LevelPutsUpACat(int level) => data.CatsDB.Items.Exists(row =>
        row is { ObtainMethod: CatObtainMethod.Default, IsActiveStatus: ActiveStatus.Active } && row.LevelUnlocked == level
        && world.GetCatForItemID(row.ID) is not { Level: > 0 });

    /// <summary>Puts the cats that the player's level has unlocked up for adoption.</summary>
    public void CheckForUnlockedCats()
    {
        foreach (var cat in cats.GetCatsUnlockedAtPlayerLevel())
        {
            if (cat.ObtainMethod == CatObtainMethod.Default && world.GetCatForItemID(cat.ID) is null)
                cats.CreateCatFromInstance(new CatInstance(cat) { Level = 0 });
        }
    }

    public void CheckForNewVIPs()
    {
        foreach (var vip in data.VIPCustomerDB.Items)
        {
            if (vip.LevelUnlocked <= GetPlayerLevel() && world.GetVIPCustomerFromID(vip.ID) is null)
                vips.QueueVIPArrival(vip);
        }
    }

    float FractionalLevel() =>
        GetXPRequiredForNextLevel() is > 0 and var needed ? Inventory.Level + (float)Inventory.XP / needed : Inventory.Level;

    bool GiveXP(long delta, TransactionReceiptInstance receipt)
    {
        if (GetXPRequiredForNextLevel() <= 0)
            return true;

        var total = Inventory.XP + delta;
        while (GetXPRequiredForNextLevel() is > 0 and var needed && total >= needed)
        {
            total -= needed;
            LevelUp();
            receipt.BarFills++;
        }

        Inventory.XP = total;
        return true;
    }

    void AnnounceXP()
    {
        var before = GetPlayerLevel();
        UpdateCachedLevel();
        OnPlayerGainedXP?.Invoke(before);
    }

    void LevelUp()
    {
        var level = ++Inventory.Level;
        UpdateCachedLevel();
        if (data.PlayerLevelDB.Items.Find(row => row.Level == level) is { } rewards)
        {
            var third = ShouldAlternateRewardBeUsed(rewards.Reward3ID) ? rewards.Reward3Alternate : rewards.Reward3Type;
            PayLevelReward(rewards.Reward1);
            PayLevelReward(rewards.Reward2);
            PayLevelReward(third);
        }

        CheckForUnlockedCats();
        CheckForNewVIPs();
        goals.GetNewLateTutorialGoal();
        statistics.SendEvent(TrackedEvent.PlayerLevelUp, new Dictionary<string, string> { ["NewLevel"] = Text(level) });
        cats.TriggerOnCatUpgradeStatusChanged();
        OnPlayerLevelUp?.Invoke(level);
        OnLatePlayerLevelUp?.Invoke(level);
    }

    /// <summary>Pays a reward that is a currency. Cats, stations and the like are unlocked by their own features.</summary>
    void PayLevelReward(string reward)
    {
        if (Gift.Parse(reward) is { ID: "HC" or "SC" or "Tokens", Currency: { } currency } gift)
            ModifyCurrency(currency, gift.Quantity);
    }
}
