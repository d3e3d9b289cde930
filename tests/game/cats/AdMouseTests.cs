/*
 * Follows the mouse that offers cat hearts for watching a video. Each test loads an IdleLounge
 * save, enters the lounge and lets the mouse appear or stay away. The video tests then tap it,
 * finish or skip the video, and check both the balance and that no mouse is left.
 */
namespace Pawlour.Tests.Cats;

public sealed class AdMouseTests
{
    // A roll costs 5, of which the mouse pays three quarters, rounded up.
    const int Reward = 4;

    /// <summary>The one station is full, so nothing else is waiting in the lounge.</summary>
    static Save IdleLounge(int pulls = 3) =>
        Saves.Level(6).WithoutInterruptions().WithStation(StationManager.FirstStationID, 1, "CAT_001")
        .With(world => world.InventoryInstance.LuckyCatTotalPulls = pulls);

    /// <summary>
    /// The first row meets both conditions. The second has one pull too few, and the third already
    /// holds the 5 hearts that a roll costs.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, 5, false)]
    public void The_mouse_comes_only_when_a_dear_roll_is_out_of_reach(int pulls, int catHearts, bool comes)
    {
        using var player = Player.WithSave(IdleLounge(pulls).Holding(Currency.CatHearts, catHearts));
        player.GoToLounge();
        player.Wait(3);

        Assert.Equal(comes, player.FindAll<AdMouseBehaviour>().Count == 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_pays_once_however_often_the_mouse_is_tapped_and_even_if_it_is_gone(bool leavesMeanwhile)
    {
        using var player = Player.WithSave(IdleLounge());
        player.GoToLounge();
        var mouse = player.Find<AdMouseBehaviour>();
        player.Tap(mouse);
        // A second tap, sent straight to the mouse while the video is still pending; a double
        // payment would show as 8.
        mouse.OnTapEnd(player.Runtime.Input.Pointer);
        // Leaves the lounge before the video ends, so the reward cannot depend on the mouse still
        // being there.
        if (leavesMeanwhile)
            player.Get<MapContextManager>().RequestContextSwitch(MapID.Cafe);

        player.WatchVideo();
        player.Wait(10);

        Assert.Equal(Reward, player.Balance(Currency.CatHearts));
        Assert.Empty(player.FindAll<AdMouseBehaviour>());
    }

    [Fact]
    public void A_video_that_is_cut_short_pays_nothing_and_says_so()
    {
        using var player = Player.WithSave(IdleLounge());
        player.GoToLounge();
        player.Tap(player.Find<AdMouseBehaviour>());
        player.SkipVideo();
        player.DismissDialogue();
        player.Wait(10);

        Assert.Equal(0, player.Balance(Currency.CatHearts));
        Assert.Empty(player.FindAll<AdMouseBehaviour>());
    }
}
