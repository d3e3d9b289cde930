/*
 * Holds one game's calendar items and the strings that name their types.
 */
namespace Nimbrel.Data;

/// <summary>One game's events and sales.</summary>
public sealed class TovarinGameCalendar
{
    public const string EVENT_TYPE_EVENT = "event";
    public const string EVENT_TYPE_SALE = "weekendBonus";

    public List<CalendarItem>? calendar { get; set; }
}
