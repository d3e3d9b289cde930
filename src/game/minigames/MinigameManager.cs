namespace Pawlour.Managers;

/// <summary>Decides when a minigame is offered and by whom, one at a time, and opens and ends it.</summary>
public sealed class MinigameManager : ITickable, IMapContextSwitchable
{
    const float ShortestFirstWait = 15;
    const float LowestLevel = 2.5f;
    const long SecondsBetweenOffers = 20;

    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly InputBlockerManager blockers = null!;
    [Inject] readonly MinigameController window = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly MinigameInitiatorManager initiators = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly MapContextSwitchableManager switchables = null!;
    [Inject] readonly MapContextManager maps = null!;

    readonly List<Kind> kinds = [];
    readonly List<Kind> pending = [];
    readonly List<CatInstance> firstBrushes = [];
    CustomerAI? customerBeingServed;
    double? lastCheckTime;

    public bool StopMinigames { get; set; }

    /// <summary>An offer is out, and waits for a tap.</summary>
    public bool IsMinigameWaitingToStart { get; set; }

    public bool IsMinigameActive { get; set; }

    /// <summary>When the last offer was made, in Unix seconds.</summary>
    public long LastMinigameTimestamp { get; set; }

    bool IsBusy => IsMinigameWaitingToStart || IsMinigameActive;

    /// <summary>Nobody served and no game played yet: every cat is to ask for a brush, whatever the level.</summary>
    bool IsNewcomer => world.GetTotalInteractionCount() == 0 && world.GetNumMinigamesCompleted() == 0 && data.MiscConfigData.MinigamesEnabled;
    long Now => (long)(clock.GetTime() - DateTime.UnixEpoch).TotalSeconds;

    public void InitializeMinigameStates()
    {
        kinds.Clear();
        kinds.AddRange(data.MinigameSettingsDB.Items.Select(row => new Kind(row)));
        ResetMinigameTimers();
    }

    /// <summary>Staggers the countdowns, so that a session does not begin with a long silence.</summary>
    public void ResetMinigameTimers()
    {
        foreach (var kind in kinds)
        {
            var headStart = Rng.Range(0, MathF.Max(0, kind.Settings.Cadence - ShortestFirstWait));
            kind.SecondsLeft = kind.IsChest ? SecondsUntilChest(kind) : kind.Settings.Cadence - headStart;
        }
    }

    public void CheckIfPlayerEligibleForMinigames()
    {
        var level = inventory.GetPlayerLevel();
        StopMinigames = level < LowestLevel || !data.MiscConfigData.MinigamesEnabled;
        foreach (var kind in kinds)
            kind.Settings.PlayerMeetsLevelRequirement = level >= kind.Settings.MinPlayerLevel;
    }

    public TimeSpan GetCadenceForMinigameType(MinigameType type) => TimeSpan.FromSeconds(KindOf(type)?.Settings.Cadence ?? 0);

    public void Tick()
    {
        // The count starts with the first tick: time spent logging in and loading is not play.
        lastCheckTime ??= Time.SinceStart;
        var elapsed = Time.SinceStart - lastCheckTime.Value;
        if (elapsed < 1)
            return;

        lastCheckTime = Time.SinceStart;
        if (firstBrushes.Count > 0)
            OfferFirstBrushes();

        if (StopMinigames)
            return;

        foreach (var kind in kinds)
        {
            if (kind.Settings is { Enabled: true, PlayerMeetsLevelRequirement: true })
                CountDown(kind, elapsed);
        }

        for (var i = 0; i < pending.Count; i++)
            AttemptToStartMinigame(pending[i]);
    }

    public void RegisterForMinigame(MinigameType type, ItemInstance candidate)
    {
        if (KindOf(type) is { } kind && !kind.Candidates.Contains(candidate))
            kind.Candidates.Add(candidate);
    }

    public bool IsRegisteredForMinigame(MinigameType type, ItemInstance candidate) => KindOf(type)?.Candidates.Contains(candidate) ?? false;

