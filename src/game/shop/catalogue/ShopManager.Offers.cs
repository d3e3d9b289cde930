namespace Pawlour.Managers;

public sealed partial class ShopManager
{
    public const float TIERED_IAP_LEVEL_REQUIREMENT = 5;
    public const string STARTER_PACK_01 = "StarterPack1";
    public const string STARTER_PACK_01_ROTATIONAL = "StarterPack1_Rotational";

    const int DrawsPerRotationGroup = 10;

    static readonly TimeSpan TieredWaitAfterStarter = TimeSpan.FromDays(1);

    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly StatisticsManager statistics = null!;

    bool arePopupsBlocked;

    List<TimedShopPackInstance> Offers => world.GetCurrentTimedTieredShopPacks();
    ScheduleInstance Schedule => world.WorldInstance.ScheduleInstance;

    /// <summary>The ids of the packs on offer. Asking is what starts and ends timed offers, and may open a popup.</summary>
    public List<string> GetActiveAndAvailableIAPPacks()
    {
        List<ShopPackData> listed =
            [.. data.ShopPackDB.Items.Where(row => row.IsIAP && IsAlwaysListed(row.PackType)).Where(IsShopPackAvailable)];
        var starters = CataloguePacks(ShopPackType.StarterPack).FindAll(IsShopPackAvailable);
        var lapsed = Offers.FindAll(HasLapsed);
        lapsed.ForEach(Withdraw);
        var running = Offers.FindAll(offer => Rotates(RowOf(offer)!.PackType));
        running.ForEach(UpdatePopupPack);

        listed.AddRange(starters);
        if (starters.Count > 0)
            HoldTieredOffersFor(starters);
        else if ((Running(ShopPackType.TieredIAP).LastOrDefault() ?? StartTieredOffer()) is { } tiered)
            listed.Add(tiered);

        listed.AddRange(EventBoosterPacks());
        listed.AddRange(Running(ShopPackType.RotationalIAP) is [_, ..] rotation ? rotation : StartRotation(lapsed));
        return listed.ConvertAll(row => row.ID);

        List<ShopPackData> Running(ShopPackType type) => [.. running.Select(offer => RowOf(offer)!).Where(row => row.PackType == type)];
    }

    /// <summary>Whether a pack may be offered now. For a timed pack that has not been offered yet, this starts its time.</summary>
    public bool IsShopPackAvailable(ShopPackData pack) =>
        pack.Active && CanBePaidFor(pack) && (pack.Duration > 0 ? CheckIfAvailableAndMaybeCreateTimedShopPack(pack) : PlayerCanPurchase(pack));

    /// <summary>Whether an offer can still be taken. Unlike <see cref="IsShopPackAvailable"/>, it never starts a new one.</summary>
    public bool IsOfferOpen(TimedShopPackInstance offer) =>
        world.GetTimedInstanceForShopPackID(offer.ShopPackID) == offer
        && RowOf(offer) is { Active: true } row
        && CanBePaidFor(row)
        && !offer.IsSoldOut()
        && GetTimeLeft(offer) > TimeSpan.Zero
        && PlayerCanPurchase(row);

    /// <summary>An offer with no duration of its own lasts as long as the event that it belongs to, or else for ever.</summary>
    public TimeSpan GetTimeLeft(TimedShopPackInstance offer) => RowOf(offer) switch
    {
        null => TimeSpan.Zero,
        { PackType: ShopPackType.Event } when !IsRegularEventRunning => TimeSpan.Zero,
        { Duration: > 0 } row => offer.DayCreated + row.OfferDuration - Now,
        { PackType: ShopPackType.Event } => events.ActiveIGEvent!.GetEventEndTime() - clock.GetTime(),
        _ => TimeSpan.FromDays(1),
    };

    public ShopPackData? RowOf(TimedShopPackInstance offer) => data.ShopPackDB.GetByID(offer.ShopPackID);

    public TimedShopPackInstance? GetTimedShopPackInstanceForShopPack(ShopPackData pack) => world.GetTimedInstanceForShopPackID(pack.ID);

    /// <summary>The record of a pack's offer, which starts now if there is none.</summary>
    public TimedShopPackInstance GetOrStartOffer(ShopPackData pack)
    {
        if (GetTimedShopPackInstanceForShopPack(pack) is not { } offer)
            world.AddTimedShopPack(offer = new TimedShopPackInstance(pack.ID, pack, Now));

        return offer;
    }

    public bool CheckDefaultStarterPackHasPurchased() => world.GetTimedInstanceForShopPackID(STARTER_PACK_01)?.AmountPurchased > 0;

    public bool IsStarterPackSideButtonShowing() =>
        Offers.Exists(offer => offer.ShopPackData.PackType == ShopPackType.StarterPack && hud.HasPopupSideButton(offer));

    /// <summary>The kinds of offer whose records are cleared away when they end, so that they can come round again.</summary>
    static bool Rotates(ShopPackType type) => type is ShopPackType.TieredIAP or ShopPackType.Event or ShopPackType.RotationalIAP;

    static bool IsAlwaysListed(ShopPackType type) => !Rotates(type) && type is not (ShopPackType.StarterPack or ShopPackType.MCB);

    List<ShopPackData> CataloguePacks(ShopPackType type) => data.ShopPackDB.Items.FindAll(row => row.IsIAP && row.PackType == type);

