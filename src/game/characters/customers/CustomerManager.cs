namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Brings customers into the café and sees them out.</summary>
public sealed class CustomerManager
{
    public void ForceUniqueCustomerByID(string customerID)
    {
    }
}
