namespace Pawlour.Managers;

/// <summary>Brings customers into the café, lines them up and sees them out.</summary>
public sealed partial class CustomerManager : ITickable, IMapContextSwitchable, IDisposable
{
    public const int MaxWaitingCustomerCount = 3;

    const int NumberOfWaitingAreaSpotsToLeaveFreeAfterPause = 1;
    const float DelayBetweenCustomersEnteringAfterResume = 1;
    const float RefillLevel = 5;
    const float TickInterval = 1;
    const float LineUpScatter = 0.2f;

    static readonly TimeSpan CustomerCadence = TimeSpan.FromSeconds(7);
    static readonly TimeSpan CustomerCheckInterval = TimeSpan.FromSeconds(3);
    static readonly TimeSpan PopulateWaitingAreaAfterPauseLength = TimeSpan.FromMinutes(2);
    static readonly TimeSpan PopulateWaitingAreaAfterLeavingCafe = TimeSpan.FromSeconds(30);

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly TimeManager time = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly LocalizationManager localization = null!;
    [Inject] readonly CustomerBehaviour.Factory customerFactory = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly VIPManager vips = null!;
    [Inject] readonly InteractionManager interactions = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly NavigationManager navigation = null!;
    [Inject] readonly ExpansionManager expansions = null!;
    [Inject] readonly WaitingAreaBounds waitingArea = null!;
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly GamePauseManager pauses = null!;
    [Inject] readonly MapContextManager mapContext = null!;

    double lastCheckTime;
    DateTime lastArrivalCheckTime;
    DateTime lastArrivalTime;
    DateTime lastCafeViewTime;
    Routine? refill;

    public bool CheckForCustomerArrival { get; set; }

    bool CanRefill => startables.IsGameStarted() && inventory.GetPlayerLevel() > RefillLevel;

    public void Tick()
    {
        if (Time.SinceStart - lastCheckTime < TickInterval)
            return;

        lastCheckTime = Time.SinceStart;
        var now = time.GetTime();
        if (!CheckForCustomerArrival || now <= lastArrivalCheckTime + CustomerCheckInterval)
            return;

        lastArrivalCheckTime = now;
        if (now > lastArrivalTime + CustomerCadence && ShouldCustomerArrive())
            DoCustomerArrival(now);
    }

    public bool ShouldCustomerArrive() => mapContext.CurrentMapContext != MapID.Lounge
        && world.GetAllCustomersInWorld().Count < GetTargetCustomerCount()
        && GetWaitingCustomers().Count < Math.Min(FreePlacesInLine().Count, cats.GetAllFreeCats().Count)
        && navigation.DoesFreePointInWaitingAreaBoundsExist();

    public int GetTargetCustomerCount() => expansions.GetMaxCustomersForNumUnlockedExpansions();

    /// <summary>The customers who have no cat yet, in the order of the line.</summary>
    public List<CustomerInstance> GetWaitingCustomers() => world.GetAllCustomersInWorld().FindAll(customer => !customer.HasPaired);

    public void DoCustomerArrival(DateTime now)
    {
        var special = vips.NextCustomerShouldBeVIP ? ArriveVIPCustomer()
            : NextCustomerShouldBeUnique() || ForceUniqueCustomer ? ArriveUniqueCustomer()
            : null;
        SpawnCustomer(special ?? InitializeNewCustomerInstance());
        lastArrivalTime = now;
    }

    /// <summary>Makes the next arrival wait a full cadence.</summary>
    public void ResetCustomerArrivalDelay() => lastArrivalTime = time.GetTime();

    /// <summary>Puts a new customer at the door, or a saved one back where they stood: at the door too when that was no place in the world.</summary>
    public CustomerBehaviour SpawnCustomer(CustomerInstance customer)
    {
        var position = customer.IsInWorld && customer.HasSoundPlace ? new Vector2(customer.PositionX, customer.PositionY) : navigation.GetDoorPosition();
        var behaviour = customerFactory.Create(customer, position);
        if (!customer.IsInWorld)
            customer.ArriveTime = time.GetTime();

        customer.IsInWorld = true;
        if (customer is VIPCustomerInstance vip)
            world.AddVIPCustomer(vip);
        else
            world.AddCustomer(customer);

        return behaviour;
    }

    /// <summary>The places in line, front first, at the middle of the line's depth.</summary>
    public List<Vector2> PlacesInLine() =>
        waitingArea.GetLeftHorizontalDistributedPoints(MaxWaitingCustomerCount, yScatter: 0, xBump: LineUpScatter);

    /// <summary>
    /// The room that each guest and what floats over them take, where they stand and where they are headed, and the places
    /// in line, where the next will stand: no "!" may float there.
    /// </summary>
    public List<Rect> RoomsOfGuests()
    {
        // Each in line stands a little before or behind their place.
        var scatter = new Vector2(0, LineUpScatter);
        var rooms = PlacesInLine().ConvertAll(place => CatVisit.RoomAt(place - scatter).Union(CatVisit.RoomAt(place + scatter)));
        foreach (var guest in world.GetAllCustomersInWorld().Select(customer => customer.Behaviour).OfType<CustomerBehaviour>())
        {
            if (!guest.Node.IsDestroyed)
                rooms.Add(CatVisit.RoomAt(guest.Node.Position));
        }

        foreach (var visit in interactions.InteractionStates.Keys.Select(state => state.Visit).OfType<CatVisit>())
        {
            if (visit.HeadedFor is { } place)
                rooms.Add(CatVisit.RoomAt(place));
        }

        return rooms;
    }

