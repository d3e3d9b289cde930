namespace Pawlour;

/// <summary>The order of the cat collection.</summary>
public enum CatInventorySortType
{
    Number = 0,
    Level = 1,
    Discovered = 2,
    Trait = 3,
}
