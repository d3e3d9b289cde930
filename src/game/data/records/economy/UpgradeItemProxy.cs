namespace Pawlour.Instances;

/// <summary>An amount of one upgrade item.</summary>
public sealed class UpgradeItemProxy(string id, long amount)
{
    public string id = id;
    public long amount = amount;

    public UpgradeItemProxy() : this("", 0)
    {
    }
}
