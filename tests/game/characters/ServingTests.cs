/*
 * Plays visits through a simulated player and checks the hearts, notes, seats and places that come
 * of them. Each test loads a café of its own from a save, so no state passes between tests. The
 * usual path is to wait for a guest, serve them, which yields the visit's record, wait for the
 * visit's note and collect it, which pays the hearts. Payments are listed only from the moment the
 * watch on them is set, so tests that quit the game set it afterwards to leave earlier payments
 * out. Several tests write to a live guest, cat or visit to force the case they need.
 */
namespace Pawlour.Tests;

public sealed class ServingTests
{
    static Save Cafe(int level) => Saves.Level(level).WithFirstVisitBehind();

    [Fact]
    public void A_served_customer_pays_a_bonus_at_once_and_a_note_at_the_end_and_goes_home()
    {
        using var player = Player.WithSave(Cafe(2));
        var paid = player.WatchHeartsPaid();
        var customer = player.WaitForCustomer();
        var visit = player.Serve(customer, "CAT_001");
        Assert.Equal([1], paid);

        player.WaitUntil(() => visit.FindInAnimationHistory("Moved", lookbackCount: 1));
        Assert.True(Camera.Main.View.Contains(customer.Node.Position));

        player.WaitForNote(visit);
        Assert.Equal(1, player.CollectNotes());
        // The list keeps the order of payment: 1 on serving, then 5 from the note. The cat's own
        // total must be their sum, 6.
        Assert.Equal([1, 5], paid);
        Assert.Equal(6, player.World.CatInstanceDB.GetByItemID("CAT_001")!.TotalHeartsEarned);

        player.WaitUntil(() => customer.IsDestroyed, seconds: 20);
        Assert.Empty(player.World.CatInteractionInstanceDB.Items);
        Assert.Empty(player.World.CollectibleInstanceDB.Items);
    }

    /// <summary>
    /// Three guests served one after another each walk to a place of their own, if they walk,, and their timers, which float over
    /// them, stay clear of each other's. Places are compared where the guests are headed too, since they set off together.
    /// </summary>
    [Theory]
    [InlineData(6, 14)]
    [InlineData(7, 12)]
    [InlineData(9, 13)]
    public void Three_guests_served_at_once_each_get_a_place_and_a_timer_of_their_own(int level, int seed)
    {
        using var player = Player.WithSave(Cafe(level).WithoutInterruptions(), seed: seed);
        var served = new List<(CustomerBehaviour Customer, CatInteractionInstance Visit)>();
        for (var guest = 0; guest < 3; guest++)
        {
            var customer = player.WaitForCustomer();
            served.Add((customer, player.Serve(customer)));
        }

        // A guest may enjoy the cat where they were served; those who walk off must each find a place of their own.
        bool HasMoved((CustomerBehaviour, CatInteractionInstance Visit) pair) => pair.Visit.AnimationHistory.Contains("Moved");
        // A guest who stays put never logs a move, so the end of their visit also counts;
        // otherwise one such guest would hold the wait until it ran out.
        player.WaitUntil(() => served.TrueForAll(pair => HasMoved(pair) || pair.Visit.InteractionHasConcluded), seconds: 60);
        // Guests whose visit is over are dropped even if they moved, since they may already be on
        // their way out and no longer hold a place.
        served.RemoveAll(pair => !HasMoved(pair) || pair.Visit.InteractionHasConcluded);
        Assert.True(served.Count >= 2, "Too few guests walked off with their cats to compare.");
        // Skipping past the guest's own index gives each pair once and nobody paired with
        // themselves: three guests make (0, 1), (0, 2) and (1, 2).
        foreach (var (one, other) in served.SelectMany((a, i) => served.Skip(i + 1).Select(b => (a.Customer, b.Customer))))
        {
            var gap = one.Node.Position - other.Node.Position;
            // Room on one axis is enough: two guests may share an X as long as they stand far
            // enough apart in depth.
            Assert.True(
                Math.Abs(gap.X) >= CatVisit.RoomForAPair || Math.Abs(gap.Y) >= CatVisit.DepthForAPair,
                $"{one.Node.Name} at {one.Node.Position} and {other.Node.Name} at {other.Node.Position} stand on top of each other.");

            // Both timers are told to peek again for each pair, as a peek from an earlier pair may
            // have run out, and a second passes before the plates are measured.
            foreach (var customer in (CustomerBehaviour[])[one, other])
                customer.CustomerTimer.PeekAtWidget(CustomerTimer.PeekSeconds);

            player.Wait(1);
            var (first, second) = (Plate(one), Plate(other));
            Assert.False(first.Overlaps(second), $"The timers over {one.Node.Name} ({first}) and {other.Node.Name} ({second}) overlap.");
        }

        static Rect Plate(CustomerBehaviour customer) => ((RectNode)customer.CustomerTimer.Node.Child("Plate")).WorldRect;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(12, CustomerManager.MaxWaitingCustomerCount)]
    public void No_more_wait_than_the_line_holds_or_than_there_are_free_cats(int level, int waiting)
    {
        using var player = Player.WithSave(Cafe(level));
        player.Wait(60);
        // The count must match exactly, so a line that is too short fails as well. The second
        // check finds no guest on record beyond those who wait.
        Assert.Equal(waiting, player.FindAll<CustomerBehaviour>().Count(customer => customer.CustomerAI.IsWaitingForService));
        Assert.Equal(waiting, player.World.CustomerInstanceDB.Items.Count);
    }

