namespace Pawlour.Tools;

/// <summary>Reads thank-you notes, but lets a few lie while a full rack would waste their hearts.</summary>
sealed class ReadingNotes(Regular regular) : Habit(regular)
{
    const int TooUntidy = 12;

    public override bool IsDue => IsInCafe && Landed().Count > (Deliveries.EarnedDeliveryLimitReached() ? TooUntidy : 0);

    public override void Follow()
    {
        var note = Landed().MinBy(note => MathF.Abs(note.Node.Position.X - Camera.Main.View.Center.X))!;
        Player.BringIntoView(note.Node);

        // Notes can lie on top of each other.
        Player.Tap(Player.Find<CollectibleBehaviour>(any => any.CollectibleInstance.IsNote && Player.AimAt(any.Node) != null, seconds: 5));
        Player.Wait(1);
    }

    List<CollectibleBehaviour> Landed() => Player.Notes.FindAll(note => !note.CollectibleInstance.FreshThisSession);
}
