namespace Pawlour;

/// <summary>A customer's personality.</summary>
public enum PersonalityType
{
    ISTJ = 0,
    ISTP = 1,
    ISFJ = 2,
    ISFP = 3,
    INFJ = 4,
    INFP = 5,
    INTJ = 6,
    INTP = 7,
    ESTP = 8,
    ESTJ = 9,
    ESFP = 10,
    ESFJ = 11,
    ENFJ = 12,
    ENFP = 13,
    ENTJ = 14,
    ENTP = 15,
}