    [Fact]
    public void Greeting_someone_else_while_the_tray_is_up_turns_it_to_them_and_greeting_again_puts_it_away()
    {
        using var player = Player.WithSave(Cafe(6));
        player.WaitUntil(() => player.FindAll<CustomerBehaviour>().Count(each => each.CustomerAI.IsWaitingForService && each.HasReachedTarget) >= 2, seconds: 120);
        var waiting = player.FindAll<CustomerBehaviour>().FindAll(each => each.CustomerAI.IsWaitingForService);
        var (first, second) = (waiting[0], waiting[1]);
        player.Greet(first);

        player.Tap(second);
        player.WaitForCatTray();
        Assert.Equal((false, true), (first.IsSelected, second.IsSelected));

        player.Tap(second);
        player.WaitUntil(() => !player.Get<CatSelectionUIController>().IsShowing);
    }

    /// <summary>
    /// The tray is up for one guest, and the player lets the cat go on the body of the guest beside them in line, close
    /// enough to the first that the cat touches the room around them: the cat is not the first guest's, whom it was not
    /// let go on.
    /// </summary>
    [Fact]
    public void A_cat_let_go_on_the_guest_beside_the_one_whose_tray_is_up_is_not_given_to_the_one_whose_tray_is_up()
    {
        using var player = Player.WithSave(Cafe(5).WithoutInterruptions());
        player.WaitUntil(() => player.FindAll<CustomerBehaviour>().Count(each => each.CustomerAI.IsWaitingForService && each.HasReachedTarget) >= 2, seconds: 120);
        // Sorting by X makes the first two entries neighbours in the line, whatever order the
        // search returns them in.
        var line = player.FindAll<CustomerBehaviour>().FindAll(each => each.CustomerAI.IsWaitingForService).OrderBy(each => each.Node.Position.X).ToList();
        var (greeted, beside) = (line[0], line[1]);

        // The cat is still held after the offer, so the move carries that same cat across to the
        // neighbour before it is let go. The step gives the game a frame to handle the drop.
        player.OfferCat(greeted);
        player.MoveTo(() => beside.BodyArea.Center);
        player.Release();
        player.Step();
        // Only the greeted guest is checked: they must have no visit. Whether the neighbour
        // accepts the cat is left open.
        Assert.Null(greeted.CustomerAI.InteractionInstance);
    }

