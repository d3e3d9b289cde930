/*
 * Shows one timed offer, sells it and closes itself. SetPackInfo has to come first: it stores the
 * offer that Update, Buy and Close read, fills the nodes and raises the blocker, which
 * CleanUpBeforeHideUI releases. Buy ends in Close whether or not a purchase was made, and so does
 * the periodic check in Update once the offer is over.
 */
namespace Pawlour.UI;

/// <summary>A timed offer in a window of its own, which closes once the offer is taken or over.</summary>
public sealed class PopupPackPanel : WindowBehaviour
{
    const float CheckPeriod = 1;
    const int MostCardsAcross = 4;

    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly PopupPackController popup = null!;
    [Inject] readonly ShopUIController shopScreen = null!;
    [Inject] readonly PopupPackItemCard.Factory itemCards = null!;
    [Inject] readonly CatInventoryCard.Factory catCards = null!;

    float sinceCheck;

    public TimedShopPackInstance Offer { get; private set; } = null!;

    PackBuyButton BuyButton => field ??= Node.Child<PackBuyButton>("BuyButton");

    public void SetPackInfo(TimedShopPackInstance offer)
    {
        Offer = offer;
        // The shop's own row wins; the data carried by the offer serves only when RowOf returns
        // null.
        var pack = shop.RowOf(offer) ?? offer.ShopPackData;
        Node.Child<LocalizedText>("Ribbon/Title").SetKeyAndUpdate(pack.Title);
        Node.Child<LocalizedText>("Subtitle").SetKeyAndUpdate(pack.Description);
        Node.Child<Image>("Stage").Color = Theme.Wash(ShopCard.ColorOf(pack, data));
        Node.Child<CountdownLabel>("Duration").Run(() => shop.GetTimeLeft(offer));
        ShowContents(pack, shop.ContentsOf(pack));
        BuyButton.Offer(pack, Buy);
        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true, Node);
    }

    public override void CleanUpBeforeHideUI() => ReleaseBlocker();

    protected override void Update()
    {
        sinceCheck += Time.DeltaTime;
        if (sinceCheck < CheckPeriod)
            return;

        // While another window has put this one away, the blocker on top is not this one's to release.
        sinceCheck = 0;
        if (Node.LocalScale == Vector2.One && !shop.IsOfferOpen(Offer))
            Close();
    }

    /// <summary>A pack with a picture of its own lists every line below it; any other shows its first line large.</summary>
    void ShowContents(ShopPackData pack, List<ItemInfoInstance> lines)
    {
        var icon = Node.Child<Image>("PackIcon");
        icon.Sprite = resources.GetSpriteForShopPackData(pack);
        // The list needs at least one line, because lines[0] is read next for every pack.
        var listed = pack.ImagePath != "" || pack.IsLarge ? lines : lines[1..];
        // A leading cat replaces the icon with its full card, so the stage grows to the card's
        // height plus a gap.
        if (lines[0].ItemType == ItemType.Cats && data.CatsDB.GetByID(lines[0].ItemID) is { } cat)
        {
            icon.Node.SetActive(false);
            var stage = Node.Child<RectNode>("Stage").Tall(Theme.Card.Y + Theme.WideGap);
            catCards.Create(cat, stage).DirectShowCard(cat);
        }

        var grid = Node.Child<GridLayout>("Items");
        // Up to four lines share one row, while more wrap at three, so five lines make rows of
        // three and two. An empty list still gets one column, but its grid is hidden.
        grid.Columns = listed.Count > MostCardsAcross ? MostCardsAcross - 1 : Math.Max(1, listed.Count);
        grid.Node.SetActive(listed.Count > 0);
        foreach (var line in listed)
            itemCards.Create(line, grid.Node);
    }

    /// <summary>
    /// Asks again whether the offer is open, since it may have ended after the last periodic check.
    /// </summary>
    void Buy()
    {
        if (shop.IsOfferOpen(Offer))
            shop.Purchase(Offer.ShopPackID);

        Close();
    }

    void Close()
    {
        BuyButton.Button.Interactable = shop.IsOfferOpen(Offer);
        shopScreen.Rebuild();
        popup.HideUI();
    }
}
