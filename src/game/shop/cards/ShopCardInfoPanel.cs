/*
 * Fills the page for one pack and carries out its purchase. Show stores the pack and the day's
 * item, on which the other methods rely, so it must run first. Buy then either keeps the page open
 * for another purchase or closes it and rebuilds the shop. While a purchase animation plays,
 * isShowingPurchase is set, and Update puts the button back when the animation ends.
 */
namespace Pawlour.UI;

/// <summary>All about one pack, and the button that buys it.</summary>
public sealed class ShopCardInfoPanel : Component
{
    const float ItemImageFadeTime = 0.2f;
    const string SurveyPackID = "SurveyOfferVidozEred";
    const string NoDescription = "-";
    const float PossessionPunch = 0.25f;
    const float PossessionPunchTime = 0.4f;

    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly SurveryOfferManager surveys = null!;
    [Inject] readonly ShopUIController shopScreen = null!;
    [Inject] readonly ShopCardUIController cardInfo = null!;
    [Inject] readonly SuccessfulPurchaseUI purchases = null!;
    [Inject] readonly DeliveryContentsInfo.Factory basketContents = null!;
    [Inject] readonly CatInventoryCard.Factory catCards = null!;
    [Inject] readonly PopupPackItemCard.Factory lineCards = null!;

    /// <summary>
    /// Null for a pack of the catalogue, which is then bought by its ID instead.
    /// </summary>
    ShopItemInstance? item;
    bool isShowingPurchase;

    public ShopPackData Pack { get; private set; } = null!;
    public Vector2 ImageMiddle => ItemImage.Node.Position;

    /// <summary>
    /// This is the holder of both picture and quantity, not its child node named "ItemImage", so
    /// fading it fades the two together.
    /// </summary>
    CanvasGroup ItemImage => field ??= Node.Child<CanvasGroup>("ImageAndQuantity");
    PackBuyButton BuyButton => field ??= Node.Child<PackBuyButton>("BuyButton");

    public void Show(ShopPackData pack, ShopItemInstance? dailyItem)
    {
        (Pack, item) = (pack, dailyItem);
        shop.ContentsOf(pack);
        Node.Child<LocalizedText>("Ribbon/Title").SetKeyAndUpdate(pack.Title);
        Node.Child<Image>("Stage").Color = Theme.Wash(ShopCard.ColorOf(pack, data));
        Node.Child<Image>("ItemImage").Sprite = resources.GetSpriteForShopPackData(pack);
        Node.Child<Label>("QuantityText").Text = ShopCard.QuantityOf(pack);
        ShowContents();
        RefreshQuantityOwned();
        // A survey offer is not bought here: its button leads to the survey wall, and the
        // condition passed with it can hold only for the one survey pack.
        if (pack.PackType == ShopPackType.SurveyOffer)
            BuyButton.Redirect("SEE_SURVEYS", pack.ID == SurveyPackID && surveys.CanDisplaySurveyWall(), surveys.DisplaySurveyWall);
        else
            BuyButton.Offer(pack, Buy);

        BuyButton.Node.SetActive(IsPurchaseAvailable());
    }

    /// <summary>
    /// A day's item is judged by itself, and a pack with an offer record by whether that offer is
    /// still open. A timed pack without a record gives false, so looking at a page never starts an
    /// offer: Duration 0 can pass, Duration 24 cannot.
    /// </summary>
    public bool IsPurchaseAvailable() => item != null
        ? shop.PlayerCanPurchase(Pack) && !shop.IsOwnedEnvironment(item.ItemID)
        : shop.GetTimedShopPackInstanceForShopPack(Pack) is { } offer ? shop.IsOfferOpen(offer)
        : Pack.Duration == 0 && shop.PlayerCanPurchase(Pack);

    public void Pop() => Node.Child<ParticleEmitter>("PopParticleSystem").Play();

    // A pack that can be bought again waits until the last one has landed, so that a second tap is never taken by mistake.
    protected override void Update()
    {
        if (!isShowingPurchase || purchases.PurchaseAnimationRunning)
            return;

        // Cleared first, so that the steps below run once for each purchase and not on every
        // frame.
        isShowingPurchase = false;
        BuyButton.ShowBought(false);
        RefreshQuantityOwned();
        Node.Child("CurrentPossession").TweenPunchScale(PossessionPunch, PossessionPunchTime);
    }

    public void HideItemImage()
    {
        // A fade still running would raise Alpha again after it is set to 0.
        ItemImage.KillTweens();
        ItemImage.Alpha = 0;
    }

    public void FadeItemImageIn() => ItemImage.TweenFade(1, ItemImageFadeTime);

    void ShowContents()
    {
        var description = Node.Child<LocalizedText>("Description");
        var isBasket = Pack.PackType is ShopPackType.Delivery or ShopPackType.EventDelivery;
        description.Node.SetActive(!isBasket && Pack.Description != NoDescription);
        if (description.Node.IsActive)
            description.SetKeyAndUpdate(Pack.Description);

        var contents = Node.Child("Contents");
        // A single line needs no row, since the picture and quantity show it already: one line of
        // 5 gives just "5" on the picture, while two lines give a row of cards. A basket gets its
        // contents here even though it is one line.
        contents.SetActive(isBasket || Pack.ContentList.Count > 1);
        if (isBasket)
            basketContents.Create(Pack.ContentList[0].ItemID, contents);
        else if (contents.IsActive)
            Pack.ContentList.ForEach(line => lineCards.Create(line, contents));

        if (Pack.ContentList is [{ ItemType: ItemType.Cats } first, ..] && data.CatsDB.GetByID(first.ItemID) is { } cat)
        {
            // Only the inner picture is hidden. The cat's card goes into the same holder, so it
            // still follows the holder's fades.
            Node.Child("ItemImage").SetActive(false);
            catCards.Create(cat, ItemImage.Node).DirectShowCard(cat);
        }
    }

    void RefreshQuantityOwned()
    {
        Node.Child("CurrentPossession").SetActive(Pack.PackType is ShopPackType.Item or ShopPackType.Customisation);
        // Only the first line is counted, and a pack without lines counts as 0. Furniture has its
        // own count by ID, which serves both furniture types.
        var owned = Pack.ContentList switch
        {
            [{ ItemType: ItemType.Furniture or ItemType.FurnitureStorage } piece, ..] => inventory.GetFurnitureQuantityForID(piece.ItemID),
            [var line, ..] => inventory.GetItemQuantity(line.ItemID, line.ItemType),
            _ => 0,
        };
        Node.Child<Label>("CurrentPossessionQuantity").Text = $"{owned:n0}";
    }

    void Buy()
    {
        // An offer can run out while its page is open.
        if (IsPurchaseAvailable())
        {
            if (item != null)
                shop.Purchase(item);
            else
                shop.Purchase(Pack.ID);
        }

        RefreshQuantityOwned();
        // Asked again because the purchase may have used up the pack. If it can still be bought,
        // or nothing was bought, the page stays open.
        if (IsPurchaseAvailable())
        {
            isShowingPurchase = purchases.PurchaseAnimationRunning;
            BuyButton.ShowBought(isShowingPurchase);
            return;
        }

        BuyButton.Node.SetActive(false);
        // Closes the page directly, because a request to close is ignored while a purchase
        // animation runs.
        cardInfo.HideUI();
        shopScreen.Rebuild();
    }
}
