namespace Pawlour;

/// <summary>The neckline of a customer's shirt.</summary>
public enum CustomerNeckType
{
    TShirt = 0,
    Collared = 1,
}
