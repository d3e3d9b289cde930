/*
 * Runs the rack of earned baskets and the calls that feed and empty it. DeliveryInitialization has
 * to run on the loaded trackers, to give baskets their rows and places of their own; after that
 * Tick brings free baskets and finishes countdowns. A new basket is picked from the scripted pool,
 * then from the bag, or comes from a watched video, and goes through Earn into the rack. Claiming
 * removes it and awards its contents. The pools, the rack and the count of baskets are held by the
 * world's tracker, not by this class.
 */
namespace Pawlour.Managers;

/// <summary>Owns the baskets: those earned with hearts, the free ones that arrive by the clock, and those won on the spot.</summary>
public sealed partial class DeliveryManager : ITickable
{
    public const int MAX_NUM_EARNED_DELIVERIES_DEFAULT = 4;
    public const int MAX_NUM_EARNED_DELIVERIES_MCB = 6;
    public const int MAX_POSSIBLE_EARNED_DELIVERIES = MAX_NUM_EARNED_DELIVERIES_MCB;
    public const string FREE_DELIVERY_VIDEO_TAG = "FREE_DELIVERY_VIDEO_TAG"; // not content

    const int VideoBasketRarity = 2;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly MCBManager club = null!;
    [Inject] readonly VideoPlayer videos = null!;
    [Inject] readonly PushNotificationManager notifications = null!;
    [Inject] readonly BoostManager boosts = null!;

    public event EventHandler<DeliveryEventArgs>? OnEarnedDeliveryOpened;
    public event Action? OnEarnedDeliveryStatusModified;

    public int CURRENT_MAX_NUM_EARNED_DELIVERIES =>
        club.IsPlayerMCB() ? MAX_NUM_EARNED_DELIVERIES_MCB : MAX_NUM_EARNED_DELIVERIES_DEFAULT;

    /// <summary>A copy of the rack's baskets, in the order they were earned.</summary>
    public List<DeliveryInstance> EarnedDeliveries => [.. Rack];

    public DeliveryInstance? LastEarnedDelivery => Rack.LastOrDefault();

    EarnedDeliveryTrackerInstance Tracker => world.GetEarnedDeliveryTrackerInstance();
    List<DeliveryInstance> Rack => Tracker.EarnedDeliveries.Items;
    MiscConfigData Config => data.MiscConfigData;

    /// <summary>Joins the saved baskets to their rows, and lines up a new game's scripted ones.</summary>
    public void DeliveryInitialization()
    {
        // Rows are joined first, since the timing and contents code reads them through
        // DeliveryInfoData and treats a missing row as zero seconds and no contents.
        BindRows();
        if (Tracker.firstTimeDeliverySetup)
        {
            Tracker.BurntInDeliveryPool.AddRange(
                RowsOf(DeliveryType.Burnt).Select(row => new PooledEarnedDeliveryInstance(row.PackID)));
            // Clearing the flag keeps the scripted baskets from being queued again at the next
            // start.
            Tracker.firstTimeDeliverySetup = false;
        }

        SeparateSharedSlots();
    }

    public void Tick()
    {
        DeliverFreeBaskets();
        FinishCountdowns();
    }

    public bool EarnedDeliveryLimitReached() => Rack.Count >= CURRENT_MAX_NUM_EARNED_DELIVERIES;

    /// <summary>The lowest free place in the rack, or -1.</summary>
    public int GetSlotForNewDelivery() =>
        Enumerable.Range(0, CURRENT_MAX_NUM_EARNED_DELIVERIES).Except(Rack.Select(basket => basket.SlotIndex)).FirstOrDefault(-1);

    /// <summary>
    /// The bag is drawn from only when no scripted basket comes out, so a scripted one does not use
    /// up a draw.
    /// </summary>
    public void GetNewEarnedDelivery() => Earn(TakeScripted() ?? DrawFromBag());

    /// <summary>
    /// The basket has to be in the rack before the announcement, which joins rows for what is in
    /// the rack and then tells the listeners.
    /// </summary>
    public void AddEarnedDelivery(DeliveryInstance basket)
    {
        Tracker.NumDeliveries++;
        world.AddEarnedDelivery(basket);
        AnnounceRackChange();
    }

