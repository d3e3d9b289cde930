/*
 * Works through the shop one step per Follow: a free basket first, then joining the club, then a
 * wanted pack. Only when none of these is left is the visit noted in lastBrowsed, so IsDue holds
 * until then, and afterwards only a free basket reopens the shop in that visit. SpareGems also
 * serves HurryingBaskets, so both respect the same reserve.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>Takes the shop's free baskets and gifts, joins the club, and saves gems for the cats that only the shop has.</summary>
sealed class Shopping(Regular regular) : Habit(regular)
{
    /// <summary>
    /// Held back while a pack priced in HC has a new cat: a balance of 200 then leaves 20 to spare,
    /// and 100 leaves -80.
    /// </summary>
    const int GemsPutBy = 180;

    int lastBrowsed;

    public override bool IsDue => IsInCafe && Shop.IsShopUnlocked() && (Deliveries.FreeDeliveryCount > 0 || lastBrowsed != Regular.Visits);

    ShopManager Shop => Player.Get<ShopManager>();

    /// <summary>The gems that are not being saved for a cat.</summary>
    public static long SpareGems(Player player) => player.Balance(Currency.HC)
        - (player.Get<DataManager>().ShopPackDB.Items.Exists(pack => pack.PriceCurrency == Currency.HC && HasNewCat(player, pack)) ? GemsPutBy : 0);

    public override void Follow()
    {
        Player.OpenShop();
        if (Deliveries.FreeDeliveryCount > 0)
        {
            Player.Tap(Player.Find<BonusBasketsButton>());
            Player.UnpackBasket();
        }
        else if (Player.IsShown("MemberNOPE"))
        {
            Player.JoinClub();
        }
        else if (Player.ShopCards().Find(card => IsWanted(card.Pack)) is { } card)
        {
            Player.BuyFromShop(card.Pack.ID);
        }
        else
        {
            lastBrowsed = Regular.Visits;
        }
    }

    static bool HasNewCat(Player player, ShopPackData pack) =>
        pack.Contents.Exists(line => line.StartsWith("CAT_", StringComparison.Ordinal) && !player.World.CatInstanceDB.ContainsItemWithID(line));

    /// <summary>
    /// The order of the arms matters. Real-currency packs are accepted without a look at the
    /// balance, and the arms after the second can take the price as affordable. A rotational pack
    /// with a new cat may use up the reserve; one without has to fit into the spare gems.
    /// </summary>
    bool IsWanted(ShopPackData pack) => Shop.PlayerCanPurchase(pack) && pack switch
    {
        { PriceCurrency: Currency.RealCurrency } => true,
        _ when !Inventory.CanAfford(pack.PriceCurrency, Shop.GetPrice(pack)) => false,
        { PackType: ShopPackType.RotationalIAP } => HasNewCat(Player, pack) || SpareGems(Player) >= Shop.GetPrice(pack),
        { PackType: ShopPackType.Customisation } => Inventory.GetFurnitureQuantityForID(pack.ID) == 0 && !Shop.IsOwnedEnvironment(pack.ID),
        _ => false,
    };
}
