/*
 * Makes the customers who come to the café: regular ones, unique ones from a table, and VIPs who
 * return as the same person. Wishes are drawn mostly from the cats that are free or within the
 * player's reach. Levels also take into account what the waiting line already needs. The arrival
 * methods answer null when nobody can come, so callers have to allow for that.
 */
namespace Pawlour.Managers;

public sealed partial class CustomerManager
{
    const int HoursBetweenUniqueCustomers = 32;
    const float LevelWishesStartAt = 6;
    const float TraitWishesStartAt = 3;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(30);

    public UniqueCustomerData? PendingUniqueCustomer { get; set; }
    public bool ForceUniqueCustomer { get; set; }

    /// <summary>A regular customer, with a wish for a level, a trait or one particular cat.</summary>
    public CustomerInstance InitializeNewCustomerInstance()
    {
        var customer = new CustomerInstance
        {
            DesiredLevel = GetRandomLevelRequiredForNewCustomer(),
            DesiredTraits = [GetRandomTraitAvailableAtCurrentLevel()],
            MaxWaitTime = Patience,
        };
        var config = data.MiscConfigData;
        // Only the value 1 turns special wishes on; otherwise the plain level and trait wish
        // stands.
        if (config.PickyCustomersEnabled != 1)
            return customer;

        var level = inventory.GetPlayerLevel();
        // The picky roll goes first, and the wish for one cat is rolled only if it fails. With
        // both levels reached, a free cat and chances of 0.2 and 0.5, one in five is picky and 0.8
        // × 0.5 = 0.4 want a certain cat.
        if (level >= config.TraitRequirementLevel && Rng.Chance(config.TraitRequirementChance))
        {
            customer.IsPicky = true;
            // The wish drops to level 1 because Suits does not compare levels for a picky
            // customer.
            customer.DesiredLevel = 1;
            customer.DesiredTraits = [GetRandomTraitAvailableFromCurrentFreeCats()];
        }
        else if (level >= config.SpecificCatRequirementLevel && Rng.Chance(config.SpecificCatRequirementChance)
            && cats.GetAllFreeCats() is [_, ..] freeCats)
        {
            WishFor(customer, freeCats.RandomItem()!);
        }

        return customer;
    }

    /// <summary>At most the level of the best free cat that nobody in the line is counting on.</summary>
    public int GetRandomLevelRequiredForNewCustomer()
    {
        if (inventory.GetPlayerLevel() < LevelWishesStartAt)
            return 1;

        // Wishes for level 1 are left out, as any cat meets them. The rest go from highest to
        // lowest, so each cat is set against the hardest wish it can meet.
        var wishes = GetWaitingCustomers().Select(customer => customer.DesiredLevel)
            .Where(wish => wish > 1)
            .OrderDescending()
            .ToList();
        var best = 1;
        foreach (var cat in cats.GetAllFreeCats())
        {
            // Each cat uses up one wish, and only cats left over raise the limit. With wishes 5
            // and 3 and cats of level 5, 4 and 2, the first two cats are spoken for, so best is 2
            // and the new wish is 1 or 2.
            if (wishes.FindIndex(wish => wish <= cat.Level) is >= 0 and var earmarked)
                wishes.RemoveAt(earmarked);
            else
                best = Math.Max(best, cat.Level);
        }

        // The upper end is not included, hence the + 1.
        return Rng.Range(1, best + 1);
    }

    /// <summary>A trait of some cat that the player could have, but never the last of several.</summary>
    public CatTrait GetRandomTraitAvailableAtCurrentLevel()
    {
        if (inventory.GetPlayerLevel() < TraitWishesStartAt || cats.GetCatsAvailableAtCurrentLevel() is not [_, ..] available)
            return CatTrait.Friendly;

        var traits = available.RandomItem()!.Traits;
        // Three traits give index 0 or 1. A single trait gives Math.Max(1, 0) = 1 and so index 0,
        // which keeps the range from being empty.
        return traits[Rng.Range(0, Math.Max(1, traits.Count() - 1))];
    }

    /// <summary>
    /// Draws from free cats only, so that a picky customer asks for a trait some cat at hand has.
    /// Friendly stands in when none is free.
    /// </summary>
    public CatTrait GetRandomTraitAvailableFromCurrentFreeCats() =>
        cats.GetAllFreeCats() is [_, ..] freeCats ? freeCats.RandomItem()!.Info.Traits[0] : CatTrait.Friendly;