    /// <summary>
    /// The basket leaves the rack before it is opened, so whoever hears OnEarnedDeliveryOpened
    /// finds its place already free.
    /// </summary>
    public void ClaimEarnedDelivery(DeliveryInstance basket)
    {
        world.RemoveEarnedDelivery(basket);
        OpenEarnedDeliveryInstance(basket, showAnimation: true);
    }

    /// <summary>
    /// The contents are awarded with or without the animation; the flag only decides whether
    /// listeners hear of it. They are told last, so that DeliveryRewardCards already describes this
    /// basket.
    /// </summary>
    public void OpenEarnedDeliveryInstance(DeliveryInstance basket, bool showAnimation)
    {
        AwardDeliveryContents(basket);
        if (showAnimation)
            OnEarnedDeliveryOpened?.Invoke(this, new DeliveryEventArgs(basket));
    }

    /// <summary>A basket that is never in the rack, for the shop and the events; none when no row has the id.</summary>
    public DeliveryInstance? GetInstantBasket(string basketID, bool eventBasket)
    {
        if (FindInstantBasketRow(basketID) is not { } row)
        {
            Log.Warning($"There is no basket {basketID}");
            return null;
        }

        // The slot of 0 claims no place, because this basket is not added to the rack.
        // IsEventBasket makes AwardDeliveryContents leave out the event currency bonus.
        return new DeliveryInstance(row, 0)
        {
            DeliveryID = row.PackID,
            IsOpenable = true,
            IsInstantBasket = true,
            IsEventBasket = eventBasket,
        };
    }

    /// <summary>The row of a basket named as prizes and packs name them, "BASK_" and its pack, or by its pack alone.</summary>
    public DeliveryInfoData? FindInstantBasketRow(string basketID)
    {
        // Takes what follows the last underscore: "BASK_abc" gives "abc", and a plain "abc" is
        // used as it is.
        var packID = basketID.Contains("BASK") ? basketID.Split('_')[^1] : basketID;
        return data.DeliveryInfoDB.Items.Find(row => row.PackID == packID);
    }

    /// <summary>
    /// One basket in the rack, even an openable one, is enough to rule the video out. The level
    /// needed is the one for free baskets.
    /// </summary>
    public bool IsReadyForFreeVideoDelivery() => Rack.Count == 0 && IsPlayerEligibleForFreeDeliveries();

    /// <summary>
    /// Only starts the video. The basket comes later, when OnVideoFinished recognises the tag.
    /// </summary>
    public void WatchVideoForFreeBasket() => videos.ShowVideo(FREE_DELIVERY_VIDEO_TAG, AdPlacement.GET_BASKET);

    /// <summary>
    /// A spent entry leaves the pool, which is what moves the scripted queue on to its next basket.
    /// </summary>
    static void TakeOne(List<PooledEarnedDeliveryInstance> pool, PooledEarnedDeliveryInstance entry)
    {
        if (--entry.PoolQuantity <= 0)
            pool.Remove(entry);
    }

    [Inject]
    void Initialise()
    {
        events.OnEventFinished += HandleIGEventFinished;
        videos.OnFinish += OnVideoFinished;
    }

    List<DeliveryInfoData> RowsOf(DeliveryType type) => data.DeliveryInfoDB.Items.FindAll(row => row.DeliveryType == type);

    /// <summary>
    /// Looks rows up by DeliveryID for both the rack and the free queue, and replaces whatever row
    /// a basket held.
    /// </summary>
    void BindRows()
    {
        foreach (var basket in Rack.Concat(FreeQueue))
            basket.DeliveryInfoData = data.DeliveryInfoDB.GetByID(basket.DeliveryID);
    }

    /// <summary>
    /// Rows are joined before the event, so that listeners can read the row of a basket that was
    /// just added.
    /// </summary>
    void AnnounceRackChange()
    {
        BindRows();
        OnEarnedDeliveryStatusModified?.Invoke();
    }

