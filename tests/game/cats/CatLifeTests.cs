/*
 * Steps a running café and checks how cats choose, carry out and abandon their actions. Most tests
 * build a room with Furnished, put the cat CAT_001 on open floor with Send, and then watch its AI,
 * its animator and the furniture spot or floor cells that it holds. Timing matters throughout:
 * some checks follow within a few frames of an interruption, others wait out a whole action.
 * Animation track 0 carries the body's clip and track 1 the blink, so the two are read separately.
 */
namespace Pawlour.Tests.Cats;

public sealed class CatLifeTests
{
    const string Basket = "FURN_014";
    const string RaisedBed = "FURN_047";
    const string Post = "FURN_022";
    const string Toy = "FURN_029";

    [Fact]
    public void Left_alone_cats_do_a_bit_of_everything_and_never_slide_or_jump()
    {
        using var player = Player.WithSave(Furnished(Saves.Level(9), Basket, RaisedBed, Post, Toy));
        // Holds each cat's position in the frame before, from which its stride is measured.
        var places = new Dictionary<CatBehaviour, Vector2>();
        var seen = new HashSet<string?>();
        var cats = player.Get<CatManager>();

        // Which cats are dealt into the room is chance, so the clowning is not left to it.
        foreach (var clown in cats.Cats.Where((_, place) => place % 2 == 0))
            clown.Info.Traits = [CatTrait.Goofy];

        // Ten minutes of game time, stepped frame by frame so that a single bad frame is caught.
        for (var frame = 0; frame < 600 * Runtime.FramesPerSecond; frame++)
        {
            player.Step();
            foreach (var cat in cats.Cats.Select(cat => cat.Behaviour).OfType<CatBehaviour>())
            {
                // A cat seen for the first time falls back to its present position, giving a
                // stride of 0, so its arrival does not count as a jump.
                var stride = Vector2.Distance(places.GetValueOrDefault(cat, cat.Node.Position), cat.Node.Position);
                places[cat] = cat.Node.Position;
                // Track 1 may be empty, which is why the set accepts null.
                seen.UnionWith([Clip(cat), cat.Animator.State.GetCurrent(1)?.Name]);
                // A cat may change place only in a clip that shows it moving; a stride during a
                // sitting clip would be a slide.
                if (stride > 0)
                    Assert.Matches("^(Walk|Run|Jump|Pers_Goofy)", Clip(cat));

                Assert.True(stride < 0.1f, $"{cat.Node.Name} jumped {stride} in {Clip(cat)}.");
            }
        }

        // These are prefixes, so one clip of each family is enough: any clip that starts with
        // "Sleep_" satisfies that entry.
        Assert.All(
            "Walk Run Sit_Lick Sleep_ Jump_Up Jump_Down INT_Scratch INT_Clock Blink Pers_Goofy".Split(),
            start => Assert.Contains(seen, clip => clip?.StartsWith(start, StringComparison.Ordinal) == true));
    }

    /// <summary>The eyes stay still through a clip that has them shut or busy, and blink again in the next one that does not.</summary>
    [Fact]
    public void A_cat_blinks_in_each_open_eyed_clip_and_in_no_other_whatever_played_before()
    {
        using var player = Player.WithSave(Saves.Level(1));
        var animator = new CatAnimator();
        player.Host.Scene.Add(new Node("Bare").At(0, -1).Containing(SkeletonAnimation.Create("Renderer", "cat", skin: "001").Node.With(animator)));
        animator.SetupAnimator("001");
        animator.DisableAnimatorTicks();

        // The longest gap between blinks is six seconds.
        foreach (var (clip, blinks) in (ReadOnlySpan<(string, bool)>)[("Idle", true), ("Sleep_A", false), ("Sit_Idle", true), ("Sit_Knead", false), ("Walk", true)])
        {
            animator.SetAnimation(clip);
            // Remembers what is on the blink track as the clip begins, so that a blink left over
            // from the clip before is not counted as a new one.
            var (blink, blinked) = (animator.State.GetCurrent(1), false);
            // Seven seconds outlast the longest gap, so an open-eyed clip has time for at least
            // one blink.
            for (var frame = 0; frame < 7 * Runtime.FramesPerSecond; frame++)
            {
                player.Step();
                blinked |= animator.State.GetCurrent(1) is { Name: "Blink_Normal" } now && now != blink;
            }

            Assert.True(blinks == blinked, $"The cat {(blinked ? "blinked" : "never blinked")} in {clip}.");
        }
    }

