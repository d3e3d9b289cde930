namespace Pawlour;

/// <summary>An entry of the shelf of the studio's games and pages.</summary>
public enum ShelfItemType
{
    Wingdale = 0,
    Nightglow = 1,
    Ripplet = 2,
    Facebook = 3,
    Twitter = 4,
    Email = 5,
    Instagram = 6,
    Nestwell = 7,
    Houndrest = 8,
    Perchling = 9,
    Mewlotta = 10,
}
