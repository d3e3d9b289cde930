/*
 * Works out the full set of reminders and hands each one to the device through
 * SendAndroidNotification. SetNotifications is the way in: it clears the old schedule, then adds
 * the login bonus, the café's timers, the one-day and one-week messages and the events. The timers
 * pass through CafeTimers.Plan, which drops or merges some of them. Apart from the login bonus, a
 * message travels as a list of localised wordings, from which Send picks one at random. Delays are
 * whole seconds from now.
 */
using static Pawlour.Managers.NotificationTexts;

namespace Pawlour.Managers;

public sealed partial class PushNotificationManager
{
    const int Day = 86400;
    const int MaxUpcomingEvents = 48;
    const int TestDelay = 30;
    const string FirstCatID = "CAT_001";

    /// <summary>Below this level, a lounge that was left empty gets a nudge as well.</summary>
    const int LoungeHabitLevel = 12;
    /// <summary>
    /// In seconds, so half an hour; it takes the place of a station timer that reads -1.
    /// </summary>
    const int EmptyLoungeNudge = 1800;

    static readonly TimeSpan TimeBeforeEventEndToNotify = TimeSpan.FromHours(3.5);

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly LoginBonusManager loginBonus = null!;

    string Title => DeviceManager.IsAndroid ? texts.GetString("ANDROID_NOTIFICATION_TITLE") : "";

    public void SetNotifications()
    {
        if (!CanShowNotifications)
            return;

        // Cancelling first keeps repeated calls from piling up duplicates, so whatever should
        // still appear has to be scheduled again below.
        centre.CancelAllScheduled();
        if (!loginBonus.IsComplete() && loginBonus.GetSecondsUntilCanClaim() is >= 1 and var untilBonus)
            SendAndroidNotification(Title, texts.GetString("NOTIFICATION_LOGINBONUS"), (int)untilBonus);

        // At level 5 or above, customers at 3000 and a basket at 2500 are less than 1200 apart, so
        // Plan answers one joint message at 3000.
        foreach (var (wordings, delay) in ReadTimers().Plan(inventory.GetPlayerLevel()))
            Send(Word(wordings), delay);

        // Both count afresh from this call, so they reach only a player who stays away for the
        // full 86400 or 604800 seconds.
        Send(Word(OneDay, GetLocalizedLatestCatName()), Day);
        Send(Word(OneWeek), 7 * Day);
        ScheduleEvents();
    }

    /// <summary>
    /// Falls back to the first cat's table entry when there is no latest cat, and to an empty name
    /// when that is missing too.
    /// </summary>
    public string GetLocalizedLatestCatName() => NameOf((cats.GetLatestCat()?.Info ?? data.CatsDB.GetByID(FirstCatID))?.Name);

    /// <summary>For developers: schedules every distinct wording, to be read on the device.</summary>
    public void TestAllNotifications()
    {
        NotificationTexts[] plain =
        [
            StationsEmpty, CustomersLeft, BasketReady, FreeBasketReady, CustomersAndBasket, BothBaskets,
            DoubleTokens, DoubleFish, DoubleCurrency,
        ];
        // Cats and regular events supply the values for their own wordings; events whose top prize
        // has no name are left out.
        var everything = plain.SelectMany(wordings => Word(wordings))
            .Concat(data.CatsDB.Items.SelectMany(cat => Word(OneDay, NameOf(cat.Name))))
            .Concat(data.InGameEventDB.Items
                .Where(row => row.EventType == IGEventType.RegularEvent && TopPrizeOf(row) != "")
                .SelectMany(row => WordStart(row).Concat(WordEnd(row))));
        foreach (var content in everything.Distinct())
        {
            Log.Info($"Scheduling Notification with content: {content}");
            Log.Info($"Converts to json: {MessageJson.Write(new { content })}");
            SendAndroidNotification(Title, content, TestDelay);
        }
    }

    /// <summary>
    /// The cast cuts off the fraction: 90.9 seconds become 90.
    /// </summary>
    static int Seconds(TimeSpan span) => (int)span.TotalSeconds;