    [Theory]
    [InlineData(Basket, CatAction.SleepOnFurniture, AnimationMode.Sleeping)]
    [InlineData(RaisedBed, CatAction.SleepOnFurniture, AnimationMode.Sleeping)]
    [InlineData(Post, CatAction.ScratchPost, AnimationMode.Scratching)]
    [InlineData(Toy, CatAction.InteractWithFurniture, AnimationMode.Interacting)]
    public void A_cat_holds_its_spot_while_it_uses_a_piece_and_gives_it_back_after(string piece, CatAction action, AnimationMode mode)
    {
        using var player = Player.WithSave(Furnished(Saves.Level(1), piece));
        var cat = Send(player, action);
        // Kept now because the cat may let go of its target when the action ends, and the spot is
        // still examined after that.
        var spot = cat.CatAI.TargetFurnitureInteraction!;

        player.WaitUntil(() => cat.Animator.CurrentMode == mode);
        // The spot must stay taken and the cat exactly on it well into the action, not just as it
        // begins.
        player.Wait(15);
        Assert.True(spot.Occupied);
        Assert.Equal(spot.Node.Position, cat.Node.Position);
        // The cat has to be drawn in front of the piece that it lies on or scratches.
        Assert.True(cat.Animator.HeadRenderer.Order > spot.FurnitureBehaviour.Renderer.Order);

        // Waits for the action to end by itself, within 70 seconds.
        player.WaitUntil(() => cat.CatAI.CurrentAction != action, seconds: 70);
        Assert.False(spot.Occupied);
        // While on the piece the cat has a drawing order of its own; afterwards the order must
        // follow its position again.
        Assert.True(cat.Animator.ShouldUpdateRendererSortingOrder);
    }

    [Theory]
    [InlineData(Basket)]
    [InlineData(RaisedBed)]
    public void A_cat_gives_up_on_a_bed_that_is_taken_away_on_the_way(string bed)
    {
        using var player = Player.WithSave(Furnished(Saves.Level(1), bed));
        var cat = Send(player, CatAction.SleepOnFurniture);
        // Long enough to set out, yet short enough that the cat is still on its way.
        player.Wait(0.5f);

        cat.CatAI.TargetFurnitureInteraction!.FurnitureBehaviour.RemoveFurniture(recycle: false);
        player.Step(4);

        // With the bed gone the cat wanders instead, and must not keep a target that no longer
        // exists.
        Assert.Equal(CatAction.MoveToPoint, cat.CatAI.CurrentAction);
        Assert.Null(cat.CatAI.TargetFurnitureInteraction);
    }

    [Fact]
    public void A_playful_cat_performs_for_a_waiting_customer_but_gives_up_on_one_who_is_served()
    {
        using var player = Player.WithSave(Furnished(Saves.Level(1).WithCat("CAT_002", 1)));
        var customer = player.WaitForCustomer();

        var cat = Send(player, CatAction.ActPlayful);
        player.WaitUntil(() => Clip(cat) == "Pers_Playful");
        // The cat faces its audience: a customer at X -1 and a cat at X 0 make both sides true.
        Assert.Equal(customer.Node.Position.X < cat.Node.Position.X, cat.Animator.GetIsFacingLeft());
        Assert.Contains(player.FindAll<CustomerBehaviour>(), watcher => watcher.CustomerAI.RespondingToPlayfulCat);

        player.Wait(10);
        // Starts a second performance, so that the customers can be marked as served while it is
        // running.
        Send(player, CatAction.ActPlayful);
        player.Step();
        Assert.Equal(CatAction.ActPlayful, cat.CatAI.CurrentAction);
        // Marks all customers as paired, which leaves the cat nobody to perform for.
        player.World.CustomerInstanceDB.Items.ForEach(waiting => waiting.HasPaired = true);
        player.Step(2);
        Assert.NotEqual(CatAction.ActPlayful, cat.CatAI.CurrentAction);
    }

