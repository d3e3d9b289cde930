namespace Pawlour.Managers;

// Only so many cats roam at once. The rest wait out of sight, and take turns to come in.
public sealed partial class CatManager
{
    const int MaxExcessCats = 4;
    const int LowGraphicsMaxExcessCats = 2;
    const int ExcessCatsPerCatStationUnlocked = 3;
    const int LowGraphicsExcessCatsPerCatStationUnlocked = 2;
    const float TickInterval = 0.5f;

    static readonly TimeSpan ExcessCatArriveCheckInterval = TimeSpan.FromSeconds(3);

    [Inject] readonly CatBehaviour.Factory catFactory = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly NavigationManager navigation = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly MapBoundsManager bounds = null!;

    double lastCheckTime;
    DateTime lastExcessCatCheckTime;

    public event Action<CatInstance>? OnNewCatEnteredWorld;

    /// <summary>How many cats may be in the room on show.</summary>
    public int CatLimit { get; private set; }

    public void Tick()
    {
        if (Time.SinceStart - lastCheckTime < TickInterval)
            return;

        lastCheckTime = Time.SinceStart;
        var now = clock.GetTime();
        if (now <= lastExcessCatCheckTime + ExcessCatArriveCheckInterval)
            return;

        lastExcessCatCheckTime = now;
        if (ShouldAddExcessCat())
            (AddRandomExcessCat()?.Behaviour as CatBehaviour)?.Puff();
        else if (ShouldRemoveExcessCat())
            RemoveRandomExcessCat();
    }

    public void OnMapContextSwitchLoadingScreenShown(MapID target)
    {
        RecalculateCatLimit();
        ShuffleExcessCats();
    }

    public void RecalculateCatLimit()
    {
        var isLow = DeviceManager.IsLowGraphicsMode;
        CatLimit = maps.CurrentMapContext == MapID.Cafe
            ? customers.GetTargetCustomerCount() + (isLow ? LowGraphicsMaxExcessCats : MaxExcessCats)
            : Math.Max(1, world.GetAllUnlockedCatStations().Count)
                * (isLow ? LowGraphicsExcessCatsPerCatStationUnlocked : ExcessCatsPerCatStationUnlocked);
    }

    /// <summary>Gives the saved cats their rows again, and brings back those that were in the world.</summary>
    public void CreateLoadedCatInstancesInWorld()
    {
        foreach (var cat in world.GetAllCats())
        {
            cat.Data = data.CatsDB.GetByID(cat.ItemID);
            if (cat.Data is null)
                Log.Warning($"The saved cat {cat.ItemID} is not in the table, and is left out.");
            else if (cat.IsInWorld)
                CreateCatInWorldFromInstance(cat);
        }

        RecalculateCatLimit();
    }

    /// <summary>Puts a cat in the world: a station's cat where it was, any other on a free spot of the room on show.</summary>
    /// <param name="inSight">Within the view, whole, as a cat just adopted is, so that the player meets it where they are.</param>
    public CatInstance CreateCatInWorldFromInstance(CatInstance cat, bool inSight = false)
    {
        var place = cat.IsAssignedToStation
            ? new Vector2(cat.PositionX, cat.PositionY)
            : navigation.FindRandomFreePointInBounds(CatAI.InReach(
                bounds.GetCurrentWorldBounds().Bounds, inSight ? Camera.Main.View : bounds.GetCurrentCameraBounds().Bounds));
        (cat.PositionX, cat.PositionY, cat.IsInWorld) = (place.X, place.Y, true);
        var isNew = !cat.Behaviour.Exists();
        if (isNew)
            catFactory.Create(cat);
        else
            ((CatBehaviour)cat.Behaviour!).JumpToPoint(place);

        CreateCatFromInstance(cat);
        audio.SetUpAmbience();
        if (isNew && startables.IsGameStarted())
            OnNewCatEnteredWorld?.Invoke(cat);

        return cat;
    }

