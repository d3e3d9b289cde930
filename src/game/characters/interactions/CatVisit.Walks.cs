using static Pawlour.CatInteractionState;

namespace Pawlour;

public sealed partial class CatVisit
{
    const float UseFurnitureChance = 0.5f;
    const float LookAgainSeconds = 2;
    const float InSightMargin = 0.7f;

    /// <summary>How far apart two guests' places are along the room, so that neither's bubbles and timer cover the other's.</summary>
    public const float RoomForAPair = 1.7f;

    /// <summary>Or how far one stands in front of the other: a guest's height and what floats over them.</summary>
    public const float DepthForAPair = 3.2f;

    const float RoomForTheLine = 0.9f;
    const float SeenPastTheLine = 0.15f;
    const float ElbowRoom = 1;
    const string MovedMarker = "Moved";

    static readonly FurnitureInteractionType[] SeatTypes =
    [
        FurnitureInteractionType.CustomerSit, FurnitureInteractionType.CustomerSit_Tall,
        FurnitureInteractionType.CustomerSit_Short, FurnitureInteractionType.CustomerSit_Double,
    ];

    [Inject] readonly NavigationManager navigation = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly WaitingAreaBounds waitingArea = null!;
    [Inject(MapID.Cafe)] readonly WorldBounds floor = null!;
    [Inject] readonly ThoughtBubbleManager bubbles = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    // Bound with the café's map, where the stairs stand: looking for them through every node of the scenes was a third to a
    // half of what choosing a place cost.
    [Inject] readonly CatLoungeEntranceBehaviour stairs = null!;

    FurnitureInteraction? seat;
    bool hasWalked;
    bool isLeavingTheLine;

    /// <summary>Where the customer is headed, or last settled; other visits keep their places clear of it.</summary>
    Vector2? place;

    public Vector2? HeadedFor => place;

    /// <summary>The room that a guest standing at a place fills, with what floats over them: no "!" may cover it.</summary>
    public static Rect RoomAt(Vector2 place) =>
        Rect.FromMinMax(place - new Vector2(RoomForAPair / 2, 0), place + new Vector2(RoomForAPair / 2, DepthForAPair));

    bool IsCarrying => State is Standing_Hold or Walking_Carry;

    bool ShouldWalk() => State == Walking_Carry
        || State is Default or Standing_Hold && seat is null && (Rng.Chance(MoveChance) || !IsOnOpenFloor(customer.Node.Position));

    // The line is no place for a visit: the next customer will stand there.
    bool IsOnOpenFloor(Vector2 point) =>
        floor.IsPointInBounds(point) && !waitingArea.Bounds.Grown(RoomForTheLine).Contains(point) && !IsBehindTheLine(point);

    bool IsBehindTheLine(Vector2 point) => point.X < waitingArea.Bounds.Right - SeenPastTheLine && point.Y > waitingArea.Bounds.Bottom;

    List<FurnitureInteraction> FreeSeats(Rect area, Taken taken) => furniture.UnoccupiedFurnitureInteractionPoints(SeatTypes)
        .FindAll(spot => area.Contains(spot.Node.Position) && !IsBehindTheLine(spot.Node.Position) && IsClearOf(taken, spot.Node.Position));

    /// <summary>
    /// Where the other guests with a cat stand, and where those on their way are going; and the places in line, where
    /// the waiting stand and newcomers will, since what floats over one guest must not cover another; and the "!"s of
    /// messes and of cats that want a stroke, and the coins that cats offer, which must not float over this guest either;
    /// and what the player taps in the room, the stairs and furniture that moves at a tap, which a guest must not hide; and
    /// the pieces that stand up from the floor, which must not hide a guest's face.
    /// </summary>
    Taken TakenPlaces()
    {
        var taken = customers.PlacesInLine();
        foreach (var other in interactions.InteractionStates.Keys.Select(visit => visit.Visit!).Where(other => other != this && other.customer.Exists()))
        {
            // One on the way is leaving where they stand: the place they will settle is what stays theirs.
            taken.Add(other.place ?? other.customer.Node.Position);
        }

        return new Taken(taken, [.. bubbles.AlertAreas(), .. collectibles.HoveringAreas(), .. TappedInTheRoom()], StandingHere());
    }

    /// <summary>What is taken, with the guests waiting in line where they stand in place of every place in line.</summary>
    Taken ByWhoIsHere(Taken taken)
    {
        var line = customers.PlacesInLine();
        var waiting = customers.GetWaitingCustomers().Select(guest => guest.Behaviour).OfType<CustomerBehaviour>();
        return taken with { Places = [.. taken.Places.Except(line), .. waiting.Select(guest => guest.Node.Position)] };
    }

