namespace Pawlour.Managers;

/// <summary>
/// The customers in the world, in the order that <see cref="WorldManager.GetAllCustomersInWorld"/> lists them (the VIPs
/// last), walked without making a list, for what asks on every frame. Nobody may arrive or leave while it is walked.
/// </summary>
public readonly struct CustomersInWorld(List<CustomerInstance> customers, List<VIPCustomerInstance> vips)
{
    public Enumerator GetEnumerator() => new(customers, vips);

    public struct Enumerator(List<CustomerInstance> customers, List<VIPCustomerInstance> vips)
    {
        int next;

        public CustomerInstance Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < customers.Count + vips.Count)
            {
                var at = next++;
                var customer = at < customers.Count ? customers[at] : vips[at - customers.Count];
                if (customer.IsInWorld)
                {
                    Current = customer;
                    return true;
                }
            }
            return false;
        }
    }
}
