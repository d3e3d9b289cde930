namespace Pawlour;

/// <summary>Steps between rarities, and spells them as gift strings and item ids do.</summary>
public static class ItemRarityHelper
{
    static readonly string[] Prefixes = ["C", "U", "R", "E", "L", "TRAIT"];

    /// <summary>The five rarities that tables have a column for, lowest first.</summary>
    public static IReadOnlyList<ItemRarity> Ranked { get; } =
        [ItemRarity.Common, ItemRarity.Uncommon, ItemRarity.Rare, ItemRarity.Epic, ItemRarity.Legendary];

    public static bool IsValidRarity(string text) => Prefixes.Contains(text);

    public static ItemRarity GetRarityFromString(string text) => IsValidRarity(text)
        ? (ItemRarity)Array.IndexOf(Prefixes, text)
        : throw new ArgumentException($"'{text}' names no rarity.", nameof(text));

    public static string? GetStringFromRarity(ItemRarity rarity) => Prefixes.ElementAtOrDefault((int)rarity);

    /// <summary>One lower, wrapping round, so that a search that steps down visits every rarity.</summary>
    public static ItemRarity Downgrade(ItemRarity rarity) => rarity == ItemRarity.Common ? ItemRarity.CommonTrait : rarity - 1;

    public static ItemRarity Upgrade(ItemRarity rarity) => rarity >= ItemRarity.CommonTrait ? ItemRarity.CommonTrait : rarity + 1;

    /// <summary>Picks this rarity's column of a row that has one for each of the <see cref="Ranked"/> rarities.</summary>
    public static T Column<T>(this ItemRarity rarity, T common, T uncommon, T rare, T epic, T legendary, T otherwise) =>
        rarity switch
        {
            ItemRarity.Common => common,
            ItemRarity.Uncommon => uncommon,
            ItemRarity.Rare => rare,
            ItemRarity.Epic => epic,
            ItemRarity.Legendary => legendary,
            _ => otherwise,
        };
}
