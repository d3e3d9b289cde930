using Pawlour.StandIns;
using static Pawlour.Tests.Journeys.GuestsInTheRoom;

namespace Pawlour.Tests.Journeys;

public sealed class ServedGuestsJourney
{
    const int Guests = 3;
    const float WatchSeconds = 60;
    const float Step = 0.25f;

    /// <summary>
    /// Seconds into the watch at which the tester asks, from the developer menu, for a cat to want a stroke, for a mess and
    /// for a cat's antics, when it offers a paw coin over its head.
    /// </summary>
    static readonly (float At, string Button)[] Asked =
    [
        (1, "StartMiniInteractionButton"), (4, "StartMiniInteractionButton"), (7, "StartMiniInteractionButton"), (10, "StartMiniInteractionButton"),
        (13, "StartMiniInteractionButton"), (16, "TriggerBrushMinigame"), (19, "StartMiniInteractionButton"),
        (21, "StartMiniInteractionButton"), (27, "StartMiniInteractionButton"), (30, "StartMiniInteractionButton"),
        (33, "StartMiniInteractionButton"), (36, "TriggerPoopMinigame"), (44, "StartMiniInteractionButton"),
        (47, "StartMiniInteractionButton"), (50, "StartMiniInteractionButton"), (53, "TriggerBrushMinigame"),
    ];

    /// <summary>Levels and seeds that once put guests or what floats over them on each other, at 9:16, 3:4 and 16:10.</summary>
    public static TheoryData<int, int, int, int> Cafes()
    {
        (int Level, int Seed)[] cafes = [(5, 21), (6, 15), (6, 17), (5, 51), (7, 43), (5, 47), (6, 42), (6, 40), (5, 43), (7, 12), (8, 32), (9, 13), (6, 43)];
        var cafesAtEveryShape = new TheoryData<int, int, int, int>();
        foreach (var (level, seed) in cafes)
        {
            foreach (var (width, height) in new[] { (720, 1280), (960, 1280), (1280, 800) })
                cafesAtEveryShape.Add(level, seed, width, height);
        }

        return cafesAtEveryShape;
    }

