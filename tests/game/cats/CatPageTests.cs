/*
 * Plays the cat page and the collection as a player would: each test builds a save, starts its own
 * player on it, taps nodes by name and then reads nodes, labels and the saved world. A cat saved
 * at level 0 is one still to adopt, so the same LevelUpButton serves for adoption and for
 * levelling. Nodes and components are looked up before the tap that changes them, so that one
 * object can be compared before and after. Where a result takes time, the test waits for a
 * condition or some seconds first; an assertion straight after a tap demands the change at once.
 */
namespace Pawlour.Tests.Cats;

public sealed class CatPageTests
{
    [Fact]
    public void Adopting_opens_the_curtains_and_the_cat_appears_in_the_cafe()
    {
        // The purse holds exactly what the adoption costs: 5 SC here, 0 at the end of the test.
        using var player = Player.WithSave(Saves.Level(2).WithCat("CAT_002", 0).Holding(Currency.SC, 5));
        var cat = player.OpenCatPage("CAT_002");
        var curtains = player.Find("CatInfoUI/Curtains").Get<SkeletonAnimation>()!;
        Assert.Equal("Stage_2_Idle", curtains.State.GetCurrent(0)!.Name);
        // Until the adoption the page keeps back the name, and offers neither items to buy nor
        // hearts to count; the same name has to be seen once the button is tapped.
        Assert.False(player.Sees("Pebble") || player.IsShown("TopUpItemsButton") || player.IsShown("HeartMeter"));
        // With no next level beside it, the heading has its line to itself and is drawn at its size, not shrunk.
        var heading = player.Find<CatInfoContainer>().Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "CatPromotion");
        // Floor forgives the fraction of a unit that layout may round off: text measuring 120.7
        // may stand in 120, but not in 119.
        Assert.True(heading.RectNode.Width >= MathF.Floor(heading.Block.Measure().X), $"\"{heading.Text}\" is squeezed into {heading.RectNode.Width}.");

        player.Tap("LevelUpButton");

