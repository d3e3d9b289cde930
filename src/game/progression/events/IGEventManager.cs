namespace Pawlour.Managers;

/// <summary>Starts and ends the timed events of the calendar, and answers what the running one changes.</summary>
public sealed partial class IGEventManager : ITickable, IGameStartable
{
    public const float MIN_PLAYER_LEVEL_FOR_EVENTS = 5;

    const float CheckPeriod = 1;
    const float DoubleRewards = 2;

    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly EventUIController screen = null!;
    [Inject] readonly OfferQueue offers = null!;
    [Inject] readonly StatisticsManager statistics = null!;

    double lastCheck;

    public event Action<IGEventData>? OnNewEventStarted;

    /// <summary>Raised while the row and the progress are still there, so that unclaimed tiers can be paid.</summary>
    public event Action<IGEventData>? OnEventFinished;

    public event Action? OnEventCurrencyModified;
    public event Action<bool>? OnEventStatusUpdated;

    public bool EventIsActive { get; private set; }
    public IGEventData? ActiveIGEvent { get; private set; }

    /// <summary>The earliest event that has not ended, which may be the running one.</summary>
    public IGEventData? NextIGEvent { get; private set; }

    /// <summary>Set by whoever pays out unclaimed tiers as an event ends, so that the player is told.</summary>
    public bool UnclaimedEventRewardsPaidOut { get; set; }

    public bool EventPackHasBeenCreated
    {
        get => Tracker.EventPackHasBeenCreated;
        set => Tracker.EventPackHasBeenCreated = value;
    }

    public DateTime EventBoosterCreateTime
    {
        get => Tracker.EventBoosterCreateTime;
        set => Tracker.EventBoosterCreateTime = value;
    }

    IGEventTrackerInstance Tracker => world.GetIGEventStatus();
    IGEventData? Running => EventIsActive ? ActiveIGEvent : null;
    bool IsPlayerEligible => world.GetInventory().Level >= MIN_PLAYER_LEVEL_FOR_EVENTS;

    public void GameStarted() => CalculateEventStatus();

    public void Tick()
    {
        if (Time.SinceStart - lastCheck < CheckPeriod)
            return;

        lastCheck = Time.SinceStart;
        if (EventIsActive && IsPlayerEligible)
        {
            if (GetTimeLeftForCurrentEvent() <= TimeSpan.Zero)
                CleanupEvent();
        }
        else if (NextIGEvent is { } next && clock.GetTime() >= next.EventStartTime)
        {
            CalculateEventStatus();
        }
    }

    /// <summary>Carries on with the saved event if it still runs; otherwise ends it and starts whichever is due.</summary>
    public void CalculateEventStatus()
    {
        EventIsActive = false;
        if (IsPlayerEligible && !ResumeSavedEvent())
        {
            foreach (var row in data.InGameEventDB.Items.FindAll(EventShouldBeActive))
            {
                InitializeNewEvent(row);
                ReplaceAlreadyOwnedTierRewards();
            }
        }

        OnEventStatusUpdated?.Invoke(EventIsActive);
    }

    public void DetermineNextEvent()
    {
        var now = clock.GetTime();
        NextIGEvent = data.InGameEventDB.Items.Where(row => row.GetEventEndTime() > now).MinBy(row => row.EventStartTime);
    }

    public bool EventShouldBeActive(IGEventData row)
    {
        var now = clock.GetTime();
        return row.EventStartTime <= now && now < row.GetEventEndTime();
    }

    public void InitializeNewEvent(IGEventData row)
    {
        Log.Info($"INITIALIZING EVENT: {row.ID}");
        (EventIsActive, ActiveIGEvent) = (true, row);
        var tracker = world.ResetIGEventStatus();
        (tracker.CurrentEventID, tracker.CurrentEventStartProxy) = (row.ID, row.EventStartTimeProxy);
        OnNewEventStarted?.Invoke(row);
        TryShowIGEventUI();
    }

    public void TryShowIGEventUI()
    {
        if (IsPlayerEligible)
            offers.Offer(screen, () => screen.ShowUI());
    }

