/*
 * Stores the flags and times of one session for other code to act on; it makes no decisions
 * itself. Each time lives in a private proxy field and is converted by StoredTime whenever its
 * property is used.
 */
namespace Pawlour.Instances;

/// <summary>The saved state of a customer's session, which can be paused and taken up again.</summary>
public class InteractionInstance : ItemInstance
{
    public string CustomerID = "";
    /// <summary>
    /// The flags are independent: setting a "should" flag does not set its "has" or "is"
    /// counterpart, so the code that runs the session must update both.
    /// </summary>
    public bool InteractionHasConcluded;
    public bool InteractionShouldConclude;
    public bool InteractionIsSuspended;
    public bool InteractionShouldSuspend;
    long InteractionStartTimeProxy;
    long SuspendStartTimeProxy;
    long ResumeTimeProxy;
    double InteractionSuspendDurationProxy;

    public DateTime InteractionStartTime
    {
        get => StoredTime.ToDate(InteractionStartTimeProxy);
        set => InteractionStartTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime SuspendStartTime
    {
        get => StoredTime.ToDate(SuspendStartTimeProxy);
        set => SuspendStartTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime ResumeTime
    {
        get => StoredTime.ToDate(ResumeTimeProxy);
        set => ResumeTimeProxy = StoredTime.FromDate(value);
    }

    public TimeSpan InteractionSuspendDuration
    {
        get => StoredTime.ToSpan(InteractionSuspendDurationProxy);
        set => InteractionSuspendDurationProxy = StoredTime.FromSpan(value);
    }
}
