/*
 * Plays through the game and checks what it counts and reports on the way. One journey compares
 * the world's event counts before and after an afternoon's play, and the other opens a basket
 * while a tutorial step is waiting for it. Both go through Told, which counts matching entries in
 * the host's log.
 */
namespace Pawlour.Tests.Journeys;

public sealed class StatisticsJourney
{
    /// <summary>
    /// A player past the tutorial serves, unpacks the basket that it earns, looks at a cat, decorates, visits the lounge
    /// and takes a photo. Each of those is counted once; the tutorial's own marks stay unsent.
    /// </summary>
    [Fact]
    public void An_afternoon_in_the_cafe_is_counted_once_for_each_thing_done()
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.Hearts, 9).WithStation(StationManager.FirstStationID, 1));
        var world = player.Get<WorldManager>();
        // The counts from before play are kept so that only the increase is judged, whatever the
        // save and the launch have counted already.
        var before = Enum.GetValues<TrackedEvent>().ToDictionary(happening => happening, world.GetEventCount);

        player.WaitForNote(player.Serve(player.WaitForCustomer()));
        player.CollectNotes();
        var basket = player.StartBasket().DeliveryInstance;
        // The game is put aside for the basket's own time, read as seconds, so that it can be
        // opened next.
        player.Minimise(TimeSpan.FromSeconds(basket.DeliveryInfoData!.Time));
        player.OpenBasket();
        player.Back();

        player.OpenCatPage(player.World.CatInstanceDB.Items[0].ItemID);
        player.Tap("CatInfoUI/CloseButton");
        player.Back();
        player.StartDecorating();
        player.Tap("FurnitureButton");

        player.GoToLounge();
        player.ClearDialogues();
        player.QueueCat(player.Station());
        player.GoToCafe();
        player.OpenPhotoMode();
        player.TakePhoto(SnapshotCameraSize.Medium);

        (TrackedEvent Happening, int Times)[] counted =
        [
            (TrackedEvent.CustomerInteraction, 1), (TrackedEvent.TapCollectable, 1), (TrackedEvent.BasketEarned, 1),
            (TrackedEvent.StartBasket, 1), (TrackedEvent.BasketOpened, 1), (TrackedEvent.MapSwitch, 2),
            (TrackedEvent.AssignCatToStation, 1), (TrackedEvent.TakeSnapshot, 1),
        ];
        // MapSwitch rises by two because the player goes up to the lounge and comes back.
        Assert.Equal(counted, counted.Select(row => (row.Happening, world.GetEventCount(row.Happening) - before[row.Happening])));
        Assert.Equal([1, 1], new[] { "CatInventoryOpened", "CatInfoOpened" }.Select(name => Told(player, name)));
        Assert.Equal(0, Told(player, "markId_"));
    }

    [Fact]
    public void Tapping_the_tutorials_first_ready_basket_is_marked_before_the_step_is_done()
    {
        using var player = Player.WithSave(Saves.Level(2).OnTutorialSteps("t_openbasket1").WithReadyBaskets("S1"));
        var goals = player.Get<TutorialUIController>();
        // The basket must not be opened until its step is the current one.
        player.WaitUntil(() => goals.GetTutorialGoalInstance()?.ItemID == "t_openbasket1");

        player.OpenBasket();

        Assert.Null(goals.GetTutorialGoalInstance());
        Assert.Equal(1, Told(player, "markId_8"));
    }

    /// <summary>
    /// The name is matched as a prefix, so "markId_" counts every mark, and "markId_8" would also
    /// count a "markId_80".
    /// </summary>
    static int Told(Player player, string name) =>
        player.Host.Log.Count(entry => entry.Message.StartsWith($"Analytics event: {name}", StringComparison.Ordinal));
}
