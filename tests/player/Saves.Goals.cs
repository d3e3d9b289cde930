namespace Pawlour.Testing;

public static partial class Saves
{
    /// <summary>Gives today these goals, each worth 10 fish, in place of three drawn at random.</summary>
    public static Save WithGoals(this Save save, params (GoalType Type, TrackedEvent Event, int Target, string Words)[] goals) =>
        save.With(world =>
        {
            foreach (var (type, trackedEvent, target, words) in goals)
            {
                var row = new GoalInfoData
                {
                    ID = $"saved-{type}",
                    Type = type,
                    EventType = trackedEvent,
                    Amount = target,
                    Description = words,
                    RewardType = "SC:10",
                };
                world.GoalInstanceDB.AddInstance(new GoalInstance(row, Time.LocalNow));
            }
        });

    /// <summary>Leaves just these steps of the tutorial to be taken.</summary>
    public static Save OnTutorialSteps(this Save save, params string[] goalIDs) =>
        save.With(world => world.InventoryInstance.BurntInGoalIDs.AddRange(goalIDs));

    /// <summary>Gives a cat a level, and hearts towards the next.</summary>
    public static Save WithCat(this Save save, string catID, int level, int hearts) =>
        save.WithCat(catID, level).With(world => world.CatInstanceDB.GetByItemID(catID)!.UpdateHeartsForLevel(hearts));
}
