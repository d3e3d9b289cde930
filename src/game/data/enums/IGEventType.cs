namespace Pawlour;

/// <summary>The kind of an in-game event.</summary>
public enum IGEventType
{
    RegularEvent = 0,
    DoubleCurrencyEvent = 1,
    DoubleTokensEvent = 2,
    DoubleFishEvent = 3,
}
