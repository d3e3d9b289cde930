namespace Pawlour.Data;

/// <summary>A regular whose story and favourite traits the player discovers visit by visit.</summary>
public sealed class VIPCustomerData : BaseData
{
    public string Name = "";
    public bool IsMale;
    public int Age;
    public string OccupationID = "";
    public string Description1 = "";
    public string Description2 = "";
    public string Description3 = "";
    public string Description4 = "";
    public CatTrait DesiredTrait1;
    public CatTrait DesiredTrait2;
    public CatTrait DesiredTrait3;
    public CatTrait DesiredTrait4;
    public List<CustomerComponentInstance> Parts = [];
    public int LevelUnlocked;
}
