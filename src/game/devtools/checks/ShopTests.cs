/*
 * Offers shop checks as methods without parameters, to be called by hand. The questions about a
 * cat or a piece of furniture go through Ask, and the others restock the shop, move the clock
 * forward or show the rate prompt.
 */
namespace Pawlour.Tests;

/// <summary>Questions and restocks the shop by hand.</summary>
public sealed class ShopTests : Component
{
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly RatePromptManager ratePrompt = null!;

    public void CheckCanGiveCat001() => Ask(shop.PlayerCanPurchasePackContainingCatID, "CAT_001");

    public void CheckCanGiveCat032() => Ask(shop.PlayerCanPurchasePackContainingCatID, "CAT_032");

    public void CheckCanGiveBasicFloor() => Ask(shop.PlayerCanPurchasePackContainingFurnitureID, "FURN_001");

    public void CheckCanGiveLightFloor() => Ask(shop.PlayerCanPurchasePackContainingFurnitureID, "FURN_002");

    public void ForceNewShopItems() => shop.ForceReloadShop(blockPopups: false);

    public void SkipOneDay() => clock.CheatTime(TimeSpan.FromDays(1));

    public void SkipOneWeek() => clock.CheatTime(TimeSpan.FromDays(7));

    public void RatePrompt() => ratePrompt.DebugForceShowRatePrompt();

    /// <summary>
    /// Taking the shop's method as a delegate lets cats and furniture share one log line, which is
    /// the only place the answer goes.
    /// </summary>
    static void Ask(Func<string, bool> canBeBought, string id) => Log.Info($"A pack with {id} can be bought: {canBeBought(id)}");
}
