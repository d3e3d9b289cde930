namespace Pawlour.UI;

/// <summary>The shop's page: every pack on offer, hung in rows under the title of its section.</summary>
public sealed class ShopUIBehaviour : SheetBehaviour
{
    /// <summary>Offers that end closer together than this share a row and its countdown.</summary>
    static readonly TimeSpan SameExpiry = TimeSpan.FromSeconds(3);

    const int PopupOnly = 2;

    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly ShopCard.Factory cardFactory = null!;
    [Inject] readonly ShopCardUIController cardInfo = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly MCBManager club = null!;

    bool isStale = true;

    /// <summary>The offers that the shelves were made from, so that shelves made ahead of time are made again when those have changed.</summary>
    List<(ShopPackData Pack, ShopItemInstance? Item)> shelved = [];

    ScrollView List => field ??= Node.Child<ScrollView>("List");
    StackedRowsLayout Rows => field ??= Node.Child<StackedRowsLayout>("Rows");

    public void MarkStale() => isStale = true;

    /// <summary>A section that has nothing in it leads to the end of the page.</summary>
    public void ScrollToSection(ShopPackType section)
    {
        if (section == ShopUIController.NoSection)
            return;

        if (!IsActive)
            ShowMenu();

        Layouts.Rebuild(Node);
        List.Offset = Rows.FirstOf(section) is { } row ? List.OffsetOf(row.RectNode) : List.Range;
    }

    public override void ShowMenu()
    {
        base.ShowMenu();

        // A member keeps the corner for the daily gift; anybody else is only shown it where joining can be paid for.
        Node.Child("MCBShopArea").SetActive(club.IsPlayerMCB() || shop.SellsMembership);
        if (isStale)
            Build();
        else if (OffersInOrder() is var offers && !offers.SequenceEqual(shelved))
            Build(offers);
    }

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        ShowMenu();
        RaiseBlocker(BlockerLayer.World);
        yield return base.AnimateIn(controller);
    }

    public override void CleanUpBeforeHideUI() => cardInfo.HideUI();

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        ReleaseBlocker();
        yield return base.AnimateOut(controller);
        List.Offset = 0;
        HideMenu();
    }

    protected override void Awake()
    {
        OnClick("CouponButton", dialogues.CreateEnterCouponDialogue);
        Node.Child<CountdownLabel>("ResetTextTimer").Run(shop.GetTimeUntilRestock);

        // Made while the screen loads, so that the first tap on the shop only has to show it.
        Build();
    }

    // The card that is out must find its place again, so the shelves wait for it.
    protected override void Update()
    {
        if (isStale && IsActive && !cardInfo.IsShowing)
            Build();
    }

    static string TitleKeyOf(ShopPackType section) => section switch
    {
        ShopPackType.StarterPack or ShopPackType.TieredIAP => "SHOP_PACK_TITLE_SPECIAL_DEAL",
        ShopPackType.Item => "REWARD_ITEM_DESCRIPTION",
        ShopPackType.Customisation => "CUSTOMISATION_PLURAL",
        ShopPackType.Delivery => "DELIVERY_PLURAL",
        ShopPackType.VidozEred => "HC_PLURAL",
        ShopPackType.Fish => "FISH_PLURAL",
        ShopPackType.Tokens => "TOKEN_PLURAL",
        ShopPackType.Event => "EVENT_PACK_SHOP_TITLE",
        ShopPackType.SurveyOffer => "OFFERS",
        ShopPackType.RotationalIAP => "ROTATIONAL_SHOP_PACK_TITLE",
        ShopPackType.EventDelivery => "EVENT_DELIVERIES_TITLE",
        ShopPackType.Mini => "SHOP_PACK_TITLE_GREAT_VALUE",
        _ => "MORE",
    };

    void Build() => Build(OffersInOrder());

    void Build(List<(ShopPackData Pack, ShopItemInstance? Item)> offers)
    {
        isStale = false;
        shelved = offers;
        Rows.RemoveAll();
        (ShopPackType Section, DateTime Expiry)? previous = null;
        foreach (var (pack, item) in offers)
        {
            var card = cardFactory.Create(pack, item, Rows.Node);
            var expiry = ExpiryOf(card);
            if (previous is not { } last || last.Section != pack.PackType || (expiry - last.Expiry).Duration() >= SameExpiry)
            {
                var row = Rows.StartSection(pack.PackType, TitleKeyOf(pack.PackType));
                if (expiry != default)
                    row.AddTimer(() => expiry - clock.GetLocalisedTime(), MarkStale);
            }

            // Daily items go at midnight, so every row of them counts down, not only the first.
            var taken = Rows.Add(card.RectNode);
            if (pack.PackType is ShopPackType.Item or ShopPackType.Customisation && !taken.HasTimer)
                taken.AddTimer(() => expiry - clock.GetLocalisedTime(), MarkStale);

            previous = (pack.PackType, expiry);
        }
    }

    List<(ShopPackData Pack, ShopItemInstance? Item)> OffersInOrder()
    {
        var daily = shop.GetNonIAPInstances()
            .Where(item => item.ShopPackData != null && !shop.IsOwnedEnvironment(item.ItemID))
            .Select(item => (Pack: item.ShopPackData!, Item: (ShopItemInstance?)item));
        var packs = shop.GetActiveAndAvailableIAPPacks()
            .Select(id => data.ShopPackDB.GetByID(id)!)
            .Where(pack => pack.PopupType != PopupOnly && shop.PlayerCanPurchase(pack))
            .Where(pack => shop.GetTimedShopPackInstanceForShopPack(pack)?.IsSoldOut() != true)
            .Select(pack => (Pack: pack, Item: (ShopItemInstance?)null));
        return daily.Concat(packs)
            .OrderBy(offer => SectionOf(offer.Pack)?.DisplayOrder ?? int.MaxValue)
            .ThenBy(offer => offer.Pack.PackType)
            .ThenBy(offer => offer.Item == null && SectionOf(offer.Pack)?.GetPackDisplayOrderByID(offer.Pack.ID) is >= 0 and var listed
                ? listed
                : offer.Pack.Order)
            .ToList();
    }

    ShopSectionData? SectionOf(ShopPackData pack) => data.ShopSectionDB.Items.Find(section => section.ShopPackType == pack.PackType);

    /// <summary>When the card goes from the shelf, in local time; the default for one that stays.</summary>
    DateTime ExpiryOf(ShopCard card) => card switch
    {
        ShopCardComplex { Pack.Duration: > 0 } timed => timed.Offer.DayCreated + timed.Pack.OfferDuration,
        { Pack.PackType: ShopPackType.Item or ShopPackType.Customisation } => TimeManager.Midnight(clock.GetLocalisedTime(), 1),
        _ => default,
    };
}
