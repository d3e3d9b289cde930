namespace Pawlour.AI;

// What a cat does on the open floor, and while somebody else is in charge of it.
public sealed partial class CatAI
{
    const float RunChance = 0.2f;
    const float NapChance = 0.2f;
    const float NapSeconds = 30;

    // How far the widest pose, a sleeping cat facing either way, reaches out from where the cat stands.
    const float WidestPoseReach = 0.9f;

    const float SitSeconds = 8;
    const float PlayfulDistance = 0.65f;
    const int GoofyHops = 3;
    const float GoofyStep = 0.8f;
    const float GoofyWindUp = 0.3f;

    /// <summary>Sorts the cat into its station's picture.</summary>
    public void SetDrawOrderToCatStation(CatStationBehaviour station, int offset = 0)
    {
        var order = station.GetSortingOrderForCat() + offset;
        CatAnimator.PinOrders(body: order + 1, head: order + 2, ear: order);
    }

    IEnumerator Wander()
    {
        // Cats that arrive together should not all set off on the same beat.
        if (actionsStarted == 1)
            yield return Wait.Seconds(Rng.Range(0.5f, 2f));

        isTired = true;
        BeginMoveToPoint(clearSpot ?? RestingSpot(), Rng.Chance(RunChance) ? MovementType.Run : MovementType.Walk);
        clearSpot = null;
        while (!cat.HasReachedTarget)
            yield return null;

        AIInterrupt();
    }

    /// <summary>
    /// A spot on the floor where the camera can show the whole cat, even stretched out for a nap: the room's ends lie
    /// closer to the edge of the view than a sleeping cat is long.
    /// </summary>
    Vector2 RestingSpot() => navigation.FindRandomFreePointInBounds(
        InReach(bounds.GetCurrentWorldBounds().Bounds, bounds.GetCurrentCameraBounds().Bounds));

    /// <summary>The part of a room where a cat, stretched out either way, stays inside what the camera can show.</summary>
    public static Rect InReach(Rect room, Rect view)
    {
        var (left, right) = (MathF.Max(room.Left, view.Left + WidestPoseReach), MathF.Min(room.Right, view.Right - WidestPoseReach));
        return left < right ? Rect.FromMinMax(new(left, room.Bottom), new(right, room.Top)) : room;
    }

    bool IsInReach(Vector2 spot)
    {
        var view = bounds.GetCurrentCameraBounds().Bounds;
        return spot.X - WidestPoseReach >= view.Left && spot.X + WidestPoseReach <= view.Right;
    }

    IEnumerator RunWait()
    {
        isTired = false;
        var naps = Rng.Chance(NapChance);
        CatAnimator.SetMode(naps ? AnimationMode.Sleeping : AnimationMode.Sitting_Floor);
        yield return Wait.Seconds(naps ? NapSeconds : SitSeconds);
        AIInterrupt();
    }

    /// <summary>Runs up to a waiting customer, one who likes playful cats if there is one, and shows off.</summary>
    IEnumerator RunActPlayful()
    {
        SetMinigamesEnabled(false);
        if (ChooseAudience() is not { Behaviour: { AI: CustomerAI audience } person } customer || SpotBeside(person) is not { } spot)
        {
            AIInterrupt();
            yield break;
        }

        var room = bounds.GetCurrentWorldBounds();
        BeginMoveToPoint(room.GetClosestInBoundsPoint(spot), MovementType.Run, forceMove: !room.IsPointInBounds(Position));
        while (!cat.HasReachedTarget && IsWatching())
            yield return null;

        // The customer may have moved up the queue meanwhile.
        if (IsWatching() && SpotBeside(person) is { } nearer && nearer != Position)
            BeginMoveToPoint(nearer, MovementType.Walk, forceMove: true);

        while (!cat.HasReachedTarget && IsWatching())
            yield return null;

        if (!IsWatching() || Vector2.Distance(person.Node.Position, Position) > 2 * PlayfulDistance)
        {
            FullInterrupt();
            yield break;
        }

        var isOnTheLeft = person.Node.Position.X < Position.X;
        CatAnimator.SetFaceLeft(isOnTheLeft);
        audience.CatActingPlayfulToThisCustomer(!isOnTheLeft);
        yield return Wait.Seconds(PlayAnimationAndGetDuration("Pers_Playful"));
        AIInterrupt();

        bool IsWatching() => person.Exists() && !customer.HasPaired && !audience.RespondingToPlayfulCat;
    }