    /// <summary>
    /// A switch that is off, or a condition that fails, gives 0, which Plan leaves out. Customers
    /// takes the longest visit, so that message waits for the last cat to leave; DefaultIfEmpty
    /// makes it 0 when there are no visits.
    /// </summary>
    CafeTimers ReadTimers() => new(
        Customers: AllowCustomerNotifications
            ? world.GetAllCatInteractions().Select(visit => Seconds(visit.GetTimeLeftInInteraction())).DefaultIfEmpty().Max()
            : 0,
        Basket: AllowBasketNotifications && world.GetAllEarnedDeliveries().Find(each => each.TimerIsCountingDown) is { } basket
            ? deliveries.GetTotalSecondsRemainingForDelivery(basket)
            : 0,
        FreeBasket: AllowFreeBasketNotifications && deliveries.IsPlayerEligibleForFreeDeliveries()
            ? Seconds(deliveries.GetTimeUntilNextFreeDelivery())
            : 0,
        Stations: AllowStationNotifications && stations.IsCatLoungeUnlocked() && data.MiscConfigData.LoungeEnabled
            ? SecondsUntilStationsNeedCats()
            : 0);

    int SecondsUntilStationsNeedCats()
    {
        // At level 8 a reading of -1 becomes 1800; from level 12 it stays -1, which Plan then
        // drops as below its threshold.
        var seconds = stations.GetSecondsUntilLastStationInteractionEnds();
        return seconds == -1 && inventory.GetPlayerLevel() < LoungeHabitLevel ? EmptyLoungeNudge : seconds;
    }

    void ScheduleEvents()
    {
        var upcoming = data.InGameEventDB.Items.Where(row => events.GetTimeUntilEvent(row) > TimeSpan.Zero);
        // Sorting comes before the cap, so that with 60 events ahead the 48 nearest are kept.
        foreach (var row in upcoming.OrderBy(row => row.EventStartTime).Take(MaxUpcomingEvents))
            Send(WordStart(row), Seconds(events.GetTimeUntilEvent(row)));

        // With five hours left the warning comes in 5400 seconds; with three hours left the
        // difference is negative and none is sent. One completion is enough to silence it.
        if (events is { EventIsActive: true, NumCompletions: 0, ActiveIGEvent: { EventType: IGEventType.RegularEvent } running }
            && Seconds(events.GetTimeLeftForCurrentEvent() - TimeBeforeEventEndToNotify) is >= 1 and var delay)
        {
            Send(WordEnd(running), delay);
        }
    }

    List<string> WordStart(IGEventData row) => row.EventType switch
    {
        IGEventType.DoubleCurrencyEvent => Word(DoubleCurrency),
        IGEventType.DoubleTokensEvent => Word(DoubleTokens),
        IGEventType.DoubleFishEvent => Word(DoubleFish),
        _ => WordEvent(row, EventStarting, CatEventStarting),
    };

    /// <summary>
    /// Needs no switch by type, since both callers pass regular events only.
    /// </summary>
    List<string> WordEnd(IGEventData row) => WordEvent(row, EventEnding, CatEventEnding);

    /// <summary>
    /// Wordings receive the event's title as {0} and its top prize as {1}. If the prize has no name
    /// and every wording uses {1}, the full list stays, so the result is never empty.
    /// </summary>
    List<string> WordEvent(IGEventData row, NotificationTexts usual, NotificationTexts withCat)
    {
        var (title, prize) = (texts.GetString(row.EventTitle), TopPrizeOf(row));
        var keys = (data.CatsDB.ContainsID(row.Tier6Reward) ? withCat : usual).Keys;

        // With no prize to name, a wording that names one would trail off.
        if (prize == "" && keys.FindAll(key => !texts.GetString(key).Contains("{1}")) is [_, ..] unnamed)
            keys = unnamed;

        return keys.ConvertAll(key => texts.Format(key, title, prize));
    }

    /// <summary>Empty for a prize that is neither furniture nor a cat, or that the tables have lost.</summary>
    string TopPrizeOf(IGEventData row) =>
        NameOf(data.FurnitureDB.GetByID(row.Tier6Reward)?.Name ?? data.CatsDB.GetByID(row.Tier6Reward)?.Name);

    string NameOf(string? key) => key == null ? "" : texts.GetString(key);

    /// <summary>
    /// OneDay, for example, yields nine strings, from NOTIFICATION_24HOURS_001 to
    /// NOTIFICATION_24HOURS_009.
    /// </summary>
    List<string> Word(NotificationTexts wordings, params object[] values) => wordings.Keys.ConvertAll(key => texts.Format(key, values));

    void Send(List<string> choices, int delay) => SendAndroidNotification(Title, choices.RandomItem()!, delay);
}