    [Fact]
    public void A_cat_taken_from_its_bed_stays_in_hand_through_a_re_deal_and_goes_to_its_customer()
    {
        using var player = Player.WithSave(Furnished(Saves.Level(1), RaisedBed));
        var customer = player.WaitForCustomer();
        var cat = Send(player, CatAction.SleepOnFurniture);
        var bed = cat.CatAI.TargetFurnitureInteraction!;
        player.WaitUntil(() => cat.Animator.CurrentMode == AnimationMode.Sleeping);

        player.OfferCat(customer);
        // Deals the cats again while this one is in hand; it must neither be sent away nor lose
        // its dragging clip.
        player.Get<CatManager>().ShuffleExcessCats();
        player.Step();
        // Picking the cat up has to free the bed, or no other cat could use it.
        Assert.False(bed.Occupied);
        Assert.Equal(("Drag", SortingLayer.Dragging), (Clip(cat), cat.Animator.HeadRenderer.Layer));

        player.Release();
        player.Step(2);
        // Dropped on the customer, the cat takes up that customer rather than going back to bed.
        Assert.Equal(CatAction.InteractWithCustomer, cat.CatAI.CurrentAction);
        Assert.Equal(SortingLayer.Default, cat.Animator.HeadRenderer.Layer);
    }

    [Fact]
    public void A_trait_decides_how_a_cat_sits_and_one_with_no_way_of_sleeping_leaves_the_usual_ones()
    {
        using var player = Player.WithSave(Saves.Level(1));
        var animator = player.Cat("CAT_001").Animator;

        // Only a sitting trait is set, so sleeping has no personality clip and must fall back on
        // the usual ones.
        animator.SetPersonalityAnimations(new PersonalityAnimationsData { Pers_Assertive = true });

        Assert.Equal(["Pers_Assertive", "Pers_Capricious"], PosesOf(AnimationMode.Sitting_Floor));
        Assert.Contains(PosesOf(AnimationMode.Sleeping), pose => pose.StartsWith("Sleep", StringComparison.Ordinal));

        // Sets the mode forty times and gathers the distinct poses, since one draw shows only one
        // of them. Sorting gives the comparison a fixed order.
        SortedSet<string> PosesOf(AnimationMode mode) =>
        [
            .. Enumerable.Range(0, 40).Select(_ =>
            {
                animator.SetMode(mode);
                return animator.Pose;
            }),
        ];
    }

    [Fact]
    public void An_action_handed_over_in_its_first_step_can_still_be_stopped()
    {
        using var player = Player.WithSave(Furnished(Saves.Level(1)));
        var cat = Send(player, CatAction.InteractWithFurniture);
        // With no furniture in the room, the action turns into a wander before Send returns.
        Assert.Equal(CatAction.MoveToPoint, cat.CatAI.CurrentAction);

        // A wander that was still running would take this arrival for its own, and cut the rest short.
        cat.CatAI.SetCurrentAction(CatAction.Wait);
        // Long enough for the cat to arrive, as the next check confirms, so an arrival handler
        // left over from the wander would have run by now.
        player.Wait(7.5f);

        Assert.True(cat.HasReachedTarget);
        Assert.Equal(CatAction.Wait, cat.CatAI.CurrentAction);
    }