    /// <summary>
    /// A player at levels 5 to 9 serves the whole line by the pointer, front first, and watches the room while a tester
    /// calls up cats that want a stroke, messes and cats' antics: every guest who stands still has a place of their own,
    /// nothing that floats over a guest (their wish, their timer, the hearts they pay, the arrows at the edges) covers
    /// another guest, walking or standing, nor what floats over them, and no "!" of a mess or a cat, nor a paw coin that
    /// a cat offers, lands on a guest or what floats over them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cafes))]
    public void Three_guests_served_at_once_each_keep_a_place_and_what_floats_over_them_to_themselves(int level, int seed, int width, int height)
    {
        var (problems, seen, alertsSeen, tokensSeen) = (new List<string>(), new HashSet<CollectibleBehaviour>(), 0, 0);
        var payers = new Dictionary<CollectibleBehaviour, CustomerBehaviour?>();
        using var player = ServeTheLine(level, seed, width, height, served => Look(served, problems, seen), playing => WatchHearts(playing, problems, payers));

        for (var watched = 0f; watched < WatchSeconds; watched += Step)
        {
            foreach (var (_, button) in Asked.Where(ask => ask.At >= watched && ask.At < watched + Step))
                player.Command(button);

            player.Wait(Step);
            Look(player, problems, seen);
            alertsSeen += Alerts(player).Count();
            tokensSeen += Tokens(player).Count();
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(12)));
        Assert.True(alertsSeen > 0, "No cat wanted a stroke and no mess turned up in the room.");
        Assert.True(tokensSeen > 0, "No cat offered a paw coin.");
    }

    /// <summary>
    /// A mess turns up again and again while the whole line stands served in the room: wherever it lies, its "!" lands on
    /// no guest, standing or on their way; a room with no clear spot for it gets no mess.
    /// </summary>
    [Theory]
    [InlineData(5, 21, 720, 1280)]
    [InlineData(6, 43, 720, 1280)]
    [InlineData(5, 51, 960, 1280)]
    [InlineData(7, 12, 1280, 800)]
    public void A_mess_in_a_room_of_served_guests_keeps_its_bubble_off_them(int level, int seed, int width, int height)
    {
        const int Messes = 60;
        using var player = ServeTheLine(level, seed, width, height, _ => { }, _ => { });
        var problems = new List<string>();
        for (var mess = 0; mess < Messes; mess++)
        {
            var initiator = player.Get<MinigameInitiatorManager>().CreateMinigameInitiator(null, MinigameType.PickUpPoop);
            player.Wait(Step);
            foreach (var alert in Alerts(player))
            {
                foreach (var guest in InTheRoom(player).Where(guest => alert.Overlaps(Figure(guest))))
                    problems.Add($"A mess's \"!\" ({alert.Center}) covers {guest.Node.Name} at {guest.Node.Position}.");
            }

            initiator?.Node.Destroy();
            player.Step();
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Opens the café at a shape and serves the whole line by the pointer, front first, looking after each serve, and
    /// watching every frame from the start.
    /// </summary>
    static Player ServeTheLine(int level, int seed, int width, int height, Action<Player> look, Action<Player> watch)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        var player = Player.WithSave(
            Saves.Level(level).WithFirstVisitBehind().WithoutInterruptions(), new LaunchOptions(Developer: true), seed: seed);
        player.Stepped += () => watch(player);
        player.WaitUntil(() => Standing(player).Count(guest => guest.CustomerAI.IsWaitingForService) >= Guests, seconds: 120);
        for (var guest = 0; guest < Guests; guest++)
        {
            // The player passes over anyone whom no free cat would suit.
            CustomerBehaviour? front = null;
            player.WaitUntil(() => (front = Servable(player)) is not null, seconds: 60);
            player.Serve(front!);
            look(player);
        }

        return player;
    }

    static CustomerBehaviour? Servable(Player player)
    {
        var (free, customers) = (player.Get<CatManager>().GetAllFreeCats(), player.Get<CustomerManager>());
        bool Suits(CustomerInstance guest, CatInstance cat) => guest.IsPicky ? cat.Info.Traits[0] == customers.GetDesiredTraitsForCustomer(guest)[0]
            : guest.DesiresSpecificCat ? cat.ItemID == guest.DesiredCatID
            : cat.Level >= guest.DesiredLevel;

        return Standing(player).Where(each => each.CustomerAI.IsWaitingForService && free.Exists(cat => Suits(each.Customer, cat)))
            .MinBy(each => each.Node.Position.X);
    }

    /// <summary>
    /// Frame by frame, the hearts that a guest pays at once, as they hop over the guest and fly down to their counter, cross
    /// the face of nobody else in the room.
    /// </summary>
    /// <param name="payers">Who paid each heart: the guest from whose wish it rose.</param>
    static void WatchHearts(Player player, List<string> problems, Dictionary<CollectibleBehaviour, CustomerBehaviour?> payers)
    {
        var present = InTheRoom(player);
        foreach (var hearts in player.FindAll<CollectibleBehaviour>().Where(pickup => pickup.CollectibleAI.ShouldAutoCollect && pickup.Icon.Node.IsActiveInHierarchy))
        {
            if (!payers.TryGetValue(hearts, out var payer))
                payers[hearts] = payer = present.MinBy(guest => Vector2.Distance(WishOf(guest), hearts.Node.Position));

            foreach (var other in present.Where(other => other != payer && hearts.Icon.Bounds.Overlaps(CustomerLayout.Face.Moved(other.Node.Position))))
                problems.Add($"The {hearts.CollectibleInstance.Currency} that {payer?.Node.Name} paid cross the face of {other.Node.Name} at {hearts.Node.Position}.");
        }
    }

    static Vector2 WishOf(CustomerBehaviour guest) => guest.CustomerAI.BehaviourThoughtBubble?.Node.Position ?? guest.Node.Position;

    /// <param name="seen">Hearts already looked at: they are judged where they appear, not on their flight to the counter.</param>
    static void Look(Player player, List<string> problems, HashSet<CollectibleBehaviour> seen)
    {
        var guests = Standing(player);
        foreach (var (one, other) in guests.SelectMany((a, i) => guests.Skip(i + 1).Select(b => (a, b))))
        {
            if (one.BodyArea.Overlaps(other.BodyArea))
                problems.Add($"{one.Node.Name} at {one.Node.Position} and {other.Node.Name} at {other.Node.Position} stand in each other.");
        }

        foreach (var guest in guests)
        {
            foreach (var (what, box) in Floating(guest))
            {
                Assert.False(box.IsEmpty, $"{guest.Node.Name}'s {what} has no size.");
            }

            foreach (var (what, box) in Floating(guest))
            {
                foreach (var other in guests.Where(other => other != guest && box.Overlaps(Figure(other))))
                    problems.Add($"{guest.Node.Name}'s {what} ({box}) covers {other.Node.Name} at {other.Node.Position}.");
            }
        }

        // What floats over one guest, on the way or standing, never lies on what floats over another.
        var present = InTheRoom(player);
        foreach (var (one, other) in present.SelectMany((a, i) => present.Skip(i + 1).Select(b => (a, b))))
        {
            foreach (var ((what, box), (otherWhat, otherBox)) in Floating(one).SelectMany(mine => Floating(other).Select(theirs => (mine, theirs))))
            {
                if (box.Overlaps(otherBox))
                    problems.Add($"{one.Node.Name}'s {what} ({box}) and {other.Node.Name}'s {otherWhat} ({otherBox}) lie on each other.");
            }
        }

        foreach (var (over, area) in Alerts(player).Select(alert => ("A \"!\"", alert)).Concat(Tokens(player).Select(token => ("A paw coin", token))))
        {
            foreach (var other in guests.Where(other => area.Overlaps(Figure(other))))
                problems.Add($"{over} ({area}) covers {other.Node.Name} at {other.Node.Position}.");
            foreach (var (guest, (what, box)) in present.SelectMany(guest => Floating(guest).Select(floating => (guest, floating))))
            {
                if (area.Overlaps(box))
                    problems.Add($"{over} ({area}) lies on {guest.Node.Name}'s {what} ({box}).");
            }
        }

        foreach (var hearts in player.FindAll<CollectibleBehaviour>().Where(pickup => pickup.CollectibleAI.ShouldAutoCollect && pickup.Icon.Node.IsActiveInHierarchy))
        {
            if (!seen.Add(hearts))
                continue;

            var near = guests.MinBy(guest => Vector2.Distance(guest.Node.Position, hearts.Node.Position));
            foreach (var other in guests.Where(other => other != near && hearts.Icon.Bounds.Overlaps(Figure(other))))
                problems.Add($"The {hearts.CollectibleInstance.Currency} over {near?.Node.Name} cover {other.Node.Name}.");
        }

        // The player must still see and tap the stairs and furniture that moves at a tap, and see every guest's face.
        var pieces = player.Get<FurnitureManager>().Pieces.Where(piece => piece is { Instance.IsPlaced: true, IsOnShownMap: true }).ToList();
        var tapped = player.FindAll<CatLoungeEntranceBehaviour>().Where(stairs => stairs.IsOnShownMap).Select(stairs => stairs.TapArea)
            .OfType<Rect>().Select(area => ("the stairs", area))
            .Concat(pieces.Where(piece => piece is InteractiveFurnitureBehaviour { InteractiveFurnitureAnimator.HasTapInteraction: true })
                .Select(piece => (piece.Info.ID, piece.Picture)));
        foreach (var (what, area) in tapped)
        {
            foreach (var other in guests.Where(other => area.Overlaps(Figure(other))))
                problems.Add($"{other.Node.Name} at {other.Node.Position} stands in front of {what} ({area}).");
        }

        foreach (var guest in guests.Where(guest => guest.Animator.Seat is null))
        {
            var face = CustomerLayout.Face.Moved(guest.Node.Position);
            foreach (var piece in pieces.Where(piece => piece.StandsUp && piece.Node.Position.Y < guest.Node.Position.Y && piece.Picture.Overlaps(face)))
                problems.Add($"{piece.Info.ID} in front hides the face of {guest.Node.Name} at {guest.Node.Position}.");
        }

        foreach (var arrow in new[] { "WallHintLeft", "WallHintRight" }.Select(player.Get<HintsManager>().SoftGuidance.Node.Child).Where(arrow => arrow.IsActiveInHierarchy))
        {
            var box = Rect.FromCenter(arrow.Position, SoftGuidance.ArrowSize);
            foreach (var other in guests.Where(other => box.Overlaps(Figure(other))))
                problems.Add($"The arrow at the edge ({box}) covers {other.Node.Name}.");
        }
    }
}
