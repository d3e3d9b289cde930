/*
 * Works out how long a visit lasts and how many hearts it pays, from session rows looked up by
 * level and from the cat's rarity and first trait. The pay is built in layers: base hearts, a
 * tenth of them for a trait match, then a doubling for customers due double bonus hearts. Results
 * are computed anew on each call, so a caller that needs a fixed value must keep it, as the
 * visit's record does.
 */
namespace Pawlour.Managers;

public sealed partial class InteractionManager
{
    const int TopCatLevel = 10;
    const int BonusShare = 10;

    static readonly TimeSpan VIPSessionTime = TimeSpan.FromMinutes(120);

    public TimeSpan GetSessionTime(CustomerInstance customer, CatInstance cat) =>
        customer is VIPCustomerInstance { NoParagraphsUnlocked: > 1 } or VIPCustomerInstance { HasDoneFirstSession: true }
            ? VIPSessionTime
            : SessionRow(customer.DesiresSpecificCat || customer.IsPicky ? cat.Level : customer.DesiredLevel)
                .GetSessionTimeForRarity(cat.Info.Rarity);

    public bool DetermineTraitMatch(CustomerInstance customer, CatInfoData cat)
    {
        var wanted = customers.GetDesiredTraitsForCustomer(customer);
        // Someone appearing as a VIP accepts a cat whose first trait is anywhere in their list;
        // for others it must equal the first one wanted.
        return customers.VIPCustomerShouldAppearAsVIP(customer) ? wanted.Contains(cat.Traits[0]) : wanted[0] == cat.Traits[0];
    }

    public int GetBaseRewardForInteraction(CustomerInstance customer, CatInstance cat)
    {
        var hearts = customers.VIPCustomerShouldAppearAsVIP(customer)
            ? SessionRow(TopCatLevel).CommonHeartRewards
            : SessionRow(customer.IsVIPInstance || customer.IsPicky ? cat.Level : customer.DesiredLevel)
                .GetHeartsForRarity(cat.Info.Rarity);
        return (int)hearts * (cat.Level >= TopCatLevel ? 2 : 1);
    }

    /// <summary>A tenth of the base, rounded up, for a cat with the wanted trait.</summary>
    public int GetBonusRewardForInteraction(CustomerInstance customer, CatInstance cat) =>
        DetermineTraitMatch(customer, cat.Info) ? GetBonusFor(GetBaseRewardForInteraction(customer, cat)) : 0;

    public int GetFinalBaseRewardForInteraction(CustomerInstance customer, CatInstance cat) =>
        GetBaseRewardForInteraction(customer, cat) * Generosity(customer);

    /// <summary>
    /// The bonus is rounded before it is doubled: a base of 41 gives 5 and then 10, where a tenth
    /// of 82 would give 9.
    /// </summary>
    public int GetFinalBonusRewardForInteraction(CustomerInstance customer, CatInstance cat) =>
        GetBonusRewardForInteraction(customer, cat) * Generosity(customer);

    /// <summary>
    /// Adding 9 before the whole-number division rounds up: 41 gives 50 / 10 = 5, 40 gives 4, and 0
    /// stays 0.
    /// </summary>
    public static int GetBonusFor(int baseHearts) => (baseHearts + BonusShare - 1) / BonusShare;

    int Generosity(CustomerInstance customer) => customers.ShouldAwardDoubleBonusHearts(customer) ? 2 : 1;

    /// <summary>
    /// Throws if no row has this level.
    /// </summary>
    CatSessionData SessionRow(int level) => data.CatSessionDB.Items.First(row => row.Level == level);
}