    /// <summary>
    /// Tells whether what would float over a cat in an area, a "!" or a coin, leaves every guest uncovered, with what floats
    /// over them and the places where guests are headed and will stand in line.
    /// </summary>
    public Func<Rect, bool> ClearOfGuests()
    {
        var rooms = RoomsOfGuests();
        return area => !rooms.Exists(area.Overlaps);
    }

    /// <summary>
    /// The places in line, front first, where nobody served stands. Someone served in line enjoys the first moments with
    /// the cat where they stood, so the next in line waits beside them rather than walking into them.
    /// </summary>
    public List<Vector2> FreePlacesInLine()
    {
        var served = ServedInLine();
        var halfAPlace = waitingArea.Size.X / (2 * (MaxWaitingCustomerCount + 1));
        return PlacesInLine().FindAll(place => served.TrueForAll(position => Math.Abs(position.X - place.X) >= halfAPlace));
    }

    /// <summary>Where those served in line stand while they hold their place.</summary>
    List<Vector2> ServedInLine() => interactions.InteractionStates.Keys.Select(visit => visit.Visit).OfType<CatVisit>()
        .Where(visit => visit.HoldsAPlaceInLine)
        .Select(visit => visit.Customer.Node.Position)
        .ToList();

    /// <summary>
    /// The free place that a waiting guest moves to: the first that they reach without walking past someone served in line,
    /// whose timer and wish their own would cross on the way; the first of all when every one lies past such a guest.
    /// </summary>
    static Vector2? PlaceFor(Vector2 from, List<Vector2> free, List<Vector2> served)
    {
        var near = free.FindIndex(place => !served.Exists(other => Math.Min(from.X, place.X) < other.X && other.X < Math.Max(from.X, place.X)));
        return free.Count == 0 ? null : free[Math.Max(near, 0)];
    }

    public void SetWaitingCustomerPosition(bool moveCustomersToPositionsImmediately)
    {
        var line = GetWaitingCustomers().Select(customer => customer.CustomerAI).OfType<CustomerAI>()
            .Where(ai => ai.CurrentAction != CustomerAction.Leave)
            .ToList();

        var (free, served) = (FreePlacesInLine(), ServedInLine());
        foreach (var ai in line)
        {
            if (PlaceFor(ai.Behaviour.Node.Position, free, served) is not { } freePlace)
                break;

            // Each stands a little forward or back, so that the line doesn't look drilled.
            free.Remove(freePlace);
            var place = freePlace + new Vector2(0, Rng.Range(-LineUpScatter, LineUpScatter));
            if (moveCustomersToPositionsImmediately)
                ai.StandInLine(place);
            else
                ai.WalkIntoLine(place);
        }
    }

    /// <summary>Brings the customers who would have come while the player was away.</summary>
    public IEnumerator PopulateWaitingArea(bool spawnCustomersInPlace)
    {
        var count = Math.Min(RoomForRefill(), cats.GetAllFreeCats().Count);

        // Ordinary arrivals go on between the steps, so each looks at the room afresh.
        for (var brought = 0; brought < count && RoomForRefill() > 0; brought++)
        {
            SpawnCustomer(InitializeNewCustomerInstance());
            SetWaitingCustomerPosition(spawnCustomersInPlace);
            yield return spawnCustomersInPlace ? null : Wait.Seconds(DelayBetweenCustomersEnteringAfterResume);
        }
    }

    public void OnGameUnpaused()
    {
        if (startables.IsGameStarted())
            CheckAllCustomersShouldBeInGame();

        refill?.Stop();
        if (CanRefill && pauses.PauseDuration > PopulateWaitingAreaAfterPauseLength)
            refill = Routine.Start(PopulateWaitingArea(spawnCustomersInPlace: false));
    }

    public void OnMapContextSwitchLoadingScreenShown(MapID targetMapID)
    {
        CheckForCustomerArrival = targetMapID == MapID.Cafe;
        if (targetMapID != MapID.Cafe)
        {
            lastCafeViewTime = Time.UtcNow;
            return;
        }

        CheckSpawnedCustomersStillCanBeAssignedCats();
        if (CanRefill && Time.UtcNow - lastCafeViewTime > PopulateWaitingAreaAfterLeavingCafe && refill is not { IsRunning: true })
        {
            // The café catches up a customer a frame, and a newcomer who fell due in the lounge would come at the café's
            // next look for one, once a second: now and then between two of them, walking in from the door in the place
            // in line that the second was to stand in. The catch-up stands for this cadence's arrival, so the next waits
            // a full cadence.
            ResetCustomerArrivalDelay();
            refill = Routine.Start(PopulateWaitingArea(spawnCustomersInPlace: true));
        }
    }

    public void Dispose() => pauses.OnGameResumed -= OnGameUnpaused;

    [Inject]
    void Initialise(MapContextSwitchableManager switchables)
    {
        switchables.RegisterForMapContextSwitching(this);
        lastCafeViewTime = Time.UtcNow;
        pauses.OnGameResumed += OnGameUnpaused;
    }

    // From the lounge, the doors and floors that a newcomer needs are not the ones on show.
    int RoomForRefill() => mapContext.CurrentMapContext == MapID.Lounge ? 0 : Math.Min(
        GetTargetCustomerCount() - world.GetAllCustomersInWorld().Count,
        FreePlacesInLine().Count - NumberOfWaitingAreaSpotsToLeaveFreeAfterPause - GetWaitingCustomers().Count);
}
