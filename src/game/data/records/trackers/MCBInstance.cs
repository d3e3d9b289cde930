/*
 * Holds the membership's active flag, its renewal length and three moments, each kept as a whole
 * number in a private field and reached through a DateTime property that converts with StoredTime
 * on both read and write, so no second copy can disagree.
 */
namespace Pawlour.Instances;

/// <summary>The club membership.</summary>
public sealed class MCBInstance
{
    public bool MCBActive;
    public long DaysRenewedFor;
    long LastRenewalDateProxy;
    long LastBonusCurrencyClaimedDateProxy;
    long RenewalCountdownStartTimeProxy;

    public DateTime LastRenewalDate
    {
        get => StoredTime.ToDate(LastRenewalDateProxy);
        set => LastRenewalDateProxy = StoredTime.FromDate(value);
    }

    public DateTime LastBonusCurrencyClaimedDate
    {
        get => StoredTime.ToDate(LastBonusCurrencyClaimedDateProxy);
        set => LastBonusCurrencyClaimedDateProxy = StoredTime.FromDate(value);
    }

    public DateTime RenewalCountdownStartTime
    {
        get => StoredTime.ToDate(RenewalCountdownStartTimeProxy);
        set => RenewalCountdownStartTimeProxy = StoredTime.FromDate(value);
    }
}