    [Fact]
    public void Someone_in_line_can_be_served_on_every_frame_even_as_a_playful_cat_distracts_them()
    {
        using var player = Player.WithSave(Cafe(4));
        var customer = player.Find<CustomerBehaviour>();
        player.WaitUntil(() => customer.Customer.Arrived);
        Assert.True(customer.CustomerAI.IsWaitingForService);

        customer.CustomerAI.CatActingPlayfulToThisCustomer(shouldFaceLeft: true);
        // Confirms that the distraction took hold, without which the wait below would prove
        // nothing.
        Assert.True(customer.CustomerAI.RespondingToPlayfulCat);
        // The wait looks for the opposite: it would succeed on a frame where the guest cannot be
        // served, so running out after ten seconds is the pass.
        Assert.False(player.TryWaitUntil(() => !customer.CustomerAI.IsWaitingForService, seconds: 10));
    }

    [Fact]
    public void Wishes_dim_only_while_another_is_served_and_the_preview_stays_on_screen_and_clear_of_them()
    {
        using var player = Player.WithSave(Cafe(4));
        player.Wait(30);
        var line = player.FindAll<CustomerBehaviour>().OrderBy(customer => customer.Node.Position.X).ToList();
        var bubbles = line.ConvertAll(customer => customer.CustomerAI.BehaviourThoughtBubble!);
        // Comparing with three values also fixes the length of the line at three, which the
        // positions in the next comparison rely on.
        Assert.Equal([true, true, true], bubbles.Select(bubble => bubble.GetFocus()));

        // The card and the dimmed bubbles are read while the cat is still held, because letting go
        // ends the preview. The guest offered the cat is first in the list, hence the single true
        // in front.
        var card = ((RectNode)player.OfferCat(line[0]).RewardHeartsRenderer.Node.Child("Card")).WorldRect;
        Assert.Equal([true, false, false], bubbles.Select(bubble => bubble.GetFocus()));
        // The card belongs to the leftmost guest, so the left edge of the view is the one it could
        // cross.
        Assert.True(card.Left >= Camera.Main.View.Left - 0.01f);
        Assert.DoesNotContain(bubbles, bubble => card.Contains(bubble.Node.Position));

        player.Release();
        player.Wait(2);
        Assert.All(bubbles, bubble => Assert.True(bubble.GetFocus()));
    }

    [Fact]
    public void A_picky_customer_takes_any_of_their_traits_but_previews_only_the_first()
    {
        using var player = Player.WithSave(Cafe(4));
        var customer = player.WaitForCustomer();
        // The cat's first trait is placed second among the wishes, behind the next value of the
        // enum. The cat therefore suits the guest by the second wish, which must be enough to pair
        // them but not to show the preview.
        var trait = player.Cat("CAT_001").Cat.Info.Traits[0];
        player.Greet(customer);
        (customer.Customer.IsPicky, customer.Customer.DesiredTraits) = (true, [trait + 1, trait]);

        Assert.False(player.OfferCat(customer, "CAT_001").RewardHeartsRenderer.WantsToShow);
        player.Release();
        Assert.True(customer.Customer.HasPaired);
    }

    [Fact]
    public void A_long_pause_refills_the_line_with_its_whole_count()
    {
        using var player = Player.WithSave(Cafe(12));
        var customers = player.Get<CustomerManager>();
        player.Wait(1);
        // Arrivals go off before the line is cleared, so that nobody steps in between and the
        // count starts from zero.
        customers.CheckForCustomerArrival = false;
        customers.GetWaitingCustomers().ForEach(customers.RemoveCustomer);

        player.Minimise(TimeSpan.FromSeconds(90));
        player.Wait(3);
        Assert.Empty(customers.GetWaitingCustomers());

        // Ninety seconds away brought nobody, while three minutes must bring two guests at once,
        // not one for the whole pause.
        player.Minimise(TimeSpan.FromMinutes(3));
        player.Wait(3);
        Assert.Equal(2, customers.GetWaitingCustomers().Count);
    }

