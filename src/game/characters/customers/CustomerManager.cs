namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Brings customers into the café and sees them out.</summary>
public sealed class CustomerManager : ITickable
{
    public void ForceUniqueCustomerByID(string customerID)
    {
    }

    public void Tick()
    {
    }

    public bool CheckForCustomerArrival { get; set; }

    public IEnumerator CreateLoadedCustomerInstancesInWorld()
    {
        yield break;
    }

    public void CheckAllCustomersShouldBeInGame(bool freshlyLoaded)
    {
    }

    public void PlaceWaitingCustomersAtWaitingPositions()
    {
    }

    public IEnumerator PopulateWaitingArea(bool spawnCustomersInPlace)
    {
        yield break;
    }

    public int GetTargetCustomerCount() => 3;

    public CatTrait[] GetDesiredTraitsForCustomer(CustomerInstance customer) => customer.DesiredTraits;
}
