namespace Pawlour.Testing;

/// <summary>Games in progress. Each feature adds its own in a part of this class.</summary>
public static partial class Saves
{
    /// <summary>
    /// A player at the start of a level: the tutorial is done, every cat on offer is adopted, the purse is comfortable,
    /// and nothing is about to pop up.
    /// </summary>
    public static Save Level(int level) => new Save()
        .With(world => (world.InventoryInstance.Level, world.InventoryInstance.XP) = (level, 0))
        .Holding(Currency.SC, 100 * level)
        .Holding(Currency.Tokens, 50 * level)
        .Holding(Currency.HC, 10 * level)
        .With(AdoptCats)
        .With(FinishTutorial)
        .With(KeepQuiet);

    internal static void SetCat(WorldInstance world, CatInfoData row, int level)
    {
        var cats = world.CatInstanceDB;
        if (cats.GetByItemID(row.ID) is not { } cat)
        {
            var place = cats.Items.Count;
            cats.AddInstance(cat = new CatInstance(row)
            {
                InstanceID = $"saved-{row.ID}",
                IsInWorld = true,
                PositionX = -2.4f + place % 3 * 0.9f,
                PositionY = -0.6f - place / 3 % 3 * 0.8f,
            });
        }

        (cat.Level, cat.IsInWorld) = (level, level > 0);
    }

    static void AdoptCats(WorldInstance world, DataManager data)
    {
        var level = world.InventoryInstance.Level;
        foreach (var row in data.CatsDB.Items.Where(row => row.ObtainMethod == CatObtainMethod.Default && row.LevelUnlocked <= level))
            SetCat(world, row, Math.Min(1 + (level - row.LevelUnlocked) / 3, 8));
    }

    static void FinishTutorial(WorldInstance world)
    {
        var inventory = world.InventoryInstance;
        inventory.firstTimeGoalSetup = inventory.firstTimeLateTutorialGoalSetup = false;
        inventory.BurntInGoalIDs.Clear();
        inventory.BurntInLateTutorialGoalIDs.Clear();
        inventory.LastDayMidnightRefreshDone = 0;
        world.GoalInstanceDB = new();
        world.LateTutorialGoalInstanceDB = new();
        world.CustomerInstanceDB = new();
        world.EarnedDeliveryTrackerInstance = new() { firstTimeDeliverySetup = false };
    }

    /// <summary>Whatever would open by itself over the café has been seen already.</summary>
    static void KeepQuiet(WorldInstance world, DataManager data)
    {
        world.InventoryInstance.LoginBonusDay = data.LoginBonusDataDB.Items.Count;
        world.InventoryInstance.RatePromptAccepted = true;
        world.PlayerStatisticsInstance.IncrementStatistic(TrackedEvent.Minigame, 1);
        world.NewsTrackerInstance.LastNewsStoryDateTime = Time.UtcNow;
        WithholdOffers(world, data);
        world.ScheduleInstance.LastInterstitialWatchedTime = Time.UtcNow;
        world.ScheduleInstance.LastVIPArrivalTime = Time.UtcNow;
        world.ScheduleInstance.LastVideoMinigamePlayTime = Time.UtcNow.AddYears(1);
    }
}