    void SeparateSharedSlots()
    {
        // The first basket in each slot keeps it and later ones must move: slots 0, 1, 1 become 0,
        // 1, 2. The list is a copy because the loop may take baskets out of the rack.
        var squatters = Rack.Except(Rack.DistinctBy(basket => basket.SlotIndex)).ToList();
        foreach (var basket in squatters)
        {
            basket.SlotIndex = GetSlotForNewDelivery();
            // No place is left under the current limit, so the basket is dropped from the rack.
            if (basket.SlotIndex < 0)
                world.RemoveEarnedDelivery(basket);
        }

        if (squatters.Count > 0)
            Log.Warning("Deliveries were in a bad order, now they are not");
    }

    /// <summary>
    /// Expects a free place, since GetSlotForNewDelivery gives -1 when there is none.
    /// OnVideoFinished checks the limit before it calls.
    /// </summary>
    void Earn(DeliveryInfoData? row)
    {
        if (row == null)
            Log.Warning("Something Has gone wrong. earnedDeliveryID should never be unassigned here...");
        else
            AddEarnedDelivery(new DeliveryInstance(row, GetSlotForNewDelivery()));
    }

    DeliveryInfoData? TakeScripted()
    {
        // An empty pool gives null, which sends GetNewEarnedDelivery on to the bag.
        if (Tracker.BurntInDeliveryPool is not [var next, ..])
            return null;

        TakeOne(Tracker.BurntInDeliveryPool, next);
        return data.DeliveryInfoDB.GetByID(next.DeliveryID);
    }

    /// <summary>Draws without putting back, so that every player meets the rare baskets equally often.</summary>
    DeliveryInfoData? DrawFromBag()
    {
        var (bag, saved) = (Tracker.EarnedDeliveryPool, world.GetInventory());
        // The bag is refilled when it is used up, or when the configured version differs from the
        // saved one, so changed quantities take effect at once and the rest of the old bag is
        // discarded. An empty list also passes TrueForAll, which covers the first draw.
        if (saved.DeliveryVersionNumber != Config.DeliveryVersionNumber || bag.TrueForAll(entry => entry.PoolQuantity <= 0))
        {
            bag.Clear();
            bag.AddRange(RowsOf(DeliveryType.Normal).Select(row => new PooledEarnedDeliveryInstance(row.ID, row.PoolQuantity)));
            saved.DeliveryVersionNumber = Config.DeliveryVersionNumber;
        }

        var draw = Rng.Range(0, bag.Sum(entry => entry.PoolQuantity));
        // Walks the bag, taking each quantity off the draw until it falls below zero, so an
        // entry's chance follows its quantity. With quantities 5, 3 and 2, a draw of 6 becomes 1
        // and then -2, which picks the second entry.
        if (bag.Find(entry => (draw -= entry.PoolQuantity) < 0) is not { } drawn)
            return null;

        TakeOne(bag, drawn);
        return data.DeliveryInfoDB.GetByID(drawn.DeliveryID);
    }

    void OnVideoFinished(object? sender, VideoEventArgs video)
    {
        // The player reports every finished video here, so those with another tag are left alone.
        if (video.Tag != FREE_DELIVERY_VIDEO_TAG)
            return;

        if (!video.ShouldGiveReward)
            videos.ExplainFailure(video);
        else if (EarnedDeliveryLimitReached())
            Log.Info("Deliveries full, no room to add a new one!");
        else
            Earn(RowsOf(DeliveryType.Normal).FindAll(row => row.Rarity == VideoBasketRarity).RandomItem());
    }

    /// <summary>Pays the prizes that were earned in an event but never claimed.</summary>
    void HandleIGEventFinished(IGEventData finished)
    {
        if (finished.EventType != IGEventType.RegularEvent)
            return;

        for (var tier = 0; tier < finished.TierRewards.Count; tier++)
        {
            // Skips tiers the player did not reach and those already claimed, so no prize is paid
            // twice.
            if (!events.CanPlayerReceiveReward(tier) || events.HasPlayerClaimedReward(tier))
                continue;

            items.GiveEventReward(tier, world.GetIGEventStatus().NumCompletions > 0, showAnimation: false);
            // Raised only once a tier has really been paid.
            events.UnclaimedEventRewardsPaidOut = true;
        }
    }
}