    [Fact]
    public void A_visit_resumes_after_a_restart_and_ends_when_it_was_going_to()
    {
        using var player = Player.WithSave(Cafe(2));
        var customer = player.WaitForCustomer();
        customer.Customer.IsPicky = true;
        var end = player.Serve(customer, "CAT_001").EndTime;
        // The guest was made picky before the serving and the cat's level is raised after it, so
        // the game is saved in a different state from the one the visit began in. The visit must
        // still come back with its end unchanged.
        player.Cat("CAT_001").Cat.Level = 7;

        player.Quit();
        var paid = player.WatchHeartsPaid();
        // The visit is looked up again in the world that was loaded after the quit, and the record
        // returned by the serving is not used past this point.
        var visit = Assert.Single(player.World.CatInteractionInstanceDB.Items);
        Assert.Equal(end, visit.EndTime);
        Assert.True(player.Cat("CAT_001").IsInteractingWithCustomer);

        player.WaitForNote(visit);
        player.CollectNotes();
        // The watch began after the restart, so the single payment is the note's and the bonus
        // paid on serving is not in it.
        Assert.Single(paid);
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("closed, and the cat has gone")]
    [InlineData("minimised")]
    public void A_visit_that_ends_unwatched_leaves_one_note(string how)
    {
        using var player = Player.WithSave(Cafe(2));
        var visit = player.Serve(player.WaitForCustomer(), "CAT_001");
        // Points the visit at a cat that does not exist. This case then goes on to the quit below,
        // as its text is not "minimised".
        if (how.Contains("gone"))
            visit.CatID = "no such cat";

        if (how == "minimised")
            player.Minimise(TimeSpan.FromHours(1));
        else
            player.Quit(TimeSpan.FromHours(1));

        Assert.False(player.Cat("CAT_001").IsInteractingWithCustomer);
        // The visit was settled on the first return. Quitting once more checks that the note is
        // kept in the save and that settling does not happen twice, which would leave a second
        // note.
        player.Quit();
        var paid = player.WatchHeartsPaid();
        Assert.Equal(1, player.CollectNotes());
        Assert.Equal([5], paid);
        Assert.Null(player.Get<WorldManager>().GetCustomerForInstanceID(visit.CustomerID));
    }

    [Fact]
    public void A_visit_that_ends_while_the_game_is_starting_leaves_a_note_and_frees_its_cat()
    {
        using var player = Player.WithSave(Cafe(2));
        player.Serve(player.WaitForCustomer(), "CAT_001");
        player.Relaunch();
        player.WaitUntil(() => player.FindAll<CatBehaviour>().Exists(cat => cat.IsInteractingWithCustomer));
        // Pins down the moment under test: the visit has taken its cat again, but the game has not
        // started. If it had, the jump in time below would only repeat an ordinary ending.
        Assert.False(player.Get<StartableManager>().IsGameStarted());
        player.Get<TimeManager>().CheatTime(TimeSpan.FromMinutes(5));

        player.WaitForCafe();
        player.WaitUntil(() => player.Notes.Count == 1);
        Assert.False(player.Cat("CAT_001").IsAttachedToCustomerBone);
        Assert.Equal(1, player.CollectNotes());
    }

    [Theory]
    [InlineData("settled on resume")]
    [InlineData("the seat is put away")]
    public void A_seat_is_given_up_when_it_is_no_longer_sat_on(string how)
    {
        using var player = Player.WithSave(Cafe(2));
        var visit = player.Serve(player.WaitForCustomer());
        // An hour's session outlasts the wait below, which may take up to 3000 seconds, or fifty
        // minutes, for the guest to choose a chair.
        visit.SessionTime = TimeSpan.FromHours(1);
        player.WaitUntil(() => visit.Visit!.State == CatInteractionState.Chair, seconds: 3000);
        // The seat is kept in a variable because the guest may no longer lead to it once they have
        // left it.
        var seat = visit.Visit!.Customer.Animator.Seat!;
        Assert.True(seat.Occupied);

        if (how == "settled on resume")
        {
            // Two hours away is longer than the one-hour session, so the visit ends unwatched and
            // the seat has to be freed on return.
            player.Minimise(TimeSpan.FromHours(2));
        }
        else
        {
            seat.FurnitureBehaviour.RemoveFurniture(recycle: false);
            player.WaitUntil(() => visit.Visit!.State != CatInteractionState.Chair, seconds: 2);
        }

        Assert.False(seat.Occupied);
    }

