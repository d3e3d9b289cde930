namespace Pawlour.Managers;

/// <summary>Stocks the shop and sells its packs. This part is the day's stock; offers and purchases are in the other two.</summary>
public sealed partial class ShopManager : IGameStartable
{
    public const int SHOP_UNLOCK_LEVEL = 3;

    /// <summary>A newcomer is offered the furniture of this level, so that the shelf is never bare.</summary>
    public const int CONSIDERED_LEVEL_FOR_FURNITURE = 4;

    const int EverydayItemSlot = 2;
    const int RareItemSlot = 3;

    [Inject] readonly DataManager data = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly DayTurn days = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly MCBManager club = null!;
    [Inject] readonly IGEventManager events = null!;

    /// <summary>Raised when the day's items have been replaced.</summary>
    public event Action? OnRestocked;

    public bool IsReadyToListPacks { get; private set; }

    List<ShopItemInstance> Stock => world.GetAllShopItems(canModify: true);
    DateTime Now => clock.GetLocalisedTime();
    bool IsRegularEventRunning => events is { EventIsActive: true, ActiveIGEvent.EventType: IGEventType.RegularEvent };

    public void GameStarted()
    {
        if (HasShopDataUpdated())
        {
            inventory.SetShopVersion(data.MiscConfigData.ShopListingVersionNumber);
            ForceReloadShop(blockPopups: false);
        }
        else if (CheckShopDailyReset())
        {
            GetNewItems();
        }

        CacheItemInfoForShopPacks();
        IsReadyToListPacks = true;
    }

    public bool IsShopUnlocked() => inventory.GetPlayerLevel() >= SHOP_UNLOCK_LEVEL && data.MiscConfigData.ShopEnabled;

    public bool HasShopDataUpdated() => inventory.GetCurrentShopVersion() < data.MiscConfigData.ShopListingVersionNumber;

    /// <summary>Only a day that is due its reset restocks: yesterday's date, on a clock set back, is no new day.</summary>
    public bool CheckShopDailyReset() => Stock.Count == 0 || (days.IsDue && Stock.Exists(item => item.DayCreated.Date != Now.Date));

    public IReadOnlyList<ShopItemInstance> GetNonIAPInstances() => Stock;

    public bool CheckShopContainsItem(string itemID) =>
        Stock.Exists(item => item.ShopPackData is { } pack && ContentsOf(pack) is [var first, ..] && first.ItemID == itemID);

    public TimeSpan GetTimeUntilRestock() => TimeManager.Midnight(Now, 1) - Now;

    /// <summary>Replaces the day's items. Timed offers run on.</summary>
    public void GetNewItems()
    {
        world.RemoveAllShopItems();
        StockUpgradeItems();
        StockRows(ShopPackType.Delivery);
        StockEventBaskets();
        StockFurniture();
        StockRows(ShopPackType.Other);
        StockRows(ShopPackType.SurveyOffer);
        CacheItemInfoForShopPacks();
        OnRestocked?.Invoke();
    }

    /// <summary>Replaces the day's items and starts every offer but the starter pack afresh.</summary>
    public void ForceReloadShop(bool blockPopups)
    {
        arePopupsBlocked = blockPopups;
        foreach (var offer in Offers.Where(offer => offer.ShopPackID != STARTER_PACK_01))
            Withdraw(offer);

        GetNewItems();
        GetActiveAndAvailableIAPPacks();
        arePopupsBlocked = false;
    }

    public void RefreshNonIAPEventPacks()
    {
        RemoveEventBaskets();
        StockEventBaskets();
    }

    public void CacheItemInfoForShopPacks()
    {
        foreach (var pack in data.ShopPackDB.Items.Concat(Stock.Select(item => item.ShopPackData).OfType<ShopPackData>()))
            ContentsOf(pack);
    }

    /// <summary>A pack's lines, which are not saved and so are worked out on first use.</summary>
    public List<ItemInfoInstance> ContentsOf(ShopPackData pack)
    {
        if (pack.PackType == ShopPackType.EventDelivery && !IsDressedForRunningEvent(pack))
            DressEventBasket(pack);

        if (pack.ContentList.Count == 0)
            pack.ContentList = items.CreateGiftItemInstanceListForAllContents(pack.Contents);

        return pack.ContentList;
    }

