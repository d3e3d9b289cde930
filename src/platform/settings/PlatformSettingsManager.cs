/*
 * Picks from the settings reply the values that fit this build's store, and works out content
 * versions and running events from them. Initialise sets the Amazon flag and Data holds the reply;
 * both should be in place before store values are read. Those values go through Known, which
 * throws while Data is null, and then ForStore. The calendar methods go through Calendars instead,
 * which gives null, so that event queries answer None before any settings arrive.
 */
using static Nimbrel.Data.Enums;

namespace Nimbrel.Data;

/// <summary>Answers questions about the settings reply for the store that this build is sold in.</summary>
public class PlatformSettingsManager
{
    const float NoAnalyticsLimit = 9999999;

    public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;

    bool isAmazonBuild;

    public PlatformSettingsData? Data { get; set; }

    public int ServerVersion => Known.version;
    public bool ServerVersionHasValue => Known.version > 0;
    public float MinVersion => ForStore(Known.min_version_amazon, Known.min_version_android, Known.min_version_ios);

    public float RecommendedVersion =>
        ForStore(Known.recommended_version_amazon, Known.recommended_version_android, Known.recommended_version_ios);

    /// <summary>
    /// Asked before settings arrive, this gives a very high limit instead of throwing as its
    /// neighbours do.
    /// </summary>
    public float MaxAnalyticsBuild => Data == null
        ? NoAnalyticsLimit
        : ForStore(Data.max_analytics_version_amazon, Data.max_analytics_version_android, Data.max_analytics_version_ios);

    /// <summary>
    /// ForStore's last slot covers every platform but Android, so iOS and the web are told apart
    /// here.
    /// </summary>
    public string? StoreURL => ForStore(
        Known.store_url_amazon,
        Known.store_url_android,
        PlatformServices.Current.Platform == DevicePlatform.IOS ? Known.store_url_ios : Known.store_url_web);

    public List<DLCBuildVersionPair>? BuildVersionList =>
        Known.settings is { } inner ? ForStore(inner.dlcVersionsAmazon, inner.dlcVersionsAndroid, inner.dlcVersionsiOS) : null;

    PlatformSettingsData Known => Data ?? throw new InvalidOperationException("No platform settings have arrived yet.");

    InnerPlatformSettings? Calendars => Data?.settings?.platformSettings;

    public static long GetUnixTimeStampNow() => (long)(Time.UtcNow - UNIX_EPOCH).TotalSeconds;

    public void Initialise(bool isAmazonBuild) => this.isAmazonBuild = isAmazonBuild;

    /// <summary>
    /// Takes the entry with the highest maxBuild that isn't above the build, so maxBuild acts as a
    /// lower bound. With entries at 10 and 20, build 15 gets the first, 25 the second and 5 null.
    /// </summary>
    public string? GetDLCVersion(int currentBuildNumber)
    {
        var version = BuildVersionList?
            .Where(pair => pair.maxBuild <= currentBuildNumber)
            .OrderBy(pair => pair.maxBuild)
            .LastOrDefault()?.dlcVersion;
        Log.Info($"BuildVersion: {currentBuildNumber} <==requires==> DLC version: {version}");
        return version;
    }

    /// <summary>
    /// The two parts are joined as they are, so any separator must already be in dlc_url or the
    /// version.
    /// </summary>
    public string? GetDLCEndPoint(int currentBuildNumber) =>
        GetDLCVersion(currentBuildNumber) is { } version && Known.dlc_url is { } address ? address + version : null;

    public List<CalendarItem>? GetWingdaleCalendar() => Calendars?.Wingdale?.calendar;

    public List<CalendarItem>? GetNightglowCalendar() => Calendars?.Nightglow?.calendar;

    public List<CalendarItem>? GetRippletCalendar() => Calendars?.Ripplet?.calendar;

    public List<CalendarItem>? GetPawlourCalendar() => Calendars?.Pawlour?.calendar;

    public List<CalendarItem>? GetNestwellCalendar() => Calendars?.Nestwell?.calendar;

    public List<CalendarItem>? GetCalendarForGame(TovarinGame game) => game switch
    {
        TovarinGame.Wingdale => GetWingdaleCalendar(),
        TovarinGame.Nightglow => GetNightglowCalendar(),
        TovarinGame.Ripplet => GetRippletCalendar(),
        TovarinGame.Pawlour => GetPawlourCalendar(),
        TovarinGame.Nestwell => GetNestwellCalendar(),
        _ => null,
    };

    public CalendarEventType GetActiveEventTypeForGame(TovarinGame game)
    {
        var now = GetUnixTimeStampNow();
        // The start counts and the end doesn't: an event from 100 to 200 runs at 100 but not at
        // 200. Where events overlap, the first in the list decides the type.
        return GetCalendarForGame(game)?.Find(item => item.startTime <= now && now < item.endTime) switch
        {
            null => CalendarEventType.None,
            { type: TovarinGameCalendar.EVENT_TYPE_SALE } => CalendarEventType.Bonus,
            _ => CalendarEventType.Event,
        };
    }

    public bool IsEventActiveForGame(TovarinGame game) => GetActiveEventTypeForGame(game) != CalendarEventType.None;

    /// <summary>
    /// The Amazon flag is tested first, so an Amazon build running on Android still gets the Amazon
    /// value.
    /// </summary>
    T ForStore<T>(T amazon, T android, T other) =>
        isAmazonBuild ? amazon : PlatformServices.Current.Platform == DevicePlatform.Android ? android : other;
}