    [Fact]
    public void Nobody_comes_while_the_player_is_in_the_lounge_and_the_cafe_catches_up_on_their_return()
    {
        const float LongEnoughAway = 35;
        using var player = Player.WithSave(Cafe(12).WithoutInterruptions());
        var (customers, maps) = (player.Get<CustomerManager>(), player.Get<MapContextManager>());
        var visit = player.Serve(player.WaitForCustomer());
        // The stay outlasts the session by 30 seconds, so the visit ends while the player is away.
        StayInTheLounge((float)visit.SessionTime.TotalSeconds + 30);

        // The guest served just before the lounge is back in line with the cat, and keeps their place there.
        ComeBack(expected: 1);
        player.WaitForNote(visit);

        // The café looks for newcomers once a second, on a beat that now and then slips by a frame. Coming back on each
        // frame of that second in turn, twice over, meets the one on which a newcomer, overdue since before the lounge,
        // would walk in from the door between the two caught up with.
        for (var round = 0; round < 2 * Runtime.FramesPerSecond; round++)
        {
            StayInTheLounge(LongEnoughAway);
            // Waits, still in the lounge, for the frame whose remainder matches this round. Rounds
            // 0 and FramesPerSecond both meet remainder 0, so each frame of the second is tried
            // twice, at a cost of less than a second's extra stay.
            player.WaitUntil(() => player.Runtime.FrameCount % Runtime.FramesPerSecond == round % Runtime.FramesPerSecond);
            ComeBack(expected: 2);
        }

        void StayInTheLounge(float seconds)
        {
            maps.RequestContextSwitch(MapID.Lounge);
            player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());
            // The line is cleared once the switch is over, so anyone found after the wait would
            // have come during the stay.
            customers.GetWaitingCustomers().ForEach(customers.RemoveCustomer);
            player.Wait(seconds);
            Assert.Empty(customers.GetWaitingCustomers());
        }

