/*
 * Extends the plain card for offers that list what they hold. Refresh lets the base fill in the
 * title, picture and price, then adds the lines, and a cat at the head of the pack takes the
 * picture's place. A tap opens the popup or falls back to the base card's page, as OpensPopup
 * decides.
 */
namespace Pawlour.UI;

/// <summary>The card of a timed offer, which lists what is in it.</summary>
public class ShopCardComplex : ShopCard
{
    [Inject] readonly PopupPackController popup = null!;
    [Inject] readonly PackContentItemUI.Factory lineFactory = null!;

    /// <summary>
    /// Looked up on first use because the factory sets Pack only after construction. That first
    /// read starts the offer if it has no record yet.
    /// </summary>
    public TimedShopPackInstance Offer => field ??= Shop.GetOrStartOffer(Pack);

    protected virtual bool OpensPopup => Pack.PopupType > 0 || Offer.ForcePopup || Pack.PackType == ShopPackType.Event;

    protected override void Refresh()
    {
        base.Refresh();
        ArrangeContents(Node.Child("Contents"));
        if (Pack.ContentList is [{ ItemType: ItemType.Cats } first, ..] && Data.CatsDB.GetByID(first.ItemID) is { } cat)
        {
            Node.Child("Image").SetActive(false);
            Node.Child("Backdrop").AddChild(Kit.Cat("Cat", cat.ResourceTag, "Sit_Idle", 1.1f).At(-4, -62));
        }
    }

    protected virtual void ArrangeContents(Node parent)
    {
        Node.Child("LimitedOffer").SetActive(Pack.PackType != ShopPackType.Mini);
        foreach (var line in Pack.ContentList)
            lineFactory.Create(line, parent);
    }

    protected override void OnTap()
    {
        if (OpensPopup)
            popup.ShowPopupPack(Offer);
        else
            base.OnTap();
    }
}
