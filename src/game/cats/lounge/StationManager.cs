namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Runs the lounge's stations.</summary>
public sealed class StationManager
{
    public bool AllStationsBelowUnlockLevelAreAtLeastLevel2(int stationUnlockLevel) => true;

    public void LevelUpStation(string stationID)
    {
    }
}