    public void DeregisterForMinigame(MinigameType type, ItemInstance candidate) => KindOf(type)?.Candidates.Remove(candidate);

    public void DeregisterForAllMinigames(ItemInstance candidate)
    {
        foreach (var kind in kinds)
            kind.Candidates.Remove(candidate);
    }

    public void SetMinigameWaitingToStart(bool waiting) => IsMinigameWaitingToStart = waiting;

    /// <summary>
    /// Has a cat ask for the game. A cat asks where it sits, under a "!", so one beside a guest, or where a guest is going
    /// or will stand in line, leaves the asking to another rather than float the "!" over the guest's face.
    /// </summary>
    public void StartCatMinigame(IEnumerable<ItemInstance> candidates, MinigameType type)
    {
        var isClear = customers.ClearOfGuests();
        if (OnThisMap<CatInstance>(candidates).FindAll(cat => !cat.IsAssignedToStation && IsClearOfGuests(cat, isClear)).RandomItem() is { } host)
            StartMinigame(host, type);
    }

    /// <summary>
    /// A newcomer's cat asks for a brush as it comes into the world, without waiting for the schedule or the level. It asks
    /// under a "!" where it stands, so one whose "!" would float over a guest, or where guests will stand in line or are
    /// headed, first walks somewhere clear of them and asks there; cats ask one at a time.
    /// </summary>
    public void OfferFirstBrush(CatInstance cat)
    {
        if (IsNewcomer && !firstBrushes.Contains(cat))
            firstBrushes.Add(cat);

        OfferFirstBrushes();
    }

    public void StartBasicMinigame(MinigameType type)
    {
        if (initiators.CreateMinigameInitiator(null, type) is not null)
            IsMinigameWaitingToStart = true;
    }

    // A host raises the waiting flag itself, so one that declines never holds up the schedule.
    public void StartMinigame(CatInstance cat, MinigameType type) => (cat.Behaviour as CatBehaviour)?.CatAI.StartWaitingForMinigame(type);

    public void StartMinigame(CustomerInstance customer, MinigameType type) => customer.CustomerAI?.StartWaitingForMinigame(type);

    public void CreateMinigame(CustomerInstance customer, MinigameType type)
    {
        if (!TryActivate())
            return;

        window.ShowCustomerMinigame(customer, type);
        customerBeingServed = customer.CustomerAI;
        customerBeingServed?.OnCustomerStartLeave += HandleCustomerLeaving;
    }

    public void CreateMinigame(CatInstance cat, MinigameType type)
    {
        if (TryActivate())
            window.ShowCatMinigame(cat, type);
    }

    public void CreateMinigame(MinigameInitiatorInstance initiator)
    {
        if (TryActivate())
            window.ShowMenu(initiator);
    }

    public void DestroyMinigame(bool giveReward)
    {
        customerBeingServed?.OnCustomerStartLeave -= HandleCustomerLeaving;
        customerBeingServed = null;
        IsMinigameWaitingToStart = IsMinigameActive = false;
        if (giveReward)
            window.GiveRewardAndKill();
        else
            window.KillNoReward();
    }

    public void OnMapContextSwitchCompleted(MapID target) => DestroyMinigame(giveReward: false);

    [Inject]
    void Initialise()
    {
        inventory.OnPlayerGainedXP += _ => CheckIfPlayerEligibleForMinigames();
        switchables.RegisterForMapContextSwitching(this);
    }

    void HandleCustomerLeaving() => DestroyMinigame(giveReward: true);

    void CountDown(Kind kind, double elapsed)
    {
        if (!IsBusy && (pending.Count == 0 || kind.Candidates.Count > 0))
            kind.SecondsLeft = kind.IsChest ? SecondsUntilChest(kind) : kind.SecondsLeft - elapsed;

        if (kind.SecondsLeft < 0 && !pending.Contains(kind))
            pending.Add(kind);
    }