    /// <summary>Adopts a cat if need be, and puts it in the world.</summary>
    public CatInstance CreateCatInWorldFromData(CatInfoData row)
    {
        var cat = world.GetCatForItemID(row.ID) ?? new CatInstance(row);
        cat.Level = Math.Max(1, cat.Level);

        // A cat that is busy with a customer or a station is there already, and must not be whisked away.
        return cat.Behaviour.Exists() && !IsFree(cat) ? cat : CreateCatInWorldFromInstance(cat);
    }

    public CatInstance? CreateCatInWorldFromID(string id) => data.CatsDB.GetByID(id) is { } row ? CreateCatInWorldFromData(row) : null;

    public CatInstance CreateRandomCatInWorld() => CreateCatInWorldFromData(data.CatsDB.Items.RandomItem()!);

    public bool ShouldAddExcessCat() => GetAllActiveCatsInCurrentRoom().Count < CatLimit && GetAllInactiveCats().Count > 0;

    public bool ShouldRemoveExcessCat() => GetAllActiveCatsInCurrentRoom().Count > CatLimit;

    public CatInstance? GetCandidateInactiveCat() =>
        GetAllInactiveCats().RandomItem() is { } cat && !IsWithCustomer(cat) ? cat : null;

    public CatInstance AddExcessCat(CatInstance cat, bool inSight = false) => CreateCatInWorldFromInstance(cat, inSight);

    /// <param name="inSight">The free spot is one within the view, as <see cref="CreateCatInWorldFromInstance"/> has it.</param>
    public CatInstance? AddRandomExcessCat(bool inSight = false) => GetCandidateInactiveCat() is { } cat ? AddExcessCat(cat, inSight) : null;

    /// <summary>Takes a cat out of the world, unless the player is holding it.</summary>
    public void RemoveExcessCat(CatInstance cat)
    {
        if (cat.Behaviour is CatBehaviour { IsDragging: true })
            return;

        if (cat.Behaviour is CatBehaviour { IsDestroyed: false } behaviour)
            behaviour.RemoveFromWorld();

        cat.Behaviour = null;
        cat.IsInWorld = false;
    }

    public void RemoveCat(CatInstance? cat)
    {
        if (cat is not null)
            RemoveExcessCat(cat);
    }

    public void RemoveRandomExcessCat() => RemoveRandomUnpinnedCatExcept(null);

    /// <summary>
    /// Sends one free cat away, sparing the one that has earned the least so that newcomers get their turn,
    /// and any cat that is offering the player a minigame, which would vanish from under the pointer.
    /// </summary>
    public void RemoveRandomUnpinnedCatExcept(CatInstance? keep)
    {
        var candidates = GetAllFreeUnpinnedCats().FindAll(cat =>
            cat != keep && cat.Behaviour is not CatBehaviour { CatAI.CurrentAction: CatAction.WaitForMinigame });
        if (candidates.Count > 1)
            candidates.Remove(candidates.MinBy(cat => cat.TotalHeartsEarned)!);

        RemoveCat(candidates.RandomItem());
    }

    /// <summary>
    /// Sends every free cat away and deals the room a new hand. The player has just come into the room or back to the game,
    /// and sees only a part of it: the first cat dealt takes a free spot within that view, the others one anywhere, so that
    /// a café of few cats does not open on an empty floor.
    /// </summary>
    public void ShuffleExcessCats()
    {
        if (!startables.IsGameStarted())
            return;

        foreach (var cat in GetAllFreeCatsInWorld())
            RemoveExcessCat(cat);

        var isFirstDealt = true;
        for (var places = CatLimit - GetAllActiveCatsInCurrentRoom().Count; places > 0; places--)
        {
            if (AddRandomExcessCat(inSight: isFirstDealt) != null)
                isFirstDealt = false;
        }
    }

    void HandleNewCatEnteredWorld(CatInstance newCat)
    {
        if (ShouldRemoveExcessCat())
            RemoveRandomUnpinnedCatExcept(newCat);
    }
}
