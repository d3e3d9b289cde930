namespace Pawlour.Managers;

public sealed partial class ItemManager
{
    public const int HC_FOR_ONE_USDOLLAR = 25;

    const float HCPerFish = 0.125f;
    const float HCPerToken = 0.025f;
    const float HCPerEventCurrency = 2;
    const float HCPerCat = 275;
    const float HCPerEventBooster = 375;

    /// <summary>
    /// The cast drops the fraction before a whole-number division, so the result is rounded down:
    /// 99.9 becomes 99 and gives 3 dollars, and 24 gives 0.
    /// </summary>
    public static int GetRoundedUSDValueOfHC(float hcAmount) => (int)hcAmount / HC_FOR_ONE_USDOLLAR;

    /// <summary>
    /// Takes a bare ID without a quantity. A cat's name comes straight from its text key, "CAT_004"
    /// giving CAT_NAME_004, with no look at the cat table.
    /// </summary>
    public string GetItemNameFromItemID(string itemID) => Gift.One(itemID) switch
    {
        { ID: "" } => "",
        var gift when PluralKey(gift) is { } key => texts.GetString(key),
        { ItemType: ItemType.Cats } gift => texts.GetString($"CAT_NAME_{gift.Rest}"),
        _ when data.FurnitureDB.GetByID(itemID) is { } piece => texts.GetString(piece.Name),
        _ when data.UpgradeItemDB.GetByID(itemID) is { } item => texts.GetString(item.Name),
        _ => NotFound(itemID, "Name not found"),
    };

    /// <summary>
    /// Accepts a quantity, so "SC:500" puts 500 before the currency's plural name. A quantity that
    /// cannot be parsed yields null, which matches no pattern but the last.
    /// </summary>
    public string GetItemDescFromItemID(string rawItemID) => Gift.Parse(rawItemID) switch
    {
        { } gift when PluralKey(gift) is { } key => $"{gift.Quantity} {texts.GetString(key)}",
        { ItemType: ItemType.Cats } gift => texts.Format("CAT_AS_EVENT_REWARD", GetItemNameFromItemID(gift.ID)),
        { ItemType: ItemType.Furniture } => texts.GetString("SHOP_PACK_DESCRIPTION_FURNITURE"),
        { ItemType: ItemType.UpgradeItem } => texts.GetString("REWARD_ITEM_DESCRIPTION"),
        { ItemType: ItemType.MCBSubscription } => texts.GetString("MEMBER_NO_DESCRIPTION"),
        _ => NotFound(rawItemID, "Description not found"),
    };

    /// <summary>What one of something is worth in hard currency, for the shop's "worth" labels.</summary>
    public float GetHCValueOfItem(string itemID) => itemID.Split('_') switch
    {
        ["HC", ..] => 1,
        ["SC", ..] => HCPerFish,
        ["Tokens" or "FC", ..] => HCPerToken,
        ["EC" or "EventCurrency", ..] => HCPerEventCurrency,
        ["CAT", ..] => HCPerCat,
        ["EVBOOST", ..] => HCPerEventBooster,
        ["FURN", ..] when data.FurnitureDB.GetByID(itemID) is { } piece => piece.Cost * HCPerToken,
        ["I", var kind, ..] when data.UpgradeItemDB.GetByID(itemID) is { } item => item.BasePrice * (kind == "ST" ? 1 : HCPerFish),
        _ => Worthless(itemID),
    };

    /// <summary>
    /// A currency line is valued by its enum name, which is why GetHCValueOfItem knows
    /// "EventCurrency" besides "EC". For example, 100 HC and 800 SC come to 100 + 800 * 0.125 =
    /// 200.
    /// </summary>
    public float GetHCValueOfPack(IEnumerable<ItemInfoInstance> contentList) => contentList.Sum(line =>
        line.Quantity * GetHCValueOfItem(line.ItemType == ItemType.GenericCurrency ? line.Currency.ToString() : line.ItemID));

    static string? PluralKey(Gift gift) => gift.Currency is { } currency ? ResourceManager.GetPluralKey(currency) : null;

    static string NotFound(string id, string standIn)
    {
        WarnOfUnknown(id);
        return standIn;
    }

    /// <summary>
    /// Returning 0 lets the sum for a pack go on without the unknown item.
    /// </summary>
    static float Worthless(string id)
    {
        Log.Info($"WARNING: GetHCValueOfItem: Didn't find value for item: {id}");
        return 0;
    }
}
