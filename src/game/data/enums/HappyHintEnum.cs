/*
 * Numbers the hint pages from 0, so Hint5 is 4 and Hint10 is 9.
 */
namespace Pawlour;

/// <summary>A hint page.</summary>
public enum HappyHintEnum
{
    Currencies = 0,
    CatDetail = 1,
    Pairing = 2,
    XP = 3,
    Hint5 = 4,
    Hint6 = 5,
    Hint7 = 6,
    Hint8 = 7,
    Hint9 = 8,
    Hint10 = 9,
}