    [Fact]
    public void A_cat_that_leaves_frees_the_floor_that_it_stood_on()
    {
        using var player = Player.WithSave(Furnished(Saves.Level(1)));
        var cat = Send(player, CatAction.Wait);
        // Cast is lazy, so the cells are read anew by each assertion and the second one sees the
        // owners after the removal.
        var cells = player.Get<MapBoundsManager>().GetCurrentNavigationGrid().NavigationCells.Cast<NavigationCell>();
        Assert.Contains(cells, cell => cell.Owners.Contains(cat.Node.Id));

        player.Get<CatManager>().RemoveCat(cat.Cat);

        Assert.DoesNotContain(cells, cell => cell.Owners.Contains(cat.Node.Id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hovering_token_pays_once_if_its_cat_is_tapped_and_else_goes_away(bool isTapped)
    {
        using var player = Player.WithSave(Furnished(Saves.Level(1)));
        var cat = Send(player, CatAction.Wait);
        var tokens = player.Balance(Currency.Tokens);

        cat.CatAI.StartWaitingForMiniInteraction(MiniInteraction.CatKnead);
        player.Find<CollectibleBehaviour>();
        if (isTapped)
        {
            player.Tap(cat);
            // The second tap must not pay again.
            player.Tap(cat);
            Assert.Equal("Sit_Knead", Clip(cat));
        }

        // An untapped token has to be gone by now, and a tapped one collected.
        player.Wait(10.5f);
        Assert.Empty(player.FindAll<CollectibleBehaviour>());
        Assert.NotEqual(CatAction.WaitForMiniInteraction, cat.CatAI.CurrentAction);
        Assert.Equal(tokens + (isTapped ? 1 : 0), player.Balance(Currency.Tokens));
    }

    [Fact]
    public void An_offered_game_keeps_tokens_away_and_lapses_after_25_seconds()
    {
        using var player = Player.WithSave(Furnished(Saves.Level(1)));
        var cat = Send(player, CatAction.Wait);
        var minigames = player.Get<MinigameManager>();

        cat.CatAI.StartWaitingForMinigame(MinigameType.Brush);
        // Asks for a token while the game is on offer; the request must leave the cat waiting for
        // the game.
        cat.CatAI.StartWaitingForMiniInteraction(MiniInteraction.CatStretch);
        player.Wait(24.8f);
        Assert.Equal((CatAction.WaitForMinigame, true), (cat.CatAI.CurrentAction, minigames.IsMinigameWaitingToStart));

        // Together the waits come to 25.2 seconds, so the two checks stand just before and just
        // after the limit of 25.
        player.Wait(0.4f);
        Assert.False(minigames.IsMinigameWaitingToStart);
        Assert.NotEqual(CatAction.WaitForMinigame, cat.CatAI.CurrentAction);
    }

    [Theory]
    [InlineData(CatAction.ActPlayful)]
    [InlineData(CatAction.SleepOnFurniture)]
    [InlineData(CatAction.ScratchPost)]
    public void A_cat_whose_act_is_cut_short_can_still_offer_a_game(CatAction act)
    {
        using var player = Player.WithSave(Furnished(Saves.Level(2), Basket, Post));
        var minigames = player.Get<MinigameManager>();
        player.WaitForCustomer();
        // Interrupts every cat first, so that what they were already doing does not get in the way
        // of the act under test.
        player.FindAll<CatBehaviour>().ForEach(each => each.CatAI.FullInterrupt());
        var cat = Send(player, act);
        Assert.Equal(act, cat.CatAI.CurrentAction);
        // A cat that is busy is not on offer for the brushing game; the interruption has to
        // register it again.
        Assert.False(minigames.IsRegisteredForMinigame(MinigameType.Brush, cat.Cat));

        cat.CatAI.FullInterrupt();
        Assert.True(minigames.IsRegisteredForMinigame(MinigameType.Brush, cat.Cat));
    }

    /// <summary>
    /// Needs a clip on track 0, as it does not allow for an empty track.
    /// </summary>
    static string Clip(CatBehaviour cat) => cat.Animator.State.GetCurrent(0)!.Name;

    /// <summary>A café with nothing on its floor but a row of these pieces.</summary>
    static Save Furnished(Save save, params string[] pieces) => save.WithFirstVisitBehind().With((world, data) =>
    {
        // Replaces the furniture that came with the save, so a cat can choose only among the given
        // pieces.
        world.FurnitureInstanceDB = new();
        // Pieces fill two columns, at X 3 and 0.6, and each pair stands 2 higher than the last.
        // Four pieces land at (3, -2), (0.6, -2), (3, 0) and (0.6, 0), clear of the point where
        // Send puts the cat.
        foreach (var (place, id) in pieces.Index())
        {
            // The furniture's ID doubles as the instance ID, so a piece should be listed only
            // once.
            world.FurnitureInstanceDB.AddInstance(new FurnitureInstance(data.FurnitureDB.GetByID(id)!)
            {
                InstanceID = id,
                IsInWorld = true,
                IsPlaced = true,
                PositionX = 3 - 2.4f * (place % 2),
                PositionY = -2 + 2 * (place / 2),
            });
        }
    });

    /// <summary>Stands the first cat on open floor and gives it something to do.</summary>
    static CatBehaviour Send(Player player, CatAction action)
    {
        var cat = player.Cat("CAT_001");
        // A fixed starting point keeps walking distances, and so the waits in the tests, much the
        // same from run to run.
        cat.JumpToPoint(new Vector2(-0.6f, -2));
        // Ends whatever the cat was doing before the new action is set. The action may hand over
        // to another at once, so callers should not take it for granted that it is still current.
        cat.CatAI.FullInterrupt();
        cat.CatAI.SetCurrentAction(action);
        return cat;
    }
}
