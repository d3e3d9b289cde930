/*
 * Plays the minigames by pointer and checks how they are won, lost, broken off and paid. The tests
 * open a game through the player and note the token balance, and often the number of games
 * completed, before acting, so that they judge the change. Those that end a game mostly finish
 * with AssertCafeIsFree, which shows that nothing is left blocking the café. The rest look at the
 * rules of single games: orders, scrubbing, treats and throws.
 */
namespace Pawlour.Tests.Minigames;

public sealed class MinigameTests
{
    /// <summary>
    /// Tokens paid for one game, the same for each kind in PayingKinds.
    /// </summary>
    const int Reward = 4;

    /// <summary>
    /// Built from the enum, so a new kind is tested here unless it is added to the exceptions.
    /// </summary>
    public static TheoryData<MinigameType> PayingKinds =>
        [.. Enum.GetValues<MinigameType>().Except([MinigameType.ScrubHairball, MinigameType.OpenCompartments])];

    [Theory]
    [MemberData(nameof(PayingKinds))]
    public void Every_kind_is_won_by_hand_and_pays_once(MinigameType type)
    {
        // Each kind gets a fixed seed of its own, so a failure can be repeated.
        using var player = Player.WithSave(Saves.Level(12), seed: 100 + (int)type);
        var game = player.OpenMinigame(type);
        var (tokens, played) = (player.Balance(Currency.Tokens), Played(player));

        player.WinMinigame();
        // The game is asked to pay again after the win; a second payment would make the rise 8
        // instead of 4.
        game.ExitMinigame(giveReward: true);
        player.Wait(3);

        Assert.Equal(tokens + Reward, player.Balance(Currency.Tokens));
        // The two treat games pay but do not add to the number completed.
        Assert.Equal(type is MinigameType.GiveCatTreat or MinigameType.ThrowCatTreat ? played : played + 1, Played(player));
        AssertCafeIsFree(player);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_map_switch_ends_a_game_unpaid(bool whileOpening)
    {
        using var player = Player.WithSave(Saves.Level(12));
        var tokens = player.Balance(Currency.Tokens);
        var minigames = player.Get<MinigameManager>();

        // Calling the handler straight after creation, with no step between, makes the switch land
        // while the game is still opening. The other branch asks for a real switch once the game
        // is open.
        if (whileOpening)
        {
            minigames.CreateMinigame(player.Get<CatManager>().Cats.First(), MinigameType.Brush);
            minigames.OnMapContextSwitchCompleted(MapID.Cafe);
        }
        else
        {
            player.OpenMinigame(MinigameType.RakeLeaves);
            player.Get<MapContextManager>().RequestContextSwitch(MapID.Cafe);
        }

        player.Wait(10);
        Assert.Equal(tokens, player.Balance(Currency.Tokens));
        AssertCafeIsFree(player);
        // Opening the goals shows that the café takes taps again.
        player.OpenGoals();
    }

    [Fact]
    public void A_customer_who_leaves_pays_for_the_unfinished_order_once()
    {
        using var player = Player.WithSave(Saves.Level(4));
        var order = (ServeCustomerMinigame)player.OpenMinigame(MinigameType.MakeSalad);
        var (tokens, played) = (player.Balance(Currency.Tokens), Played(player));
        while (!order.IsReady)
            player.MakeMinigameMove(order);

        // The dish is in the hand when they go, and is dropped on them during the fanfare.
        player.PressAt(player.Reach(order.Holder.Node));
        // The dish is held over the serving area without letting go, so the order stays unserved
        // until the customer's leaving ends the game. The release then comes too late and must not
        // pay a second time.
        player.MoveTo(order.Node.Child("ServingArea").Position);
        player.WaitUntil(() => order.GameOver, 600);
        player.Release();
        player.Wait(6);

        // The order pays its 4 tokens once but is not counted as completed.
        Assert.Equal((tokens + Reward, played), (player.Balance(Currency.Tokens), Played(player)));
        AssertCafeIsFree(player);
    }

    [Fact]
    public void Only_what_the_order_still_needs_goes_in()
    {
        using var player = Player.WithSave(Saves.Level(12));
        var order = (ServeCustomerMinigame)player.OpenMinigame(MinigameType.Coffee);
        var cross = order.Node.Child<Image>("WrongFeedback");
        var needs = order.IngredientsNeeded;

        // Picks the lowest of the four ingredients that the order does not need, so the order must
        // leave at least one out.
        player.AddIngredient(order, Enumerable.Range(0, 4).Except(needs).First());
        Assert.Equal((1, 0), (cross.Alpha, order.CurrentProgress));
        // An unready order dropped on the serving area must not end the game.
        player.Drag(order.Holder.Node, order.Node.Child("ServingArea").Position);
        Assert.False(order.GameOver);

        // Gives the cross time to fade, as its alpha is expected to be 0 next.
        player.Wait(1);
        player.AddIngredient(order, needs[0]);
        // Progress has one share more than there are ingredients: with two needed, the first
        // brings it to 1/3, and both together only to 2/3.
        Assert.Equal((0, 1f / (needs.Count + 1)), (cross.Alpha, order.CurrentProgress));

        // The same ingredient was right a moment ago, but is refused now that it is in.
        player.AddIngredient(order, needs[0]);
        Assert.Equal((1, 1f / (needs.Count + 1)), (cross.Alpha, order.CurrentProgress));
    }

    [Fact]
    public void Scrubbing_wipes_what_is_under_the_pointer_and_scores_it_once()
    {
        using var player = Player.WithSave(Saves.Level(4));
        var game = player.OpenMinigame(MinigameType.CleanPawPrints);
        var stains = player.Find<PawPrintsMGPaws>().Stains;
        // The spot lies an eighth of a unit below the first stain's centre. The last stain's dirty
        // texels are counted to show later that scrubbing one stain leaves another alone.
        var (spot, elsewhere) = (stains[0].Image.Node.Position - Vector2.UnitY / 8, stains[^1].CountDirtyTexels());

        // A tap alone must not clean; it takes a drag across the spot.
        player.TapAt(spot);
        Assert.True(stains[0].IsDirtyAt(spot));

        player.Drag(spot - Vector2.UnitX / 2, spot + Vector2.UnitX / 2);
        var progress = game.CurrentProgress;
        Assert.False(stains[0].IsDirtyAt(spot));
        Assert.InRange(progress, 0.02f, 0.3f);

        // The same stroke over clean ground must add nothing to the progress.
        player.Drag(spot - Vector2.UnitX / 2, spot + Vector2.UnitX / 2);
        Assert.Equal((progress, elsewhere), (game.CurrentProgress, stains[^1].CountDirtyTexels()));
    }

    [Fact]
    public void The_wrong_treat_is_refused_and_shuts_the_boxes_for_a_moment()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var game = (MinigameGiveCatTreat)player.OpenMinigame(MinigameType.GiveCatTreat);
        var seat = game.Seats[0];
        player.Wait(1.5f);

        player.Drag(game.Boxes.First(box => box.BoxTrait != seat.DesiredTrait).Node, seat.Node.Position);

        // The seat reacts to the treat without being satisfied by it.
        Assert.Equal((false, true), (seat.Satisfied, seat.IsRunningFeedback));
        Assert.All(game.Boxes, box => Assert.True(box.IsLocked));
        // The game can still be won, so the boxes must open again.
        player.WinMinigame();
    }

