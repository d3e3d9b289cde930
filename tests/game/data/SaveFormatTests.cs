/*
 * Pins the stored form of a café: property order and counts, dates, the photo objective and the
 * error log. xUnit builds a new instance for each test, so each gets its own rig, set to a zone
 * nine hours ahead of UTC so that mixing up local time and UTC shows. Fill supplies the full world
 * for the round trip and needs the data tables loaded first.
 */
using System.Text.Json;

namespace Pawlour.Tests.Data;

public sealed class SaveFormatTests : IDisposable
{
    readonly DataRig rig = new(zone: TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fresh_world_is_written_in_the_stored_order()
    {
        var text = new WorldInstance().ToJson();

        Assert.StartsWith(
            """{"SaveInformationInstance":{"ShouldResetStateOnLoad":false,"DataValid":true,"SaveVersion":35,"IsNewSave":true,""",
            text);
        var world = JsonElement.Parse(text);
        // The counts catch a stored property added or dropped after the opening text checked
        // above.
        Assert.Equal(27, world.GetPropertyCount());
        Assert.Equal(49, world.GetProperty("InventoryInstance").GetPropertyCount());
        Assert.Equal(11, world.GetProperty("ScheduleInstance").GetPropertyCount());
    }

    [Fact]
    public void A_full_world_survives_save_load_and_save_with_identical_text()
    {
        rig.Data.LoadTables();
        Fill(rig.World, rig.Data);
        rig.World.InventoryInstance.CurrentDay = Time.LocalNow.Date;
        rig.Persistence.SaveGame();
        var first = File.ReadAllText(PersistenceManager.SavePath);

        // The world is emptied and the first file deleted further down, so the second text has to
        // come from what the load brought back.
        rig.Get<WorldManager>().InitialiseState();
        rig.Persistence.LoadGame();
        File.Delete(PersistenceManager.SavePath);
        rig.Persistence.SaveGame();

        Assert.Equal(first, File.ReadAllText(PersistenceManager.SavePath));
        // No item list may be empty, or the round trip would prove nothing about its items; a list
        // added to the world needs an entry in Fill.
        Assert.DoesNotContain("\"Items\":[]", first);
        // Equal texts would not show a value lost before the first save, so some are read back. Of
        // the history Hold, Hug the last entry remains, and PositionX takes the 1.5 set as
        // preDraggingPositionX.
        Assert.Equal(3, rig.World.InventoryInstance.GetItemAmount("I_TRAIT_0"));
        Assert.Equal(["Hug"], rig.World.CatInteractionInstanceDB.Items[0].AnimationHistory);
        Assert.Equal(1.5f, rig.World.FurnitureInstanceDB.Items[0].PositionX);
        Assert.Equal(2, rig.World.GoalInstanceDB.Items[0].SnapshotObjectiveInstance!.RequiredCount);
    }

    [Fact]
    public void Dates_keep_their_kind_and_spans_their_milliseconds()
    {
        var utc = new DateTime(2021, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var stored = StoredTime.FromDate(Time.ToLocal(utc));

        // A UTC date is stored as its ticks, 637450560000000000, plus 2 to the power 62; a local
        // one as the UTC ticks with the sign bit set. Reading the latter turns midnight UTC into
        // hour 9 of this zone.
        Assert.Equal(5249136578427387904, StoredTime.FromDate(utc));
        Assert.Equal(utc.Ticks | long.MinValue, stored);
        Assert.Equal((9, DateTimeKind.Local), (StoredTime.ToDate(stored).Hour, StoredTime.ToDate(stored).Kind));
        Assert.Equal((0, DateTimeKind.Unspecified), (StoredTime.ToDate(0).Ticks, StoredTime.ToDate(0).Kind));
        // Seconds round to the nearest millisecond: 2.0006 gives 2001, where cutting off would
        // give 2000.
        Assert.Equal([1000, 2001], new[] { 1.0004, 2.0006 }.Select(seconds => StoredTime.ToSpan(seconds).TotalMilliseconds));
    }

    [Fact]
    public void A_new_saves_advert_times_are_stored_as_local_but_read_as_UTC()
    {
        var schedule = new ScheduleInstance();

        Assert.Equal(Time.UtcNow, schedule.LastVideoWatchedTime);
        Assert.Equal(Time.UtcNow, schedule.LastInterstitialWatchedTime);
        // The ticks are those of UTC but carry the mark of a local date. Converting them to local
        // time on reading would put the result nine hours out.
        Assert.Contains($"\"_lastVideoWatchedTimeProxy\":{Time.UtcNow.Ticks | long.MinValue}", RecordJson.Write(schedule));
    }

    [Fact]
    public void A_photo_objective_reads_the_flat_form_and_counts_its_matches()
    {
        var objective = SnapshotObjectiveInstance.FromJson(
            """{"requiredCount":2,"itemID":"-","snapshotObjectiveType":1,"snapshotInteractionState":2}""")!;
        var cat = new SnapshotContentInstance(new CatInstance());
        var customer = new SnapshotContentInstance(new CustomerInstance());

        // Two cats meet the required count of 2 and the customer adds nothing, so one cat and a
        // customer fall short.
        Assert.True(objective.AttemptContentMatch([cat, customer, cat]));
        Assert.False(objective.AttemptContentMatch([cat, customer]));
        Assert.Equal(
            """{"SnapshotContentInstance":{"ItemID":"-","SnapshotObjectiveType":1,"InteractionState":2},"RequiredCount":2,"""
            + "\"RequiresFullCafe\":false}",
            objective.ToJson());
    }

    [Fact]
    public void The_error_log_survives_a_restart_and_a_damaged_file()
    {
        var log = new ErrorInstance();
        Assert.False(log.LoadState());
        log.AddErrorLog(new ErrorHolder("stack", "oops", 4));
        Assert.True(log.SaveState());

        var reread = new ErrorInstance();
        Assert.True(reread.LoadState());
        File.WriteAllText(ErrorInstance.SavePath, "{\"Errors\":[");

        // A failed load returns false and keeps the errors already held, so oops is still there,
        // and index 1 is past the single entry.
        Assert.False(reread.LoadState());
        Assert.Equal("oops", reread.GetLatestError()!.Condition);
        Assert.Null(reread.GetErrorForIndex(1));
    }

    static void Fill(WorldInstance world, DataManager data)
    {
        var (now, today) = (Time.UtcNow, Time.LocalNow.Date);
        var chair = data.FurnitureDB.Items[9];
        var basket = new DeliveryInstance(data.DeliveryInfoDB.Items[0], 1) { DeliveryOpenStartTime = now };
        var photo = new GoalInstance
        {
            Type = GoalType.Photo,
            SnapshotObjectiveInstance = new(2, "-", SnapshotObjectiveType.Cat, SnapshotInteractionState.None),
        };
        // One below the largest long, a value that a detour through a double would round.
        world.InventoryInstance.SC = long.MaxValue - 1;
        world.InventoryInstance.ModifyItem("I_TRAIT_0", 3);
        world.InventoryInstance.LuckyCatPullPool.Add(new("I_ST_C1", 7));
        world.ScheduleInstance.TimeCheated = TimeSpan.FromSeconds(1.25);
        world.MCBInstance.LastBonusCurrencyClaimedDate = today;
        world.PlayerStatisticsInstance.IncrementStatistic(TrackedEvent.Minigame, 4);
        world.BoostsTrackerInstance.GetBoostInstanceForID("BOOST_001").SetBoostStartTime(1_700_000_000);
        world.UnclaimedRewards.UnclaimedRewardList.Add(photo);
        world.FreeDeliveryTrackerInstance.CurrentDeliveries.AddInstance(basket);
        world.EarnedDeliveryTrackerInstance.EarnedDeliveries.AddInstance(basket);
        world.DeliveryInstanceDB.AddInstance(basket);
        // AddInstance hands back the item it added, and the chained call changes that stored item.
        world.CatInstanceDB.AddInstance(new(data.CatsDB.Items[0]) { PositionX = 0.1f }).IncrementTotalHeartsEarned(9);
        world.CustomerInstanceDB.AddInstance(new() { DesiredTraits = [CatTrait.Shy] }).RandomCustomerInstance.FirstName = "Zoë";
        world.CatInteractionInstanceDB.AddInstance(new() { AnimationHistory = ["Hold", "Hug"] });
        world.FurnitureInstanceDB.AddInstance(new(chair) { preDraggingPositionX = 1.5f });
        world.FurnitureStorageDB.AddInstance(new(chair) { Quantity = 2 });
        world.CollectibleInstanceDB.AddInstance(new(5, [new("Hat_1")], "CAT_001", "Zoë", TimeSpan.FromSeconds(20), true));
        world.ExpansionAreaInstanceDB.AddInstance(new() { IsUnlocked = true });
        world.GoalInstanceDB.AddInstance(photo);
        world.LateTutorialGoalInstanceDB.AddInstance(new(data.GoalInfoDB.Items[0], today));
        world.ShopItemInstanceDB.AddInstance(new(chair, today));
        world.VIPCustomerDB.AddInstance(new(new VIPCustomerData { ID = "VIP_001" }));
        world.TimedShopPackDB.AddInstance(new("pack", data.ShopPackDB.Items[0], now));
        world.CatStationInstanceDB.AddInstance(new(data.CatStationInfoDB.Items[0]) { AssignedCats = ["CAT_001"] });
    }
}
