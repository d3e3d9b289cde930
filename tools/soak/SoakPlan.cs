namespace Pawlour.Tools;

/// <summary>Where, when and for how long a soak plays.</summary>
public sealed record SoakPlan
{
    public int Days { get; init; } = 3;
    public int Seed { get; init; } = 1;
    public string? DataFolder { get; init; }
    public DateOnly FirstDay { get; init; } = new(2027, 3, 3);
    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>The game is only ever minimised between visits.</summary>
    public bool StaysOpen { get; init; }

    public bool IsVerbose { get; init; }

    /// <summary>How far the player's clock moves between the morning before a day and that day's morning, if at all.</summary>
    public TimeSpan? ClockChangeBefore(int day) =>
        Zone.GetUtcOffset(UtcAt(day, new TimeOnly(12, 0))) - Zone.GetUtcOffset(UtcAt(day - 1, new TimeOnly(12, 0))) is { Ticks: not 0 } change
            ? change
            : null;

    /// <summary>The moment at which the player's clock shows a time on a day, counted from 1.</summary>
    public DateTime UtcAt(int day, TimeOnly time) => TimeZoneInfo.ConvertTimeToUtc(FirstDay.AddDays(day - 1).ToDateTime(time), Zone);
}
