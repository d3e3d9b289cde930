/*
 * Gives each slot of a customer's look a fixed number; Skin is 0, so an unset value means Skin.
 */
namespace Pawlour;

/// <summary>A slot of a customer's look.</summary>
public enum CustomerPartType
{
    Skin = 0,
    Hairstyle = 1,
    Eyes = 2,
    Mouth = 3,
    Nose = 4,
    Brow = 5,
    Shirt = 6,
    Skirt = 7,
    Pants = 8,
    Shoes = 9,
    Socks = 10,
    Hat = 11,
    Bracelet = 12,
    Glasses = 13,
    Belt = 14,
    Beard = 15,
    Shared = 16,
}
