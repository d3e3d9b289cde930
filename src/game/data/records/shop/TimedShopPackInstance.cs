/*
 * Keeps a pack together with the day it was offered and how many were bought. The day is stored as
 * a long and converted by StoredTime in DayCreated.
 */
namespace Pawlour.Instances;

/// <summary>A pack that is on offer for a while.</summary>
public sealed class TimedShopPackInstance : ItemInstance
{
    public string ShopPackID = "";
    public int AmountPurchased;
    long _dayCreatedProxy;
    public ShopPackData ShopPackData = new();
    public bool PopupShowed;
    public bool ForcePopup;

    public TimedShopPackInstance()
    {
    }

    public TimedShopPackInstance(string shopPackID, ShopPackData pack, DateTime day)
    {
        ShopPackID = shopPackID;
        ShopPackData = pack;
        DayCreated = day;
    }

    public DateTime DayCreated
    {
        get => StoredTime.ToDate(_dayCreatedProxy);
        set => _dayCreatedProxy = StoredTime.FromDate(value);
    }

    /// <summary>
    /// One purchase is enough to sell out, unless the pack's Repurchase is Infinite.
    /// </summary>
    public bool IsSoldOut() => AmountPurchased > 0 && ShopPackData.Repurchase != ShopPackRepurchaseType.Infinite;
}
