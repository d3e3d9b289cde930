using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>Reads thank-you notes, but lets a few lie while a full rack would waste their hearts.</summary>
sealed class ReadingNotes(Regular regular) : Habit(regular)
{
    const int TooUntidy = 12;

    /// <summary>Notes that could not be got at; they are left until the next visit rather than tried for ever.</summary>
    readonly HashSet<CollectibleBehaviour> outOfReach = [];
    int visit;

    public override bool IsDue => IsInCafe && Landed().Count > (Deliveries.EarnedDeliveryLimitReached() ? TooUntidy : 0);

    public override void Follow()
    {
        var note = Landed().MinBy(note => MathF.Abs(note.Node.Position.X - Camera.Main.View.Center.X))!;
        Player.BringIntoView(note.Node);

        // Notes can lie on top of each other.
        if (!Player.TryWaitUntil(() => Reachable() != null, seconds: 5))
        {
            outOfReach.Add(note);
            throw new PlayException($"The note at {note.Node.Position} cannot be reached.");
        }

        Player.Tap(Reachable()!);
        Player.Wait(1);
    }

    CollectibleBehaviour? Reachable() =>
        Player.FindAll<CollectibleBehaviour>().Find(any => any.CollectibleInstance.IsNote && Player.AimAt(any.Node) != null);

    List<CollectibleBehaviour> Landed()
    {
        if (visit != Regular.Visits)
        {
            visit = Regular.Visits;
            outOfReach.Clear();
        }

        return Player.Notes.FindAll(note => !note.CollectibleInstance.FreshThisSession && !outOfReach.Contains(note));
    }
}
