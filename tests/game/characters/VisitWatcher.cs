namespace Pawlour.Tests;

/// <summary>Looks at every visit after every frame, and notes whatever a player would see as a glitch.</summary>
sealed class VisitWatcher
{
    // A running cat covers 0.07 in a frame, and the quickest lift about twice that.
    const float LongestStep = 0.25f;
    const float OffTheFloor = 0.15f;

    readonly Player player;
    readonly Dictionary<CatVisit, (Vector2 Cat, bool FacesLeft)> lastSeen = [];

    public VisitWatcher(Player player)
    {
        this.player = player;
        player.Runtime.FrameEnded += Look;
    }

    public HashSet<string> Glitches { get; } = [];
    public HashSet<CatInteractionState> StatesSeen { get; } = [];

    void Look()
    {
        foreach (var record in player.World.CatInteractionInstanceDB.Items)
        {
            if (record is { InteractionHasConcluded: false, Visit: { } visit })
                Look(visit);
        }
    }

    void Look(CatVisit visit)
    {
        var (cat, customer) = (visit.Cat, visit.Customer);
        var (position, facesLeft) = (cat.Node.Position, customer.Animator.GetIsFacingLeft());
        var clip = customer.Animator.State.GetCurrent(0)?.Name;
        StatesSeen.Add(visit.State);

        // When the customer turns round, the cat in their arms rightly changes sides.
        if (lastSeen.TryGetValue(visit, out var last) && last.FacesLeft == facesLeft && (last.Cat - position).Length() > LongestStep)
            Glitches.Add($"The cat jumps during {clip}.");

        lastSeen[visit] = (position, facesLeft);
        if (!cat.IsAttachedToCustomerBone)
            return;

        if (Vector2.Distance(position, customer.Animator.GetBonePosition(CustomerRig.CatBone)) > 0.001f)
            Glitches.Add($"The cat trails the arms during {clip}.");
        if (cat.Animator.GetIsFacingLeft() == facesLeft)
            Glitches.Add($"The cat faces away during {clip}.");
        if (clip is "Stand_Hold" or "Stand_Hold_Walk" or "Chair_Hold" && position.Y - customer.Node.Position.Y < OffTheFloor)
            Glitches.Add($"The cat is on the floor during {clip}.");

        var (pieces, order) = (customer.Animator.Animation, cat.Animator.BaseRenderer.Order);
        if (order <= pieces.Piece("Back")!.Order || order >= pieces.Piece("R_Arm")!.Order)
            Glitches.Add($"The cat is not between body and arm during {clip}.");
    }
}
