using System.Globalization;

namespace Pawlour.Managers;

/// <summary>Decides whether analytics are sent at all, and names the events.</summary>
public sealed class AnalyticsManager
{
    /// <summary>The payload key whose value replaces the event's name.</summary>
    public const string SpecialEventName = "SpecialEventName";

    public const TrackedEvent PurchaseEvent = TrackedEvent.ShopPurchase;

    const string FirstLoadPrefix = "fl_";

    static readonly Currency[] TrackedCurrencies = [Currency.HC, Currency.SC, Currency.Tokens];

    /// <summary>A new player's first steps, in order. Each is reported a second time, under the prefix.</summary>
    static readonly string[] FirstLoadEvents =
        ["NewGameCreated", "PreGDPR", "PostGDPR", "LoadGameScene", "PostLoadGameScene", "goalId_t_adopt_001", "goalId_t_assign1"];

    [Inject] readonly IAnalyticsService service = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly PlatformSettingsManager platformSettings = null!;
    [Inject] readonly WorldManager world = null!;

    bool isFirstLoad;

    public float MaxVersionForAnalytics => platformSettings.MaxAnalyticsBuild;

    /// <summary>Files later events under the account that is logged in now.</summary>
    public void IdentifyPlayer()
    {
        if (!DeviceManager.IsAmazon())
            service.SetUserId(accounts.AccountID);
    }

    public bool ShouldSendAnalytics() => !DeviceManager.IsAmazon() && MaxVersionForAnalytics >= settings.BuildNumber;

    public void SetItsTheFirstLoad() => isFirstLoad = true;

    public void LogAnalytic(TrackedEvent trackedEvent, Dictionary<string, string>? payload = null)
    {
        if (!ShouldSendAnalytics())
            return;

        var name = payload?.GetValueOrDefault(SpecialEventName) ?? trackedEvent.ToString();
        var parameters = payload?.Where(pair => pair.Key != SpecialEventName).ToDictionary() ?? [];
        Log.Info(parameters.Count > 0
            ? $"Logging analytic event: {name}, with params: {string.Join(", ", parameters.Select(Masked))}"
            : $"Logging analytic event: {name}, with NO params.");
        service.LogEvent(name, parameters);
        if (isFirstLoad && FirstLoadEvents.Contains(name))
        {
            service.LogEvent(FirstLoadPrefix + name, parameters);
            isFirstLoad = name != FirstLoadEvents[^1];
        }
    }

    public void UpdateAllCurrencies()
    {
        if (!ShouldSendAnalytics())
            return;

        foreach (var currency in TrackedCurrencies)
            UpdateCurrency(currency, world.GetInventory().GetCurrency(currency));
    }

    public void UpdateCurrency(Currency currency, long amount) =>
        service.SetUserProperty(currency.ToString(), amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>A coupon's code is worth something, and the log is sent along with error reports.</summary>
    static KeyValuePair<string, string> Masked(KeyValuePair<string, string> parameter) =>
        parameter.Key == "Coupon" ? new(parameter.Key, "****") : parameter;
}