    /// <summary>Whether this is a floor, wall or view that the player has already, of which one is all that anybody needs.</summary>
    public bool IsOwnedEnvironment(string furnitureID) =>
        data.FurnitureDB.GetByID(furnitureID) is { } piece
        && FurnitureManager.IsEnvironmentFurniture(piece)
        && inventory.GetFurnitureQuantityForID(furnitureID) > 0;

    static ItemRarity[] RaritiesOfSlot(int slot) => slot switch
    {
        EverydayItemSlot => [ItemRarity.Common, ItemRarity.Uncommon],
        RareItemSlot => [ItemRarity.Rare, ItemRarity.Epic, ItemRarity.Legendary],
        _ => [ItemRarity.CommonTrait],
    };

    [Inject]
    void Initialize()
    {
        events.OnNewEventStarted += HandleEventStarted;
        events.OnEventFinished += HandleEventFinished;

        // An event carried on from the save starts nothing new, and the shelf may have read its lines before it was known
        // to run: the cards, which show a pack's first line, are given the event's own look.
        events.OnEventStatusUpdated += _ => CacheItemInfoForShopPacks();
        startables.RegisterForStartup(this);
    }

    void HandleEventStarted(IGEventData started)
    {
        if (started.EventType != IGEventType.RegularEvent)
            return;

        // An empty shop is left empty, which is how start-up knows to stock all of it.
        if (startables.IsGameStarted())
            ForceReloadShop(blockPopups: true);
        else if (Stock.Count > 0)
            RefreshNonIAPEventPacks();
    }

    void HandleEventFinished(IGEventData finished)
    {
        if (finished.EventType == IGEventType.RegularEvent)
            RemoveEventBaskets();
    }

    List<ShopPackData> ActiveRows(ShopPackType type) => data.ShopPackDB.Items.FindAll(row => row.Active && row.PackType == type);

    void StockRows(ShopPackType type)
    {
        foreach (var row in ActiveRows(type))
            world.AddShopItem(new ShopItemInstance(row, Now));
    }

    void StockEventBaskets()
    {
        if (IsRegularEventRunning)
            StockRows(ShopPackType.EventDelivery);
    }

    void RemoveEventBaskets() => Stock.RemoveAll(item => item.ShopPackData?.PackType == ShopPackType.EventDelivery);

    void StockUpgradeItems()
    {
        var slots = Math.Min(items.GetAvailableCatUpgradeItems().Count, ActiveRows(ShopPackType.Item).Count);
        for (var slot = 0; slot < slots; slot++)
        {
            if (PickUpgradeItem(slot) is { } item)
                world.AddShopItem(new ShopItemInstance(item, Now));
        }
    }

    /// <summary>An item of the slot's rarities, or of an earlier slot's; one that is on the shelf already only as a last resort.</summary>
    UpgradeItemData? PickUpgradeItem(int slot)
    {
        for (; slot >= 0; slot--)
        {
            if (items.GetAvailableCatUpgradeItemsOfRarity(RaritiesOfSlot(slot)) is [_, ..] candidates)
                return candidates.FindAll(item => !CheckShopContainsItem(item.ID)).RandomItem() ?? candidates.RandomItem();
        }

        return null;
    }

    void StockFurniture()
    {
        var slots = ActiveRows(ShopPackType.Customisation).Count;
        for (var slot = 0; slot < slots; slot++)
        {
            var isClubSlot = club.IsPlayerMCB() && slot == slots - 1;
            var candidates = data.FurnitureDB.Items.FindAll(piece => piece.IsMCBCustomisation == isClubSlot && CanStock(piece));
            if (candidates.RandomItem() is { } pick)
                world.AddShopItem(new ShopItemInstance(pick, Now));
            else
                Log.Warning("No purchasable furniture could be found.");
        }
    }

    bool CanStock(FurnitureInfoData piece) =>
        piece.ObtainMethod == FurnitureObtainMethod.ShopRotation
        && piece.LevelUnlocked <= Math.Max((int)inventory.GetPlayerLevel(), CONSIDERED_LEVEL_FOR_FURNITURE)
        && !Stock.Exists(item => item.ItemID == piece.ID)
        && !IsOwnedEnvironment(piece.ID);
}
