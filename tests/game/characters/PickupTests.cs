/*
 * Follows pickups and customer notes from being dropped to being paid, through quitting, moved
 * furniture, other modes and crowding. Most notes come from DropNote, which ties them to CAT_001,
 * and HeartsEarned reads that cat's total, so a lost or doubled payment shows as a wrong number.
 * Waits after a drop let the note settle before it is tapped. Each test has its own player,
 * created with the class instance and disposed after it.
 */
using Pawlour.Testing;

namespace Pawlour.Tests;

public sealed class PickupTests : IDisposable
{
    /// <summary>Of a pickup's picture, which is a little smaller than its collider.</summary>
    const float BadgeSize = 0.7f;

    readonly Player player = Player.WithSave(Saves.Level(4).WithFirstVisitBehind().WithoutInterruptions());

    CollectibleManager Pickups => player.Get<CollectibleManager>();
    /// <summary>
    /// The tests compare this with absolute amounts, so the save must start CAT_001 at zero hearts.
    /// </summary>
    long HeartsEarned => player.World.CatInstanceDB.GetByItemID("CAT_001")!.TotalHeartsEarned;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.8f)]
    [InlineData(2)]
    public void Quitting_while_a_note_is_open_neither_loses_nor_doubles_its_hearts(float secondsAfterTap)
    {
        var note = DropNote(7, x: -1);
        player.Wait(3);
        player.Tap(note);
        player.Wait(secondsAfterTap);

        // The delays after the tap put the quit at different stages of the open note. If the
        // hearts were already paid, CollectNotes must add nothing; if not, it must bring in all 7.
        player.Quit();
        player.CollectNotes();
        Assert.Equal(7, HeartsEarned);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.005f)]
    [InlineData(-1.5f)]
    public void A_note_on_a_moved_table_can_be_read_wherever_it_ends_up_even_mid_room(float x)
    {
        var table = player.Find<FurnitureBehaviour>(piece => piece.Info.IsTable);
        var furniture = player.Get<FurnitureManager>();
        var note = DropNote(4, table.Node.Position.X, table.Node.Position.Y - 2);
        player.Wait(3);

        furniture.TriggerOnFurnitureModeSet(true);
        // Shifts the table by the distance the note has to go: with the note at 3.2 and x at 0,
        // the table moves by -3.2 and should carry the note to 0. Leaving furniture mode then lets
        // the note take its new place.
        table.Node.Position += new Vector2(x - note.Node.Position.X, 0);
        furniture.TriggerOnFurnitureModeSet(false);
        player.Tap(note);
        player.Wait(3);
        Assert.Equal(4, HeartsEarned);
    }

    [Fact]
    public void The_hearts_of_an_opened_note_leave_it_without_passing_over_its_words_or_its_polaroid()
    {
        var lying = DropNote(7, x: -1);
        player.Wait(3);
        player.Tap(lying);
        var note = player.Find<CustomerNote>();
        var covered = new[] { "Polaroid", "ThankYou", "CuddleTime", "TimerText", "RewardText" }
            .Select(part => (RectNode)note.Node.Child(part))
            .ToList();
        // Guards against an empty success, since the overlap check would never run if no hearts
        // appeared.
        var framesSeen = 0;
        while (!note.IsDestroyed)
        {
            player.Step();
            foreach (var hearts in player.FindAll<CollectibleBehaviour>().Where(pickup => !pickup.CollectibleInstance.IsNote))
            {
                framesSeen++;
                // A square around the pickup, scaled with it: 0.7 units wide at scale 1.
                var badge = Rect.FromCenter(hearts.Node.Position, hearts.Node.LocalScale * BadgeSize);
                // Only a note at practically full size counts; while it is growing or shrinking,
                // an overlap is allowed.
                Assert.DoesNotContain(covered, part => note.Node.LocalScale.X > 0.99f && part.WorldRect.Overlaps(badge));
            }
        }

        Assert.True(framesSeen > 0);
        Assert.Equal(7, HeartsEarned);
    }

    /// <summary>
    /// Guest after guest, from the moment a note is left until the guest has walked off, the note rises behind the one who
    /// left it and settles in the room, and is never drawn over their face.
    /// </summary>
    [Fact]
    public void A_note_rises_and_settles_without_covering_the_face_of_the_guest_who_left_it()
    {
        var covered = new List<string>();
        for (var guest = 0; guest < 3; guest++)
        {
            var customer = player.WaitForCustomer();
            var visit = player.Serve(customer);
            // The note is left when the visit ends, so the search for it, by the visit's cat, has
            // to come after this.
            player.WaitUntil(() => visit.InteractionHasConcluded, seconds: 400);
            var note = player.Find<CollectibleBehaviour>(pickup => pickup.CollectibleInstance.IsNote && pickup.CollectibleInstance.CatID == visit.CatID);
            // Watches for at most four seconds, or until the guest is gone. The step comes after
            // the body, so the frame on which the note was found is checked too.
            for (var frame = 0; customer.Exists() && frame < 4 * Runtime.FramesPerSecond; frame++, player.Step())
            {
                // Drawn in the room, it may pass behind the guest or lie on a table nearer than they stand; drawn over the room, it
                // must not cross their face.
                var isOverTheRoom = note.Icon.Layer > customer.Animator.Animation.Pieces[0].Layer;
                if (isOverTheRoom && note.Icon.Bounds.Overlaps(CustomerLayout.Face.Moved(customer.Node.Position)))
                    covered.Add($"{customer.Node.Name}'s at {customer.Node.Position}, the note at {note.Node.Position} on frame {frame}");
            }

            // A note still marked fresh has not landed by the time the guest has left or the four
            // seconds are over.
            Assert.False(note.CollectibleInstance.FreshThisSession, $"{customer.Node.Name}'s note is still in the air.");
        }

        Assert.True(covered.Count == 0, $"The note covers {covered.Count} times a face, first {covered.FirstOrDefault()}.");
    }

    [Fact]
    public void An_eleventh_note_pays_the_oldest_unread_one_and_never_one_that_is_open()
    {
        var opened = DropNote(1, x: -1);
        player.Wait(3);
        player.Tap(opened);
        // Different amounts tell which note was paid: 1 for the open one, 10 for the oldest unread
        // one and 100 for the others.
        for (var i = 0; i < CollectibleManager.MaxCustomerNotes; i++)
            DropNote(i == 0 ? 10 : 100, x: -2);

        player.Wait(2.5f);
        // The open note counts as read and has paid its 1, so the unread ones just fill the limit
        // and none of them may be paid yet.
        Assert.Equal(1, HeartsEarned);

        DropNote(100, x: -2);
        player.Wait(5);
        // One note too many pushes out the oldest unread one, making 1 + 10 = 11; paying any other
        // would give 101.
        Assert.Equal(11, HeartsEarned);
        Assert.Equal(CollectibleManager.MaxCustomerNotes,
            player.World.CollectibleInstanceDB.Items.Count(pickup => pickup.Currency == Currency.Hearts));
    }

    [Fact]
    public void A_note_lands_on_a_table_and_follows_it_until_it_is_put_away()
    {
        var table = player.Find<FurnitureBehaviour>(piece => piece.Info.IsTable);
        var furniture = player.Get<FurnitureManager>();
        var note = DropNote(1, table.Node.Position.X, table.Node.Position.Y - 2);
        player.Wait(3);
        Assert.Equal(table.Instance.InstanceID, note.CollectibleInstance.TableToSitOnID);
        // The note need not lie at the table's centre, so the distance between them is what must
        // survive the move.
        var offset = note.Node.Position - table.Node.Position;

        furniture.TriggerOnFurnitureModeSet(true);
        table.Node.Position += Vector2.UnitX;
        furniture.TriggerOnFurnitureModeSet(false);
        Assert.True(Vector2.Distance(offset, note.Node.Position - table.Node.Position) < 0.02f);

        furniture.TriggerOnFurnitureModeSet(true);
        // The tables are taken from the world during furniture mode, so on leaving it the note
        // finds nothing to lie on and must drop to the floor layer.
        player.World.FurnitureInstanceDB.Items.RemoveAll(piece => piece.Info.IsTable);
        furniture.TriggerOnFurnitureModeSet(false);
        Assert.Equal(SortingLayer.FloorObject, note.Icon.Layer);
    }

    [Fact]
    public void Items_and_fakes_credit_nothing()
    {
        var gems = player.Balance(Currency.HC);
        Pickups.CreateRewardCollectible("FURN_012", null, Vector2.One, 3, autoCollect: true);
        Pickups.CreateCollectible(Currency.HC, 5, Vector2.One, autoCollect: true, isFake: true);
        Pickups.CreateCollectible(Currency.HC, 20, Vector2.One, autoCollect: true);
        player.Wait(3);
        // Of the three pickups only the real 20 may count; crediting the fake as well would give
        // 25.
        Assert.Equal(gems + 20, player.Balance(Currency.HC));
        Assert.Empty(player.World.CollectibleInstanceDB.Items);
    }

    [Theory]
    [InlineData("decorating")]
    [InlineData("a photo")]
    public void A_pickup_in_flight_cannot_be_taken_again_after_another_mode(string mode)
    {
        var tokens = player.Balance(Currency.Tokens);
        var pickup = Pickups.CreateCollectible(Currency.Tokens, 4, new Vector2(-1, -2), autoCollect: false);
        player.Tap(pickup);
        // One frame after the tap the pickup is still on its way, which is when a change of mode
        // could switch its colliders back on.
        player.Step();
        if (mode == "decorating")
        {
            player.Get<FurnitureManager>().TriggerOnFurnitureModeSet(true);
            player.Get<FurnitureManager>().TriggerOnFurnitureModeSet(false);
        }
        else
        {
            pickup.HandleSnapshotModeEntered();
            pickup.HandleSnapshotModeExited();
        }

        Assert.False(pickup.Node.FindAllInChildren<Collider>(includeInactive: true).Exists(collider => collider.Enabled));
        player.TapAt(pickup.Node.Position);
        // The balance is read without waiting for the flight to end, so the 4 must be booked
        // already, and a second tap must not make it 8.
        Assert.Equal(tokens + 4, player.Balance(Currency.Tokens));
    }

    [Fact]
    public void A_second_note_for_the_same_pickup_is_put_away_and_the_first_stands()
    {
        var pickup = DropNote(5, x: -1);
        player.Wait(3);
        var first = Assert.Single(Pickups.CustomerNotes);

        var again = player.Get<CustomerNote.Factory>().Create(pickup.CollectibleInstance);
        // Gives the surplus note a frame to be removed before the notes are counted.
        player.Step();

        Assert.Same(first, again);
        Assert.Single(Pickups.CustomerNotes);
        // Inactive notes are counted too, so a duplicate that is merely hidden fails.
        Assert.Single(player.Get<CollectableCanvas>().Node.FindAllInChildren<CustomerNote>(includeInactive: true));
    }

    [Theory]
    [InlineData(Currency.Hearts, true)]
    [InlineData(Currency.SC, false)]
    [InlineData(Currency.Tokens, false)]
    public void Collecting_takes_down_a_shown_amount_beside_anything_but_hearts(Currency currency, bool stays)
    {
        var pickup = Pickups.CreateCollectible(currency, 12, new Vector2(-1, -2), autoCollect: false);
        player.Wait(1);
        // The amount is switched on by hand, so whether it is still active afterwards depends on
        // the tap.
        pickup.SetAmountTextActive(true);

        player.Tap(pickup);

        Assert.Equal(stays, pickup.Node.Child("AmountText").IsActive);
    }

    [Fact]
    public void A_token_hovering_over_a_cat_is_drawn_at_the_cats_depth()
    {
        var cat = player.Find<CatBehaviour>();
        cat.Node.Position = new Vector2(-1, 1.5f);
        var ghost = Pickups.CreateGhostCollectible(Currency.Tokens, 1, cat.Node.Position);
        // The token follows the head bone, yet its depth must come from the cat's own position, as
        // the order check below requires.
        ghost.SetTargetBone(cat.Node, cat.Animator, CatAnimator.HeadBone);
        player.Step();

        Assert.Equal(SortingLayer.FrontEffects, ghost.Icon.Layer);
        Assert.Equal(-(int)(1000 * cat.Node.Position.Y), ghost.Icon.Order);
        // A cat at y 1.5 gives order -1500; the range lets it wander 0.1 either way while ruling
        // out an order left at zero.
        Assert.InRange(ghost.Icon.Order, -1600, -1400);
    }

    /// <summary>
    /// Drops a note from a random guest and leaves it uncollected: its hearts reach CAT_001 once it
    /// is read or pushed out by newer notes.
    /// </summary>
    CollectibleBehaviour DropNote(int hearts, float x, float y = -1) => Pickups.CreateNote(
        hearts,
        player.Get<CustomerRandomizer>().RandomizeCustomer().Components,
        "CAT_001",
        "Ada",
        TimeSpan.FromSeconds(20),
        new(x, y),
        shouldDisplayBonusRibbon: false);
}
