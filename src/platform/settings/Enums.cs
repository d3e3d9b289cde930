/*
 * Supplies the game that a calendar lookup asks about and the kind of event that it answers with.
 */
namespace Nimbrel.Data;

/// <summary>The enumerations of the settings model.</summary>
public static class Enums
{
    public enum TovarinGame
    {
        Wingdale,
        Nightglow,
        Ripplet,
        Pawlour,
        WingdaleVR,
        Nestwell,
        Houndrest,
    }

    public enum CalendarEventType
    {
        Event,
        Bonus,
        None,
    }
}
