namespace Pawlour;

/// <summary>The pose of a cat that is with a customer.</summary>
public enum CatInteractionState
{
    Initial = 0,
    Default = 1,
    Patting = 2,
    Floor = 3,
    Floor_Sleep = 4,
    Standing_Hold = 5,
    Standing_Sleep = 6,
    Walking_Carry = 7,
    Chair = 8,
    Chair_Sleep = 9,
}
