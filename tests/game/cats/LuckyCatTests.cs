/*
 * Checks the lucky cat's screen: rolls and their price, the boosts bought with the items won, the
 * blinking prompts and the furniture track. Most tests start in `AtTheLuckyCat`, which loads a
 * save, goes up to the lounge and opens the screen, then act by taps and compare hearts, gems and
 * `Stock`. A roll has to be finished by taking its card before the next one, and the timed checks
 * count frames, so the order and number of steps matter.
 */
namespace Pawlour.Tests.Cats;

public sealed class LuckyCatTests
{
    /// <summary>
    /// Builds a new save at each use, so what one test adds to it does not reach another.
    /// </summary>
    static Save WithBoosts => Saves.Level(8).WithoutInterruptions().WithStation(StationManager.FirstStationID, 2);

    [Fact]
    public void A_roll_takes_its_price_at_once_and_cannot_be_left_or_repeated_until_its_card_is_taken()
    {
        using var player = AtTheLuckyCat(WithBoosts.KnowingBoosts().Holding(Currency.CatHearts, 5));
        // The point is worked out once, while the belly is free, and tapped again later when the
        // card may cover it.
        var belly = player.Reach(player.Find("BellyButton"));

        player.TapAt(belly);
        // Neither a second tap nor going back may do anything while the roll runs. The balance
        // below shows that only one price was taken: 5 hearts less 2 leave 3.
        player.TapAt(belly);
        player.Back();
        player.Find<LuckyCatReveal>(reveal => reveal.IsWaitingForTap);
        Assert.Equal((3, 1), (player.Balance(Currency.CatHearts), Stock(player)[0]));
        Assert.True(player.Sees("Plank"));

        player.Tap("Reveal/Dimmer");
        player.Wait(1);
        player.RollLuckyCat();
        // The second roll took the last 3 hearts, so this tap cannot pay for another. The stock
        // stays at two items.
        player.TapAt(belly);
        Assert.Equal((0, 2), (player.Balance(Currency.CatHearts), Stock(player).Sum()));
        player.Back();
        player.WaitForScreen<LuckyCatUIController>(shown: false);
        // The block on input that held the player during the roll must have been lifted, or the
        // rest of the game would no longer answer.
        Assert.False(player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void Boosts_are_unveiled_once_share_the_stock_are_topped_up_and_run_out()
    {
        // This save does not know the boosts yet, which is why their introduction comes up and has
        // to be dismissed first.
        using var player = AtTheLuckyCat(WithBoosts.WithStationItems(2, 1, 1));
        var (boosts, gems) = (player.Get<BoostManager>(), player.Balance(Currency.HC));
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        Assert.True(player.IsShown("BOOST_002/ActivateButton"));

        player.Tap("BOOST_001/ActivateButton");
        Assert.False(player.IsShown("BOOST_002/ActivateButton"));
        // Calls the card directly, as its button is hidden now. It must refuse by itself, because
        // the first boost used up two of the items that both cards draw on.
        player.Find("BOOST_002").Get<LuckyCatBoostCard>()!.ActivateTapped();
        // The first boost took both commons and the uncommon from a stock of 2, 1 and 1, which
        // leaves the one rare.
        Assert.Equal([0, 0, 1, 0, 0], Stock(player));
        Assert.Equal((true, false), (boosts.IsBoostActive("BOOST_001"), boosts.IsBoostActive("BOOST_002")));

        // The first tap asks and the second buys what is short, for 4 gems. Activating then uses
        // up the whole stock, the rare left over included.
        player.Tap("BOOST_002/TopUpButton");
        player.Tap("BOOST_002/TopUpButton");
        player.Tap("BOOST_002/ActivateButton");
        Assert.Equal((gems - 4, 0), (player.Balance(Currency.HC), Stock(player).Sum()));
        Assert.True(player.IsShown("BOOST_002/Active"));

        player.Minimise(TimeSpan.FromHours(8));
        // After eight hours away the boost has run out, so its card asks for items again. Finding
        // the button is the check.
        player.Find("BOOST_002/TopUpButton");
        Assert.True(player.World.BoostsTrackerInstance.HasIntroducedBoosts);
    }

    /// <summary>
    /// A card asks for the first two items of its boost's recipe, each with the surcharge of the boost's level (the first
    /// station's third level makes the first boost's second), and tops up what is short of them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9, "37")]
    [InlineData(6, 5, 0, null)]
    [InlineData(9, 2, 0, "15")]
    [InlineData(4, 7, 0, "4")]
    public void A_boost_card_asks_for_two_items_with_its_levels_surcharge_and_tops_up_what_is_short(
        int commons, int rares, int legendaries, string? topUp)
    {
        using var player = AtTheLuckyCat(Saves.Level(8).WithoutInterruptions().WithStation(StationManager.FirstStationID, 3).KnowingBoosts()
            .WithStationItems(commons, 0, rares, 0, legendaries)
            .WithRules(data =>
            {
                // The recipe's first two items are commons (2) and rares (1): uncommons are
                // skipped at 0, and legendaries come third. The surcharge adds 4 to each, which
                // makes 6 and 5.
                var boost = data.BoostInfoDB.GetByID("BOOST_001")!;
                (boost.NumCommon, boost.NumUncommon, boost.NumRare, boost.NumLegendary, boost.UpgradeMultiplier) = (2, 0, 1, 1, 2);
            }));

        Assert.Equal(["6", "5"], player.Find("BOOST_001/Costs").Children.Select(cost => cost.Get<PriceLabel>()!.Amount.Text));
        Assert.Equal(topUp == null, player.IsShown("BOOST_001/ActivateButton"));
        // With an empty stock 6 commons at 2 gems and 5 rares at 5 gems make 37, and the 9
        // legendaries do not help. Holding 9 and 2 leaves 3 rares short, 15 gems. Holding 4 and 7
        // leaves 2 commons short, 4 gems.
        Assert.Equal(topUp != null, player.IsShown("BOOST_001/TopUpButton"));
        if (topUp != null)
            Assert.Equal(topUp, player.Find("BOOST_001/TopUpButton/Price").Get<PriceLabel>()!.Amount.Text);
    }

    /// <summary>
    /// The hint to take the prize and the one to tap the belly again each blink on their own: faint as they come, full a
    /// beat and a half later, faint again after another, and never fainter.
    /// </summary>
    [Fact]
    public void Each_prompt_blinks_from_faint_to_full_and_back_in_three_seconds_from_when_it_comes()
    {
        using var player = AtTheLuckyCat(WithBoosts.KnowingBoosts().Holding(Currency.CatHearts, 10));
        var screen = player.Find<LuckyCatUIBehaviour>().Node;
        var (hint, prize) = (screen.Child<Blink>("TapHint"), screen.Child<Blink>("TapToContinue"));

        player.TapAt(player.Reach(player.Find("BellyButton")));
        // The prize's prompt comes first, and the belly's hint only once the card is taken, so
        // they are measured in that order.
        AssertBlinks(player, prize, "The prize's prompt");
        player.Tap("Reveal/Dimmer");
        AssertBlinks(player, hint, "The belly's hint");
    }

    /// <summary>
    /// The belly's hint is looked at once a second, not every frame: a player who has never rolled sees it within a second
    /// of the screen coming, and once the hearts are spent elsewhere it stays up to a second longer, then goes.
    /// </summary>
    [Fact]
    public void The_bellys_hint_is_looked_at_once_a_second()
    {
        using var player = AtTheLuckyCat(WithBoosts.KnowingBoosts().Holding(Currency.CatHearts, 10));
        var hint = player.Find<LuckyCatUIBehaviour>().Node.Child("TapHint");
        // One second for the next look at the hearts, and a tenth to spare.
        player.WaitUntil(() => hint.IsActiveInHierarchy, seconds: 1.1f);

        // The hint has only just been switched on, so the next look is almost a second off. Taking
        // the hearts now leaves that time for the hint to linger.
        player.Step();
        player.Get<InventoryManager>().ModifyCurrency(Currency.CatHearts, -10);
        var framesShown = 0;
        for (var frame = 0; frame < 1.2f * Runtime.FramesPerSecond; frame++)
        {
            player.Step();
            // Counts the frames in which the hint outlives the hearts. None would mean that it is
            // looked at every frame.
            framesShown += hint.IsActiveInHierarchy ? 1 : 0;
        }

        Assert.False(hint.IsActiveInHierarchy, "The hint is still up a second after the hearts went.");
        Assert.True(framesShown > 0, "The hint went in the frame the hearts did: it is looked at every frame.");
    }

    static void AssertBlinks(Player player, Blink blink, string what)
    {
        player.WaitUntil(() => blink.Node.IsActiveInHierarchy, seconds: 8);
        var words = blink.Node.Get<Label>()!;
        var alphas = new List<float>();
        // Samples once a frame from the moment the prompt appears, a little beyond 3 seconds so
        // that the last reading at 3 lies inside the list.
        for (var frame = 0; frame <= 3.2f * Runtime.FramesPerSecond; frame++)
        {
            alphas.Add(words.Alpha);
            player.Step();
        }

        float At(float seconds) => alphas[(int)MathF.Round(seconds * Runtime.FramesPerSecond)];
        foreach (var (seconds, alpha) in ((float, float)[])[(0, 0.3f), (1.5f, 1), (3, 0.3f)])
            Assert.True(Math.Abs(At(seconds) - alpha) < 0.05f, $"{what} is at {At(seconds):0.00} after {seconds} s, not {alpha}.");
        // The lowest value over all the samples must be the faint 0.3 itself, which catches a dip
        // between the three moments checked above.
        Assert.InRange(alphas.Min(), 0.29f, 0.31f);
    }

    [Fact]
    public void The_price_of_a_tap_stands_apart_from_the_cat_hearts_in_hand()
    {
        // Five rolls' worth, so that the counter of the dock and the lucky cat's own both have more than a tap takes.
        using var player = AtTheLuckyCat(WithBoosts.KnowingBoosts().Holding(Currency.CatHearts, 10));
        var price = player.Get<InventoryManager>().GetCatHeartsNeededForNextRoll();
        Assert.Equal(2, price);

        Assert.True(player.Sees($"{price} a tap"));
        Assert.Contains("10", player.Find("Cost/Figures").Get<LayoutGroup>()!.Node.Children.Select(label => label.Get<Label>()!.Text));
        // A price written as a fraction of the hearts in hand, such as "10/2", is what must not
        // appear anywhere on the screen.
        Assert.DoesNotContain(player.Texts(), text => text.Contains($"/{price}", StringComparison.Ordinal));
        Assert.Equal("10", player.Find("StatusPanel/CatHearts").Get<StatusCounter>()!.Number.Node.Get<Label>()!.Text);
    }

    [Fact]
    public void Enough_rolls_earn_one_piece_of_furniture_and_the_surplus_is_lost()
    {
        // One more roll makes 21 pulls. Claiming leaves the track at 0/10, so what went beyond the
        // first piece's target is not carried over and the second piece stays locked.
        using var player = AtTheLuckyCat(WithBoosts.KnowingBoosts().Holding(Currency.CatHearts, 2)
            .With(world => world.InventoryInstance.CurrentLoungeSetFurniturePulls = 20));
        player.RollLuckyCat();
        player.Tap("RewardButton");
        player.Tap("ClaimButton");
        player.Back();
        player.WaitForScreen<LoungeRewardUIController>(shown: false);

        Assert.Equal(1, player.Get<InventoryManager>().GetFurnitureQuantityStoredForID("FURN_100"));
        Assert.True(player.Sees("0/10"));
        var track = player.Get<LoungeSetFurnitureManager>();
        Assert.Equal((true, false), (track.IsLoungeSetFunitureUnlocked("FURN_100"), track.IsLoungeSetFunitureUnlocked("FURN_101")));
    }

    [Fact]
    public void The_last_piece_of_furniture_takes_the_rosette_with_it()
    {
        using var player = AtTheLuckyCat(WithBoosts.KnowingBoosts().With((world, data) =>
        {
            // Puts the track at its last piece, whatever the table's length, with pulls enough to
            // claim it. No piece is left to show on the button afterwards.
            world.InventoryInstance.CurrentLoungeSetFurnitureTarget = data.LoungeSetFurnitureInfoDB.Items.Count;
            world.InventoryInstance.CurrentLoungeSetFurniturePulls = 1000;
        }));

        player.Tap("RewardButton");
        player.Tap("ClaimButton");
        player.Back();
        player.WaitForScreen<LoungeRewardUIController>(shown: false);

        Assert.False(player.IsShown("RewardButton"));
    }

    /// <summary>Its art is made unseen behind the cover that takes the player to the lounge, not on the frame of the first tap.</summary>
    [Fact]
    public void The_lucky_cats_screen_is_drawn_behind_the_cover_into_the_lounge_and_only_there()
    {
        using var player = Player.WithSave(WithBoosts);
        var (maps, cover) = (player.Get<MapContextManager>(), player.Get<LoadingScreenUI>());

        maps.RequestContextSwitch(MapID.Lounge);
        // Caught in the middle of the switch, while the cover is still up. Waiting for its end
        // first would miss the frames in which the art is made.
        player.WaitUntil(() => DrawsLuckyCat(player));
        Assert.True(cover.IsShowing && !player.Get<LuckyCatUIController>().IsShowing, "The lucky cat was opened by the way.");

        player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());
        Assert.False(DrawsLuckyCat(player));
        player.OpenLuckyCat();
        Assert.True(DrawsLuckyCat(player) && player.IsShown("BellyButton"));
    }

    /// <summary>
    /// Draws the current state into a list of its own and looks for the lantern art among the
    /// quads. It thus sees what is drawn even under a cover, where a check of the open screens
    /// would not.
    /// </summary>
    static bool DrawsLuckyCat(Player player)
    {
        var list = new DrawList();
        player.Runtime.Draw(list);
        foreach (ref readonly var quad in list.Quads)
        {
            if (quad.Stamp.Artwork.ToString()!.Contains("luckycat/lanterns", StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The caller owns the player returned and disposes of it.
    /// </summary>
    static Player AtTheLuckyCat(Save save)
    {
        var player = Player.WithSave(save);
        player.GoToLounge();
        player.OpenLuckyCat();
        return player;
    }

    /// <summary>
    /// How many of each upgrade item the player holds, in the order of `ItemRarityHelper.Ranked`,
    /// so index 0 is the common one.
    /// </summary>
    static long[] Stock(Player player) =>
        [.. ItemRarityHelper.Ranked.Select(rarity => player.Get<InventoryManager>().GetCatUpgradeItemQuantityForID(CatStationUpgradeData.ItemFor(rarity)))];
}
