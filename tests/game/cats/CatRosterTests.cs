/*
 * Tests who is in the café: how many cats a room keeps, which may be sent away or pinned, and
 * which records of the save count as cats at all. Each test starts a player on its own save and
 * mostly asks the CatManager directly, tapping only where the tap itself is tested. Changes made
 * through the manager can be read at once, while cats leaving or filling a room need time to pass
 * first.
 */
namespace Pawlour.Tests.Cats;

public sealed class CatRosterTests
{
    [Theory]
    [InlineData(false, 4, 3)]
    [InlineData(true, 2, 2)]
    public void A_room_fills_to_its_limit_and_no_further(bool lowGraphics, int overCustomers, int inBareLounge)
    {
        using var player = Player.WithSave(Saves.Level(20));
        var cats = player.Get<CatManager>();
        player.Runtime.Service<Preferences>().SetInt("LowGraphicsMode", lowGraphics ? 1 : 0);
        // The preference alone does not move the limit; it has to be worked out again after the
        // setting is written.
        cats.RecalculateCatLimit();
        var crowd = cats.GetAllActiveCatsInCurrentRoom().Count;
        Assert.Equal(player.Get<CustomerManager>().GetTargetCustomerCount() + overCustomers, cats.CatLimit);
        Assert.True(crowd > cats.CatLimit + 2, "Every saved cat comes back at first, whatever the limit.");

        player.Wait(3);
        // After three seconds just one cat has gone, so the excess leaves one by one and not in a
        // rush.
        Assert.Equal(crowd - 1, cats.GetAllActiveCatsInCurrentRoom().Count);

        player.WaitUntil(() => player.FindAll<CatBehaviour>().Count == cats.CatLimit, seconds: 60);
        // The extra seconds would let a further cat go if the sending away did not stop at the
        // limit.
        player.Wait(7);
        Assert.Equal(cats.CatLimit, player.FindAll<CatBehaviour>().Count);

        player.Get<MapContextManager>().RequestContextSwitch(MapID.Lounge);
        player.Wait(10);
        // The lounge without furniture takes its own smaller number, 3 or 2, whatever the café's
        // limit was.
        Assert.Equal(inBareLounge, player.FindAll<CatBehaviour>().Count);
        Assert.All(player.FindAll<CatBehaviour>(), cat => Assert.Equal(MapID.Lounge, cat.MapID));
    }

    [Fact]
    public void Pinned_cats_the_poorest_cat_and_a_cat_offering_a_game_are_never_the_ones_sent_away()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var cats = player.Get<CatManager>();
        var roster = cats.GetAllFreeCatsInWorld();
        // The others gain ten hearts each, which leaves the last cat with the lowest total and so
        // makes it the poorest.
        foreach (var cat in roster.SkipLast(1))
            cat.IncrementTotalHeartsEarned(10);

        roster[0].IsPinned = true;
        player.Get<MinigameManager>().StartMinigame(roster[1], MinigameType.Brush);
        // The offer only protects the cat once it is the game's host, so the removals must not
        // begin before that.
        player.WaitUntil(() => player.MinigameHost() == roster[1].Behaviour);
        // Removes all but three: with six cats that is three calls. Each picks at random, so a
        // protected cat that could be picked would probably be lost on the way.
        for (var left = roster.Count; left > 3; left--)
            cats.RemoveRandomExcessCat();

        Assert.Equal([roster[0], roster[1], roster[^1]], cats.GetAllFreeCatsInWorld());
    }

    [Fact]
    public void A_tap_shows_a_name_and_a_pin_and_only_two_cats_can_be_pinned()
    {
        using var player = Player.WithSave(Saves.Level(2).WithCat("CAT_002", 1).WithCat("CAT_003", 1).WithFirstVisitBehind());
        var three = player.FindAll<CatBehaviour>().Take(3).ToList();

        foreach (var (place, cat) in three.Index())
        {
            // The cat is stopped and told to wait, or it might walk off between being placed and
            // being tapped.
            cat.CatAI.FullInterrupt();
            cat.CatAI.SetCurrentAction(CatAction.Wait);
            // The cats stand 1.7 apart, at heights 0.4, -1.3 and -3, so that each tap reaches the
            // cat or pin meant for it.
            cat.JumpToPoint(new Vector2(-0.5f, 0.4f - 1.7f * place));
            player.Tap(cat);
            player.Tap(cat.Node.Child("Pin"));
        }

        Assert.True(player.Sees("Biscuit"));
        // The third pin is tapped like the others but refused, and the first two keep theirs.
        Assert.Equal([true, true, false], three.Select(cat => cat.Cat.IsPinned));
    }

    [Fact]
    public void A_saved_cat_that_the_table_lacks_is_left_out_but_stays_in_the_save()
    {
        using var player = Player.WithSave(Saves.Level(2).With(world =>
            world.CatInstanceDB.AddInstance(new CatInstance { ItemID = "CAT_999", Level = 4, IsInWorld = true })));

        player.Wait(5);
        // Quitting comes before the check, so the record must have outlived the closing save as
        // well as the loading.
        player.Quit();

        Assert.DoesNotContain(player.Get<CatManager>().GetAllAdoptedCats(), cat => cat.ItemID == "CAT_999");
        Assert.Equal(4, player.World.CatInstanceDB.GetByItemID("CAT_999")?.Level);
    }

    [Fact]
    public void Special_cats_count_as_available_only_once_owned_and_a_gift_arrives_adopted()
    {
        using var player = Player.WithSave(Saves.Level(2).WithCat("CAT_002", 0)
            .With(world => world.CatInstanceDB.Items[^1].IsInWorld = false));
        var cats = player.Get<CatManager>();
        Assert.DoesNotContain(cats.GetCatsAvailableAtCurrentLevel(), row => row.ID == "CAT_037");

        cats.CreateCatInWorldFromID("CAT_037");
        // This cat is already in the save at level 0, so the same call has to adopt an existing
        // record, where the line above makes a new one.
        cats.CreateCatInWorldFromID("CAT_002");

        Assert.Equal("CAT_037", cats.GetCatsAvailableAtCurrentLevel()[^1].ID);
        Assert.Equal(1, player.Cat("CAT_002").Cat.Level);
    }

    [Fact]
    public void The_chance_of_a_station_re_energising_a_cat_runs_down_to_nothing()
    {
        using var player = Player.WithSave(Saves.Level(3));
        var (cats, config) = (player.Get<CatManager>(), player.Get<DataManager>().MiscConfigData);

        cats.ResetChanceToRefreshMatchXPFromStation();
        Assert.Equal(config.StationRefreshesForMatchXPInitalChance, cats.CurrentChanceToRefreshMatchXPFromStation(), 1e-5);

        // The loop runs once more than the daily number: with 5 allowed it reduces 6 times. The
        // chance must then be exactly 0, and not have slipped below it.
        for (var use = 0; use <= config.DailyStationRefreshesForMatchXP; use++)
            cats.ReduceChanceToRefreshMatchXPFromStation();

        Assert.Equal(0, cats.CurrentChanceToRefreshMatchXPFromStation());
    }
}
