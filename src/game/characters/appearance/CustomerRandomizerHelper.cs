namespace Pawlour;

/// <summary>The odds and rules by which customers are made up.</summary>
public static class CustomerRandomizerHelper
{
    /// <summary>The chance of wearing each type, in drawing order: a part can only rule out types that come after it.</summary>
    public static readonly IReadOnlyList<(string Type, float Chance)> PartTypesToProbability =
    [
        (PartTypes.Skins, 1),
        (PartTypes.Hairstyles, 1),
        (PartTypes.Eyes, 1),
        (PartTypes.Mouths, 1),
        (PartTypes.Noses, 1),
        (PartTypes.Brows, 1),
        (PartTypes.Shirts, 1),
        (PartTypes.Skirts, 0.3f),
        (PartTypes.Pants, 1),
        (PartTypes.Shoes, 1),
        (PartTypes.Socks, 1),
        (PartTypes.Hats, 0.05f),
        (PartTypes.Bracelets, 0.2f),
        (PartTypes.Glasses, 0.1f),
        (PartTypes.Belts, 0.7f),
        (PartTypes.Beards, 0.5f),
    ];

    /// <summary>The types that don't prefer a part nobody has worn yet.</summary>
    public static readonly IReadOnlyList<string> IndependentPartTypes = [PartTypes.Skins];

    /// <summary>The types whose colour is weighted by region.</summary>
    public static readonly IReadOnlyList<string> RegionBasedPartTypes = [PartTypes.Skins, PartTypes.Eyes, PartTypes.Hairstyles];

    public static readonly IReadOnlyDictionary<Region, int> RegionWeights = new OrderedDictionary<Region, int>
    {
        [Region.AmericaEurope] = 140,
        [Region.EastAsia] = 15,
        [Region.Africa] = 15,
        [Region.SouthAsia] = 15,
        [Region.SouthAmericaPolynesia] = 15,
    };

    /// <summary>The sets of tags that are ruled out before any part is chosen.</summary>
    public static List<string[]> StartingClashes(Region region, bool isMale) =>
        [[isMale ? "FEMALE" : "MALE"], .. RegionClashes(region).Split(' ').Select(clash => clash.Split('_'))];

    /// <summary>Whether a part carries every tag of any one of the sets.</summary>
    public static bool ClashesWith(this CustomerPartsData part, IEnumerable<string[]> clashList)
    {
        var tags = part.TagList;
        return clashList.Any(clash => clash.All(tags.Contains));
    }

    static string RegionClashes(Region region) => region switch
    {
        Region.Africa => "ASIAN SKIN_MEDIUM SKIN_FAIR SKIN_YELLOW",
        Region.SouthAmericaPolynesia => "ASIAN SKIN_FAIR SKIN_DARK SKIN_YELLOW EYES_BLUE HAIR_LIGHT HAIR_CHESTNUT",
        Region.SouthAsia => "ASIAN AFRICAN SKIN_YELLOW SKIN_FAIR HAIR_LIGHT HAIR_CHESTNUT",
        Region.EastAsia => "AFRICAN SKIN_MEDIUM SKIN_DARK EYES_GREEN EYES_BLUE EYES_BROWN HAIR_BROWN HAIR_LIGHT HAIR_CHESTNUT",
        _ => "ASIAN AFRICAN SKIN_YELLOW SKIN_DARK",
    };
}
