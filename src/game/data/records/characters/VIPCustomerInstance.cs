namespace Pawlour.Instances;

/// <summary>A VIP, and what the player has found out about them.</summary>
public sealed class VIPCustomerInstance : CustomerInstance
{
    public const int ParagraphCount = 4;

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

    public bool IsFullyKnown => NoParagraphsUnlocked >= ParagraphCount;

    /// <summary>Whether the biography has something to show that it has not shown before.</summary>
    public bool HasFieldToReveal => HasDoneFirstSession && NoParagraphsUnlocked > NoFieldsRevealed;
}
