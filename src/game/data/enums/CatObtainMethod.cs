namespace Pawlour;

/// <summary>How a cat is come by; the default is by player level.</summary>
public enum CatObtainMethod
{
    None = 0,
    Default = 1,
    Event = 2,
    IAP = 3,
}