    [Fact]
    public void A_cat_without_traits_still_gets_a_treat()
    {
        using var player = Player.WithSave(Saves.Level(4).With(world => world.CatInstanceDB = new()).WithCat("CAT_002", 1));
        var tokens = player.Balance(Currency.Tokens);

        // The cats waiting to be adopted sit in too, and their rows have lost their traits: nobody comes in to wish for one.
        player.Get<CustomerManager>().CheckForCustomerArrival = false;
        // Only cats at level 0 lose their traits here; the save's own cat is at level 1.
        foreach (var cat in player.Get<CatManager>().Cats.Where(cat => cat.Level == 0))
            cat.Info.Traits.Clear();

        var game = (MinigameGiveCatTreat)player.OpenMinigame(MinigameType.GiveCatTreat);
        // With no trait to choose from, the seat is left with the default value, and the game must
        // still be winnable and pay.
        Assert.Equal(default, game.Seats[0].DesiredTrait);

        player.WinMinigame();
        player.Wait(3);
        Assert.Equal(tokens + Reward, player.Balance(Currency.Tokens));
    }

    /// <summary>
    /// The flicks run from 10 units a second (3.5 in 0.35) to 50 (3.5 in 0.07).
    /// </summary>
    [Theory]
    [InlineData(3f, 0.1f)]
    [InlineData(2.5f, 0.2f)]
    [InlineData(3.5f, 0.07f)]
    [InlineData(3.5f, 0.15f)]
    [InlineData(3.5f, 0.35f)]
    [InlineData(5f, 0.12f)]
    [InlineData(5f, 0.25f)]
    public void A_natural_flick_is_caught_even_after_a_miss(float length, float seconds)
    {
        using var player = Player.WithSave(Saves.Level(4));
        var game = (MinigameThrowCatTreat)player.OpenMinigame(MinigameType.ThrowCatTreat);
        Fumble(player, game);

        var from = game.Treat.Node.Position;
        // The flick is aimed half a unit above the cat window's position; normalizing keeps that
        // direction while length alone sets how far the pointer travels.
        player.FlickTreat(game, from + (game.CatWindow.Position + Vector2.UnitY / 2 - from).Normalized() * length, seconds);

        // The catch also sets the run of misses, begun by Fumble, back to zero.
        Assert.Equal((1, 0), (game.CatchesCompleted, game.ConsecutiveCatchesFailed));
    }

    [Fact]
    public void Six_misses_in_a_row_lose()
    {
        using var player = Player.WithSave(Saves.Level(4));
        var game = (MinigameThrowCatTreat)player.OpenMinigame(MinigameType.ThrowCatTreat);
        var tokens = player.Balance(Currency.Tokens);

        for (var miss = 0; miss < 6; miss++)
        {
            // Checked before each miss, so five in a row must leave the game running.
            Assert.False(game.GameOver);
            Fumble(player, game);
        }

        player.Wait(5);
        Assert.Equal(tokens, player.Balance(Currency.Tokens));
        AssertCafeIsFree(player);
    }

    /// <summary>
    /// Free means that no minigame is showing, input is not blocked, and no game is active or
    /// waiting to start.
    /// </summary>
    internal static void AssertCafeIsFree(Player player)
    {
        Assert.False(player.Get<MinigameController>().IsShowing);
        Assert.False(player.Get<InputBlockerManager>().IsBlocking);
        Assert.True(player.Get<MinigameManager>() is { IsMinigameActive: false, IsMinigameWaitingToStart: false });
    }

    static int Played(Player player) => player.Get<WorldManager>().GetNumMinigamesCompleted();

    /// <summary>
    /// Misses on purpose with a short, slow flick of about 5 units a second, half the slowest that
    /// must be caught. It waits for the treat first, because after an earlier throw it may not be
    /// ready.
    /// </summary>
    static void Fumble(Player player, MinigameThrowCatTreat game)
    {
        player.WaitUntil(() => game.Treat.IsReady);
        player.FlickTreat(game, game.Treat.Node.Position + new Vector2(0, 0.8f), 0.15f);
    }
}
