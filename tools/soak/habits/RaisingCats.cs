namespace Pawlour.Tools;

/// <summary>Adopts every cat on offer, saving up if need be, and otherwise buys the cheapest level that a cat has earned.</summary>
sealed class RaisingCats(Regular regular) : Habit(regular)
{
    /// <summary>Missing items are dear, so they are bought only with this many times the whole price in hand.</summary>
    const int ComfortableMargin = 2;

    public override bool IsDue => IsInCafe && Choose() != null;

    public override void Follow()
    {
        var cat = Choose()!;
        var level = cat.Level;
        Player.OpenCatPage(cat.ItemID);
        if (!Cats.HasCatUpgradeItems(cat))
            TapTwice(Player.Find<CatInfoGetItemsButton>().Node);

        Player.Tap(Player.Find<CatInfoUpgradeCatButton>());
        Player.WaitUntil(() => cat.Level > level, seconds: 1);
        Player.Wait(2);
    }

    CatInstance? Choose()
    {
        if (Cats.Cats.Where(cat => cat.Level == 0).MinBy(Fee) is { } stray)
            return Cats.CatCanBeUpgraded(stray) ? stray : null;

        return Cats.Cats
            .Where(cat => cat.Level < CatManager.MaxCatLevel && Cats.GetHeartsStillToEarn(cat) <= 0)
            .Where(cat => Cats.CatCanBeUpgraded(cat) || CanTopUp(cat))
            .MinBy(cat => Fee(cat) + PriceOfMissingItems(cat));
    }

    bool CanTopUp(CatInstance cat) => Inventory.GetPlayerLevel() >= ShopManager.SHOP_UNLOCK_LEVEL
        && Inventory.CanAfford(Currency.SC, ComfortableMargin * (Fee(cat) + PriceOfMissingItems(cat)));

    long Fee(CatInstance cat) => Cats.GetSCRequiredToUpgradeForRarityToLevel(cat.Info.Rarity, cat.Level + 1);

    long PriceOfMissingItems(CatInstance cat) => Cats.GetItemRequirementsToUpgradeForCatInstance(cat)
        .Sum(item => Math.Max(0, Cats.GetNumberOfItemRequiredToUpgradeCat(cat, item.id)) * Data.UpgradeItemDB.GetByID(item.id)!.BasePrice);
}
