namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Adopts, levels up and places the player's cats.</summary>
public sealed class CatManager
{
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;

    public List<CatInfoData> GetCatsUnlockedAtPlayerLevel() => [];

    public void CreateCatFromInstance(CatInstance catInstance) => world.AddCat(catInstance);

    public CatInstance? CreateCatInWorldFromID(string id)
    {
        CreateCatFromInstance(new CatInstance(data.CatsDB.GetByID(id)!));
        return world.GetCatForItemID(id);
    }

    public void TriggerOnCatUpgradeStatusChanged()
    {
    }
}
