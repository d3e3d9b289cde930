/*
 * Plain data without logic. A new CustomerInstance starts with a blank one, whose strings and part
 * list are empty rather than null.
 */
namespace Pawlour.Instances;

/// <summary>The generated person behind a customer.</summary>
public sealed class RandomCustomerInstance
{
    public bool IsMale;
    public string FirstName = "";
    public string LastName = "";
    public int Age;
    public string OccupationID = "";
    public bool IsUniqueCustomer;
    public Region Region;
    public PersonalityType PersonalityType;
    public StarSign StarSign;
    public List<CustomerComponentInstance> Components = [];
}