    bool CheckIfAvailableAndMaybeCreateTimedShopPack(ShopPackData pack)
    {
        if (!PlayerCanPurchase(pack))
            return false;

        if (GetTimedShopPackInstanceForShopPack(pack) is { } offer)
            return !offer.IsSoldOut() && Now < offer.DayCreated + pack.OfferDuration;

        var level = inventory.GetPlayerLevel();
        if (level < pack.MinLevel || (pack.MaxLevel > 0 && level > pack.MaxLevel))
            return false;

        UpdatePopupPack(GetOrStartOffer(pack));
        return true;
    }

    // A rotational pack that is sold out keeps its place, so that the next rotation does not come early.
    bool HasLapsed(TimedShopPackInstance offer) => RowOf(offer) switch
    {
        null => true,
        { PackType: not ShopPackType.StarterPack } row when !CanBePaidFor(row) => true,
        { PackType: ShopPackType.RotationalIAP } row => Now >= offer.DayCreated + row.OfferDuration,
        { PackType: ShopPackType.TieredIAP } row => Now >= offer.DayCreated + row.OfferDuration || offer.IsSoldOut(),
        { PackType: ShopPackType.Event } => GetTimeLeft(offer) <= TimeSpan.Zero || offer.IsSoldOut(),
        _ => false,
    };

    void Withdraw(TimedShopPackInstance offer)
    {
        hud.DestroyPopupPackSideButton(offer);
        world.RemoveTimedShopPack(offer);
    }

    /// <summary>Opens an offer's popup the first time, and sees that it has its side button.</summary>
    void UpdatePopupPack(TimedShopPackInstance offer)
    {
        if (!IsShopUnlocked() || RowOf(offer) is not { } row)
            return;

        offer.ShopPackData = row;
        if ((row.PopupType <= 0 && !offer.ForcePopup) || !IsOfferOpen(offer))
            return;

        if (!offer.PopupShowed && !arePopupsBlocked)
            menus.OpenPopupPack(offer);

        offer.PopupShowed = true;
        if (!hud.HasPopupSideButton(offer))
            hud.CreatePopupPackSideButton(offer);
    }

    void HoldTieredOffersFor(List<ShopPackData> starters)
    {
        foreach (var offer in starters.Select(GetTimedShopPackInstanceForShopPack).OfType<TimedShopPackInstance>())
            UpdatePopupPack(offer);

        Schedule.NextTieredIAPTime = clock.GetTime() + TieredWaitAfterStarter;
    }

    ShopPackData? StartTieredOffer()
    {
        var (level, now) = (inventory.GetPlayerLevel(), clock.GetTime());
        if (level < TIERED_IAP_LEVEL_REQUIREMENT || now <= Schedule.NextTieredIAPTime)
            return null;

        Schedule.NextTieredIAPTime = now.AddSeconds(data.MiscConfigData.TieredIAPGapTime);
        var candidates = CataloguePacks(ShopPackType.TieredIAP).FindAll(row =>
            row.Active && (row.Tier == 0 || row.Tier == inventory.GetIAPTier())
            && row.MinLevel <= level && row.ID != inventory.GetLastIAPID());
        if (candidates.RandomItem() is not { } pick)
            return null;

        inventory.SetLastIAPID(pick.ID);
        if (!IsShopPackAvailable(pick))
            return null;

        statistics.SendEvent(TrackedEvent.TieredIAPCreated, new() { ["packID"] = pick.ID });
        return pick;
    }

    /// <summary>Whether the running event's booster can be bought now: it is sold for money, so only where there is a store.</summary>
    public bool IsEventBoosterForSale() =>
        events.ShouldShowEventBoosterPack() && CataloguePacks(ShopPackType.Event).Exists(pack => pack.Active && CanBePaidFor(pack));

    List<ShopPackData> EventBoosterPacks()
    {
        if (!events.ShouldShowEventBoosterPack())
            return [];

        if (world.GetIGEventStatus() is { EventPackHasBeenCreated: false } tracker)
            (tracker.EventPackHasBeenCreated, tracker.EventBoosterCreateTime) = (true, clock.GetTime());

        return CataloguePacks(ShopPackType.Event).FindAll(IsShopPackAvailable);
    }

    /// <summary>Starts one offer from each group of rotational packs, but none of those that have only just ended.</summary>
    List<ShopPackData> StartRotation(List<TimedShopPackInstance> lapsed)
    {
        var candidates = CataloguePacks(ShopPackType.RotationalIAP);
        if (CheckDefaultStarterPackHasPurchased() || IsStarterPackSideButtonShowing())
            candidates.RemoveAll(row => row.ID == STARTER_PACK_01_ROTATIONAL);

        List<ShopPackData> rotation = [.. candidates.GroupBy(row => row.Order).Select(group => Draw([.. group])).OfType<ShopPackData>()];
        if (!IsStarterPackSideButtonShowing())
            ForcePopupForRandomRotationalPack();

        return rotation;

        ShopPackData? Draw(List<ShopPackData> group) => Enumerable.Range(0, DrawsPerRotationGroup)
            .Select(_ => group.RandomItem()!)
            .FirstOrDefault(row => !lapsed.Exists(offer => offer.ShopPackID == row.ID) && IsShopPackAvailable(row));
    }

    void ForcePopupForRandomRotationalPack()
    {
        var candidates = Offers.FindAll(offer => offer.ShopPackData is { PackType: ShopPackType.RotationalIAP, PopupType: >= 0 });
        if (candidates.RandomItem() is { } pick)
        {
            pick.ForcePopup = true;
            UpdatePopupPack(pick);
        }
    }
}
