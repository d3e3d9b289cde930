namespace Pawlour.Instances;

/// <summary>A payment or gift that lies in the world until it is tapped.</summary>
public sealed class CollectibleInstance : ItemInstance
{
    public Currency Currency;

    /// <summary>A gift string, paid in place of the currency.</summary>
    public string Reward = "";

    public long CurrencyAmount;
    public long BonusAmount;
    public List<CustomerComponentInstance> CustomerComponents = [];
    public string CatID = "";
    public string CustomerName = "";
    public bool ShouldDisplayBonusRibbon;
    double _timeTakenProxy;
    public string TableToSitOnID = "";
    public string SortingLayer = "";
    public int SortingOrder;
    public float offsetOnTableX;
    public float offsetOnTableY;
    public bool FreshThisSession = true;
    public bool NoTable;
    public bool IsFake;

    public CollectibleInstance()
    {
    }

    public CollectibleInstance(long amount) : this(amount, null, null, null, TimeSpan.Zero, false)
    {
    }

    /// <summary>What a customer leaves behind; set <see cref="Currency"/> or <see cref="Reward"/> beside it.</summary>
    public CollectibleInstance(
        long amount,
        List<CustomerComponentInstance>? customerComponents,
        string? catID,
        string? customerName,
        TimeSpan timeTaken,
        bool shouldDisplayBonusRibbon)
    {
        ItemID = "-";
        CurrencyAmount = amount;
        CustomerComponents = customerComponents ?? [];
        CatID = catID ?? "";
        CustomerName = customerName ?? "";
        TimeTaken = timeTaken;
        ShouldDisplayBonusRibbon = shouldDisplayBonusRibbon;
    }

    /// <summary>Whether this is a customer's thank-you note.</summary>
    public bool IsNote => Currency == Currency.Hearts && CustomerComponents.Count > 0;

    public TimeSpan TimeTaken
    {
        get => StoredTime.ToSpan(_timeTakenProxy);
        set => _timeTakenProxy = StoredTime.FromSpan(value);
    }
}
