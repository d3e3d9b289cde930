namespace Pawlour;

/// <summary>How a piece of furniture is come by.</summary>
public enum FurnitureObtainMethod
{
    None = 0,
    Standard = 1,
    ShopRotation = 2,
    Event = 3,
    Lounge = 4,
    IAP = 5,
}
