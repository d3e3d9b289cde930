namespace Pawlour;

/// <summary>The seasonal look of an event and of the VIPs' costumes.</summary>
public enum EventTheme
{
    None = 0,
    Halloween = 1,
    Xmas = 2,
    Valentines = 3,
    StPatricks = 4,
    Easter = 5,
    Cinco = 6,
}
