namespace Pawlour.Managers;

/// <summary>Keeps the player's roster of cats: who is adopted, who is free, and who is roaming the room on show.</summary>
public sealed partial class CatManager : ITickable, IGameStartable, IMapContextSwitchable
{
    /// <summary>The most cats that can be pinned to one room.</summary>
    public const int PinLimit = 2;

    /// <summary>The scale at which cards show a cat's portrait.</summary>
    public const float ResizedPortraitScale = 0.55f;

    const int LevelCatMatchingXPStarts = 3;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly CatInventoryUIController catInventory = null!;
    [Inject] readonly CatInfoUIController catInfo = null!;

    /// <summary>Tells whether any cat can be adopted or levelled up now.</summary>
    public event Action<bool>? OnCatUpgradeStatusChanged;

    public event Action? OnNewCatAdoptedHandler;

    /// <summary>The saved cats that the game knows. A record whose row has left the table stays in the save, unseen.</summary>
    public IEnumerable<CatInstance> Cats => world.WorldInstance.CatInstanceDB.Items.Where(cat => cat.Data is not null);

    [Inject]
    void Initialise(ExpansionManager expansions, GamePauseManager pauses, MapContextSwitchableManager switchables)
    {
        OnNewCatEnteredWorld += HandleNewCatEnteredWorld;
        expansions.OnUpdateWorldArea += (_, _) => RecalculateCatLimit();
        pauses.OnGameResumed += ShuffleExcessCats;
        startables.RegisterForStartup(this);
        switchables.RegisterForMapContextSwitching(this);
    }

    public void GameStarted()
    {
        RecalculateCatLimit();
        TriggerOnCatUpgradeStatusChanged();
    }

    public void TriggerOnCatUpgradeStatusChanged() => OnCatUpgradeStatusChanged?.Invoke(CatsAreAvailableForUpgrade());

    public void TriggerOnNewCatAdopted() => OnNewCatAdoptedHandler?.Invoke();

    public List<CatInstance> GetAllAdoptedCats() => [.. Cats.Where(cat => cat.Level > 0)];

    /// <summary>The cats that the player may hand to a customer or a station.</summary>
    public List<CatInstance> GetAllFreeCats() => [.. Cats.Where(IsFree)];

    /// <summary>Cheap enough to ask every frame.</summary>
    public bool AnyCatIsFree()
    {
        foreach (var cat in world.WorldInstance.CatInstanceDB.Items)
        {
            if (cat.Data is not null && IsFree(cat))
                return true;
        }

        return false;
    }

    public List<CatInstance> GetAllFreeCatsInWorld() => [.. Cats.Where(cat => cat.IsInWorld && IsFree(cat))];

    public List<CatInstance> GetAllFreeUnpinnedCats() => [.. GetAllFreeCatsInWorld().Where(cat => !cat.IsPinned)];

    public List<CatInstance> GetAllInactiveCats() =>
        [.. Cats.Where(cat => cat is { Level: > 0, IsInWorld: false, IsAssignedToStation: false })];

    public List<CatInstance> GetAllActiveCatsInCurrentRoom() =>
        [.. Cats.Where(cat => cat is { Level: > 0, IsInWorld: true } && cat.GetMapID() == maps.CurrentMapContext)];

    public int GetNumberOfPinnedCats() => GetAllActiveCatsInCurrentRoom().Count(cat => cat.IsPinned);

    public CatInstance? GetLatestCat() => Cats.MaxBy(cat => cat.UnlockTimestamp);

    public List<CatInfoData> GetCatsUnlockedAtPlayerLevel()
    {
        var level = (int)inventory.GetPlayerLevel();
        return [.. ActiveRows().Where(row => row.ObtainMethod == CatObtainMethod.Default && row.LevelUnlocked <= level)];
    }

    /// <summary>The cats that the player's level has unlocked, then the special ones that the player has come by.</summary>
    public List<CatInfoData> GetCatsAvailableAtCurrentLevel() =>
    [
        .. GetCatsUnlockedAtPlayerLevel(),
        .. ActiveRows().Where(row => row.ObtainMethod is CatObtainMethod.Event or CatObtainMethod.IAP
            && world.HasPlayerUnlockedCat(row.ID)),
    ];

    /// <summary>Everyday cats, then event cats, then the shop's, each group in the order given.</summary>
    public static List<CatInfoData> SortCatsForDisplay(IEnumerable<CatInfoData> rows) =>
        [.. rows.Where(row => row.ObtainMethod != CatObtainMethod.None).OrderBy(row => row.ObtainMethod)];

    /// <summary>Adds a cat to the save, unless the player has it already.</summary>
    public void CreateCatFromInstance(CatInstance cat)
    {
        world.AddCat(cat);
        TriggerOnNewCatAdopted();
    }

    public void GiveAllCats()
    {
        foreach (var row in ActiveRows())
            CreateCatFromInstance(new CatInstance(row));
    }

    /// <summary>Adds a cat and shows it off on its page.</summary>
    public void UnlockCatAndDoFeedback(CatInstance cat)
    {
        if (world.HasPlayerUnlockedCat(cat.ItemID))
            Log.Warning($"Cat Instance with id: {cat.ItemID} has already been unlocked.");
        else
            CreateCatFromInstance(cat);

        // The page must work on the saved record: levels bought for a stray copy would be lost.
        menus.OpenCatDetail(world.GetCatForItemID(cat.ItemID)!);
        catInfo.TriggerAlternateCatUpgradeFeedbackInUIBehaviour();
        catInventory.RefreshCards();
    }

    public void UnlockPremiumCatAndDoFeedback(CatInstance cat)
    {
        if (cat.Info.ObtainMethod == CatObtainMethod.IAP)
            UnlockCatAndDoFeedback(cat);
        else
            Log.Warning($"Cat Instance with id: {cat.ItemID} is not premium. Cat was not unlocked.");
    }

    public bool MatchXPUnlocked() => inventory.GetPlayerLevel() >= LevelCatMatchingXPStarts;

    /// <summary>Re-energises every cat, so that its next match pays experience.</summary>
    public void RefreshMatchXPForAllCats()
    {
        foreach (var cat in world.GetAllCats())
        {
            if (!cat.GiveXPForNextMatch)
                statistics.SendEvent(TrackedEvent.CatReenergize);

            cat.GiveXPForNextMatch = true;
        }
    }

    /// <summary>Falls from its initial value to nothing as the day's allowance is used up.</summary>
    public float CurrentChanceToRefreshMatchXPFromStation() => world.GetInventory().StationMatchXPRefreshesLeft
        / (data.MiscConfigData.DailyStationRefreshesForMatchXP / data.MiscConfigData.StationRefreshesForMatchXPInitalChance);

    public void ReduceChanceToRefreshMatchXPFromStation() =>
        world.GetInventory().StationMatchXPRefreshesLeft = Math.Max(0, world.GetInventory().StationMatchXPRefreshesLeft - 1);

    public void ResetChanceToRefreshMatchXPFromStation() =>
        world.GetInventory().StationMatchXPRefreshesLeft = data.MiscConfigData.DailyStationRefreshesForMatchXP;

    IEnumerable<CatInfoData> ActiveRows() => data.CatsDB.Items.Where(row => row.IsActiveStatus == ActiveStatus.Active);

    bool IsFree(CatInstance cat) => cat is { Level: > 0, IsAssignedToStation: false } && !IsWithCustomer(cat);

    bool IsWithCustomer(CatInstance cat)
    {
        foreach (var visit in world.WorldInstance.CatInteractionInstanceDB.Items)
        {
            if (visit.CatID == cat.ItemID)
                return true;
        }

        return false;
    }
}
