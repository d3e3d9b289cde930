/*
 * Holds the in-place walk of WorldManager.CustomersInWorld to the answer of
 * GetAllCustomersInWorld, by filling both customer lists and comparing the ids the two give, in
 * order.
 */
namespace Pawlour.Tests.Data;

public sealed class CustomersInWorldTests
{
    [Fact]
    public void Walking_the_customers_in_place_finds_those_the_list_holds_in_its_order()
    {
        using var host = new HeadlessHost();
        CustomerInstance Guest(string id, bool isIn) => new() { InstanceID = id, IsInWorld = isIn };
        VIPCustomerInstance Vip(string id, bool isIn) => new() { InstanceID = id, IsInWorld = isIn };
        // The list method is the yardstick, so no expected ids are written out. The cases run from
        // two empty lists, through one where nobody is in the world and one with a gap between two
        // who are, to ordinary and VIP customers mixed.
        var cases = new (List<CustomerInstance> Customers, List<VIPCustomerInstance> Vips)[]
        {
            ([], []),
            ([Guest("a", false)], [Vip("v", false)]),
            ([Guest("a", true), Guest("b", false), Guest("c", true)], []),
            ([], [Vip("v", true), Vip("w", false)]),
            ([Guest("a", false), Guest("b", true)], [Vip("v", false), Vip("w", true), Vip("x", true)]),
        };

        foreach (var (customers, vips) in cases)
        {
            var world = new WorldManager();
            (world.WorldInstance.CustomerInstanceDB.Items, world.WorldInstance.VIPCustomerDB.Items) = (customers, vips);
            List<string> walked = [];
            foreach (var customer in world.CustomersInWorld)
                walked.Add(customer.InstanceID);
            Assert.Equal(world.GetAllCustomersInWorld().Select(customer => customer.InstanceID), walked);
        }
    }
}
