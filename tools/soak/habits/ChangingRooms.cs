namespace Pawlour.Tools;

/// <summary>When a room has nothing left to do, tries the other; but gives the café a good while between trips upstairs.</summary>
sealed class ChangingRooms(Regular regular) : Habit(regular)
{
    static readonly TimeSpan StayInCafe = TimeSpan.FromMinutes(3);

    DateTime cameDown;

    public override bool IsDue => !IsInCafe || (Stations.IsCatLoungeUnlocked() && Time.UtcNow - cameDown > StayInCafe
        && (Stations.LoungeActionsAreAvailable() || Stations.AnyStationHasUpgradeAvailable()));

    public override void Follow()
    {
        if (IsInCafe)
        {
            Player.GoToLounge();
            return;
        }

        Player.GoToCafe();
        cameDown = Time.UtcNow;
    }
}
