namespace Pawlour.Managers;

/// <summary>
/// Fits a loaded world to the tables before anything is built from it. A save can be readable and still hold what no
/// game could have written; losing that one record is better than a café that never opens again. Cats and
/// furniture without a row stay in the save, unseen, in case their rows come back.
/// </summary>
public sealed class SaveRepair
{
    /// <summary>More than anyone will ever own or count, and far from where a sum of such numbers overflows.</summary>
    const int MostOfAnything = 1_000_000_000;
    const int MostCounted = 1_000_000;
    const int MostLevels = 1_000;
    const int MostClubDays = 36_500;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly PersistenceManager persistence = null!;

    readonly SortedSet<string> mended = [];

    WorldInstance Save => world.WorldInstance;

    /// <summary>Leaves a sound world exactly as it is. Of any other, the file is first copied aside.</summary>
    public void Run()
    {
        MendInventory(Save.InventoryInstance);
        MendCats();
        MendCustomers();
        MendBaskets(Save.EarnedDeliveryTrackerInstance);
        MendGoalsAndOffers();
        MendPlaces();
        if (mended.Count == 0)
            return;

        Log.Warning($"The save was damaged, and these parts of it were mended: {string.Join(", ", mended)}");
        persistence.KeepCopyOfSave();
    }

    static bool IsCount(long number) => number is >= 0 and <= MostCounted;

    /// <summary>Whether every choice in a record, at any depth, is one that its enumeration offers.</summary>
    static bool HasKnownChoices(object? value) => value switch
    {
        null or string or bool or int or long or float or double => true,
        Enum choice => Enum.IsDefined(choice.GetType(), choice),
        IList list => list.Cast<object>().All(HasKnownChoices),
        _ => value.GetType().GetFields().All(member => member.IsStatic || HasKnownChoices(member.GetValue(value))),
    };

    void MendInventory(InventoryInstance inventory)
    {
        Limit("level", ref inventory.Level, 1, MostLevels);
        Limit("rooms", ref inventory.expansionLevelCafe, 1, LastExpansion(MapID.Cafe));
        Limit("rooms", ref inventory.expansionLevelLounge, 1, LastExpansion(MapID.Lounge));
        Limit("purse", ref inventory.SC, 0, MostOfAnything);
        Limit("purse", ref inventory.HC, 0, MostOfAnything);
        Limit("purse", ref inventory.Tokens, 0, MostOfAnything);
        Limit("purse", ref inventory.Hearts, 0, MostOfAnything);
        Limit("purse", ref inventory.CatHearts, 0, MostOfAnything);
        Limit("purse", ref inventory.XP, 0, MostOfAnything);
        Limit("login bonus", ref inventory.LoginBonusDay, 0, MostCounted);
        Limit("lucky cat", ref inventory.LuckyCatTotalPulls, 0, MostCounted);
        Keep("lucky cat", inventory.LuckyCatPullPool,
            entry => data.UpgradeItemDB.ContainsID(entry.ItemID) && IsCount(entry.PoolQuantity));
        Save.FurnitureStorageDB.Items.ForEach(stock => Limit("storage", ref stock.Quantity, 0, MostCounted));
        Limit("club", ref Save.MCBInstance.DaysRenewedFor, 0, MostClubDays);
        Limit("event", ref Save.IGEventTrackerInstance.CurrentEventCurrencyQuantity, 0, MostOfAnything);
        Limit("event", ref Save.IGEventTrackerInstance.NumCompletions, 0, MostCounted);

        int LastExpansion(MapID map) =>
            data.ExpansionAreaDB.Items.Where(step => step.MapID == map).Select(step => step.ExpansionLevel).Append(1).Max();
    }

    void MendCats()
    {
        var (cats, seen, queued) = (Save.CatInstanceDB, new HashSet<string>(), new HashSet<string>());
        Keep("cats", cats.Items, cat => seen.Add(cat.ItemID));
        cats.Items.ForEach(cat => Limit("cats", ref cat.Level, 0, CatManager.MaxCatLevel));

        var stations = Save.CatStationInstanceDB.Items;
        Keep("stations", stations, station => data.CatStationInfoDB.ContainsID(station.ItemID) && seen.Add(station.ItemID));
        foreach (var station in stations)
        {
            Limit("stations", ref station.Level, 0, CatStationInfoData.MaxLevel);
            Limit("stations", ref station.HeartsToCollect, 0, MostOfAnything);
            Keep("stations", station.AssignedCats, id => IsAdopted(id) && queued.Add(id));
        }

        // A cat that believes it is in a queue would never be offered again.
        foreach (var cat in cats.Items.Where(cat => cat.IsAssignedToStation && !queued.Contains(cat.ItemID)))
        {
            cat.IsAssignedToStation = false;
            mended.Add("cats");
        }
    }

