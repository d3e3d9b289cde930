namespace Pawlour.Tools;

/// <summary>Sends tired cats to the stations, keeping a few back for the customers.</summary>
sealed class QueueingCats(Regular regular) : Habit(regular)
{
    const int KeptForCustomers = 2;

    public override bool IsDue => !IsInCafe && Cats.GetAllFreeCats().Count > (HasGoal(GoalType.AssignToStation) ? 0 : KeptForCustomers)
        && Choose() != null;

    public override void Follow() =>
        Player.QueueCat(Choose()!, Cats.GetAllFreeCats().OrderBy(cat => cat.GiveXPForNextMatch).ThenBy(cat => cat.Level).First().ItemID);

    CatStationBehaviour? Choose() => Stations.Stations.FirstOrDefault(station => station.IsUnlocked() && station.GetAvailableQueueSize() > 0);
}
