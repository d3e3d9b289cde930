namespace Pawlour;

/// <summary>The kind of a basket; the burnt-in ones are the scripted first baskets.</summary>
public enum DeliveryType
{
    Normal = 0,
    Burnt = 1,
    Free = 2,
    Special = 3,
}
