namespace Pawlour.UI;

/// <summary>The running event's button at the side of the café. It opens the event by itself when there is news in it.</summary>
public sealed class EventButtonDisplay : ButtonAction, IGameStartable, IGameTickable
{
    const float SettlingTime = 2;

    /// <summary>Below this level, a badge is all that asks for attention.</summary>
    const float LevelToOpenUnasked = 6;

    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly EventUIController screen = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly OfferQueue offers = null!;

    bool watchesTiers;
    bool wantsToOpen;
    int lastOpenedForTier = -1;

    Node Badge => field ??= Node.Child("Badge");
    bool MayOpenUnasked => inventory.GetPlayerLevel() >= LevelToOpenUnasked;

    public void GameStarted()
    {
        HandleEventStatusUpdated(events.EventIsActive);
        Routine.After(SettlingTime, () => watchesTiers |= events.EventIsActive
            || inventory.GetPlayerLevel() >= IGEventManager.MIN_PLAYER_LEVEL_FOR_EVENTS);
    }

    public void Tick()
    {
        if (!events.EventIsActive)
            return;

        if (watchesTiers)
        {
            var tier = events.ActiveIGEvent!.EventType == IGEventType.RegularEvent ? events.IsAnyRewardAvailable() : -1;
            Badge.SetActive(tier >= 0);
            if (tier >= 0 && tier != lastOpenedForTier && MayOpenUnasked)
                (wantsToOpen, lastOpenedForTier) = (true, tier);
        }

        // Unasked, it waits its turn as every screen that opens by itself does.
        if (wantsToOpen && menus.AreAllMenusClosed)
        {
            wantsToOpen = false;
            offers.Offer(screen, OpenEventPanel);
        }
    }

    public void OpenEventPanel()
    {
        (watchesTiers, wantsToOpen) = (true, false);
        screen.ShowUI();
    }

    protected override void OnClick() => OpenEventPanel();

    static IconSpriteType? IconOf(IGEventData row) => (row.EventType, row.EventCurrencyName) switch
    {
        (IGEventType.DoubleCurrencyEvent or IGEventType.DoubleTokensEvent, _) => IconSpriteType.BonusTokenEvent,
        (IGEventType.DoubleFishEvent, _) => IconSpriteType.BonusFishEvent,
        (_, "EVENT_CURRENCY_LEAF") => IconSpriteType.LeavesEvent,
        (_, "EVENT_CURRENCY_CATNIP") => IconSpriteType.CatnipEvent,
        (_, "EVENT_CURRENCY_MATATABI") => IconSpriteType.MatatabiEvent,
        (_, "EVENT_CURRENCY_PAPERBALL") => IconSpriteType.PaperBallEvent,
        _ => null,
    };

    [Inject]
    void Initialise(StartableManager startables)
    {
        startables.RegisterForStartup(this);
        startables.RegisterForTickUpdates(this);
        events.OnNewEventStarted += HandleEventStarted;
        events.OnEventFinished += HandleEventFinished;
        events.OnEventStatusUpdated += HandleEventStatusUpdated;
        WhenDestroyed(() =>
        {
            events.OnNewEventStarted -= HandleEventStarted;
            events.OnEventFinished -= HandleEventFinished;
            events.OnEventStatusUpdated -= HandleEventStatusUpdated;
        });
    }

    void HandleEventFinished(IGEventData row) => Node.SetActive(false);

    void HandleEventStarted(IGEventData row)
    {
        Node.SetActive(true);
        Show(row);
        if (MayOpenUnasked)
        {
            wantsToOpen = true;
        }
        else
        {
            watchesTiers = false;
            Badge.SetActive(true);
        }
    }

    // Shown for as long as the event runs for this player, from the very level at which events begin: a player at exactly
    // that level after a restart had the event, its baskets and its prizes, and no button.
    void HandleEventStatusUpdated(bool isActive)
    {
        Node.SetActive(isActive && inventory.GetPlayerLevel() >= IGEventManager.MIN_PLAYER_LEVEL_FOR_EVENTS);
        if (isActive)
            Show(events.ActiveIGEvent!);
    }

    void Show(IGEventData row)
    {
        // An event whose currency has no icon of its own shows the currency itself, rather than an empty button.
        if (IconOf(row) is { } icon)
            Node.Child<Image>("Icon").Sprite = SpriteResourceManager.Icon(icon);
        else if (row.EventImagePath != "")
            Node.Child<Image>("Icon").Sprite = resources.GetSpriteFromCurrency(row.EventImagePath);

        Node.Child<CountdownLabel>("EventTimerLabel").RunUntil(row.GetEventEndTime());
    }
}
