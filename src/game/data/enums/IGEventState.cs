namespace Pawlour;

/// <summary>The running event as the HUD sees it.</summary>
public enum IGEventState
{
    NoEvent = 0,
    DefaultEvent = 1,
    DoubleTokenEvent = 2,
    DoubleFishEvent = 3,
}
