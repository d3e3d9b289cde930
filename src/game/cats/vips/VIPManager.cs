namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Decides when VIPs visit.</summary>
public sealed class VIPManager : ITickable
{
    public void QueueVIPArrival(VIPCustomerInstance vipCustomerInstance)
    {
    }

    public void Tick()
    {
    }
}
