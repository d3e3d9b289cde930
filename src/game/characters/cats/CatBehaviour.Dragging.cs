namespace Pawlour.Behaviours;

// The game's main gesture: out of the tray, across the room, and onto whoever is waiting.
public sealed partial class CatBehaviour
{
    const float FallTime = 0.25f;

    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly MapBoundsManager bounds = null!;
    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    // Asked on every move of the pointer while the cat is held.
    readonly List<Collider> overlapping = [];

    ScrollRectCard? card;
    ICatAssignable? lastOverlapped;
    bool isOverTray;
    Vector2 releasePoint;
    float fallTimeLeft;

    public bool IsDragging { get; private set; }

    /// <summary>Puts the cat under the pointer and takes over the drag that pulled its card out.</summary>
    public void PickUp(PointerEvent pointer, ScrollRectCard fromCard)
    {
        tutorial.Mark(TrackedEvent.CatDragged);
        IsDragging = true;
        CatAI.FullInterrupt();
        CatAI.DetermineNextAction();
        StopMinigames();
        NavigationAgent?.UnreserveLastDestination();
        CatNameRenderer.SetWidgetActive(false);
        Animator.SetSortingLayer(SortingLayer.Dragging);
        JumpToPoint(pointer.WorldPosition);
        card = fromCard;
        isOverTray = IsOverTray();
        pointer.DragReceiver = Node;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
        {
            SwitchInputToCameraPanner(pointer);
            return;
        }

        FollowPointer(pointer.WorldPosition);
        var wanted = trays.GetTargetCatAssignable();
        var overlapped = GetOverlappedTarget(wanted);
        if (overlapped != lastOverlapped)
            LeaveOverlapped();

        lastOverlapped = overlapped;
        if (overlapped == wanted)
            overlapped?.DraggingCatEnter(Cat);

        if (isOverTray == IsOverTray())
            return;

        // The card comes back as a promise of what letting go here would do.
        isOverTray = !isOverTray;
        if (isOverTray)
            card?.InsertCard();
        else
            card?.RemoveCard();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        IsDragging = false;
        (releasePoint, fallTimeLeft) = (Node.Position, FallTime);
        CatAI.SetMinigamesEnabled(true);
        Animator.SetSortingLayer(SortingLayer.Default);
        LeaveOverlapped();
        if (GetOverlappedTarget(trays.GetTargetCatAssignable()) is { } target && target.CanAssignCat(Cat))
        {
            target.AssignCat(Cat);
            return;
        }

        card?.InsertCard();
        if (world.GetTotalInteractionCount() == 0)
            hints.DragHint.TryShow();

        if (isOverTray)
        {
            RemoveFromWorld();
            return;
        }

        JumpToPoint(bounds.GetCurrentWorldBounds().GetClosestInBoundsPoint(Node.Position));
    }

    /// <summary>
    /// The customer or station under the cat. While the tray is open for one, no other counts; and a cat held over another
    /// guest is not over the one whose tray is up, however near it comes to them, for it would be let go on that other.
    /// </summary>
    public ICatAssignable? GetOverlappedTarget(ICatAssignable? wanted)
    {
        if (wanted is not null && IsOverAnotherGuest(wanted))
            return null;

        foreach (var collider in Overlap.Circle(Node.Position, CatLayout.Radius, ICatAssignable.Tag, overlapping))
        {
            if (collider.Node.FindInParents<ICatAssignable>() is { } found && (wanted is null || found == wanted))
                return found;
        }

        return null;
    }

    bool IsOverAnotherGuest(ICatAssignable wanted)
    {
        var point = Node.Position;
        if (wanted is CustomerBehaviour { BodyArea: var own } && own.Contains(point))
            return false;

        // Asked on every move of the held cat, so walked without a query's allocations.
        foreach (var customer in world.CustomersInWorld)
        {
            if (customer.Behaviour is CustomerBehaviour guest && guest != wanted && !guest.IsDestroyed && guest.IsOnShownMap
                && guest.BodyArea.Contains(point))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves the held cat. What it shows and what it can be touched by only depend on the room that it is over, so the
    /// whole cat is walked for them when it crosses into another, not on every move of the pointer.
    /// </summary>
    void FollowPointer(Vector2 point)
    {
        var wasOver = MapID;
        Place(point);
        if (MapID != wasOver)
            UpdateRenderersAndColliders();
    }

    bool IsOverTray() => Overlap.Any(Node.Position, TrayLayout.Tag);

    void LeaveOverlapped()
    {
        if (lastOverlapped is not IDestroyable { IsDestroyed: true })
            lastOverlapped?.DraggingCatExit();

        lastOverlapped = null;
    }

    /// <summary>A cat that is let go is in its place at once; only its picture takes a moment to get there.</summary>
    void Fall()
    {
        if (fallTimeLeft <= 0)
            return;

        fallTimeLeft -= Time.DeltaTime;
        var progress = Ease.InQuad.Evaluate(Maths.Clamp01(1 - fallTimeLeft / FallTime));
        Animator.Node.LocalPosition = IsDragging ? Vector2.Zero : (releasePoint - Node.Position) * (1 - progress);
    }
}
