namespace Pawlour;

/// <summary>How often a pack can be bought.</summary>
public enum ShopPackRepurchaseType
{
    Infinite = 0,
    Single = 1,
    PerEvent = 2,
    PerRotation = 3,
}
