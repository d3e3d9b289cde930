/*
 * Numbers the twelve signs in zodiac order, from Aries at 0 to Pisces at 11.
 */
namespace Pawlour;

/// <summary>A customer's star sign.</summary>
public enum StarSign
{
    Aries = 0,
    Taurus = 1,
    Gemini = 2,
    Cancer = 3,
    Leo = 4,
    Virgo = 5,
    Libra = 6,
    Scorpio = 7,
    Sagittarius = 8,
    Capricorn = 9,
    Aquarius = 10,
    Pisces = 11,
}
