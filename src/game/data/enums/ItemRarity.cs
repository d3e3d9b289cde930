namespace Pawlour;

/// <summary>How rare a cat, a piece of furniture or an item is; <see cref="CommonTrait"/> marks the trait items.</summary>
public enum ItemRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    CommonTrait = 5,
}
