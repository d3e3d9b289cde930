using static Pawlour.CustomerRandomizerHelper;

namespace Pawlour;

/// <summary>Makes up the regular customers: who they are and what they wear. One serves the whole café.</summary>
public sealed class CustomerRandomizer
{
    const int YoungestAge = 21;
    const int OldestAge = 39;
    const float MaleChance = 0.3f;
    const string ReservedFolder = "VIPParts";

    [Inject] readonly DataManager dataManager = null!;
    [Inject] readonly PartLookupManager partLookupManager = null!;
    [Inject] readonly WorldManager worldManager = null!;
    [Inject] readonly CustomerNameManager customerNameManager = null!;
    [Inject] readonly CustomerRegionToColorsManager colorsManager = null!;

    // Clothes that nobody has worn yet come first, so that a café isn't full of twins.
    readonly HashSet<string> wornParts = [];

    /// <summary>The next person through the door. Region and gender are fixed until a first customer has been served.</summary>
    public RandomCustomerInstance RandomizeCustomer()
    {
        if (wornParts.Count == 0)
            wornParts.UnionWith(PartsWornInTheCafe());

        return worldManager.GetTotalInteractionCount() == 0
            ? RandomizeCustomer(Region.AmericaEurope, isMale: false)
            : RandomizeCustomer(WeightedDictionary<Region>.GetWeightedValue(RegionWeights), Rng.Value <= MaleChance);
    }

    public RandomCustomerInstance RandomizeCustomer(Region region, bool isMale)
    {
        var name = customerNameManager.GetRandomFirstName(region, isMale);
        return new()
        {
            IsMale = isMale,
            Region = region,
            Components = PickParts(region, isMale, new FaceDice(name)),
            FirstName = name,
            Age = Rng.Range(YoungestAge, OldestAge + 1),
            OccupationID = dataManager.CustomerOccupationDB.GetRandomItemID() ?? "",
            PersonalityType = Enum.GetValues<PersonalityType>().RandomItem(),
            StarSign = Enum.GetValues<StarSign>().RandomItem(),
        };
    }

    IEnumerable<string> PartsWornInTheCafe() => worldManager.GetAllNonVIPCustomersInWorld()
        .SelectMany(customer => customer.RandomCustomerInstance?.Components ?? [])
        .Select(component => component.PartID);

    // The face goes with the name and is thrown from it; the clothes are a day's choice. No clothes rule out a part of
    // the face, so whatever else is worn, a name's face is the same.
    List<CustomerComponentInstance> PickParts(Region region, bool isMale, FaceDice face)
    {
        var clashList = StartingClashes(region, isMale);
        var parts = partLookupManager.GetAllPartsOfType(PartTypes.Shared);
        foreach (var (type, chance) in PartTypesToProbability)
        {
            var isFace = FaceTypes.Contains(type);
            var wears = isFace ? face.Throw(type) < chance : Rng.Value <= chance;
            if (!wears || PickOne(type, region, clashList, isFace ? face.Throw($"{type} pick") : null) is not { } part)
                continue;

            parts.Add(part);
            wornParts.Add(part.ID);
            clashList.AddRange(part.ClashArrays);
        }

        return parts.ConvertAll(part => new CustomerComponentInstance(part.ID));
    }

    /// <param name="faceThrow">For a part of the face, the name's throw for it; the other parts are chosen by chance.</param>
    CustomerPartsData? PickOne(string type, Region region, List<string[]> clashList, float? faceThrow)
    {
        var pool = partLookupManager.GetAllPartsOfType(type)
            .FindAll(part => part.RandomCustomerChoosable && !part.Path.Contains(ReservedFolder) && !part.ClashesWith(clashList));
        if (pool.Count == 0)
            return null;

        if (faceThrow is null && pool.FindAll(part => !wornParts.Contains(part.ID)) is { Count: > 0 } fresh)
            pool = fresh;
        if (!RegionBasedPartTypes.Contains(type))
            return faceThrow is { } pick ? pool[(int)(pick * pool.Count)] : pool.RandomItem();

        var weights = pool.ToDictionary(part => part, part => colorsManager.GetWeightForRegionAndPart(region, part));
        return faceThrow is { } roll
            ? WeightedDictionary<CustomerPartsData>.KeyAt(weights, (int)(roll * weights.Values.Sum()))
            : WeightedDictionary<CustomerPartsData>.GetWeightedValue(weights);
    }
}
