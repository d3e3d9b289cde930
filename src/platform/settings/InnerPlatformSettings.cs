namespace Nimbrel.Data;

/// <summary>An event calendar for each of the maker's games.</summary>
public sealed class InnerPlatformSettings
{
    public TovarinGameCalendar? Ripplet { get; set; }
    public TovarinGameCalendar? Nightglow { get; set; }
    public TovarinGameCalendar? Wingdale { get; set; }
    public TovarinGameCalendar? Pawlour { get; set; }
    public TovarinGameCalendar? Nestwell { get; set; }
    public TovarinGameCalendar? Houndrest { get; set; }
}
