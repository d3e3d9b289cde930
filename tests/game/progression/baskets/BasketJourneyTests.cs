/*
 * Drives baskets through the game's own screens, from earning one with hearts to starting,
 * hurrying, opening and unpacking it. Each test builds a save with the baskets and balances it
 * needs, acts through Player's taps, swipes and waits, and then reads balances, the basket list or
 * the cards on screen. Game time moves only as Player is told to wait or act, so the order of taps
 * and waits is part of what is tested.
 */
namespace Pawlour.Tests.Progression;

public sealed class BasketJourneyTests
{
    [Fact]
    public void A_full_heart_bar_earns_a_basket_that_is_started_waited_for_and_unpacked()
    {
        // Fish start at zero so that the final balance can be compared with the basket's fish
        // alone.
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.SC, 0).Holding(Currency.Hearts, 9));
        player.WaitForNote(player.Serve(player.WaitForCustomer()));
        player.CollectNotes();
        player.Find("DeliveryFeedbackUI/BasketCard");
        // The newest basket is last in the list. The balance is read before the experience
        // arrives, and the wait below asks for the exact sum, so a double payment would not
        // satisfy it.
        var (row, xp) = (player.Baskets[^1].DeliveryInfoData!, player.Balance(Currency.XP));
        player.WaitUntil(() => player.Balance(Currency.XP) == xp + row.XP);

        var basket = player.StartBasket().DeliveryInstance;
        // The amount has to be read before opening, since an opened basket leaves the player's
        // list.
        var fish = player.Get<DeliveryManager>().GetAmountOfFishInDeliveryInstance(basket);
        player.Minimise(TimeSpan.FromSeconds(basket.DeliveryInfoData!.Time));
        player.OpenBasket();

        Assert.DoesNotContain(basket, player.Baskets);
        Assert.Equal(fish, player.Balance(Currency.SC));
        Assert.NotEmpty(player.World.InventoryInstance.DiscoveredItemIDs);
    }

    [Fact]
    public void An_empty_rack_offering_a_bonus_basket_says_so_and_a_basket_card_names_its_kind_of_items()
    {
        using var player = Player.WithSave(Saves.Level(6).With(world => world.EarnedDeliveryTrackerInstance.EarnedDeliveries.Items.Clear()));
        // The bonus basket depends on a video being on offer, so the rack is opened only once one
        // is available.
        player.WaitUntil(() => player.Get<VideoPlayer>().IsVideoAvailable);
        player.OpenRack();
        Assert.True(player.IsShown("DeliveryVideoBonus"));
        Assert.False(player.Sees("Nothing here but me"));
        Assert.True(player.Sees("Just me and a bonus basket"));

        // A starter basket holds three items, all for the cats' traits, which once read "3 Items" and "3 Trait items" as if
        // it held six, and then "All of them Trait". The rarest of the others are named in lower case, as in a sentence, and
        // a big basket's two legendary items, which no cat here uses yet, as the uncommon ones they will turn out to be.
        Assert.Equal(
            [
                "3 Items", "All for traits", "3 Items", "1 of them uncommon", "4 Items", "3 of them for traits",
                "46 Items", "2 of them uncommon",
            ],
            ((string[])["S1", "N1B", "F4", "N5"]).SelectMany(basket =>
            {
                // Each basket yields two texts, its item count and then its rarity line, so the
                // four baskets fill the eight expected entries in pairs: N5 gives "46 Items" and
                // "2 of them uncommon".
                var contents = player.Get<DeliveryContentsInfo.Factory>().Create(basket, player.Find("DeliveryMenuUI")).Node;
                return ((string[])["ItemsReward", "RarityReward"]).Select(line => contents.Child(line).Child<Label>("Text").Text);
            }));
    }

    [Fact]
    public void The_fourth_basket_fills_the_rack_and_one_is_hurried_by_a_video_and_gems_and_revealed_card_by_card()
    {
        using var player = Player.WithSave(Saves.Level(6).WithBaskets("N4", "N4", "N4").Holding(Currency.Hearts, 9));
        var (deliveries, texts) = (player.Get<DeliveryManager>(), player.Get<LocalizationManager>());
        player.WaitForNote(player.Serve(player.WaitForCustomer()));
        player.CollectNotes();
        player.WaitUntil(() => player.Baskets.Count == 4);

        player.OpenRack();
        Assert.Equal((4, 0), (player.FindAll<DeliverySlot>().Count, player.FindAll<DeliverySlotPlaceHolder>().Count));
        Assert.True(player.Sees("MAX"));

        var basket = player.Baskets[0];
        var card = player.Find<DeliverySlot>(slot => slot.DeliveryInstance == basket);
        player.Tap(card);
        player.Tap(card.Node.Child("StartDeliveryButton"));
        player.Tap(card.Node.Child("VideoHurryButton"));
        player.WatchVideo();
        // An N4 basket takes two hours and the video takes off 30 minutes, leaving 90. Rounding
        // absorbs the seconds that pass between the taps.
        Assert.Equal(90, Math.Round(deliveries.GetTimeRemainingForDelivery(basket).TotalMinutes));

        var gems = player.Balance(Currency.HC);
        // The first tap only asks for confirmation; the second pays 6 gems for the remaining 90
        // minutes.
        player.Tap(card.Node.Child("HurryButton"));
        player.Tap(card.Node.Child("HurryButton"));
        Assert.Equal((gems - 6, true), (player.Balance(Currency.HC), basket.IsOpenable));

        player.Tap(card);
        player.SwipeBasketOpen();
        // The names are taken in award order, and a card without an upgrade item is expected to
        // read as fish. The reveal must later show the same names in the same order.
        var expected = deliveries.DeliveryRewardCards.Select(reward => texts.GetString(reward.CatUpgradeItem?.Name ?? "FISH")).ToList();
        var reveal = player.Find("AnimationCardHolder");
        List<string> revealed = [];
        while (!player.IsShown("DeliveryRewardUI/Summary"))
        {
            // One card at a time: it rises all the way, waits for the tap, and only then makes room for the next.
            player.WaitUntil(() => reveal is { IsActive: true, LocalScale.X: >= 1 } || player.IsShown("DeliveryRewardUI/Summary"));
            // The wait above also ends when the summary appears, and by then there may be no card
            // left to record.
            if (!reveal.IsActive)
                break;

            revealed.Add(reveal.Child<Label>("NameText").Text);
            player.Wait(1);
            // After a second without a tap the same card must still be up, with no summary cards
            // behind it.
            Assert.Equal((revealed[^1], 0), (reveal.Child<Label>("NameText").Text, player.FindAll<DeliveryRewardCard>().Count));
            player.TapAt(Camera.Main.View.Center);
            // The same holder shows card after card, so the loop waits for it to shrink or hide;
            // otherwise the next pass could record this card twice.
            player.WaitUntil(() => reveal.LocalScale.X < 1 || !reveal.IsActive);
        }

        Assert.Equal(expected, revealed);
        player.Find("DeliveryRewardUI/Close");
        Assert.Equal(expected.Count, player.FindAll<DeliveryRewardCard>().Count);
    }

    [Fact]
    public void Gems_hurry_a_basket_only_on_a_prompt_second_tap_and_only_if_there_are_enough()
    {
        using var player = Player.WithSave(Saves.Level(6).WithBaskets("N4", "N3A", "N5").Holding(Currency.HC, 11));
        var running = player.StartBasket();
        // Keeps the cards that wait once one basket is running. The list is not refreshed, so
        // waiting[1] still means the same card further down.
        var waiting = player.FindAll<DeliverySlot>().FindAll(card => card.IsWaiting);

        player.Tap(waiting[0]);
        // A waiting basket can be opened early without being started first, here for 2 gems: 11 -
        // 2 = 9.
        TapTwice("OpenEarlyDeliveryButton");
        Assert.Equal((9, true), (player.Balance(Currency.HC), waiting[0].DeliveryInstance.IsOpenable));

        // Three seconds let the first tap's confirmation lapse, so the next tap counts as a first
        // one and the balance stays at 9. The tap straight after it confirms and pays 8, leaving
        // 1.
        player.Tap("HurryButton");
        player.Wait(3);
        player.Tap("HurryButton");
        Assert.Equal(9, player.Balance(Currency.HC));
        player.Tap("HurryButton");
        Assert.Equal((1, true), (player.Balance(Currency.HC), running.DeliveryInstance.IsOpenable));

        player.StartBasket();
        // One gem is too few, so the confirmed purchase opens the shop's dialogue and takes
        // nothing.
        TapTwice("HurryButton");
        Assert.IsType<PurchaseMoreCurrencyBase>(player.WaitForDialogue());
        Assert.Equal((1, false), (player.Balance(Currency.HC), waiting[1].DeliveryInstance.IsOpenable));

        void TapTwice(string button)
        {
            player.Tap(button);
            player.Tap(button);
        }
    }

    /// <summary>
    /// A waiting card's pill tells how long its basket takes once started, with the faster-baskets boost taken off, and
    /// still does while another basket counts down; a basket that takes no time says 0s, where its pill once stood empty.
    /// </summary>
    [Fact]
    public void A_waiting_cards_pill_tells_how_long_its_basket_will_take()
    {
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions().WithBaskets("N2A", "F4", "N4", "N5"));
        player.OpenRack();
        Assert.Equal(["4m", "0s", "2h", "4h"], Pills());

        player.Get<BoostManager>().StartBoost(BoostManager.BOOSTID_FASTERBASKEST);
        player.StartBasket();
        player.Wait(1);
        // The started N2A has dropped out of the list, so F4 with its 0s now comes first, followed
        // by N4 and N5.
        var boosted = Pills();

        Assert.Equal(3, boosted.Length);
        Assert.Equal("0s", boosted[0]);
        // The boost's size is not fixed here, so the check is only that neither pill still shows
        // its full time.
        Assert.All(boosted[1..], pill => Assert.DoesNotContain(pill, (string[])["2h", "4h", ""]));

        string[] Pills() => [.. player.FindAll<DeliverySlot>().Where(card => card.IsWaiting)
            .Select(card => card.Node.Child<Label>("DeliveryTimer/Text").Text)];
    }

    [Fact]
    public void Tapping_the_back_of_a_running_card_does_not_start_it_again()
    {
        using var player = Player.WithSave(Saves.Level(6).WithBaskets("N4"));
        var card = player.StartBasket();
        var started = card.DeliveryInstance.DeliveryOpenStartTime;

        player.Tap("InfoButton");
        // Lets the clock move on, so that a second start would leave a different start time.
        player.Wait(1);
        Assert.True(player.Sees("100 Fish"));
        player.Tap(card);

        Assert.Equal(started, card.DeliveryInstance.DeliveryOpenStartTime);
    }

    /// <summary>
    /// The first basket is left with the back button and the second by quitting, both after opening
    /// but before the cards are tapped through. Their contents must be in the save either way.
    /// </summary>
    [Fact]
    public void A_short_pull_leaves_the_basket_shut_and_leaving_in_mid_reveal_loses_nothing()
    {
        using var player = Player.WithSave(Saves.Level(6).WithReadyBaskets("N4", "N4").Holding(Currency.SC, 0));
        player.OpenRack();
        player.Tap(player.Find<DeliverySlot>());
        var basket = player.Find<RewardBasket>();
        // Pulls upwards by 1.4 world units, which is too short to open the basket.
        player.Drag(Camera.Main.View.Center, Camera.Main.View.Center + new Vector2(0, 1.4f));
        Assert.False(basket.IsOpen);

        player.SwipeBasketOpen();
        player.Back();
        player.Tap(player.Find<DeliverySlot>());
        player.SwipeBasketOpen();
        player.Find("AnimationCardHolder");
        player.Quit();

        Assert.Empty(player.Baskets);
        // An N4 basket holds 100 fish, so two of them make 200 from a start of zero. The 50 is the
        // sum of all upgrade items held.
        Assert.Equal((200, 50), (player.Balance(Currency.SC), player.World.InventoryInstance.UpgradeItemsDictionary.Values.Sum()));
    }

    [Fact]
    public void A_basket_opened_over_another_takes_its_place_on_the_stage()
    {
        using var player = Player.WithSave(Saves.Level(6).WithFreeBaskets("F1", "F4"));
        player.Get<DeliveryManager>().AttemptToClaimNextFreeDelivery();
        player.SwipeBasketOpen();

        // The second claim comes while the first basket's cards are still on the stage. The search
        // below asks for an unopened basket so that it can't settle for the first one.
        player.Get<DeliveryManager>().AttemptToClaimNextFreeDelivery();
        player.Find<RewardBasket>(basket => !basket.IsOpen);
        player.SwipeBasketOpen();
        player.TapThroughCards();
        Assert.Contains(player.FindAll<DeliveryRewardCard>(), card => card.ItemType == ItemType.HC);

        player.Tap("DeclineButton");
        // Input must be released at the end; a blocker left behind by the replaced basket would
        // keep this wait from finishing.
        player.WaitUntil(() => !player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void Baskets_left_by_a_lapsed_membership_move_up_as_places_come_free()
    {
        using var player = Player.WithSave(Saves.Level(6).WithReadyBaskets("N1A").WithBaskets("N1A", "N1A", "N1A", "N2A", "N2B"));
        player.OpenBasket();

        // Opening the ready basket frees slot 0 of the four ordinary places. The basket in slot 4
        // moves into it, while the one in slot 5 finds no place and stays, still shown on the
        // rack. Five baskets remain, so the limit still counts as reached.
        Assert.Equal([1, 2, 3, 0, 5], player.Baskets.Select(basket => basket.SlotIndex));
        Assert.Equal(5, player.FindAll<DeliverySlot>().Count);
        Assert.True(player.Get<DeliveryManager>().EarnedDeliveryLimitReached());
    }

    [Fact]
    public void The_racks_tip_goes_with_the_experience_that_reaches_level_nine()
    {
        using var player = Player.WithSave(Saves.Level(8).WithBaskets("S2"));
        var inventory = player.Get<InventoryManager>();
        player.OpenRack();
        Assert.True(player.IsShown("HappyHint"));

        // Adds just the experience that the next level needs, with the rack still open, so the tip
        // has to go without the rack being opened again.
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());
        player.Step();

        Assert.False(player.IsShown("HappyHint"));
    }
}