    /// <summary>The chest keeps to the calendar, so restarting the game brings it no sooner.</summary>
    double SecondsUntilChest(Kind chest) =>
        Math.Truncate((world.GetLastVideoMinigamePlayTime() - clock.GetTime()).TotalSeconds) + chest.Settings.Cadence;

    void AttemptToStartMinigame(Kind kind)
    {
        if (Now - LastMinigameTimestamp < SecondsBetweenOffers || !MinigameCanBePlayed(kind))
            return;

        kind.SecondsLeft = kind.Settings.Cadence;
        pending.Remove(kind);
        LastMinigameTimestamp = Now;

        var type = kind.Settings.Type;
        if (kind.NeedsNoHost)
            StartBasicMinigame(type);
        else if (OnThisMap<CustomerInstance>(kind.Candidates).RandomItem() is { } customer)
            StartMinigame(customer, type);
        else
            StartCatMinigame(kind.Candidates, type);
    }

    void OfferFirstBrushes()
    {
        if (!IsNewcomer)
            firstBrushes.Clear();

        firstBrushes.RemoveAll(cat => !cat.Behaviour.Exists());
        if (IsBusy || maps.IsMapContextTransitionInProgress())
            return;

        // The newcomer has yet to learn to look round the room, so the "!" shows whole in the view as well.
        var (isClearOfGuests, view) = (customers.ClearOfGuests(), Camera.Main.View);
        bool IsShownClear(Rect area) => isClearOfGuests(area) && view.Contains(area.Min) && view.Contains(area.Max);
        var hosts = OnThisMap<CatInstance>(firstBrushes).FindAll(cat => !cat.IsAssignedToStation);
        foreach (var cat in hosts.FindAll(cat => IsClearOfGuests(cat, IsShownClear)))
        {
            // A cat in hand or with a guest declines, and asks when it is free again.
            StartMinigame(cat, MinigameType.Brush);
            if (IsMinigameWaitingToStart)
            {
                firstBrushes.Remove(cat);
                return;
            }
        }

        if (hosts.Count > 0 && hosts[0].Behaviour is CatBehaviour first)
            first.CatAI.WalkClearOf(IsShownClear);
    }

    static bool IsClearOfGuests(CatInstance cat, Func<Rect, bool> isClear) =>
        cat.Behaviour is CatBehaviour { CatAI.AlertArea: { } area } && isClear(area);

    bool MinigameCanBePlayed(Kind kind) => !IsBusy
        && !maps.IsMapContextTransitionInProgress()
        && (kind.NeedsNoHost || kind.Candidates.Count > 0)
        && Array.IndexOf(kind.Settings.ValidMapIDs, maps.CurrentMapContext) >= 0;

    static List<T> OnThisMap<T>(IEnumerable<ItemInstance> candidates) where T : ItemInstance =>
        [.. candidates.OfType<T>().Where(record => record.Behaviour.Exists() && record.Behaviour.IsOnShownMap)];

    bool TryActivate()
    {
        if (IsMinigameActive)
            return false;

        IsMinigameActive = true;
        blockers.CreateBlockingLayer(BlockerLayer.HUDandWorld, fade: true, false, null, true, null);
        return true;
    }

    Kind? KindOf(MinigameType type)
    {
        foreach (var kind in kinds)
        {
            if (kind.Settings.Type == type)
                return kind;
        }

        return null;
    }

    /// <summary>One kind of minigame's countdown, and the cats or customers who could host it.</summary>
    sealed class Kind(MinigameSettings settings)
    {
        public MinigameSettings Settings => settings;
        public List<ItemInstance> Candidates { get; } = [];
        public double SecondsLeft { get; set; }
        public bool IsChest => settings.Type == MinigameType.OpenCompartments;
        public bool NeedsNoHost => IsChest || settings.Type is MinigameType.RakeLeaves or MinigameType.WaterFlowers;
    }
}
