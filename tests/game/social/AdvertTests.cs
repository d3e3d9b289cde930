/*
 * Checks what watching a video pays, what abandoning one costs, and when an interstitial may
 * interrupt play. Most tests tap the button that offers a video, then either skip it or watch it
 * to the end, and compare balances, baskets or timers before and after. Skipping comes first where
 * both are tried, so that a reward paid too early shows up before the proper one is due.
 * DueAnAdvert builds the save from which the interstitial tests start, and each of them changes
 * only what should hold the advert back.
 */
namespace Pawlour.Tests.Social;

public sealed class AdvertTests
{
    [Fact]
    public void A_video_fills_an_empty_rack_only_when_watched_to_the_end()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (videos, audio) = (player.Get<VideoPlayer>(), player.Get<FoundationAudio>());
        // The volume is noted before the video turns the effects down, so that the abandoned video
        // can be shown to restore it exactly.
        var volume = audio.GetBusVolume(AudioGroup.SFX);
        player.OpenRack();

        player.Tap("WatchButton");
        Assert.True(audio.GetBusVolume(AudioGroup.SFX) < volume);
        player.Back();
        player.WaitUntil(() => player.Sees("cut short"));
        player.DismissDialogue();
        Assert.Equal((false, "", volume), (videos.IsWatchingVideo, videos.CurrentTag, audio.GetBusVolume(AudioGroup.SFX)));

        // The abandoned video's tag must not be paid by the next advert.
        player.Get<InterstitialManager>().ForceShowInterstitial();
        player.WatchVideo();
        Assert.Empty(player.Baskets);

        player.Tap("WatchButton");
        player.WatchVideo();
        Assert.Equal(2, player.Baskets.Single().DeliveryInfoData!.Rarity);
    }

    [Fact]
    public void A_video_takes_half_an_hour_off_its_own_basket_once()
    {
        // Two baskets of the same kind run side by side, so time taken off the wrong one would
        // show: only the second may go from 120 to 90.
        using var player = Player.WithSave(Saves.Level(6).WithBaskets("N4", "N4"));
        var deliveries = player.Get<DeliveryManager>();
        player.StartBasket();
        var button = player.StartBasket().Node.Child("VideoHurryButton");

        player.Tap(button);
        player.SkipVideo();
        player.DismissDialogue();
        Assert.Equal([120, 120], MinutesLeft());

        player.Tap(button);
        player.WatchVideo();
        Assert.Equal([120, 90], MinutesLeft());
        Assert.False(button.IsActive);

        // Rounding to whole minutes hides the seconds that pass while the test plays, so 119.8
        // still counts as 120. The query is run afresh at each call.
        IEnumerable<double> MinutesLeft() => player.Baskets.Select(basket => Math.Round(deliveries.GetTimeRemainingForDelivery(basket).TotalMinutes));
    }

    [Fact]
    public void A_free_basket_is_claimed_in_the_shop_and_a_video_pays_it_once_more()
    {
        // Starting with no SC makes the balance equal to what the basket paid.
        using var player = Player.WithSave(Saves.Level(6).WithFreeBaskets("F1").Holding(Currency.SC, 0));
        player.OpenShop();
        player.Tap("BonusBasketsButton");
        player.SwipeBasketOpen();
        player.TapThroughCards();

        player.Tap("MultiplyRewardsButton");
        player.SkipVideo();
        player.DismissDialogue();
        Assert.Equal((15, 3), Haul());

        player.Tap("MultiplyRewardsButton");
        player.WatchVideo();
        player.Find("DeliveryRewardUI/Close");
        // The video pays the same haul once more, so 15 and 3 become 30 and 6.
        Assert.Equal((30, 6), Haul());
        Assert.True(player.Sees("x2") && !player.IsShown("MultiplyRewardsButton"));

        player.Tap("DeliveryRewardUI/Close");
        player.Find("BonusBasketsButton/CountdownString");

        (long, long) Haul() => (player.Balance(Currency.SC), player.World.InventoryInstance.UpgradeItemsDictionary.Values.Sum());
    }

    [Fact]
    public void An_interstitial_follows_a_slow_unhurried_basket_and_then_keeps_its_distance()
    {
        // The baskets are opened in turn: N2A brings no advert, the hurried N3A none, the
        // unhurried N3A one, and the last N3A none because an advert has just been watched.
        using var player = Player.WithSave(DueAnAdvert(11).WithReadyBaskets("N2A", "N3A", "N3A", "N3A"));
        player.Baskets[1].HasBeenHurried = true;

        foreach (var isDue in (bool[])[false, false, true, false])
        {
            player.OpenBasket();
            Assert.Equal(isDue, player.Get<InterstitialUIController>().IsShowing);
            if (isDue)
                player.WatchVideo();
        }
    }

    /// <summary>
    /// Each row departs in one respect from level 11, tier 1, a new save and no recent video, the
    /// state in which an advert would be due.
    /// </summary>
    [Theory]
    [InlineData(10, 1, false, false)]
    [InlineData(11, 2, false, false)]
    [InlineData(11, 1, true, false)]
    [InlineData(11, 1, false, true)]
    public void Newcomers_payers_old_hands_and_recent_viewers_are_spared(int level, int tier, bool isOldSave, bool hasJustWatched)
    {
        using var player = Player.WithSave(DueAnAdvert(level).Holding(Currency.XP, 20).With(world =>
            (world.InventoryInstance.IAPTier, world.SaveExistedBeforeInterstitialsAdded) = (tier, isOldSave)));
        if (hasJustWatched)
            player.Get<DeliveryManager>().WatchVideoForFreeBasket();

        Assert.False(player.Get<InterstitialManager>().ShouldShowInterstitial());
    }

    /// <summary>
    /// Credits arrive as text. Negative numbers, words and null must all leave the balance at
    /// nought, without an exception.
    /// </summary>
    [Theory]
    [InlineData("25", 25)]
    [InlineData("-5", 0)]
    [InlineData("lots", 0)]
    [InlineData(null, 0)]
    public void The_offer_wall_pays_only_a_positive_number(string? credits, int gems)
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.HC, 0));

        player.Get<VideoPlayer>().ProcessOfferwallRewards(new Dictionary<string, object?> { ["credits"] = credits });

        Assert.Equal(gems, player.Balance(Currency.HC));
    }

    [Fact]
    public void Without_a_user_id_a_video_fails_at_once()
    {
        using var player = Player.WithSave(Saves.Level(6));
        player.Get<PlayerAccountManager>().AccountInformation = null;
        // A second player is built by hand after the account is gone, because the game's own one
        // was set up while there still was an account.
        using var videos = new VideoPlayer();
        player.Host.Scene.Container.Inject(videos);
        VideoResult? result = null;
        // The handler has to be attached before ShowVideo, since the failure is reported at once
        // and would otherwise be missed.
        videos.OnFinish += (_, video) => result = video.Result;

        videos.ShowVideo(AdPlacement.GET_BASKET);

        Assert.Equal((false, VideoResult.Error), (videos.IsVideoAvailable, result));
    }

    /// <summary>
    /// Both times lie three days back, so a recently watched advert cannot be what holds the next
    /// one off.
    /// </summary>
    static Save DueAnAdvert(int level) => Saves.Level(level).With(world =>
        world.ScheduleInstance.LastVideoWatchedTime = world.ScheduleInstance.LastInterstitialWatchedTime = Time.UtcNow.AddDays(-3));
}