    /// <summary>
    /// Due at exactly 32 hours too: after an arrival at 08:00, the next may come from 16:00 the day
    /// after.
    /// </summary>
    public bool NextCustomerShouldBeUnique() => data.MiscConfigData is { UniqueCustomerEnabled: true, VIPsEnabled: true }
        && world.GetLastUniqueCustomerArrivalTime().AddHours(HoursBetweenUniqueCustomers) <= time.GetTime();

    /// <summary>
    /// An unknown ID changes nothing, so an earlier pending customer stays.
    /// </summary>
    public void ForceUniqueCustomerByID(string customerID)
    {
        if (data.UniqueCustomerDB.GetByID(customerID) is { } row)
            (PendingUniqueCustomer, ForceUniqueCustomer) = (row, true);
    }

    /// <summary>The unique customer who is due; none when they are all in the café already.</summary>
    public CustomerInstance? ArriveUniqueCustomer()
    {
        var present = world.GetAllCustomersInWorld();
        var pool = data.UniqueCustomerDB.Items.FindAll(row => !present.Exists(customer => customer.ItemID == row.ID));
        // A pending customer goes before the random choice, and is cleared below so that they are
        // used once.
        var chosen = PendingUniqueCustomer ?? (pool.Count > 0 ? pool.RandomItem() : null);
        (PendingUniqueCustomer, ForceUniqueCustomer) = (null, false);
        // The wait starts over even if nobody was chosen, so the next one falls due 32 hours from
        // now in that case too.
        world.SetLastUniqueCustomerArrivalTime(time.GetTime());
        return chosen is null ? null : GetNewCustomerInstanceFromUniqueCustomerData(chosen);
    }

    /// <summary>
    /// The look comes from the row and is marked as generated, or the factory would replace it with
    /// a random one. If the favourite cat is free, WishFor overwrites the level and trait set here.
    /// </summary>
    public CustomerInstance GetNewCustomerInstanceFromUniqueCustomerData(UniqueCustomerData row)
    {
        var customer = new CustomerInstance
        {
            ItemID = row.ID,
            DesiredTraits = [row.DesiredTrait],
            DesiredLevel = GetRandomLevelRequiredForNewCustomer(),
            MaxWaitTime = Patience,
            HasRandomInstanceGenerated = true,
            RandomCustomerInstance = new()
            {
                IsMale = row.IsMale,
                FirstName = localization.GetString(row.Name),
                OccupationID = row.Occupation,
                Region = Region.AmericaEurope,
                PersonalityType = PersonalityType.ENFJ,
                StarSign = StarSign.Aquarius,
                Components = [.. row.Parts],
                IsUniqueCustomer = true,
            },
        };
        if (cats.GetAllFreeCats().Find(cat => cat.ItemID == row.DesiredCatID) is { } favourite)
            WishFor(customer, favourite);

        return customer;
    }

    /// <summary>The VIP who is due; none when they are in the café already, or nobody has been unlocked.</summary>
    public VIPCustomerInstance? ArriveVIPCustomer()
    {
        // Read before the arrival is reported, so that the choice holds whatever that call does to
        // the pending VIP.
        var pending = vips.PendingVIP;
        vips.VIPCustomerHasArrived();
        var pool = data.VIPCustomerDB.Items.FindAll(
            row => row.LevelUnlocked <= inventory.GetPlayerLevel() || world.GetVIPCustomerFromID(row.ID) is not null);
        return GetVIPCustomerInstance(pending ?? (pool.Count > 0 ? pool.RandomItem() : null));
    }

    /// <summary>
    /// A VIP met before comes back as the same instance, so what it has stored carries over. One
    /// who is still in the café gives null, which prevents a second copy.
    /// </summary>
    public VIPCustomerInstance? GetVIPCustomerInstance(VIPCustomerData? row) =>
        row is null ? null : world.GetVIPCustomerFromID(row.ID) switch
        {
            null => new VIPCustomerInstance(row),
            { IsInWorld: true } => null,
            var known => known,
        };

    /// <summary>
    /// Level and trait are copied from the cat, so the three parts of the wish agree with each
    /// other.
    /// </summary>
    static void WishFor(CustomerInstance customer, CatInstance cat)
    {
        customer.DesiredCatID = cat.ItemID;
        customer.DesiredLevel = cat.Level;
        customer.DesiredTraits = [cat.Info.Traits[0]];
    }
}
