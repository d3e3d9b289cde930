namespace Pawlour.Instances;

/// <summary>A VIP, and what the player has found out about them.</summary>
public sealed class VIPCustomerInstance : CustomerInstance
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(30);

    public CatTrait[] UnlockedTraits = [];
    public int NoParagraphsUnlocked;
    public int NoFieldsRevealed;
    public bool HasDoneFirstSession;

    public VIPCustomerInstance() => DesiredLevel = 1;

    public VIPCustomerInstance(VIPCustomerData data) : this()
    {
        ItemID = data.ID;
        MaxWaitTime = Patience;
        HasRandomInstanceGenerated = true;
    }
}
