/*
 * Works out elapsed and remaining times afresh on each call, from the customer's stored start
 * times and targets and the TimeManager clock.
 */
namespace Pawlour.AI;

// The session times that a customer's own record keeps.
public sealed partial class CustomerAI
{
    [Inject] readonly TimeManager time = null!;

    public TimeSpan GetTargetTotalTime() => Customer.TotalSessionTargetTime;

    public TimeSpan GetTotalInteractionTime() => time.GetTime() - Customer.SessionStartTime;

    public TimeSpan GetRemainingTotalInteractionTime() => GetTargetTotalTime() - GetTotalInteractionTime();

    /// <summary>
    /// Capped at the target, so the remaining time stops at zero: 40 seconds into a 30 second
    /// target counts as 30.
    /// </summary>
    public TimeSpan GetCurrentInteractionTime() => TimeSpan.FromTicks(
        Math.Min((time.GetTime() - Customer.CurrentInteractionStartTime).Ticks, Customer.NextInteractionTarget.Ticks));

    public TimeSpan GetRemainingCurrentInteractionTime() => Customer.NextInteractionTarget - GetCurrentInteractionTime();

    public bool HasReachedTotalTimeTarget() => GetTotalInteractionTime() >= GetTargetTotalTime();

    /// <summary>
    /// Testing for the target first keeps the result from passing 1.
    /// </summary>
    public double GetTotalTimeProgress() => HasReachedTotalTimeTarget() ? 1 : GetTotalInteractionTime() / GetTargetTotalTime();
}
