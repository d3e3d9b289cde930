namespace Pawlour;

/// <summary>The kind of a calendar entry.</summary>
public enum CalendarEventType
{
    Event = 0,
    Bonus = 1,
    None = 2,
}
