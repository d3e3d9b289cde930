namespace Pawlour;

/// <summary>The place in the game that asks for a rewarded video.</summary>
public enum AdPlacement
{
    DefaultRewardedVideo = 0,
    DOUBLE_BONUS_BASKET = 1,
    HURRY_BASKET = 2,
    GET_BASKET = 3,
    MOUSE_TOY = 4,
    COMPARTMENT_MINIGAME = 5,
}
