namespace Pawlour;

/// <summary>The colour class of a skin, hair or eye part.</summary>
public enum PartColor
{
    Dark = 0,
    Medium = 1,
    Yellow = 2,
    Fair = 3,
    Brown = 4,
    Black = 5,
    Blond = 6,
    Red = 7,
    Grey = 8,
    Pink = 9,
    Blue = 10,
    Green = 11,
    Purple = 12,
}
