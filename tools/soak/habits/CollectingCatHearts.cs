/*
 * Outside the café, picks the first station with hearts to take, scrolls its heart button into
 * view and taps it, one station per Follow.
 */
namespace Pawlour.Tools;

/// <summary>Takes the hearts that a station has gathered.</summary>
sealed class CollectingCatHearts(Regular regular) : Habit(regular)
{
    public override bool IsDue => !IsInCafe && Choose() != null;

    public override void Follow()
    {
        var button = Choose()!.HeartButton;
        Player.BringIntoView(button.Node);
        Player.Tap(button);
    }

    CatStationBehaviour? Choose() => Stations.Stations.FirstOrDefault(station => station.CatHeartsAreAvailable());
}
