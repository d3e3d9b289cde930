namespace Pawlour.Testing;

public static partial class Saves
{
    /// <summary>The second day of an autumn event, with its booster still on sale.</summary>
    public static readonly DateTime EventDay = new(2027, 10, 2, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>A day of double fish and tokens.</summary>
    public static readonly DateTime DoubleDay = new(2027, 11, 13, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The player has already met the event that runs when the game starts.</summary>
    public static Save InEvent(this Save save, int collected = 0) => save.With((world, data) => world.IGEventTrackerInstance = new()
    {
        CurrentEventID = data.InGameEventDB.Items.Single(IsRunning).ID,
        CurrentEventCurrencyQuantity = collected,
    });

    /// <summary>
    /// Whatever the day, the player has already met the event that runs when the game starts, if one does, so that its
    /// window doesn't open over the café; a save for a game that is started at the real time needs it on an event's days.
    /// </summary>
    public static Save InAnyEvent(this Save save) => save.With((world, data) =>
    {
        if (data.InGameEventDB.Items.FirstOrDefault(IsRunning) is { } running)
            world.IGEventTrackerInstance = new() { CurrentEventID = running.ID };
    });

    static bool IsRunning(IGEventData row) => row.EventStartTime <= Time.UtcNow && Time.UtcNow < row.GetEventEndTime();

    /// <summary>So many login bonuses are claimed, and the next is due.</summary>
    public static Save OnLoginDay(this Save save, int daysClaimed) => save.With(world =>
        (world.InventoryInstance.LoginBonusDay, world.InventoryInstance.LoginBonusClaimedTime) = (daysClaimed, Time.UtcNow.AddDays(-1)));
}