    CustomerInstance? ChooseAudience()
    {
        var waiting = world.GetAllCustomersInWorld().FindAll(customer =>
            customer is { DesiredTraits: [_, ..], HasPaired: false, Behaviour: { IsDestroyed: false, IsSelected: false } }
            && maps.CurrentMapContext == MapID.Cafe);
        return waiting.FindAll(customer => customer.DesiredTraits.Contains(CatTrait.Playful)).RandomItem() ?? waiting.RandomItem();
    }

    /// <summary>The nearer of the spots to either side of somebody that are free, or the cat's own already, and in view.</summary>
    Vector2? SpotBeside(BehaviourBase person) => new[] { -PlayfulDistance, PlayfulDistance }
        .Select(side => person.Node.Position + new Vector2(side, 0))
        .Where(spot => (navigation.IsPointFree(spot) || Vector2.Distance(spot, Position) < PlayfulDistance / 2) && IsInReach(spot))
        .Cast<Vector2?>()
        .MinBy(spot => Vector2.Distance(spot!.Value, Position));

    IEnumerator RunActGoofy()
    {
        isTired = true;
        var step = GoofyStep;
        for (var hop = 0; hop < GoofyHops; hop++)
        {
            if (CatAnimator.GetIsFacingLeft())
                step = -step;

            // The cat may nap where it lands, so a hop keeps to where the camera can show it and off another cat's place.
            var target = Position + new Vector2(step, 0);
            if (bounds.GetCurrentWorldBounds().IsPointInBounds(target) && IsInReach(target) && !IsAnotherCatsPlace(target))
                yield return Leap("Pers_Goofy", target, GoofyWindUp);
        }

        AIInterrupt();
    }

    bool IsAnotherCatsPlace(Vector2 spot) => cat.NavigationAgent is { } agent
        && navigation.AreBoundsHeldByAnother(Rect.FromCenter(spot, agent.AgentSize), cat.Node.Id);

    /// <summary>Plays a jump, and covers the ground once the cat has left it.</summary>
    IEnumerator Leap(string clip, Vector2 target, float windUp)
    {
        // Running has no fidgets, one of which might otherwise cut in.
        CatAnimator.SetMode(AnimationMode.Running);
        var length = PlayAnimationAndGetDuration(clip);
        // A leap goes straight, with no path to hold its landing, so it is held here from the wind-up on, and again once
        // the move has begun and let go of the cat's last place: no other cat chooses to settle where it comes down.
        cat.NavigationAgent?.Reserve(target);
        yield return Wait.Seconds(windUp);
        cat.BeginMoveToPoint(target, MovementType.Run, forceMove: true);
        cat.NavigationAgent?.Reserve(target);
        yield return Wait.Seconds(length - windUp);
        while (!cat.HasReachedTarget)
            yield return null;
    }

    /// <summary>The visit itself moves and poses the cat; this only waits for it to end.</summary>
    IEnumerator RunInteractWithCustomer()
    {
        SetNonInteractionMinigamesEnabled(false);
        while (InteractionInstance is { InteractionHasConcluded: false })
            yield return null;

        InteractionInstance = null;
        cat.CancelMove();
        if (!navigation.IsPointFree(Position) && cat.IsOnShownMap)
        {
            cat.MoveToClosestFreeSpace();
            CatAnimator.SetMode(AnimationMode.Walking);
            while (!cat.HasReachedTarget)
                yield return null;
        }

        SetNonInteractionMinigamesEnabled(true);
        AIInterrupt();
    }

    /// <summary>The station poses the cat for as long as it is assigned there.</summary>
    IEnumerator RunInteractWithStation()
    {
        SetMinigamesEnabled(false);
        CatAnimator.DisableAnimatorTicks();
        if (TargetCatStation?.Behaviour is CatStationBehaviour station)
            SetDrawOrderToCatStation(station);

        while (cat.Cat.IsAssignedToStation)
            yield return null;

        TargetCatStation = null;
        CatAnimator.UnpinOrders();
        CatAnimator.ResumeCoroutines();
        SetMinigamesEnabled(true);
        SetCurrentAction(CatAction.MoveToPoint);
    }

    IEnumerator RunDisable()
    {
        CatAnimator.SetMode(AnimationMode.Dragging);
        while (cat.IsDragging)
            yield return null;

        AIInterrupt();
    }
}
