/*
 * Loads saves that are whole, impossible, cut short or of another version, and checks what the
 * player keeps. Most tests put a save in the data folder, let a Player run the game to the café,
 * then read the world, the dialogues, the warnings and the files on disk. A save with impossible
 * values is mended and its former bytes are copied aside; one that cannot be read stays where it
 * is; one that is too old is copied aside and replaced. The files have to be written before the
 * café loads, since that is when they are read.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pawlour.StandIns;

namespace Pawlour.Tests.Data;

public sealed class DamagedSaveTests
{
    [Fact]
    public void Every_offer_goal_and_basket_of_the_tables_is_left_alone()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (world, data, today) = (player.World, player.Get<DataManager>(), Time.LocalNow);
        // The tables themselves supply the instances, so a row added to one of them is tested with
        // no change here. Packs without contents are left out of the claim.
        world.ShopItemInstanceDB.Items =
        [
            .. data.ShopPackDB.Items.Where(pack => pack.Contents.Count > 0).Select(pack => new ShopItemInstance(pack, today)),
            .. data.FurnitureDB.Items.Select(piece => new ShopItemInstance(piece, today)),
            .. data.UpgradeItemDB.Items.Select(item => new ShopItemInstance(item, today)),
        ];
        world.GoalInstanceDB.Items.AddRange(data.GoalInfoDB.Items.Select(row => new GoalInstance(row, today)));
        world.LateTutorialGoalInstanceDB.Items.AddRange(data.LateTutorialGoalInfoDB.Items.Select(row => new GoalInstance(row, today)));
        player.Baskets.AddRange(data.DeliveryInfoDB.Items.Select(row => new DeliveryInstance(row, 0)));
        // Taken after the lists are filled, so that a difference below can only come from the
        // repair.
        var before = world.ToJson();

        player.Get<SaveRepair>().Run();

        Assert.Equal(before, world.ToJson());
        // A copy is made aside only when something is mended, so its absence shows that the repair
        // found nothing to do.
        Assert.False(File.Exists(PersistenceManager.DamagedSavePath));
    }

    [Fact]
    public void An_impossible_save_is_mended_once_and_the_original_is_kept()
    {
        // Each fault has its own outcome below: level 99 comes down to 10, the balance of -7 rises
        // to 0, the basket renamed from N1A to GONE is dropped while N2A stays, and CAT_002 loses
        // its station flag.
        using var player = Player.WithSave(Saves.Level(6).WithCat("CAT_001", 99).WithBaskets("N1A", "N2A").With(world =>
        {
            world.InventoryInstance.SC = -7;
            world.EarnedDeliveryTrackerInstance.EarnedDeliveries.Items[0].DeliveryID = "GONE";
            world.CatInstanceDB.GetByItemID("CAT_002")!.IsAssignedToStation = true;
            world.CatInstanceDB.AddInstance(new CatInstance { ItemID = "CAT_999" });
        }));
        var cats = player.World.CatInstanceDB;

        Assert.Equal((0, "N2A"), (player.Balance(Currency.SC), Assert.Single(player.Baskets).DeliveryID));
        Assert.Equal((10, false), (cats.GetByItemID("CAT_001")!.Level, cats.GetByItemID("CAT_002")!.IsAssignedToStation));
        // A cat with an id like CAT_999 is not treated as damage: it stays in the save.
        Assert.True(cats.ContainsItemWithID("CAT_999"));

        player.Quit();
        // The mended world no longer has the basket GONE, so finding the word here proves that the
        // copy was made from the save as it stood before the mend.
        Assert.Contains("GONE", File.ReadAllText(PersistenceManager.DamagedSavePath));
        Assert.DoesNotContain(player.Host.Warnings, warning => warning.Message.Contains("damaged"));
    }

    /// <summary>A place that is no number is how the save writes a stray one; one far out no game ever wrote.</summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(3601f)]
    [InlineData(-1e30f)]
    public void A_piece_saved_at_no_place_in_the_world_goes_back_into_storage_and_a_note_there_is_dropped(float stray)
    {
        // The piece starts at a sound place and only its Y is spoilt, while the note has only its
        // X spoilt: one bad coordinate is enough for either. The piece is worth keeping and so
        // turns up in storage with a quantity of 1, but the note is removed.
        using var player = Player.WithSave(Saves.Level(6).WithFurniture("FURN_016", -1, -2).With(world =>
        {
            world.FurnitureInstanceDB.Items.Last().PositionY = stray;
            world.CollectibleInstanceDB.AddInstance(new CollectibleInstance(5) { PositionX = stray, PositionY = -1 });
        }));

        Assert.Equal(1, player.World.FurnitureStorageDB.GetByItemID("FURN_016")?.Quantity);
        Assert.Empty(player.World.CollectibleInstanceDB.Items);
        Assert.DoesNotContain(player.Get<FurnitureManager>().Pieces, piece => !piece.Instance.HasSoundPlace);
    }

    [Fact]
    public void A_customer_saved_at_no_place_in_the_world_comes_in_at_the_door_and_takes_their_place()
    {
        using var player = Player.Welcomed();
        // Gives up after 80 steps. If nobody has arrived by then, First below throws and the test
        // fails there.
        for (var step = 0; step < 80 && !player.World.CustomerInstanceDB.Items.Any(customer => customer.Arrived); step++)
            player.FollowTheScreen();
        // The id is kept and not the instance, because the relaunch reads the customers anew from
        // the file.
        var id = player.World.CustomerInstanceDB.Items.First(customer => customer.Arrived).InstanceID;
        player.Runtime.Quit();

        // Sealed again, as a stray place would be written: the save is sound, and the place is no number.
        var world = JsonNode.Parse(File.ReadAllText(PersistenceManager.SavePath))!.AsObject();
        // The old digest belongs to the text before the edit, so it is taken out before the
        // changed text is sealed.
        world.Remove("SaveDigest");
        world["CustomerInstanceDB"]!["Items"]!.AsArray().First(customer => (string?)customer!["InstanceID"] == id)!["PositionX"] = "NaN";
        File.WriteAllBytes(PersistenceManager.SavePath, SaveSeal.Seal(Encoding.UTF8.GetBytes(world.ToJsonString()), new()).ToArray());
        player.Relaunch(killed: true);
        player.WaitForCafe();
        player.Wait(3);

        var place = player.Get<WorldManager>().GetCustomerForInstanceID(id)!.Behaviour!.Node.Position;
        Assert.True(player.Get<MapBoundsManager>().GetCurrentWorldBounds().IsPointInBounds(place), $"The customer stands at {place}");
    }

    [Fact]
    public void The_player_is_told_which_save_cannot_be_read_and_it_stays_as_it_was()
    {
        // The braces are never closed, so this cannot be parsed as JSON.
        const string Cut = """{"InventoryInstance":{"SC":70""";
        using var player = Player.Launching();
        var save = Path.Combine(player.DataFolder, PersistenceManager.SAVE_FILE_NAME);
        File.WriteAllText(save, Cut);

        player.Consent();
        player.WaitForCafe();
        player.WaitForDialogue();
        // Another dialogue may come up ahead of the one that names the file. It is dismissed once,
        // and the wait below then fails if the path never shows.
        if (!player.Sees(save))
            player.DismissDialogue();
        player.WaitUntil(() => player.Sees(save));
        player.Quit();

        // Read after quitting, so that a save made on the way out would be caught too.
        Assert.Equal(Cut, File.ReadAllText(save));
    }

    /// <summary>
    /// The flag tells whether a new save takes the file's place. Cut text and version 99 are left
    /// in the save file itself; versions 15 and 0 are too old, so their bytes move to the damaged
    /// copy.
    /// </summary>
    [Theory]
    [InlineData("""{"InventoryInstance":{"SC":70""", false)]
    [InlineData("""{"SaveInformationInstance":{"SaveVersion":99},"InventoryInstance":{"SC":70}}""", false)]
    [InlineData("""{"SaveInformationInstance":{"SaveVersion":15},"InventoryInstance":{"SC":70}}""", true)]
    [InlineData("""{"SaveInformationInstance":{"SaveVersion":0},"InventoryInstance":{"SC":70}}""", true)]
    public void A_lost_save_is_owned_up_to_before_the_welcome_and_its_bytes_are_kept(string text, bool isReplaced)
    {
        using var player = Player.Launching();
        var save = Path.Combine(player.DataFolder, PersistenceManager.SAVE_FILE_NAME);
        File.WriteAllText(save, text);
        var kept = isReplaced ? PersistenceManager.DamagedSavePath : save;

        player.Consent();
        player.WaitForCafe();
        Assert.Equal(ModalDialogueType.Error, player.WaitForDialogue().ModalType);
        Assert.True(player.Sees(kept));
        Assert.Equal(isReplaced, player.Host.Warnings.Any(warning => warning.Message.Contains("too old")));
        Assert.Single(player.Host.Warnings, warning => warning.Message.Contains(isReplaced ? "too old" : "Could not read"));
        // The order matters: the error has to be dismissed first, and only then does the
        // first-time notification come up.
        player.DismissDialogue();
        player.DismissDialogue(ModalDialogueType.FirstTimeNotification);
        player.Quit();

        Assert.Equal(text, File.ReadAllText(kept));
        // The new save has the version 35 and a balance other than 70, so nothing of the old purse
        // was carried over.
        if (isReplaced)
            Assert.True(RecordJson.Read<WorldInstance>(File.ReadAllText(save)) is { SaveVersion: 35, InventoryInstance.SC: not 70 });
    }

    /// <summary>
    /// A null text stands for a player with no save file at all, which is the one case here where
    /// the count is sent.
    /// </summary>
    [Theory]
    [InlineData("""{"InventoryInstance":{"HC":70""", false)]
    [InlineData("""{"SaveInformationInstance":{"SaveVersion":99},"InventoryInstance":{"HC":70}}""", false)]
    [InlineData(null, true)]
    public void The_server_is_told_a_gem_count_only_by_a_cafe_that_can_be_saved(string? text, bool isCounted)
    {
        using var player = Player.Launching();
        if (text is not null)
            File.WriteAllText(Path.Combine(player.DataFolder, PersistenceManager.SAVE_FILE_NAME), text);

        var backend = new LocalBackend(Path.Combine(player.DataFolder, "backend"), () => Time.UtcNow);
        var counts = new List<string?>();
        // Put in place before consent is given, so that the requests made on the way to the café
        // pass through it. Each is still answered by a local backend, and the bodies of those
        // ending in hc/initialise are noted.
        PlatformServices.Current.Transport = new InProcessTransport(request =>
        {
            if (request.Path.EndsWith("hc/initialise", StringComparison.Ordinal))
                counts.Add(request.Body);
            return backend.Handle(request);
        });

        player.Consent();
        player.WaitForCafe();
        player.Step(10);

        Assert.Equal(isCounted, counts.Count == 1);
    }

    [Fact]
    public void A_kept_cafe_is_not_written_over_by_the_copy_of_a_later_mend()
    {
        const string Old = """{"SaveInformationInstance":{"SaveVersion":15},"InventoryInstance":{"SC":70}}""";
        using var player = Player.Launching();
        var save = Path.Combine(player.DataFolder, PersistenceManager.SAVE_FILE_NAME);
        File.WriteAllText(save, Old);
        player.Consent();
        player.WaitForCafe();
        // By now the save of version 15 has been replaced and its bytes lie at DamagedSavePath,
        // the name that the later mends must leave alone.
        player.DismissDialogue();
        player.DismissDialogue(ModalDialogueType.FirstTimeNotification);

        byte[]? damaged = null;
        for (var visit = 0; visit < 2; visit++)
        {
            player.Relaunch();
            if (damaged is null)
            {
                // Built only on the first visit, after a relaunch has provided a DataManager to
                // write with. The second visit puts the same bytes back, so both mends start from
                // one identical file.
                Saves.Level(6).With(world => world.InventoryInstance.SC = -7).WriteFile(player.Get<DataManager>());
                damaged = File.ReadAllBytes(save);
            }

            File.WriteAllBytes(save, damaged);
            player.WaitForCafe();
        }

        Assert.Equal(Old, File.ReadAllText(PersistenceManager.DamagedSavePath));
        // Two mends of the same bytes leave just one further copy, beside the first one, which is
        // untouched.
        var later = Assert.Single(Directory.GetFiles(player.DataFolder, "Damaged*"), path => path != PersistenceManager.DamagedSavePath);
        Assert.Equal(damaged, File.ReadAllBytes(later));
    }

    [Fact]
    public void A_copy_goes_past_whatever_stands_in_the_way_of_its_name()
    {
        const string Old = """{"SaveInformationInstance":{"SaveVersion":15},"InventoryInstance":{"SC":70}}""";
        using var player = Player.Launching();
        File.WriteAllText(Path.Combine(player.DataFolder, PersistenceManager.SAVE_FILE_NAME), Old);
        // A folder with the copy's name means that no file can be written there, so the copy has
        // to take another name. KeptSavePath gives the one used, and the player must be shown that
        // path.
        Directory.CreateDirectory(PersistenceManager.DamagedSavePath);

        player.Consent();
        player.WaitForCafe();

        var copy = player.Get<PersistenceManager>().KeptSavePath;
        Assert.True(player.Sees(copy));
        Assert.Equal(Old, File.ReadAllText(copy));
    }
}
