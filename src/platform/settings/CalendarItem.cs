namespace Nimbrel.Data;

/// <summary>An event or a sale, with its times in Unix seconds.</summary>
public sealed class CalendarItem
{
    public string? id { get; set; }
    public string? name { get; set; }
    public string? type { get; set; }
    public string? desc { get; set; }
    public string? gameDesc { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public string? buffIcon { get; set; }
}
