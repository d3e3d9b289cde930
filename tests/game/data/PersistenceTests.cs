/*
 * Checks how PersistenceManager loads, saves, erases and migrates a café, with files at SavePath
 * and a backend whose replies a test can replace. A test changes the world or the stored text
 * through a DataRig, calls LoadGame or SaveGame, then compares flags, counters and file contents.
 * Cloud requests finish only while the host runs, so Load waits for its callback. InitialiseState
 * before a load empties the world, so that values seen afterwards come from the store.
 */
using Pawlour.StandIns;

namespace Pawlour.Tests.Data;

public class PersistenceTests
{
    static string SavePath => PersistenceManager.SavePath;

    /// <summary>
    /// The rows go from text that is no JSON, through JSON of another shape, to a world that breaks
    /// off or holds a word for a number. In the last two SC is read before the failure, so a loader
    /// filling the live world as it went would leave 77 behind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("""{"something":"else"}""")]
    [InlineData("""{"InventoryInstance":{"SC":77,"HC":""")]
    [InlineData("""{"InventoryInstance":{"SC":77,"HC":"many"}}""")]
    public void An_unreadable_save_is_neither_applied_nor_overwritten(string text)
    {
        using var rig = new DataRig();
        File.WriteAllText(SavePath, text);

        rig.Persistence.LoadGame();
        Assert.Equal(0, rig.World.InventoryInstance.SC);
        rig.Persistence.SaveGame(() => Assert.Fail("Nothing may be saved."));
        // A fresh world must not lift the block, since the file still holds the text that could
        // not be read.
        rig.Get<WorldManager>().InitialiseState();
        rig.Persistence.SaveGame();

        Assert.True(rig.Persistence.IsSaveUnreadable);
        Assert.Equal(text, File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_failed_write_is_reported_keeps_the_old_file_and_does_not_hold_up_the_next()
    {
        using var rig = new DataRig();
        var failures = 0;
        rig.Persistence.OnLocalSaveFailed += () => failures++;
        rig.Persistence.SaveGame();
        var good = File.ReadAllText(SavePath);
        // A directory with the temporary name makes the write fail before the save itself is
        // touched.
        var obstacle = Directory.CreateDirectory(SavePath + ".tmp");
        rig.World.InventoryInstance.SC = 77;

        rig.Persistence.SaveGame(() => Assert.Fail("The write failed."));
        // The second save has to fail on its own account; if the first were still marked as
        // running, the count would stay at 1.
        rig.Persistence.SaveGame();
        Assert.Equal((2, good), (failures, File.ReadAllText(SavePath)));

        obstacle.Delete();
        rig.Persistence.SaveGame();
        Assert.Contains("\"SC\":77", File.ReadAllText(SavePath));
    }

    [Fact]
    public void The_loop_first_saves_one_period_after_it_starts()
    {
        using var rig = new DataRig();
        rig.Persistence.StartSaveLoop();

        // 29 and then 2 more bracket the period: the first save falls after 29 and no later than
        // 31, not when the loop starts.
        rig.Host.Run(29);
        Assert.False(File.Exists(SavePath));
        rig.Host.Run(2);
        Assert.True(File.Exists(SavePath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Erasing_removes_the_local_save_for_good_unless_the_server_refuses(bool serverAgrees)
    {
        using var rig = new DataRig();
        // A null lets the request go on to the backend, while a reply takes the place of the
        // backend's own.
        rig.Intercept(request => !serverAgrees && request.Path.Contains("delete") ? BackendReply.Text("""{"errors":[1]}""") : null);
        rig.LogIn();
        rig.Persistence.SaveGame();
        bool? erased = null;

        rig.Persistence.EraseData(() => erased = true, () => erased = false);
        rig.Host.RunUntil(() => erased is not null);
        rig.Persistence.SaveGame();

        Assert.Equal(serverAgrees, erased);
        Assert.Equal(!serverAgrees, File.Exists(SavePath));
    }

    [Fact]
    public void Cloud_saves_asked_for_meanwhile_collapse_into_one_which_a_load_gets_back()
    {
        using var rig = LoadedFromTheCloud(out var saves);

        // The host does not run inside the loop, so requests 2 to 4 arrive while the first is
        // under way. They merge into one that carries the latest state, which gives 2 sends and an
        // SC of 4.
        for (var fish = 1; fish <= 4; fish++)
        {
            rig.World.InventoryInstance.SC = fish;
            rig.Persistence.SaveGame();
        }

        rig.Host.Run(1);
        rig.Get<WorldManager>().InitialiseState();
        Load(rig);

        Assert.Equal((2, 4), (saves(), rig.World.InventoryInstance.SC));
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_refused_cloud_save_is_reported_and_holds_the_next_back_until_it_times_out()
    {
        using var rig = new DataRig(settings => settings.SaveLocally = false);
        var failures = 0;
        rig.Intercept(request => IsSave(request) ? BackendReply.Text("""{"errors":[1]}""") : null);
        rig.LogIn();
        Load(rig);
        rig.Persistence.OnErrorDuringSave += (_, _) => failures++;

        // Each round lasts 8. The first save is refused and counted, the second is asked for at 8
        // with no new failure by 16, and by 24 another refusal has arrived.
        foreach (var expected in new[] { 1, 1, 2 })
        {
            rig.Persistence.SaveGame();
            rig.Host.Run(8);
            Assert.Equal(expected, failures);
        }
    }

    /// <summary>
    /// A version 20 save comes out as a new café, at level 1 with no XP. Later ones keep their
    /// progress: level 12 at version 29 becomes 21 with café expansion 4, while at 33 the level
    /// stays and the XP of 100 grows to 1000. Version 34 leaves both alone.
    /// </summary>
    [Theory]
    [InlineData(20, 12, 1, 0, 1)]
    [InlineData(21, 4, 4, 4000, 1)]
    [InlineData(29, 12, 21, 1000, 4)]
    [InlineData(29, 40, 56, 1000, 9)]
    [InlineData(33, 12, 12, 1000, 1)]
    [InlineData(34, 12, 12, 100, 1)]
    public void An_old_save_is_migrated_as_it_loads(int version, int oldLevel, int level, long xp, int cafeExpansion)
    {
        using var rig = new DataRig();
        File.WriteAllText(SavePath, $$$"""
            {"SaveInformationInstance":{"SaveVersion":{{{version}}}},"InventoryInstance":{"Level":{{{oldLevel}}},"XP":100}}
            """);

        rig.Persistence.LoadGame();

        var (world, inventory) = (rig.World, rig.World.InventoryInstance);
        Assert.Equal(35, world.SaveVersion);
        Assert.Equal((level, xp, cafeExpansion), (inventory.Level, inventory.XP, inventory.expansionLevelCafe));
        Assert.Equal(version is 21 or 29, world.ShouldGiveCatLoungeCustomisations);
        Assert.Equal(version is 21 or 29, world.SaveExistedBeforeInterstitialsAdded);
        Assert.Equal(version > 20, world.ShouldUpdateSaveForNewVistasAndEntrances);
    }

    [Fact]
    public void Migration_moves_old_baskets_into_their_trackers()
    {
        using var rig = new DataRig();
        var (world, later) = (rig.World, Time.UtcNow.AddHours(1));
        world.SaveVersion = 24;
        world.InventoryInstance.BurntInDeliveryIDs = ["X", "Y", "X"];
        // The later of the two free baskets comes first, so LastDeliveryArrivedTime has to be the
        // greatest start time and not that of the last item. Slot 2 becomes SlotIndex 1, and the
        // repeated X above becomes one pool entry with quantity 2.
        world.DeliveryInstanceDB.Items =
        [
            new() { DeliverySlot = 2, IsReadyToOpen = true },
            new() { IsFreeDelivery = true, DeliveryOpenStartTime = later },
            new() { IsFreeDelivery = true, DeliveryOpenStartTime = Time.UtcNow },
        ];

        SaveMigration.UpgradeSaveData(world);

        var (earned, free) = (world.EarnedDeliveryTrackerInstance, world.FreeDeliveryTrackerInstance);
        Assert.True(earned.EarnedDeliveries.Items is [{ SlotIndex: 1, IsOpenable: true }]);
        Assert.Equal([("X", 2), ("Y", 1)], earned.BurntInDeliveryPool.Select(entry => (entry.DeliveryID, entry.PoolQuantity)));
        Assert.Equal((2, later), (free.CurrentDeliveries.Items.Count, free.LastDeliveryArrivedTime));
        Assert.Empty(world.DeliveryInstanceDB.Items);
    }

    /// <summary>
    /// Versions 15 and -1 cannot be migrated, so their world is copied aside and a new café takes
    /// over. 36 is above the current 35, so saving is blocked. The last row has 35 in its low 32
    /// bits and would pass for current if cut to an int.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(-1, true)]
    [InlineData(36, false)]
    [InlineData(1L << 40 | 35, false)]
    public void A_cloud_world_that_this_game_cannot_carry_on_with_is_kept(long version, bool isReplaced)
    {
        using var rig = LoadedFromTheCloud(out var saves);
        var sent = false;
        var world = $$$"""{"SaveInformationInstance":{"SaveVersion":{{{version}}}},"InventoryInstance":{"SC":77}}""";
        rig.Get<PlatformServer>().SaveUser(null, rig.Get<PlayerAccountManager>().UserGameData, world, true, _ => sent = true);
        Assert.True(rig.Host.RunUntil(() => sent));
        rig.Get<WorldManager>().InitialiseState();
        Load(rig);
        var savesBefore = saves();

        rig.Persistence.SaveGame();
        rig.Host.Run(2);

        Assert.Equal((isReplaced, !isReplaced), (rig.Persistence.IsSaveReplaced, rig.Persistence.IsSaveUnreadable));
        Assert.Equal((isReplaced ? 1 : 0, 0L), (saves() - savesBefore, rig.World.InventoryInstance.SC));
        Assert.Equal(isReplaced, File.Exists(PersistenceManager.DamagedSavePath));
        if (isReplaced)
        {
            var kept = RecordJson.Read<WorldInstance>(File.ReadAllText(PersistenceManager.DamagedSavePath));
            Assert.Equal((version, 77L), (kept.SaveVersion, kept.InventoryInstance.SC));
        }
    }

    /// <summary>A café saved in the cloud only, logged in and loaded, that counts the saves it sends.</summary>
    static DataRig LoadedFromTheCloud(out Func<int> saves)
    {
        var rig = new DataRig(settings => settings.SaveLocally = false);
        // The lambdas share this local, so counting goes on after the method returns; an out
        // parameter could not be captured.
        var count = 0;
        rig.Intercept(request =>
        {
            count += IsSave(request) ? 1 : 0;
            return null;
        });
        rig.LogIn();
        Load(rig);
        saves = () => count;
        return rig;
    }

    static bool IsSave(BackendRequest request) => request.Header("save-seq") != "";

    static void Load(DataRig rig)
    {
        var loaded = false;
        rig.Persistence.LoadGame(() => loaded = true);
        Assert.True(rig.Host.RunUntil(() => loaded));
    }

    /// <summary>
    /// Kept copies are numbered from the second on. With 20 there, another name is free and the old
    /// save is copied before a new café replaces it. With 1000 there, no copy is made, so the old
    /// save must stay put, marked unreadable.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(1000)]
    public void A_kept_copy_is_never_written_over_nor_a_copy_claimed_that_was_not_made(int kept)
    {
        const string Old = """{"SaveInformationInstance":{"SaveVersion":15},"InventoryInstance":{"SC":70}}""";
        using var rig = new DataRig();
        var copies = Enumerable.Range(1, kept).Select(number => number == 1
            ? PersistenceManager.DamagedSavePath
            : Path.Combine(rig.Host.Runtime.DataFolder, $"DamagedWorldInstance.{number}.json")).ToArray();
        foreach (var (number, path) in copies.Index())
            File.WriteAllText(path, $"copy {number}");
        File.WriteAllText(SavePath, Old);

        rig.Persistence.LoadGame();

        var isCopied = kept < 1000;
        Assert.Equal((isCopied, !isCopied), (rig.Persistence.IsSaveReplaced, rig.Persistence.IsSaveUnreadable));
        Assert.All(copies.Index(), copy => Assert.Equal($"copy {copy.Index}", File.ReadAllText(copy.Item)));
        Assert.Equal(isCopied, rig.Warned("It was copied to"));
        if (isCopied)
            Assert.Equal(Old, File.ReadAllText(rig.Persistence.KeptSavePath));
        else
            Assert.Equal(Old, File.ReadAllText(SavePath));
    }
}
