namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Decides when VIPs visit.</summary>
public sealed class VIPManager
{
    public void QueueVIPArrival(VIPCustomerInstance vipCustomerInstance)
    {
    }
}