    void MendCustomers()
    {
        var seen = new HashSet<string>();
        Keep("customers", Save.CustomerInstanceDB.Items, customer => IsKnown(customer) && customer.DesiredTraits.Length > 0);
        Keep("VIPs", Save.VIPCustomerDB.Items,
            vip => data.VIPCustomerDB.ContainsID(vip.ItemID) && IsKnown(vip) && seen.Add(vip.ItemID));
        world.GetAllCustomers().ForEach(customer => Limit("customers", ref customer.DesiredLevel, 1, CatManager.MaxCatLevel));
        foreach (var vip in Save.VIPCustomerDB.Items)
        {
            Limit("VIPs", ref vip.NoParagraphsUnlocked, 0, VIPCustomerInstance.ParagraphCount);
            Limit("VIPs", ref vip.NoFieldsRevealed, 0, VIPCustomerInstance.ParagraphCount);
        }

        // A visit whose cat has no row any more is still settled, at what it was last known to be worth.
        Keep("visits", Save.CatInteractionInstanceDB.Items, visit => !data.CatsDB.ContainsID(visit.CatID) || IsAdopted(visit.CatID));
        Keep("notes", Save.CollectibleInstanceDB.Items,
            note => HasKnownChoices(note) && IsCount(note.CurrencyAmount) && IsCount(note.BonusAmount));

        bool IsKnown(CustomerInstance customer) =>
            HasKnownChoices(customer) && (!customer.DesiresSpecificCat || data.CatsDB.ContainsID(customer.DesiredCatID));
    }

    void MendBaskets(EarnedDeliveryTrackerInstance earned)
    {
        Limit("baskets", ref earned.NumDeliveries, 0, MostCounted);
        foreach (var baskets in new[] { earned.EarnedDeliveries, Save.FreeDeliveryTrackerInstance.CurrentDeliveries })
            Keep("baskets", baskets.Items, basket => data.DeliveryInfoDB.ContainsID(basket.DeliveryID));
        foreach (var pool in new[] { earned.EarnedDeliveryPool, earned.BurntInDeliveryPool })
            Keep("baskets", pool, entry => data.DeliveryInfoDB.ContainsID(entry.DeliveryID) && IsCount(entry.PoolQuantity));
    }

    void MendGoalsAndOffers()
    {
        var unclaimed = Save.UnclaimedRewards.UnclaimedRewardList;
        foreach (var goals in new[] { Save.GoalInstanceDB.Items, Save.LateTutorialGoalInstanceDB.Items, unclaimed })
            Keep("goals", goals, goal => HasKnownChoices(goal) && (!goal.SoloGoal || IsText(goal.Description)));
        Keep("goals", Save.InventoryInstance.BurntInGoalIDs, data.GoalInfoDB.ContainsID);
        Keep("goals", Save.InventoryInstance.BurntInLateTutorialGoalIDs, data.LateTutorialGoalInfoDB.ContainsID);

        var offered = new HashSet<string>();
        Keep("shop", Save.ShopItemInstanceDB.Items, item => item.ConstructedData is not { ID: not "" } pack || CanBeSold(pack));
        Keep("shop", Save.TimedShopPackDB.Items, offer => CanBeSold(offer.ShopPackData) && offered.Add(offer.ShopPackID));
    }

    /// <summary>
    /// A place that is not one in the world would keep what stands there out of sight and reach for good: a piece of
    /// furniture goes back into storage, and a note there could never be picked up.
    /// </summary>
    void MendPlaces()
    {
        foreach (var piece in Save.FurnitureInstanceDB.Items.ToArray())
        {
            var isSound = piece.HasSoundPlace
                && (!piece.HasPreDragPosition || ItemInstance.IsSoundPlace(piece.preDraggingPositionX, piece.preDraggingPositionY));
            if (isSound || data.FurnitureDB.GetByID(piece.ItemID) is not { } row)
                continue;

            world.RemoveFurnitureFromWorld(piece);
            world.GetFurnitureStorageForData(row).Quantity++;
            mended.Add("furniture");
        }

        Keep("notes", Save.CollectibleInstanceDB.Items, note => note.HasSoundPlace);
    }

    bool CanBeSold(ShopPackData pack) =>
        HasKnownChoices(pack) && pack.Price >= 0 && pack.Duration is >= 0 and < MostOfAnything
        && IsText(pack.Title) && (pack.Description == "" || IsText(pack.Description))
        && pack.Contents.Count > 0 && pack.Contents.All(CanBeGiven);

    bool IsAdopted(string catID) => data.CatsDB.ContainsID(catID) && world.GetCatForItemID(catID) is { Level: > 0 };

    bool IsText(string key) => data.LocalisedStringsFallback.ContainsKey(key);

    bool CanBeGiven(string text) => Gift.Parse(text) is { } gift && gift.ItemType switch
    {
        ItemType.Cats => data.CatsDB.ContainsID(gift.ID),
        ItemType.Furniture => data.FurnitureDB.ContainsID(gift.ID),
        ItemType.UpgradeItem => data.UpgradeItemDB.ContainsID(gift.ID),
        ItemType.Delivery => data.DeliveryInfoDB.ContainsID(gift.Rest),
        null => gift.Currency is not null || ItemRarityHelper.IsValidRarity(gift.ID),
        _ => true,
    };

    void Keep<T>(string part, List<T> records, Predicate<T> isSound)
    {
        if (records.RemoveAll(record => !isSound(record)) > 0)
            mended.Add(part);
    }

    void Limit<T>(string part, ref T number, T least, T most) where T : INumber<T>
    {
        if (number < least || number > most)
        {
            number = T.Clamp(number, least, most);
            mended.Add(part);
        }
    }
}
