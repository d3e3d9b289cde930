using System.Globalization;

namespace Pawlour.Data;

/// <summary>One gift of a gift string, such as "SC:500" or "CAT_004".</summary>
public readonly record struct Gift(string ID, int Quantity)
{
    /// <summary>What stands before the id's last underscore, or the whole id.</summary>
    public string Prefix => ID.LastIndexOf('_') is >= 0 and var at ? ID[..at] : ID;

    public string Rest => ID.LastIndexOf('_') is >= 0 and var at ? ID[(at + 1)..] : "";

    public Currency? Currency => ID switch
    {
        "HC" => Pawlour.Currency.HC,
        "SC" => Pawlour.Currency.SC,
        "FC" or "Tokens" => Pawlour.Currency.Tokens,
        "Hearts" => Pawlour.Currency.Hearts,
        "CatHearts" => Pawlour.Currency.CatHearts,
        "XP" => Pawlour.Currency.XP,
        "EC" => Pawlour.Currency.EventCurrency,
        _ => null,
    };

    /// <summary>The kind of item that the prefix names, if any.</summary>
    public ItemType? ItemType => Prefix switch
    {
        "CAT" => Pawlour.ItemType.Cats,
        "FURN" => Pawlour.ItemType.Furniture,
        "I_UP" or "I_ST" or "I_TRAIT" or "I_RARITY" => Pawlour.ItemType.UpgradeItem,
        "MCB" => Pawlour.ItemType.MCBSubscription,
        "BASK" => Pawlour.ItemType.Delivery,
        "EVBOOST" => Pawlour.ItemType.EventBooster,
        "CUST" => Pawlour.ItemType.UniqueCustomer,
        _ => null,
    };

    public static Gift One(string id) => new(id, 1);

    /// <summary>None, with a warning, when the quantity is not a whole number.</summary>
    public static Gift? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length == 1)
            return One(text);

        if (int.TryParse(parts[1], CultureInfo.InvariantCulture, out var quantity))
            return new Gift(parts[0], quantity);

        Log.Warning($"Skipping the gift {text}: its quantity is not a number.");
        return null;
    }
}
