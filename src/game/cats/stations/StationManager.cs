namespace Pawlour.Managers;

/// <summary>The rules of the lounge: when it opens, what waits there, and its stations' loading and levelling.</summary>
public sealed class StationManager : IMapContextSwitchable
{
    public const string FirstStationID = "STATION_002";

    const int EntranceLevel = 5;

    // Kept in the device's preferences, so that a relaunch does not introduce the lounge again.
    const string LoungeIntroducedPreference = "LoungeIntroduced";
    const float RoomBeyondLastStation = 1;

    [Inject] readonly DataManager data = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly ModalDialogueController dialogues = null!;
    [Inject] readonly BoostManager boosts = null!;
    [Inject] readonly FurnitureManager furniture = null!;

    readonly List<CatStationBehaviour> stations = [];

    public event Action? OnAnyStationHasUpgradeAvailable;

    public event Action? OnAnyStationUpgraded;

    public event Action? OnLoungeActionsAvailable;

    /// <summary>In the order in which they open.</summary>
    public IReadOnlyList<CatStationBehaviour> Stations => stations;

    /// <summary>Empty until start-up has given the stations their records.</summary>
    IEnumerable<CatStationInstance> Records => stations.Select(station => station.ItemInstance).OfType<CatStationInstance>();

    public void RegisterStation(CatStationBehaviour station)
    {
        if (stations.Contains(station))
            return;

        stations.Add(station);
        station.OnCatInteractionEnded += _ => OnLoungeActionsAvailable?.Invoke();
        station.OnCatHeartsCollected += _ =>
        {
            if (AnyStationHasUpgradeAvailable())
                OnAnyStationHasUpgradeAvailable?.Invoke();
        };
    }

    public bool ShouldShowCatLoungeEntrance() => inventory.GetPlayerLevel() >= EntranceLevel && data.MiscConfigData.LoungeEnabled;

    public int LevelCatLoungeUnlocked() => data.CatStationInfoDB.GetByID(FirstStationID)!.LevelUnlocked;

    public bool IsCatLoungeUnlocked() => inventory.GetPlayerLevel() >= LevelCatLoungeUnlocked();

    public bool AreBoostsUnlocked() => GetStationLevel(FirstStationID) > 1;

    /// <summary>Whether there is a first station to build, a roll to make, hearts to collect or a place for a free cat.</summary>
    public bool LoungeActionsAreAvailable()
    {
        if ((IsCatLoungeUnlocked() && GetStationLevel(FirstStationID) == 0) || inventory.CanAffordLuckyCatRoll())
            return true;

        var hasRoom = false;
        foreach (var station in stations)
        {
            if (station.CatHeartsAreAvailable())
                return true;

            hasRoom |= station.GetAvailableQueueSize() > 0;
        }

        return hasRoom && cats.AnyCatIsFree();
    }

    public int GetStationLevel(string stationID) => world.GetCatStationInstance(stationID)?.Level ?? 0;

    public int GetNumUnlockedStations() => Records.Count(station => station.Level > 0);

    public bool CanUnlockStation(string stationID) => Find(stationID).CanUnlockStation();

    public bool AnyStationHasUpgradeAvailable() => Records.Any(items.CanAffordStationUpgrade);

    public bool AllStationsBelowUnlockLevelAreAtLeastLevel2(int stationUnlockLevel) =>
        Records.All(station => station.Info.LevelUnlocked >= stationUnlockLevel || station.Level > 1);

    /// <summary>-1 when no cat is at a station.</summary>
    public int GetSecondsUntilLastStationInteractionEnds() => Records
        .Where(station => !station.QueueIsEmpty())
        .Select(station => Math.Max(0, (int)station.GetTimeUntilAllInteractionsEnd().TotalSeconds))
        .DefaultIfEmpty(-1)
        .Max();

    /// <summary>The stretch of the lounge that holds the built stations and the next one to build.</summary>
    /// <remarks>
    /// A plain loop: the lounge asks it as it first shows, and queries over floats would have the JIT compile their code then.
    /// </remarks>
    public Rect GetStationCameraRect()
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var station in stations)
        {
            (left, right) = (MathF.Min(left, station.Node.Position.X), MathF.Max(right, station.Node.Position.X));
            if (GetStationLevel(station.StationTag) <= 0)
                break;
        }

        if (left > right)
            throw new InvalidOperationException("The lounge has no stations.");

        return Floorplan.Between(left - RoomBeyondLastStation, right, 0, 0);
    }

    /// <summary>For the item manager, once it has taken the price.</summary>
    public void LevelUpStation(string stationID)
    {
        var station = Find(stationID);
        station.LevelUpStation();
        statistics.SendEvent(
            TrackedEvent.UpgradeStation, new() { ["StationID"] = stationID, ["NewLevel"] = $"{station.Record.Level}" });
        boosts.RefreshBoostLevels();
        OnAnyStationUpgraded?.Invoke();
    }

    public IEnumerator RunLoadStations()
    {
        foreach (var station in stations)
        {
            if (world.GetCatStationInstance(station.StationTag) is not { } record)
            {
                record = new CatStationInstance(data.CatStationInfoDB.GetByID(station.StationTag)!);
                world.AddCatStationInstance(record);
            }

            station.SetInstance(record);
            yield return null;
        }
    }

    public IEnumerator RunLoadStationInteractions()
    {
        foreach (var station in stations)
        {
            station.CatchUpQueue();
            yield return null;
        }
    }

    public void OnMapContextSwitchCompleted(MapID target)
    {
        if (target != MapID.Lounge || GetStationLevel(FirstStationID) > 0)
            return;

        // Once is enough: on every trip upstairs the introduction would only stand between the player and the stations.
        var preferences = Runtime.Current.Service<Preferences>();
        if (preferences.GetInt(LoungeIntroducedPreference) == 0)
        {
            dialogues.AddModalDialogueToQueue(CatLoungeIntroDialogueBase.ForLounge());
            preferences.SetInt(LoungeIntroducedPreference, 1);
            preferences.Save();
        }

        furniture.GiveCatLoungeWallAndFloor();
    }

    [Inject]
    void InjectReferences(MapContextSwitchableManager switchables) => switchables.RegisterForMapContextSwitching(this);

    CatStationBehaviour Find(string stationID) => stations.First(station => station.StationTag == stationID);
}
