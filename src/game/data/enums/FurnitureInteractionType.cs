namespace Pawlour;

/// <summary>What a piece of furniture offers to cats and customers.</summary>
public enum FurnitureInteractionType
{
    None = 0,
    CatScratch = 1,
    CatSleep_Default = 2,
    CustomerSit = 3,
    CustomerSit_Short = 4,
    CustomerSit_Tall = 5,
    CatSleep_Offset = 6,
    CatInteract = 7,
    CustomerSit_Double = 8,
}
