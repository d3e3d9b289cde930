namespace Pawlour.Tools;

/// <summary>Builds or improves a station whenever it can be paid for.</summary>
sealed class UpgradingStations(Regular regular) : Habit(regular)
{
    public override bool IsDue => !IsInCafe && Stations.AnyStationHasUpgradeAvailable();

    public override void Follow()
    {
        var station = Player.World.CatStationInstanceDB.Items.Where(Player.Get<ItemManager>().CanAffordStationUpgrade).MinBy(each => each.Level)!;
        Player.OpenStationPage(station.ItemID);
        Player.Tap("StationInfoUI/UpgradeButton");
        Player.Wait(1);
    }
}
