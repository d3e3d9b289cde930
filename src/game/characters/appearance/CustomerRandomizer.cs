/*
 * Rolls up a regular customer. The parameterless RandomizeCustomer settles region and gender, then
 * its overload fills in the bio and has PickParts walk the part types in their fixed order, asking
 * PickOne for each. Two records steer the picking: a clash list that lives for one customer and
 * grows with each part, and wornParts, which lasts as long as this object and steers later
 * customers towards other parts.
 */
using static Pawlour.CustomerRandomizerHelper;

namespace Pawlour;

/// <summary>Makes up the regular customers: who they are and what they wear. One serves the whole café.</summary>
public sealed class CustomerRandomizer
{
    const int YoungestAge = 21;
    /// <summary>
    /// Included in the range, which is why the roll passes OldestAge + 1 as its upper bound.
    /// </summary>
    const int OldestAge = 39;
    const float MaleChance = 0.3f;
    const string ReservedFolder = "VIPParts";

    [Inject] readonly DataManager dataManager = null!;
    [Inject] readonly PartLookupManager partLookupManager = null!;
    [Inject] readonly WorldManager worldManager = null!;
    [Inject] readonly CustomerNameManager customerNameManager = null!;
    [Inject] readonly CustomerRegionToColorsManager colorsManager = null!;

    // Parts that nobody has worn yet come first, so that a café isn't full of twins.
    readonly HashSet<string> wornParts = [];

    /// <summary>The next person through the door. Region and gender are fixed until a first customer has been served.</summary>
    public RandomCustomerInstance RandomizeCustomer()
    {
        // Seeding has to come before PickParts, which puts its own picks in the set and so ends
        // the seeding.
        if (wornParts.Count == 0)
            wornParts.UnionWith(PartsWornInTheCafe());

        return worldManager.GetTotalInteractionCount() == 0
            ? RandomizeCustomer(Region.AmericaEurope, isMale: false)
            : RandomizeCustomer(WeightedDictionary<Region>.GetWeightedValue(RegionWeights), Rng.Value <= MaleChance);
    }

    public RandomCustomerInstance RandomizeCustomer(Region region, bool isMale) => new()
    {
        IsMale = isMale,
        Region = region,
        Components = PickParts(region, isMale),
        FirstName = customerNameManager.GetRandomFirstName(region, isMale),
        Age = Rng.Range(YoungestAge, OldestAge + 1),
        OccupationID = dataManager.CustomerOccupationDB.GetRandomItemID() ?? "",
        PersonalityType = Enum.GetValues<PersonalityType>().RandomItem(),
        StarSign = Enum.GetValues<StarSign>().RandomItem(),
    };

    IEnumerable<string> PartsWornInTheCafe() => worldManager.GetAllNonVIPCustomersInWorld()
        .SelectMany(customer => customer.RandomCustomerInstance?.Components ?? [])
        .Select(component => component.PartID);

    List<CustomerComponentInstance> PickParts(Region region, bool isMale)
    {
        // A new list for each customer, so what is added below affects nobody else. SKIN_FAIR
        // arrives split into SKIN and FAIR, and rules out only parts that carry both tags.
        var clashList = StartingClashes(region, isMale);
        var parts = partLookupManager.GetAllPartsOfType(PartTypes.Shared);
        foreach (var (type, chance) in PartTypesToProbability)
        {
            // A type whose pool is empty is left out, just like one that loses its roll.
            if (Rng.Value > chance || PickOne(type, region, clashList) is not { } part)
                continue;

            parts.Add(part);
            wornParts.Add(part.ID);
            clashList.AddRange(part.ClashArrays);
        }

        // Keeps the order of picking, Shared first, because MixAndMatch lets the later part win a
        // slot.
        return parts.ConvertAll(part => new CustomerComponentInstance(part.ID));
    }

    CustomerPartsData? PickOne(string type, Region region, List<string[]> clashList)
    {
        var pool = partLookupManager.GetAllPartsOfType(type)
            .FindAll(part => part.RandomCustomerChoosable && !part.Path.Contains(ReservedFolder) && !part.ClashesWith(clashList));
        if (pool.Count == 0)
            return null;

        // With 12 shirts left in the pool and 9 of them worn, the choice is among 3; once all 12
        // are worn, it is among all 12 again.
        if (!IndependentPartTypes.Contains(type) && pool.FindAll(part => !wornParts.Contains(part.ID)) is { Count: > 0 } fresh)
            pool = fresh;
        if (!RegionBasedPartTypes.Contains(type))
            return pool.RandomItem();

        // A colour without a weight for the region still counts as 1, so no part in the pool drops
        // out here.
        var weights = pool.ToDictionary(part => part, part => colorsManager.GetWeightForRegionAndPart(region, part));
        return WeightedDictionary<CustomerPartsData>.GetWeightedValue(weights);
    }
}