        // There is no wait after the tap, so the curtains must change clip within the tap itself.
        Assert.Equal("Stage_2_to_3", curtains.State.GetCurrent(0)!.Name);
        Assert.True(player.Sees("Pebble"));
        // Nobody presses Back or the close button here: the page and the collection behind it both
        // have to go by themselves, so that the café comes into view.
        player.WaitUntil(() => !player.Get<CatInventoryUIController>().IsShowing && !player.Get<CatInfoUIController>().IsShowing);
        // The level goes from 0 to 1, the 5 SC are spent, and 5 XP have reached the balance by the
        // time both menus are gone.
        Assert.Equal((1, 0, 5), (cat.Level, player.Balance(Currency.SC), player.Balance(Currency.XP)));
        Assert.True(cat.Behaviour.Exists());
    }

    /// <summary>
    /// The ring that calls a new player to adopt closes in round the whole button, all through its pulse, so that it never
    /// crosses the button's words.
    /// </summary>
    [Fact]
    public void The_adoption_ring_closes_in_round_the_button_and_never_crosses_its_words()
    {
        using var player = Player.WithSave(Saves.Level(2).WithCat("CAT_002", 0).Holding(Currency.SC, 5));
        player.OpenCatPage("CAT_002");
        var button = (RectNode)player.Find("LevelUpButton");
        var ring = button.Child<SoftGuidanceHint>("AdoptHint");
        var image = ring.Node.Get<Image>()!;
        // The frames before the first pulse are not measured; the checks below speak only for the
        // ring once it is pulsing.
        player.WaitUntil(() => ring.IsPulsing);

        var seen = 0;
        // Two seconds of frames are sampled. The step stands in the loop's header, so that the
        // continue below still moves time on.
        for (var frame = 0; frame < 2 * Runtime.FramesPerSecond; frame++, player.Step())
        {
            // A ring this faint can't be seen crossing anything, so its place in such a frame
            // doesn't count.
            if (image.Alpha < 0.05f)
                continue;

            seen++;
            var (box, inner) = (ring.RectNode.WorldRect, button.WorldRect);
            // The ring has to lie strictly outside the button on all four sides, so even a shared
            // edge fails. Since the words are inside the button, this keeps the ring off them too.
            Assert.True(box.X < inner.X && box.Y < inner.Y && box.Right > inner.Right && box.Top > inner.Top,
                $"The ring, {box.Size} about {box.Center}, cuts across the button, {inner.Size}.");
        }

        // Without this, a ring that stayed transparent would pass, as each frame would have been
        // skipped. At least 11 frames must have been measured.
        Assert.True(seen > 10, "The ring hardly showed.");
    }

    /// <summary>
    /// The tallest and widest cats, adopted, and one levelled: all through the hop and the standing after it, everything the
    /// cat shows, the hearts over its head too, stays below the picture's top and within its sides, whose edges would cut it. (Its paws stand well
    /// above the bottom edge, which only the pictures' clear margins reach.)
    /// </summary>
    [Theory]
    [InlineData("CAT_042", 0)]
    [InlineData("CAT_038", 0)]
    [InlineData("CAT_036", 0)]
    [InlineData("CAT_020", 0)]
    [InlineData("CAT_001", 2)]
    public void A_cat_cheering_its_new_level_stays_whole_inside_its_picture(string catID, int level)
    {
        // Fish, hearts and items are plentiful, so that no row is refused its step. The dearest
        // known case, CAT_001 going from level 2 to 3, takes 35 hearts, 30 fish, 5 of I_TRAIT_0
        // and 2 of I_RARITY_C1.
        using var player = Player.WithSave(Saves.Level(60).WithCat(catID, level, hearts: 200).Holding(Currency.SC, 5000)
            .With(world => data(world)));
        var adopted = player.OpenCatPage(catID);
        var stage = (RectNode)player.Find("CatInfoUI/Stage");
        var cat = player.Find("CatInfoUI/Stage/Cat").Get<SkeletonAnimation>()!;
        // Starting from infinity lets the first frame's scale replace it, whatever that scale is.
        var (cheered, outside, smallest) = (false, new List<string>(), float.PositiveInfinity);
        // The handler is added before the tap, so that the frames stepped by the tap and by the
        // wait are both watched, the first moment of the cheer among them.
        player.Stepped += () =>
        {
            var isCheering = cat.State.GetCurrent(0)?.Name == "Pair_Succes";
            // The flag stays set once the clip has been seen, because the cheer is over by the
            // time it is asserted.
            cheered |= isCheering;
            smallest = MathF.Min(smallest, cat.Node.LocalScale.X);
            // Painted bounds are measured instead of the node's own rectangle, because the hop and
            // the hearts move what is drawn while the node's frame can stay where it is.
            var (box, picture) = (cat.WorldPaintedBounds, stage.WorldRect);
            // Behind the curtains it sits as wide as they let it, and only its shadow shows through them.
            if (adopted.Level > 0 && (box.Max.Y > picture.Max.Y || box.Min.X < picture.Min.X || box.Max.X > picture.Max.X))
                outside.Add($"{cat.State.GetCurrent(0)?.Name} {box} in {picture}");
        };

        player.Tap("LevelUpButton");
        // Six seconds have to hold the whole cheer and the step forward after it; a longer cheer
        // clip would need a longer wait, or the last assertion would read the scale too early.
        player.Wait(6);

        // It steps back for the cheer, and forward again once it stands after it, as far as standing lets it.
        Assert.True(cheered);
        Assert.True(outside.Count == 0, $"{outside.Count} frames poke out, first: {outside.FirstOrDefault()}");
        // The smallest scale is taken over all the watched frames, so a cat that kept one size
        // throughout would end equal to it and fail; only one that has grown again passes.
        Assert.True(cat.Node.LocalScale.X > smallest, $"still at {smallest} after the cheer");

        static void data(WorldInstance world)
        {
            // All rows get the same stock of 20 each, so that a row can be added without working
            // out what its cat takes.
            foreach (var (item, amount) in ((string, int)[])[("I_TRAIT_0", 20), ("I_RARITY_C1", 20), ("I_RARITY_U1", 20)])
                world.InventoryInstance.ModifyItem(item, amount);
        }
    }

    /// <summary>
    /// The experience that a step pays leaves from the button that was pressed, whose place the page's words then take: all
    /// the way to its counter, the star and its amount pass over none of the words the page shows, an adopted cat's facts and
    /// story as they fade in nor the news of a levelled one.
    /// </summary>
    [Theory]
    [InlineData("CAT_002", 0)]
    [InlineData("CAT_001", 2)]
    public void The_experience_of_a_step_leaves_without_covering_the_words_that_follow_it(string catID, int level)
    {
        // As above, the stock covers both rows: an adoption, and the step to level 3 with its 5
        // and 2 items.
        using var player = Player.WithSave(Saves.Level(60).WithCat(catID, level, hearts: 200).Holding(Currency.SC, 5000)
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_0", 20))
            .With(world => world.InventoryInstance.ModifyItem("I_RARITY_C1", 20)));
        player.OpenCatPage(catID);
        var page = player.Find<CatInfoContainer>().Node;
        var (wordsSeen, covered) = (0, new List<string>());
        player.Tap("LevelUpButton");
        // The star is picked out by its currency, and looked up straight after the tap, while it
        // exists. The loop then follows this one object to its end.
        var star = player.Find<CollectibleBehaviour>(pickup => pickup.CollectibleInstance.Currency == Currency.XP);
        while (!star.IsDestroyed)
        {
            player.Step();
            // The step just taken may have been the star's last. Its node must not be read after
            // that, so the loop goes back to its condition and ends.
            if (star.IsDestroyed)
                continue;

            var amount = star.Node.Child<Label>("AmountText");
            // The amount counts as drawn only while its label is active; otherwise the icon's
            // bounds stand alone.
            var drawn = amount.Node.IsActiveInHierarchy ? [star.Icon.Bounds, amount.RectNode.WorldRect] : new[] { star.Icon.Bounds };
            // The words are gathered afresh in each frame because they change during the flight.
            // Transparency is not looked at, so a word still fading in already counts as one that
            // must not be covered.
            var words = page.FindAllInChildren<Label>().Where(word => word.Node.IsActiveInHierarchy && word.Text.Length > 0).ToList();
            wordsSeen += words.Count;
            // A word is added once for each frame it is covered in: one word under the star for
            // three frames makes three entries, which is what the message counts.
            covered.AddRange(words.Where(word => drawn.Any(word.RectNode.WorldRect.Overlaps)).Select(word => $"\"{word.Text}\""));
        }

        // An empty page could cover nothing and would pass the next check for the wrong reason, so
        // some words must have been seen during the flight.
        Assert.True(wordsSeen > 0, "The page shows no words while the star flies.");
        Assert.True(covered.Count == 0, $"{covered.Count} times the star covers the words, first {covered.FirstOrDefault()}.");
    }

    /// <summary>
    /// Once the experience of an adoption has left the button, the page's lower half goes on to what the cat's next level
    /// takes, as it does whenever the page is opened again, with the ring that called for the adoption gone.
    /// </summary>
    [Fact]
    public void An_adopted_cats_page_goes_on_to_what_its_next_level_takes()
    {
        using var player = Player.WithSave(Saves.Level(8).WithCat("CAT_002", 0).Holding(Currency.SC, 50));
        player.OpenCatPage("CAT_002");
        var section = player.Find<CatInfoContainer>().Node.Child("LevelUpSection");
        player.Tap("LevelUpButton");
        var star = player.Find<CollectibleBehaviour>(pickup => pickup.CollectibleInstance.Currency == Currency.XP);
        // The lower half changes only after the star has gone, so the 1.5 seconds for its fade are
        // counted from there and not from the tap.
        player.WaitUntil(() => star.IsDestroyed);
        player.Wait(1.5f);

        Assert.True(player.IsShown("LevelUpSection/LevelUpReqs") && player.IsShown("LevelUpButton"), "The page's lower half is bare.");
        // Exactly 1 is asked for: the section may have faded out for the news, but its fade back
        // in must be complete.
        Assert.Equal(1, section.Get<CanvasGroup>()!.Alpha);
        Assert.True(player.Sees("For the next level"));
        // The ring stays in the tree and is only transparent, so its alpha is read instead of
        // whether it is active.
        Assert.Equal(0, section.Child<Image>("AdoptHint").Alpha);
    }

    /// <summary>
    /// An adopted cat's page fades in who it is and says nothing more; a level-up is confirmed with what the new level
    /// brings, and, once matches pay experience, that every cat is fresh again.
    /// </summary>
    [Theory]
    [InlineData(0, 60, null, null)]
    [InlineData(1, 2, "Guests who wish for a level 2 cat", null)]
    [InlineData(1, 3, "Guests who wish for a level 2 cat", "All your cats are full of beans again!")]
    public void Only_a_level_up_is_confirmed_and_an_adoption_fades_in_the_cat_alone(int level, int playerLevel, string? news, string? aside)
    {
        // Bracelets alone are stocked, since the step from level 1 to 2 takes no second item. The
        // last two rows differ only in the player's level, 2 or 3, which is what brings the aside.
        using var player = Player.WithSave(Saves.Level(playerLevel).WithCat("CAT_001", level, hearts: 200).Holding(Currency.SC, 5000)
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_0", 20)));
        player.OpenCatPage("CAT_001");
        var page = player.Find<CatInfoContainer>().Node;
        var (note, story) = (page.Child("UpgradeConfirmationText"), page.Child<Label>("LargeDescription"));

        player.Tap("LevelUpButton");
        // Time has not been moved on since the tap, so the story must already be there but have
        // hardly begun to fade in. A levelled cat's story has no such fade to check.
        if (news == null)
            Assert.True(story.Node.IsActiveInHierarchy && story.Alpha < 0.5f, $"The story stands at {story.Alpha} straight away.");
        player.Wait(1.5f);

        // The cat is read through the page, which proves that the page still shows the cat that
        // was stepped up.
        Assert.Equal(level + 1, player.Find<CatInfoContainer>().Cat.Level);
        Assert.Equal(news != null, note.IsActiveInHierarchy);
        Assert.Equal(1, story.Alpha);
        // An adoption has no note on show, so there is nothing more to read.
        if (news == null)
            return;

        Assert.Contains(news, note.Child<Label>("Text").Text, StringComparison.Ordinal);
        // A row without an aside asks for an empty label, not merely for another text, so a line
        // left over from elsewhere would fail.
        Assert.Equal(aside ?? "", note.Child<Label>("Aside").Text);
    }

    /// <summary>
    /// The save is 2 bracelets short of 5, and has more bowls and hearts than the level takes, so
    /// that buying, spending and what is left over can each be told apart in the numbers.
    /// </summary>
    [Fact]
    public void Missing_items_take_two_taps_and_a_level_takes_items_fish_and_hearts()
    {
        // Level 3 takes 5 bracelets at 5 fish, 2 bowls at 6, 35 hearts and 30 fish.
        using var player = Player.WithSave(Saves.Level(4).WithCat("CAT_001", 2, hearts: 40).Holding(Currency.SC, 100)
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_0", 3))
            .With(world => world.InventoryInstance.ModifyItem("I_RARITY_C1", 7)));
        var saved = player.World.InventoryInstance;
        var bracelet = player.Get<DataManager>().UpgradeItemDB.GetByID("I_TRAIT_0")!;
        // Two bracelets are wanting, 5 less the 3 held. The shop's stock decides which of the two
        // prices applies, so the test asks it the same question instead of fixing a number; at the
        // base price of 5 the pair costs 10.
        var price = 2 * (player.Get<ShopManager>().CheckShopContainsItem(bracelet.ID) ? bracelet.SalePrice : bracelet.BasePrice);
        var cat = player.OpenCatPage("CAT_001");
        // The cat holds 40 hearts, but the meter stops at what the level takes.
        Assert.True(player.Sees("35/35"));

        // The first tap only asks for confirmation, and three seconds let that lapse. The second
        // tap therefore asks again and spends nothing; the third, with no wait before it, is the
        // one that buys.
        player.Tap("TopUpItemsButton");
        player.Wait(3);
        player.Tap("TopUpItemsButton");
        Assert.Equal(100, saved.SC);
        player.Tap("TopUpItemsButton");
        Assert.Equal((100 - price, 5), (saved.SC, saved.GetItemAmount("I_TRAIT_0")));
        // With 5 of 5 bracelets and 7 of 2 bowls there is nothing left to buy, so the offer goes.
        Assert.False(player.IsShown("TopUpItemsButton"));

        player.Tap("LevelUpButton");
        // The 5 hearts above the 35 are not carried over: the count starts again from 0. The fish
        // are 100, less the price, less 30 for the level.
        Assert.Equal((3, 0, 70 - price), (cat.Level, cat.HeartsForLevel, saved.SC));
        // All 5 bracelets are used up, and 7 bowls less 2 leave 5.
        Assert.Equal((0, 5), (saved.GetItemAmount("I_TRAIT_0"), saved.GetItemAmount("I_RARITY_C1")));
        // The experience reaches the save later than the level does, so it is waited for and not
        // read at once.
        player.WaitUntil(() => saved.XP == 15);
    }

    /// <summary>
    /// Each row clears the hurdle that stopped the one before it, which fixes the order of the
    /// checks: items, then hearts (9 is one short of 10), then fish, of which the save has 9. The
    /// last two rows differ only in the player's level: at 2 a message answers, at 4 the shop is
    /// offered.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, "You need more items")]
    [InlineData(2, 2, 9, "This cat needs more hearts")]
    [InlineData(2, 2, 10, "You need more fish")]
    [InlineData(4, 2, 10, null)]
    public void A_refused_level_says_why_or_offers_the_shop(int playerLevel, int items, int hearts, string? reason)
    {
        using var player = Player.WithSave(Saves.Level(playerLevel).WithCat("CAT_001", 1, hearts).Holding(Currency.SC, 9)
            .With(world => world.InventoryInstance.ModifyItem("I_TRAIT_0", items)));
        var cat = player.OpenCatPage("CAT_001");
        Assert.False(player.IsShown("CatInfoUI/SecondItem"));

        player.Tap("LevelUpButton");

        Assert.Equal(1, cat.Level);
        // The purchase window must come up exactly when no reason is given, so a refusal with
        // words must not open it as well.
        Assert.Equal(reason == null, player.Get<ModalDialogueController>().ContainsOrIsShowingDialogueOfType<PurchaseMoreCurrencyBase>());
        Assert.True(reason == null || player.Sees(reason));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void An_item_that_the_next_level_takes_none_of_is_not_listed_and_one_held_over_is_counted_alone(int level, bool bowlsNeeded)
    {
        // Level 2 takes no bowls; level 3 takes two.
        using var player = Player.WithSave(Saves.Level(4).WithCat("CAT_001", level)
            .With(world => world.InventoryInstance.ModifyItem("I_RARITY_C1", 100)));
        player.OpenCatPage("CAT_001");

        Assert.Equal(bowlsNeeded, player.IsShown("CatInfoUI/SecondItem"));
        Assert.False(player.Sees("100/"));
        // The bar is read only in the row whose level takes bowls. With 100 held against 2 it
        // shows the plain count, not \"100/2\".
        Assert.True(!bowlsNeeded || player.Find("CatInfoUI/SecondItem").Child<ProgressBar>("Bar").Text.Text == "100");

        player.Back();
        player.WaitUntil(() => !player.Get<CatInfoUIController>().IsShowing);
        // Closing the page may leave the collection showing behind it; it is opened only if it
        // isn't, so that its button isn't pressed while it is up.
        if (!player.Get<CatInventoryUIController>().IsShowing)
            player.OpenCollection();
        var card = player.Find<CatInventoryCard>(each => each.Cat?.ItemID == "CAT_001");
        Assert.Equal(bowlsNeeded, card.Node.Child("Match2").IsActive);
        // An item the level takes none of would betray itself as a count out of nothing, such as
        // \"100/0\", so no visible label on the card may end that way.
        Assert.False(card.Node.FindAllInChildren<Label>().Exists(label => label.Node.IsActiveInHierarchy && label.Text.EndsWith("/0", StringComparison.Ordinal)));
    }

    /// <summary>
    /// One item is left one short and the other three over: where 5 and 2 are needed, the bars must
    /// read \"4/5\" and \"5\".
    /// </summary>
    [Fact]
    public void The_collection_card_counts_each_item_that_the_next_level_takes_and_an_overfull_one_by_itself()
    {
        using var player = Player.WithSave(Saves.Level(4).WithCat("CAT_001", 2));
        var cat = player.World.CatInstanceDB.Items.Single(each => each.ItemID == "CAT_001");
        // The two bars below need exactly two requirements. If the table comes to ask for one or
        // three, the test stops here with a plain message and not at a puzzling comparison.
        var (wanting, spare) = player.Get<CatManager>().GetItemRequirementsToUpgradeForCatInstance(cat) switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException("Biscuit's next level takes two items."),
        };
        var inventory = player.World.InventoryInstance;
        // ModifyItem takes a change, not a total, so what is already held is subtracted: to reach
        // 4 from 0 it adds 4, and from 6 it takes 2 away.
        inventory.ModifyItem(wanting.id, wanting.amount - 1 - inventory.GetItemAmount(wanting.id));
        inventory.ModifyItem(spare.id, spare.amount + 3 - inventory.GetItemAmount(spare.id));
        player.OpenCollection();

        var card = player.Find<CatInventoryCard>(each => each.Cat == cat);
        Assert.Equal([$"{wanting.amount - 1}/{wanting.amount}", $"{spare.amount + 3}"],
            ((string[])["Match1", "Match2"]).Select(bar => card.Node.Child<ProgressBar>(bar).Text.Text));
    }

    [Fact]
    public void The_arrows_go_round_and_closing_the_collection_closes_the_page()
    {
        using var player = Player.WithSave(Saves.Level(3).WithCat("CAT_102", 10));
        player.OpenCatPage("CAT_001");

        // Going back from CAT_001 passes the start of the row and comes round to its end, onto a
        // page with a badge and no next level to buy. One step forward has to undo it.
        player.Tap("PreviousButton");
        Assert.True(player.IsShown("CatInfoUI/BadgeHolder") && !player.IsShown("LevelUpButton"));
        player.Tap("NextButton");
        Assert.Equal("CAT_001", player.Find<CatInfoContainer>().Cat.ItemID);

        // Opening another menu closes the collection, and the page must follow it without a tap of
        // its own.
        player.OpenGoals();
        player.WaitUntil(() => !player.Get<CatInfoUIController>().IsShowing);
    }

    [Fact]
    public void The_arrows_stay_under_the_finger_from_an_adopted_cat_through_those_to_adopt()
    {
        // The row mixes both kinds of page: CAT_001 and CAT_006 are adopted, CAT_002 and CAT_003
        // are not.
        using var player = Player.WithSave(Saves.Level(2).WithCat("CAT_002", 0).WithCat("CAT_003", 0).WithCat("CAT_006", 1));
        player.OpenCatPage("CAT_001");
        // The point is worked out once and used for all the taps. Were the arrow to shift between
        // an adopted cat's page and another's, a tap there would miss it and the ID would not
        // change.
        var next = player.Reach(player.Find("CatInfoUI/NextButton"));

        foreach (var id in (string[])["CAT_002", "CAT_003", "CAT_006", "CAT_001"])
        {
            player.TapAt(next);
            Assert.Equal(id, player.Find<CatInfoContainer>().Cat.ItemID);
        }
    }

    [Fact]
    public void A_cat_won_as_a_prize_is_unveiled_and_then_the_page_can_be_closed()
    {
        using var player = Player.WithSave(Saves.Level(4));
        player.Get<CatManager>().UnlockCatAndDoFeedback(new CatInstance(player.Get<DataManager>().CatsDB.GetByID("CAT_102")!));

        player.WaitUntil(() => player.IsShown("CatInfoUI/Curtains"));
        // While the curtains are up the close button can't be aimed at, so the unveiling can't be
        // cut short; the tap at the end shows that it can be reached afterwards.
        Assert.True(player.AimAt(player.Find("CatInfoUI/CloseButton")) == null);
        player.WaitUntil(() => player.Sees("Barista") && player.IsShown("CatInfoUI/LargeDescription"));
        player.Tap("CatInfoUI/CloseButton");
        player.WaitUntil(() => !player.Get<CatInfoUIController>().IsShowing);
    }

    [Fact]
    public void A_collection_still_sliding_in_when_everything_is_closed_stays_a_menu_to_close()
    {
        using var player = Player.WithSave(Saves.Level(3));
        var menus = player.Get<MenuManager>();
        player.Tap("CatInventoryButton");

        // As a new level's window does, just as the player opened the collection.
        menus.DeselectAllButtons();

        // Closing is asked for while the collection is still on its way in, so the test first lets
        // it arrive fully.
        player.WaitUntil(() => player.Get<CatInventoryUIController>() is { IsShowing: true, IsAnimating: false });
        // Half a second more gives a late closing the chance to show itself before the state is
        // read.
        player.Wait(0.5f);
        // If the menus counted as closed with the collection on the screen, Back would have
        // nothing to close and the player would be stuck behind it.
        Assert.False(menus.AreAllMenusClosed);
        player.Back();
        player.WaitUntil(() => menus.AreAllMenusClosed && !player.Get<CatInventoryUIController>().IsShowing);
    }

    [Fact]
    public void The_collection_hides_special_cats_until_they_are_owned_and_sorts_four_ways()
    {
        using var player = Player.WithSave(Saves.Level(2).WithCat("CAT_001", 4).WithCat("CAT_002", 2).WithCat("CAT_102", 3));
        player.OpenCollection();
        // CAT_102 is special too but owned, so only CAT_103 has to stay hidden.
        Assert.DoesNotContain("CAT_103", Order());
        Assert.False(player.IsShown("VIPButton"));

        player.Tap("SortButton");
        // The first tap sorts by rising level, 2, 3 and 4, with CAT_003, which the save is given
        // no level for, behind them. The second keeps it there but puts the others in order of
        // their IDs.
        Assert.Equal(["CAT_002", "CAT_102", "CAT_001", "CAT_003"], Order().Take(4));
        player.Tap("SortButton");
        Assert.Equal(["CAT_001", "CAT_002", "CAT_102", "CAT_003"], Order().Take(4));
        // Two taps pass over one order unchecked; the one after it must put the special cat last.
        player.Tap("SortButton");
        player.Tap("SortButton");
        Assert.Equal("CAT_102", Order().Last());

        // A card without a cat has no page to open, so a tap on it must do nothing.
        player.TapAt(player.Find<CatInventoryCard>(card => card.Cat == null).Node.Position);
        Assert.False(player.Get<CatInfoUIController>().IsShowing);

        // The cards are read anew at each call, so each assertion sees the order after the latest
        // tap.
        IEnumerable<string> Order() => player.FindAll<CatInventoryCard>().Select(card => card.CatInfoData.ID);
    }

    [Theory]
    [InlineData("CAT_001", 8)]
    [InlineData("CAT_036", 9)]
    public void The_next_level_heading_and_the_cards_requirements_keep_inside_their_frames(string catID, int level)
    {
        using var player = Player.WithSave(Saves.Level(60).WithCat(catID, level).WithCat("CAT_002", 3));
        player.OpenCollection();
        // Cards without a cat, or with one not yet adopted, are passed over; CAT_002 at level 3
        // gives a second card to measure beside the row's own.
        foreach (var card in player.FindAll<CatInventoryCard>().Where(card => card.Cat is { Level: > 0 }))
        {
            var face = ((RectNode)card.Node.Child("Face")).WorldRect;
            // Two opposite corners are enough: if both lie in the face, so does the whole upright
            // rectangle between them.
            foreach (var icon in ((string[])["Match1/Icon", "Match2/Icon"]).Select(path => ((RectNode)card.Node.Child(path)).WorldRect))
                Assert.True(face.Contains(icon.Min) && face.Contains(icon.Max), $"{card.CatInfoData.ID}'s requirement icon {icon} sticks out of its card {face}.");
        }

        player.OpenCatPage(catID);
        var body = ((RectNode)player.Find("CatInfoUI/Sheet/Body")).WorldRect;
        var heading = ((RectNode)player.Find("CatInfoUI/Heading")).WorldRect;
        Assert.True(body.Contains(heading.Min) && body.Contains(heading.Max), $"The heading {heading} reaches past the page's body {body}.");
    }
}
