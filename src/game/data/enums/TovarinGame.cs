namespace Pawlour;

/// <summary>One of the studio's games.</summary>
public enum TovarinGame
{
    Wingdale = 0,
    Nightglow = 1,
    Ripplet = 2,
    Pawlour = 3,
    WingdaleVR = 4,
    Nestwell = 5,
    Houndrest = 6,
    Perchling = 7,
}
