namespace Pawlour.Testing;

public static partial class Saves
{
    /// <summary>The shop's timed offers come as they do for a real player, popups and all.</summary>
    public static Save WithOffers(this Save save) => save.With(world =>
    {
        world.TimedShopPackDB.Items.Clear();
        world.ScheduleInstance.NextTieredIAPTime = default;
    });

    /// <summary>The starter pack came and went unbought, which makes way for the other offers.</summary>
    public static Save PastStarterOffer(this Save save) => save.WithOffers().With(MissStarterOffer);

    /// <summary>A member since today, whose gift of the day is still to claim.</summary>
    public static Save InClub(this Save save, int days = 30) => save.With(world => world.MCBInstance = new()
    {
        MCBActive = true,
        DaysRenewedFor = days,
        LastRenewalDate = Time.LocalNow.Date,
        LastBonusCurrencyClaimedDate = Time.LocalNow.Date.AddDays(-1),
    });

    static void MissStarterOffer(WorldInstance world, DataManager data) => AddOffer(world, data, ShopManager.STARTER_PACK_01, years: -1);

    /// <summary>A sold-out pack holds the rotation up for years, so that no new one pops up.</summary>
    static void WithholdOffers(WorldInstance world, DataManager data)
    {
        world.InventoryInstance.CurrentShopVersion = data.MiscConfigData.ShopListingVersionNumber;
        world.ScheduleInstance.NextTieredIAPTime = Time.UtcNow.AddYears(10);
        MissStarterOffer(world, data);
        AddOffer(world, data, "Picnic", years: 10).AmountPurchased = 1;

        // The new game's stock was picked for other cats and another level.
        world.ShopItemInstanceDB.Items.Clear();
    }

    static TimedShopPackInstance AddOffer(WorldInstance world, DataManager data, string packID, int years) =>
        world.TimedShopPackDB.AddInstance(new(packID, data.ShopPackDB.GetByID(packID)!, Time.LocalNow.AddYears(years)));
}