        void ComeBack(int expected)
        {
            maps.RequestContextSwitch(MapID.Cafe);
            player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());
            // Counted as soon as the switch is over, with no further wait. Only guests who have
            // arrived count, so one still walking in from the door does not make up the number.
            Assert.Equal(expected, customers.GetWaitingCustomers().Count(customer => customer.Arrived));
        }
    }

    [Fact]
    public void A_suspended_visit_is_longer_by_its_pause_and_resuming_a_running_one_changes_nothing()
    {
        using var player = Player.WithSave(Cafe(2));
        var interactions = player.Get<InteractionManager>();
        var visit = player.Serve(player.WaitForCustomer());
        var end = visit.EndTime;
        // Nothing is suspended yet, so this call must not move the end.
        interactions.ResumeAllCatInteractions();
        Assert.Equal(end, visit.EndTime);

        interactions.SuspendAllCatInteractions();
        // The thirty seconds are counted from when the visit reports itself suspended, not from
        // the request.
        player.WaitUntil(() => visit.InteractionIsSuspended);
        player.Wait(30);
        interactions.ResumeAllCatInteractions();
        // A pause of 30 seconds must move the end by 30. The tolerance of 0.2 takes in the odd
        // frame around the suspending and resuming.
        Assert.Equal(30, (visit.EndTime - end).TotalSeconds, tolerance: 0.2);
        player.WaitForNote(visit);
    }

    [Fact]
    public void A_customer_gives_up_when_the_one_cat_they_came_for_goes_to_another()
    {
        using var player = Player.WithSave(Cafe(4));
        var first = player.WaitForCustomer();
        var second = player.Find<CustomerBehaviour>(other => other != first && other.CustomerAI.IsWaitingForService, seconds: 30);
        // Naming one cat as the wish makes the guest refuse others, which the check with a second
        // cat confirms before the wanted one is given away.
        second.Customer.DesiredCatID = "CAT_001";

        player.Greet(second);
        Assert.False(second.CanAssignCat(player.World.CatInstanceDB.GetByItemID("CAT_002")!));
        player.Back();
        // The second guest must be let go of before the first is served, so that the serving
        // starts with nobody selected.
        player.WaitUntil(() => !second.IsSelected);
        player.Serve(first, "CAT_001");
        player.WaitUntil(() => second.IsDestroyed);
        Assert.Empty(player.Notes);
    }

    [Fact]
    public void Closing_a_waiting_guests_biography_chooses_them_again_with_the_cat_tray_shut()
    {
        using var player = Player.WithSave(Cafe(4));
        var customer = player.WaitForCustomer();
        var trays = player.Get<ItemSelectionScrollViewManager>();

        // The button is searched for among inactive nodes too, since the guest has not been
        // greeted, and is called directly without selecting them first.
        customer.Node.FindInChildren<CustomerBioButton>(includeInactive: true)!.OpenBioDialogue();
        Assert.False(customer.IsSelected);
        player.DismissDialogue(ModalDialogueType.CustomerBio);

        Assert.False(trays.IsCatScrollViewOpen());
        Assert.Equal((true, true), (customer.IsSelected, customer.NameTag.WidgetIsActive));
        // The tray is shut, yet its target must already be this guest, so that a cat chosen from
        // it next would go to them.
        Assert.Same(customer, trays.GetTargetCatAssignable());
    }

    [Fact]
    public void A_VIPs_last_trait_opens_their_biography_and_doubles_their_hearts()
    {
        using var player = Player.WithSave(Cafe(40).WithVIPWaiting("VIP_001", traitsKnown: 3));
        var customer = player.Find<CustomerBehaviour>(each => each.Customer.IsVIPInstance && each.CustomerAI.IsWaitingForService);
        var vip = (VIPCustomerInstance)customer.Customer;
        // Three traits are known, so index 3 is the fourth and last. The cat is then picked by
        // having that trait as its first.
        var last = player.Get<CustomerManager>().GetDesiredTraitsForCustomer(vip)[3];
        var cat = player.Get<CatManager>().GetAllFreeCats().First(each => each.Info.Traits[0] == last);
        var visit = player.Serve(customer, cat.ItemID);

        player.Find<VIPCustomerBioPanel>();
        // The placeholder has to be seen before it goes, which shows that the panel opened with
        // the field still hidden and revealed it afterwards.
        Assert.True(player.Sees("? ? ?"));
        player.WaitUntil(() => !player.Sees("? ? ?"));
        // The three known at the start and the one just found make 4, for paragraphs and fields
        // alike.
        Assert.Equal((4, 4), (vip.NoParagraphsUnlocked, vip.NoFieldsRevealed));
        Assert.Equal(TimeSpan.FromHours(2), visit.SessionTime);
        Assert.Equal(2 * player.Get<InteractionManager>().GetBaseRewardForInteraction(vip, cat), visit.InteractionBaseReward);

        // Three hours away outlasts the two-hour session, so the visit is settled on return and
        // its note carries the ribbon.
        player.Minimise(TimeSpan.FromHours(3));
        player.Step(2);
        Assert.True(Assert.Single(player.Notes).CollectibleInstance.ShouldDisplayBonusRibbon);
        // The pairing must be undone once the visit is over, unlike during it.
        Assert.False(vip.HasPaired);
    }
}
