namespace Pawlour.Managers;

/// <summary>The game clock. It is set once from the server's time, so changing the device's clock does not move it.</summary>
public sealed class TimeManager
{
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly PlatformSettingsManager platformSettings = null!;
    DateTime serverGameStartTime = new(0, DateTimeKind.Utc);
    TimeSpan gameStartOffset;

    public static DateTime UNIX_EPOCH => DateTime.UnixEpoch;

    /// <summary>The running game's clock, for records and other code that is not injected.</summary>
    public static TimeManager Instance =>
        Runtime.Current.Find<TimeManager>() ?? throw new InvalidOperationException("The game clock has not been set up.");

    static TimeSpan SinceLaunch => StoredTime.ToSpan(Time.RealtimeSinceStart);

    [Inject]
    void Initialize()
    {
        platformSettings.OnPlatformSettingsDataUpdated += Anchor;
        Runtime.Current.Provide(this);
    }

    public DateTime GetServerTimeUTC() => serverGameStartTime + (SinceLaunch - gameStartOffset);

    public DateTime GetServerTimeLocal() => Time.ToLocal(GetServerTimeUTC());

    /// <summary>The time, in UTC, that every timer of the game runs on.</summary>
    public DateTime GetTime() => GetServerTimeUTC() + world.GetCheatedTime();

    public DateTime GetLocalisedTime() => GetServerTimeLocal() + world.GetCheatedTime();

    public long GetUnixTime() => (long)(GetTime() - UNIX_EPOCH).TotalSeconds;

    public void CheatTime(TimeSpan span) => world.CheatTime(span);

    /// <summary>The device's own clock, without the server's time or the developer's offset.</summary>
    public static long GetUnixTimeStampNow() => (long)(Time.UtcNow - UNIX_EPOCH).TotalSeconds;

    public static DateTime GetDateTimeFromUnixTimestamp(long timestamp) => UNIX_EPOCH.AddSeconds(timestamp);

    public static DateTime Midnight(DateTime date, int daysAhead = 0) => date.Date.AddDays(daysAhead);

    /// <summary>As in "02:03", or "1:02:03:04" with days and seconds.</summary>
    public static string GetTimeString(TimeSpan span, bool includeSeconds = true) =>
        $"{(span.Days > 0 ? $"{span.Days}:" : "")}{span.Hours:D2}:{span.Minutes:D2}{(includeSeconds ? $":{span.Seconds:D2}" : "")}";

    /// <summary>As in "1h 5m", leaving out the units that are zero.</summary>
    public static string GetFriendlyTimeString(TimeSpan span, bool includeSeconds = true)
    {
        // Every customer's timer asks once a second, so the parts are joined as they come rather than through a query.
        string? text = null;
        Join(ref text, "TIME_DAYS_LETTER", span.Days);
        Join(ref text, "TIME_HOURS_LETTER", span.Hours);
        Join(ref text, "TIME_MINUTES_LETTER", span.Minutes);
        Join(ref text, "TIME_SECONDS_LETTER", includeSeconds ? span.Seconds : 0);
        return text ?? "";

        static void Join(ref string? text, string key, int count)
        {
            if (count == 0)
                return;

            var part = LocalizationManager.Instance.Format(key, count);
            text = text == null ? part : string.Concat(text, " ", part);
        }
    }

    /// <summary>Whole days while there are any, then a ticking clock.</summary>
    public static string GetEventCountdownTimeString(TimeSpan span) => span.Days > 0
        ? LocalizationManager.Instance.Format(span.Days == 1 ? "TIME_DAYS_SINGULAR" : "TIME_DAYS_PLURAL", span.Days)
        : GetTimeString(span);

    void Anchor()
    {
        serverGameStartTime = DateTime.SpecifyKind(platformSettings.ServerGameStartTime, DateTimeKind.Utc);
        gameStartOffset = SinceLaunch;
    }
}
