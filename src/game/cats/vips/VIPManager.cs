/*
 * Keeps the schedule of VIP visits and reads the VIP table for others. At game start the next
 * arrival is worked out from the last one; Tick then raises NextCustomerShouldBeVIP once that time
 * has come. The flag stays up until VIPCustomerHasArrived lowers it, stores the time of the visit
 * and plans the next. QueueVIPArrival skips the wait and names the VIP.
 */
namespace Pawlour.Managers;

/// <summary>Decides when a VIP is due, and answers questions about the VIP table.</summary>
public sealed class VIPManager : ITickable, IGameStartable
{
    const double CheckInterval = 1;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager time = null!;
    [Inject] readonly DataManager data = null!;

    double lastCheckTime;

    /// <summary>
    /// Raised by Tick or QueueVIPArrival and lowered by VIPCustomerHasArrived. Tick alone raises it
    /// without setting PendingVIP.
    /// </summary>
    public bool NextCustomerShouldBeVIP { get; set; }

    /// <summary>Who should come next; without one, the customer manager chooses.</summary>
    public VIPCustomerData? PendingVIP { get; set; }

    /// <summary>
    /// Derived from the last arrival, so it must be worked out again whenever that changes.
    /// </summary>
    public DateTime NextVIPArrivalTime { get; private set; }

    public void GameStarted() => CalculateNextVIPArrivalTime();

    public void Tick()
    {
        // Limits the check to about once a second, since Tick is called far more often than the
        // answer can matter.
        if (Time.SinceStart - lastCheckTime < CheckInterval)
            return;

        lastCheckTime = Time.SinceStart;
        if (data.MiscConfigData.VIPsEnabled && NextVIPArrivalTime <= time.GetTime())
            NextCustomerShouldBeVIP = true;
    }

    /// <summary>
    /// With a last arrival at 10:00 and 6 hours between VIPs, the next is due at 16:00. If that is
    /// already past, the next check in Tick finds the VIP due.
    /// </summary>
    public void CalculateNextVIPArrivalTime() =>
        NextVIPArrivalTime = world.GetLastVIPArrivalTime().AddHours(data.MiscConfigData.HoursBetweenVIPs);

    /// <summary>
    /// Sets the flag and the VIP together; while VIPs are disabled it changes nothing and only
    /// logs. A second call before the arrival replaces the VIP named by the first.
    /// </summary>
    public void QueueVIPArrival(VIPCustomerData vip)
    {
        if (data.MiscConfigData.VIPsEnabled)
            (NextCustomerShouldBeVIP, PendingVIP) = (true, vip);
        else
            Log.Info("QueueVIPArrival cancelled: VIPs are disabled.");
    }

    /// <summary>
    /// To be called once the VIP is there; until then the flag stays raised.
    /// </summary>
    public void VIPCustomerHasArrived()
    {
        (NextCustomerShouldBeVIP, PendingVIP) = (false, null);
        world.SetLastVIPArrivalTime(time.GetTime());
        // Must follow the line that stores the arrival, as it reads that time back from the world.
        CalculateNextVIPArrivalTime();
    }

    /// <summary>In the order in which the player meets them.</summary>
    public List<VIPCustomerData> GetAllVIPCustomerData() => [.. data.VIPCustomerDB.Items.OrderBy(vip => vip.LevelUnlocked)];

    public string GetNameForVIPCustomer(string customerID) => Row(customerID).Name;

    public int GetAgeForVIPCustomer(string customerID) => Row(customerID).Age;

    public bool GetIsMaleForVIPCustomer(string customerID) => Row(customerID).IsMale;

    public string GetOccupationForVIPCustomer(string customerID) => Row(customerID).OccupationID;

    /// <summary>
    /// Always four entries, in story order; the VIP's page shows as many as there are traits found.
    /// </summary>
    public string[] GetParagraphsForVIPCustomer(string customerID)
    {
        var vip = Row(customerID);
        return [vip.Description1, vip.Description2, vip.Description3, vip.Description4];
    }

    /// <summary>
    /// Four traits in the order of the table's columns.
    /// </summary>
    public CatTrait[] GetDesiredTraitsForVIPCustomer(string customerID)
    {
        var vip = Row(customerID);
        return [vip.DesiredTrait1, vip.DesiredTrait2, vip.DesiredTrait3, vip.DesiredTrait4];
    }

    /// <summary>The costume for the current event, if the VIP has one.</summary>
    public List<CustomerComponentInstance> GetPartsForVIPCustomer(string customerID)
    {
        // Without a current event, or with one missing from the table, the theme is None. An
        // outfit listed for the VIP under that theme is used; failing that, the parts in the VIP's
        // own row.
        var theme = data.InGameEventDB.GetByID(world.GetIGEventStatus().CurrentEventID)?.EventTheme ?? EventTheme.None;
        return data.VIPOutfitDB.Items.Find(outfit => outfit.VIPID == customerID && outfit.EventTheme == theme)?.Costume
            ?? Row(customerID).Parts;
    }

    /// <summary>
    /// Registration is what gets GameStarted called, and with it the first arrival time.
    /// </summary>
    [Inject]
    void Initialize(StartableManager startables) => startables.RegisterForStartup(this);

    /// <summary>
    /// Callers must pass an ID that is in the table, as the getters read the row without a null
    /// check.
    /// </summary>
    VIPCustomerData Row(string customerID) => data.VIPCustomerDB.GetByID(customerID)!;
}
