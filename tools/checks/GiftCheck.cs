namespace Pawlour.Tools;

/// <summary>Every gift names something that can be given, in a whole number.</summary>
sealed class GiftCheck : IContentCheck
{
    static readonly string[] Currencies = ["HC", "SC", "FC", "Tokens", "Hearts", "CatHearts", "XP", "EC"];

    public void Run(ContentSet content, CheckReport report)
    {
        foreach (var gift in Gift.All(content))
        {
            report.Require(uint.TryParse(gift.Quantity, out _), gift.Row, $"the quantity of \"{gift.Text}\" is not a whole number");
            if (!Currencies.Contains(gift.Id) && !ItemRarityHelper.IsValidRarity(gift.Id))
                CheckItem(gift, report);
        }
    }

    static void CheckItem(Gift gift, CheckReport report)
    {
        var cut = gift.Id.LastIndexOf('_');
        switch (cut < 0 ? gift.Id : gift.Id[..cut])
        {
            case "CAT":
                report.RequireRow(gift.Row, "CatInfoData", gift.Id);
                break;
            case "FURN":
                report.RequireRow(gift.Row, "FurnitureInfoData", gift.Id);
                break;
            case "I_ST" or "I_TRAIT" or "I_RARITY":
                report.RequireRow(gift.Row, "UpgradeItemData", gift.Id);
                break;
            case "CUST":
                report.RequireRow(gift.Row, "UniqueCustomerData", gift.Id);
                break;
            case "BASK":
                report.RequireRow(gift.Row, "DeliveryInfoData", gift.Id[(cut + 1)..]);
                break;
            case "MCB" or "EVBOOST":
                break;
            default:
                report.Fail(gift.Row, $"\"{gift.Text}\" is not a gift");
                break;
        }
    }
}
