/*
 * Gives its callers fixed answers: the lounge is locked, no upgrade is available, every station
 * passes the level check, and both loading coroutines end at once.
 */
namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Runs the lounge's stations.</summary>
public sealed class StationManager
{
    public bool AllStationsBelowUnlockLevelAreAtLeastLevel2(int stationUnlockLevel) => true;

    public void LevelUpStation(string stationID)
    {
    }

    public bool IsCatLoungeUnlocked() => false;

    public IEnumerator RunLoadStations()
    {
        yield break;
    }

    public IEnumerator RunLoadStationInteractions()
    {
        yield break;
    }

#pragma warning disable CS0067
    public event Action? OnAnyStationUpgraded;
#pragma warning restore CS0067

    public Rect GetStationCameraRect() => new(Floorplan.FirstLoungeLeft, 0, 0, 0);

    /// <summary>
    /// The empty accessors drop each handler, so subscribing keeps no reference to the subscriber.
    /// </summary>
    public event Action? OnAnyStationHasUpgradeAvailable { add { } remove { } }

    public bool AnyStationHasUpgradeAvailable() => false;
}
