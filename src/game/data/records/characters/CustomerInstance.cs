/*
 * Holds a customer's wishes, visit flags and session times as one record, which
 * VIPCustomerInstance extends. Dates are stored as long and durations as double in private proxy
 * fields, and the public properties convert through StoredTime on each get and set. Code outside
 * the class therefore works only with DateTime and TimeSpan. The scene object is reached through
 * the inherited Behaviour and may be gone while the record lives on.
 */
namespace Pawlour.Instances;

/// <summary>A customer: who they are, what they want, and how far their visit has come.</summary>
public class CustomerInstance : ItemInstance
{
    public RandomCustomerInstance RandomCustomerInstance = new();
    public bool HasRandomInstanceGenerated;
    public bool Arrived;
    public bool HasPaired;
    public bool Paid;
    public bool PaidBonus;
    public int DesiredLevel;
    public CatTrait[] DesiredTraits = [];
    public string DesiredCatID = "";
    public bool IsPicky;
    /// <summary>
    /// Raw storage for the time properties below. Assign through the properties, so that the
    /// conversion in StoredTime stays the one place that knows the stored form.
    /// </summary>
    long ArriveTimeProxy;
    long SessionStartTimeProxy;
    long CurrentInteractionStartTimeProxy;
    double TotalInteractionTimeProxy;
    double NextInteractionTargetProxy;
    double TotalSessionTargetTimeProxy;
    double MaxWaitTimeProxy;

    public CatInstance? PairedCatInstance { get; set; }

    /// <summary>
    /// Only the empty string means that any cat will do; a null here would count as a wish for a
    /// specific cat.
    /// </summary>
    public bool DesiresSpecificCat => DesiredCatID != "";
    public bool IsVIPInstance => this is VIPCustomerInstance;

    /// <summary>Absent while the customer is not in the scene.</summary>
    public CustomerAI? CustomerAI => Behaviour is CustomerBehaviour { IsDestroyed: false } behaviour ? behaviour.CustomerAI : null;

    public DateTime ArriveTime
    {
        get => StoredTime.ToDate(ArriveTimeProxy);
        set => ArriveTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime SessionStartTime
    {
        get => StoredTime.ToDate(SessionStartTimeProxy);
        set => SessionStartTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime CurrentInteractionStartTime
    {
        get => StoredTime.ToDate(CurrentInteractionStartTimeProxy);
        set => CurrentInteractionStartTimeProxy = StoredTime.FromDate(value);
    }

    public TimeSpan TotalInteractionTime
    {
        get => StoredTime.ToSpan(TotalInteractionTimeProxy);
        set => TotalInteractionTimeProxy = StoredTime.FromSpan(value);
    }

    public TimeSpan NextInteractionTarget
    {
        get => StoredTime.ToSpan(NextInteractionTargetProxy);
        set => NextInteractionTargetProxy = StoredTime.FromSpan(value);
    }

    public TimeSpan TotalSessionTargetTime
    {
        get => StoredTime.ToSpan(TotalSessionTargetTimeProxy);
        set => TotalSessionTargetTimeProxy = StoredTime.FromSpan(value);
    }

    public TimeSpan MaxWaitTime
    {
        get => StoredTime.ToSpan(MaxWaitTimeProxy);
        set => MaxWaitTimeProxy = StoredTime.FromSpan(value);
    }

    /// <summary>
    /// Sorts the lowest DesiredLevel first, so level 1 comes before level 3. Equal levels give 0,
    /// and List.Sort may then put them in either order.
    /// </summary>
    public static int CompareDesiredLevel(CustomerInstance a, CustomerInstance b) => a.DesiredLevel.CompareTo(b.DesiredLevel);
}
