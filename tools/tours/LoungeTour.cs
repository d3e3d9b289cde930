/*
 * Photographs the lounge at three stages of the game, each in a session with its own save.
 * FirstVisit shows it unbuilt, EveryStation shows each station staffed, and Upgrades shows items,
 * boosts and rewards. The Stations array ties the last two together, as both pick stations from it
 * by position.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class LoungeTour : ITour
{
    /// <summary>
    /// The order matters: it sets which cat goes to which station, the path of the camera, and
    /// which stations the first, second and last positions mean.
    /// </summary>
    static readonly string[] Stations = ["STATION_002", "STATION_001", "STATION_004", "STATION_003", "STATION_005", "STATION_006"];

    public IReadOnlyList<string> Screens =>
        ["Lounge", "StationQueueUI", "StationInventoryUI", "StationInfoUI", "LuckyCatUI", "LoungeRewardUI"];

    public void Play(Album album)
    {
        FirstVisit(album);
        EveryStation(album);
        Upgrades(album);
    }

    static void FirstVisit(Album album)
    {
        using var player = Player.WithSave(Saves.Level(5).Holding(Currency.CatHearts, 10));
        player.PanTo(Floorplan.StairsX);
        album.Take(player, "Lounge-stairs");
        player.GoToLounge();
        player.WaitForScreen<ModalDialogueController>();
        // The first visit raises a dialogue, which would otherwise stand in front of the unbuilt
        // lounge.
        player.Back();
        album.Take(player, "Lounge-unbuilt", settle: 2);
        player.OpenLuckyCat();
        album.Take(player, "LuckyCatUI-curtains");
        player.Tap("BellyButton");
        // One tap gives both pictures: the wave at 0.7 seconds and the prize after a further
        // settle of 4.
        album.Take(player, "LuckyCatUI-wave", settle: 0.7f);
        album.Take(player, "LuckyCatUI-prize", settle: 4);
        player.Tap("Reveal/Dimmer");
        player.Wait(1);
        player.OpenStationPage();
        album.Take(player, "StationInfoUI-locked");
    }

    static void EveryStation(Album album)
    {
        // Adds one station at a time to the same save, each at 4 with a cat numbered by position:
        // STATION_002 gets CAT_001, STATION_001 gets CAT_002, and the last, STATION_006, gets
        // CAT_006.
        var save = Stations.Index().Aggregate(Saves.Level(33), (save, each) => save.WithStation(each.Item, 4, $"CAT_00{each.Index + 1}"));
        using var player = Player.WithSave(save);
        player.GoToLounge();
        album.Take(player, "Lounge", settle: 3);
        foreach (var id in Stations)
        {
            player.PanTo(player.Station(id).Node.Position.X);
            album.Take(player, $"Lounge-{id}", settle: 2);
        }

        // The loop ended at this last station, so it is already in view.
        player.QueueCat(player.Station(Stations[^1]));
        album.Take(player, "StationQueueUI");
    }

    static void Upgrades(Album album)
    {
        var save = Saves.Level(14).WithStation(Stations[0], 2, "CAT_001").WithStation(Stations[1], 1)
            .WithStationItems(4, 1, 2).KnowingBoosts()
            .Holding(Currency.CatHearts, 34)
            .With(world => world.InventoryInstance.CurrentLoungeSetFurniturePulls = 5);
        using var player = Player.WithSave(save);
        // Two minutes away from the game pass before the lounge is entered.
        player.Minimise(TimeSpan.FromMinutes(2));
        player.Wait(3);
        player.GoToLounge();
        // Triggered directly, so the picture does not depend on when the mouse would come by
        // itself.
        player.Get<AdMouseManager>().TriggerAdMouse();
        album.Take(player, "Lounge-mouse", settle: 5);
        player.Tap(player.Find<StationInventoryButtonDisplay>());
        album.Take(player, "StationInventoryUI");
        player.OpenStationPage();
        album.Take(player, "StationInfoUI");
        player.Tap("StationInfoUI/Item2");
        album.Take(player, "StationInfoUI-tooltip");
        player.TapAt(Camera.Main.View.Center);
        player.OpenLuckyCat();
        album.Take(player, "LuckyCatUI");
        player.Tap("BOOST_002/ActivateButton");
        player.Tap("BOOST_003/Info");
        album.Take(player, "LuckyCatUI-boosted");
        player.Tap("RewardButton");
        album.Take(player, "LoungeRewardUI");
    }
}