    public void CleanupEvent()
    {
        Log.Info("Cleaning up event.");
        EventIsActive = false;
        if (ActiveIGEvent is { } ended)
        {
            OnEventFinished?.Invoke(ended);
            if (ended.EventType == IGEventType.RegularEvent && UnclaimedEventRewardsPaidOut)
                dialogues.CreateNotificationDialogue("EVENT_DIALOG_END_TITLE", "EVENT_DIALOG_END_DESC");
        }

        UnclaimedEventRewardsPaidOut = false;
        ActiveIGEvent = null;
        Tracker.CurrentEventID = "";
    }

    /// <summary>Doubling both currencies has no state of its own, so it counts as none.</summary>
    public IGEventState GetEventState() => Running?.EventType switch
    {
        IGEventType.RegularEvent => IGEventState.DefaultEvent,
        IGEventType.DoubleTokensEvent => IGEventState.DoubleTokenEvent,
        IGEventType.DoubleFishEvent => IGEventState.DoubleFishEvent,
        _ => IGEventState.NoEvent,
    };

    public TimeSpan GetTimeLeftForCurrentEvent() => Running is { } row ? row.GetEventEndTime() - clock.GetTime() : TimeSpan.Zero;

    public TimeSpan GetTimeUntilEvent(IGEventData row) => row.EventStartTime - clock.GetTime();

    public float GetModifierForCurrency(Currency currency) => (currency, Running?.EventType) switch
    {
        (Currency.SC, IGEventType.DoubleCurrencyEvent or IGEventType.DoubleFishEvent) => DoubleRewards,
        (Currency.Tokens, IGEventType.DoubleCurrencyEvent or IGEventType.DoubleTokensEvent) => DoubleRewards,
        (Currency.EventCurrency, not null) when Tracker.EventBoosterActive => 1 + data.MiscConfigData.EventBoosterBoost,
        _ => 1,
    };

    /// <summary>The least event currency that a basket with so many fish adds.</summary>
    public int GetMinimumEventCurrencyGainForSC(float amountOfSC) =>
        (int)(amountOfSC - Row.EventCurrencyEarnRateModifier * amountOfSC);

    /// <summary>The booster is on sale for the first part of a regular event.</summary>
    public bool ShouldShowEventBoosterPack() => Running is { EventType: IGEventType.RegularEvent } row
        && (clock.GetTime() - row.EventStartTime).TotalSeconds < data.MiscConfigData.EventBoosterPackTimePercent * row.EventDuration;

    public bool ShouldShowEventBoosterPanel() => ShouldShowEventBoosterPack() || Tracker.EventBoosterActive;

    /// <summary>For developers: three days of an event that is not in the calendar.</summary>
    public void StartFakeDebugEvent()
    {
        Log.Warning("Starting fake event! This should never be printed in a live build!");
        if (EventIsActive)
            CleanupEvent();

        // The goals are told of it as of any event that begins. That comes first here, because this event is for players
        // of every level, and the button's own rule would otherwise take it away from one below the events' level.
        var row = DebugEvent.StartingAt(clock.GetUnixTime());
        (EventIsActive, ActiveIGEvent) = (true, row);
        OnEventStatusUpdated?.Invoke(EventIsActive);
        InitializeNewEvent(row);
    }

    [Inject]
    void Initialize(StartableManager startables, InventoryManager inventory, DeliveryRewardUIController basketRewards)
    {
        startables.RegisterForStartup(this);
        basketRewards.OnRewardPanelClosed += HandlePlayerClaimedReward;
        inventory.OnPlayerLevelUp += _ => CalculateEventStatus();
        menus.AllMenusClosed += HandleAllMenusClosed;
    }

    /// <summary>The developer menu's own events run on after a restart as the calendar's do, the test event in the calendar again.</summary>
    IGEventData? ResumedDeveloperEvent()
    {
        var row = DebugEvent.Resumed(Tracker.CurrentEventID, Tracker.CurrentEventStartProxy);
        if (row is { ID: TestEvent.ID })
            data.InGameEventDB.Items.Add(row);

        return row;
    }

    bool ResumeSavedEvent()
    {
        ActiveIGEvent = data.InGameEventDB.GetByID(Tracker.CurrentEventID) ?? ResumedDeveloperEvent();
        DetermineNextEvent();
        if (ActiveIGEvent is not { } saved)
            return false;

        ReplaceAlreadyOwnedTierRewards();
        if (EventShouldBeActive(saved))
            EventIsActive = true;
        else
            CleanupEvent();

        return EventIsActive;
    }
}
