namespace Pawlour.Instances;

/// <summary>One part of a customer's look.</summary>
public sealed class CustomerComponentInstance(string partID)
{
    public string PartID = partID;

    public CustomerComponentInstance() : this("")
    {
    }
}
