namespace Pawlour.Data;

/// <summary>The short, cheap event that developers start by hand.</summary>
public static class DebugEvent
{
    public const string ID = "EVENT_001"; // not content

    const long ThreeDays = 259200;

    /// <summary>
    /// A developer's event that the save says is running, as it was when it began; none for an event of the calendar. Such
    /// an event is in no table, so without this it would be forgotten at the next start while its baskets stayed on sale.
    /// </summary>
    public static IGEventData? Resumed(string id, long startedAt) => (id, startedAt) switch
    {
        (_, <= 0) => null,
        (ID, _) => StartingAt(startedAt),
        (TestEvent.ID, _) => TestEvent.StartingAt(startedAt),
        _ => null,
    };

    public static IGEventData StartingAt(long unixTime) => new()
    {
        ID = ID,
        EventType = IGEventType.RegularEvent,
        EventTitle = "EVENT_NAME_LEAF",
        EventSubtitle = "EVENT_SUBTITLE_LEAF",
        EventDescription = "EVENT_DESC_LEAF",
        EventCurrencyName = "EVENT_CURRENCY_LEAF",
        EventCurrencyNamePlural = "EVENT_CURRENCY_LEAF_PLURAL",
        EventImagePath = "EventItem_FallenLeaf",
        EventBannerPath = "banner_leaf",
        EventHostCat = "CAT_041",
        EventStartTimeProxy = unixTime,
        EventDuration = ThreeDays,
        Tier1Target = 10,
        Tier2Target = 30,
        Tier3Target = 50,
        Tier4Target = 100,
        Tier5Target = 110,
        Tier6Target = 115,
        // The harvest's own baskets, with its maple leaves, hold what the plain event baskets do.
        TierRewards = ["BASK_LEAFA", "BASK_LEAFB", "BASK_LEAFC", "FURN_052", "BASK_LEAFD", "FURN_061"],
        ReplacementReward = "BASK_LEAFD",
    };
}