    List<Rect> TappedInTheRoom()
    {
        List<Rect> tapped = stairs.IsOnShownMap && stairs.TapArea is { } area ? [area] : [];
        tapped.AddRange(PlacedHere().Where(piece => piece is InteractiveFurnitureBehaviour { InteractiveFurnitureAnimator.HasTapInteraction: true })
            .Select(piece => piece.Picture));
        return tapped;
    }

    IEnumerable<FurnitureBehaviour> PlacedHere() => furniture.Pieces.Where(piece => piece is { Instance.IsPlaced: true, IsOnShownMap: true });

    /// <summary>
    /// Where each piece placed here that stands up from the floor stands, and its drawing. Found once for a choice of place,
    /// which may look at every navigation cell of the room, rather than asked of every piece again at each cell.
    /// </summary>
    List<(float Y, Rect Picture)> StandingHere() =>
        [.. PlacedHere().Where(piece => piece.StandsUp).Select(piece => (piece.Node.Position.Y, piece.Picture))];

    /// <summary>A guest standing behind a lamp or a cat tree would show the player its post across their face.</summary>
    static bool IsFaceInSight(Taken taken, Vector2 point)
    {
        var face = CustomerLayout.Face.Moved(point);
        foreach (var (y, picture) in taken.Standing)
        {
            if (y < point.Y && picture.Overlaps(face))
                return false;
        }

        return true;
    }

    static bool IsClearOf(Taken taken, Vector2 point) => taken.Places.TrueForAll(other =>
            Math.Abs(other.X - point.X) >= RoomForAPair || Math.Abs(other.Y - point.Y) >= DepthForAPair)
        && !taken.OverCats.Exists(RoomAt(point).Overlaps);

    /// <summary>
    /// A spot in the area where the guest would stand clear of the others, picked at random among the navigation cells, each
    /// looked at once, so that a room with a single free corner still finds it.
    /// </summary>
    Vector2? FindRoomIn(Rect area, Taken taken)
    {
        var (cell, room) = (navigation.GetCellSize(), new List<Vector2>());
        for (var y = area.Bottom + cell / 2; y < area.Top; y += cell)
        {
            for (var x = area.Left + cell / 2; x < area.Right; x += cell)
            {
                // Somewhere in the cell, so that places don't line up on the grid.
                var point = new Vector2(x + Rng.Range(-cell, cell) / 2, y + Rng.Range(-cell, cell) / 2);
                if (IsOnOpenFloor(point) && navigation.IsPointFree(point) && IsClearOf(taken, point) && IsFaceInSight(taken, point))
                    room.Add(point);
            }
        }

        return room.Count == 0 ? null : room.PopRandomStruct();
    }

    IEnumerator RunMoveLogic()
    {
        yield return Wait.Until(() => customer.IsOnShownMap);
        var isCarrying = IsCarrying;
        var wayOut = customer.Animator.StepOutOfSeat;

        // With the room full, the two stay where they are rather than stand in somebody else, in line holding the place
        // they were served in, and look again for a spot of their own now and then.
        if (ChooseDestination() is not { } target)
        {
            yield return Wait.Seconds(LookAgainSeconds);
            yield break;
        }

        place = seat?.Node.Position ?? target;
        isLeavingTheLine = IsStandingInLine;
        hasWalked = true;

        if (isCarrying)
        {
            chooser.SetInteractionState(Walking_Carry);
            cat.Animator.SetMode(AnimationMode.Carrying);
        }
        else
        {
            FreeCat();
        }

        if (wayOut is { } clear)
        {
            Send(clear, isCarrying, straight: true);
            yield return Wait.Until(() => customer.HasReachedTarget);
        }

        Send(target, isCarrying, straight: false);
        if (!isCarrying)
            cat.CatAI.BeginMoveToPoint(target, MovementType.Run, forceMove: false, nextBest: true);

        yield return Arrive(isCarrying);

        // The path ends before the furniture; the last step is on to the seat itself.
        if (seat.Exists() && !CheckShouldStopInteraction())
        {
            Send(seat.Node.Position, isCarrying, straight: true);
            yield return Arrive(isCarrying);
        }

        EndWalk(isCarrying);
    }

    /// <summary>
    /// A seat or a spot of the guest's own; none when the room is full. A short visit would be over before the player had
    /// found it, so the first walk ends in sight if there is room; and while the tutorial has the player serve a guest and
    /// pick up their note, so does every walk.
    /// </summary>
    bool EndsInSight => !hasWalked || IsTutorial;

    bool IsTutorial => tutorial.GetTutorialGoalInstance() != null;

