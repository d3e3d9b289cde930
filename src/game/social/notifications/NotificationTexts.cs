namespace Pawlour.Managers;

/// <summary>The several ways to word one kind of notification: keys that share a stem and count up from 001.</summary>
public sealed record NotificationTexts(string Stem, int Count)
{
    public static readonly NotificationTexts StationsEmpty = new("STATIONS_EMPTY", 7); // not content
    public static readonly NotificationTexts CustomersLeft = new("CUSTOMERS_LEFT", 6); // not content
    public static readonly NotificationTexts BasketReady = new("BASKET_READY", 7); // not content
    public static readonly NotificationTexts FreeBasketReady = new("BONUSBASKET_READY", 7); // not content
    public static readonly NotificationTexts CustomersAndBasket = new("CUSTOMER_AND_BASKET_READY", 5); // not content
    public static readonly NotificationTexts BothBaskets = new("BONUSBASKET_AND_BASKET_READY", 1); // not content
    public static readonly NotificationTexts OneDay = new("24HOURS", 9);
    public static readonly NotificationTexts OneWeek = new("7DAYS", 8);
    public static readonly NotificationTexts EventStarting = new("EVENT_STARTING", 5); // not content
    public static readonly NotificationTexts CatEventStarting = new("CATEVENT_STARTING", 4); // not content
    public static readonly NotificationTexts DoubleTokens = new("BONUS_TOKEN_EVENT_STARTING", 4); // not content
    public static readonly NotificationTexts DoubleFish = new("BONUS_FISH_EVENT_STARTING", 4); // not content
    public static readonly NotificationTexts DoubleCurrency = new("BONUS_CURRENCY_EVENT_STARTING", 3); // not content
    public static readonly NotificationTexts EventEnding = new("EVENT_ENDING", 5); // not content
    public static readonly NotificationTexts CatEventEnding = new("CATEVENT_ENDING", 5); // not content

    public List<string> Keys => [.. Enumerable.Range(1, Count).Select(number => $"NOTIFICATION_{Stem}_{number:000}")];
}
