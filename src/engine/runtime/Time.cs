namespace Tovarin.Engine;

/// <summary>The current runtime's clocks.</summary>
public static class Time
{
    /// <summary>This frame's length in seconds, capped so that a stall is not a leap.</summary>
    public static float DeltaTime => Runtime.Current.DeltaTime;

    public static float FixedDeltaTime => Runtime.FixedDeltaTime;
    public static int FrameCount => Runtime.Current.FrameCount;

    /// <summary>Frame times added up; it stands still while the game is paused.</summary>
    public static float SinceStart => (float)Runtime.Current.GameTime;

    /// <summary>Seconds on the wall since launch, pauses and system sleep included.</summary>
    public static double RealtimeSinceStart => Runtime.Current.Clock.Realtime;

    /// <summary>What work spread over frames measures its share of a frame by; see <see cref="IClock.WorkTime"/>.</summary>
    public static double WorkSinceStart => Runtime.Current.Clock.WorkTime;

    public static DateTime UtcNow => Runtime.Current.Clock.UtcNow;
    public static DateTime LocalNow => ToLocal(UtcNow);

    /// <summary>A time that is already local comes back as it is; any other is taken as UTC.</summary>
    public static DateTime ToLocal(DateTime time) => time.Kind == DateTimeKind.Local
        ? time
        : Shifted(time, Runtime.Current.Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)), DateTimeKind.Local);

    /// <summary>A time that is already UTC comes back as it is; any other is taken as local.</summary>
    public static DateTime ToUtc(DateTime time) => time.Kind == DateTimeKind.Utc
        ? time
        : Shifted(time, -Runtime.Current.Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified)), DateTimeKind.Utc);

    static DateTime Shifted(DateTime time, TimeSpan by, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + by.Ticks, 0, DateTime.MaxValue.Ticks), kind);
}