    Vector2? ChooseDestination()
    {
        var sight = EndsInSight ? Camera.Main.View.Grown(-InSightMargin) : floor.Bounds;
        var taken = TakenPlaces();
        if (Rng.Chance(UseFurnitureChance) && FreeSeats(sight, taken) is [_, ..] seats)
        {
            customer.Animator.Seat = seat = seats.RandomItem()!;
            seat.Occupied = true;
            return seat.Node.Position + CustomerAnimator.BeforeSeat;
        }

        // Pairs that settle on top of each other read as one muddle, so a walk goes only to a clear spot, out of sight if
        // need be.
        if (FindRoomIn(sight, taken) is { } roomy)
            return roomy;

        // In a narrow window the places in line leave little of the view clear, and a newcomer must find the guest and
        // their note: while the tutorial runs, the places where nobody waits yet give way.
        if (IsTutorial && sight != floor.Bounds && FindRoomIn(sight, ByWhoIsHere(taken)) is { } inSight)
            return inSight;

        return sight != floor.Bounds ? FindRoomIn(floor.Bounds, taken) : null;
    }

    void Send(Vector2 target, bool isCarrying, bool straight)
    {
        if (isCarrying)
            customer.CustomerAI.BeginCarryToPoint(target, straight, nextBest: true);
        else
            customer.CustomerAI.BeginMoveToPoint(target, straight, nextBest: true);
    }

    IEnumerator Arrive(bool isCarrying)
    {
        while (!(customer.HasReachedTarget && (isCarrying || cat.HasReachedTarget)) && !CheckShouldStopInteraction())
        {
            if (!isCarrying)
                LetWhoeverIsThereRest();

            // The line closes up once they are out of it, not into them on their way out.
            if (isLeavingTheLine && !waitingArea.IsPointInBounds(customer.Node.Position))
                CloseUpTheLine();

            yield return null;
        }
    }

    void LetWhoeverIsThereRest()
    {
        if (cat.HasReachedTarget && cat.Animator.CurrentMode != AnimationMode.Idle)
        {
            cat.Animator.SetFaceLeft(customer.Node.Position.X < cat.Node.Position.X);
            cat.Animator.SetMode(AnimationMode.Idle);
        }

        if (customer.HasReachedTarget && customer.Animator.CurrentMode != AnimationMode.Idle)
            customer.Animator.SetMode(AnimationMode.Idle);
    }

    void CloseUpTheLine()
    {
        isLeavingTheLine = false;
        customers.SetWaitingCustomerPosition(moveCustomersToPositionsImmediately: false);
    }

    void EndWalk(bool isCarrying)
    {
        if (isLeavingTheLine)
            CloseUpTheLine();

        record.AnimationHistory.Add(MovedMarker);
        customer.CustomerAI.MoveInterrupt();
        cat.CatAI.MoveInterrupt();
        if (isCarrying)
        {
            // Idling would let the bone, and the cat with it, drop to the floor.
            chooser.SetInteractionState(Standing_Hold);
            CurrentPair = AnimationPairs.Hold;
            customer.Animator.SetAnimation(CurrentPair.Customer);
            cat.Animator.SetAnimation(CurrentPair.Cat);
        }
        else
        {
            customer.Animator.SetMode(AnimationMode.Idle);
            customer.Animator.SetFaceLeft(cat.Node.Position.X < customer.Node.Position.X);
            cat.Animator.SetMode(AnimationMode.Idle);
        }

        UpdateCustomerFacing();
        LostSeat();

        // The pill stayed down on the way, and comes up where the guest settles.
        customer.CustomerTimer.PeekAtWidget(CustomerTimer.PeekSeconds);
    }

    /// <summary>Turns the customer away from a wall that leaves no room for the cat.</summary>
    void UpdateCustomerFacing()
    {
        var x = customer.Node.Position.X;
        if (x + ElbowRoom > floor.Bounds.Right)
            customer.Animator.SetFaceLeft(true);
        else if (x - ElbowRoom < floor.Bounds.Left)
            customer.Animator.SetFaceLeft(false);
    }

    /// <summary>Gives up a seat that has been moved or put away, and gets the customer to their feet.</summary>
    bool LostSeat()
    {
        if (seat is null || seat.Exists() && Vector2.Distance(seat.Node.Position, customer.Node.Position) <= navigation.GetCellSize())
            return false;

        ReleaseSeat();
        var isHolding = CurrentPair?.Closing is not null;
        chooser.SetInteractionState(isHolding ? Standing_Hold : Default);
        if (isHolding)
        {
            cat.LockBoneAttachment();
            BeginNewAnimationPair(AnimationPairs.Hold);
        }

        return true;
    }

    void ReleaseSeat()
    {
        seat?.Occupied = false;
        seat = null;
    }

    /// <summary>
    /// The places of other guests, the areas of the "!"s, the cats' coins and what the player taps in the room, and the
    /// pieces standing in the room that a face must not be behind.
    /// </summary>
    readonly record struct Taken(List<Vector2> Places, List<Rect> OverCats, List<(float Y, Rect Picture)> Standing);
}
