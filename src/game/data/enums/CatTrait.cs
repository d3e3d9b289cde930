namespace Pawlour;

/// <summary>A side of a cat's personality.</summary>
public enum CatTrait
{
    Friendly = 0,
    Chill = 1,
    Playful = 2,
    Shy = 3,
    Capricious = 4,
    Curious = 5,
    Gentle = 6,
    Assertive = 7,
    Goofy = 8,
    Adventurous = 9,
    Cuddly = 10,
    Sleepy = 11,
    Smart = 12,
}
