namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Adopts, levels up and places the player's cats.</summary>
public sealed class CatManager : ITickable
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

    public void Tick()
    {
    }

    public void CreateLoadedCatInstancesInWorld()
    {
    }

    public void RefreshMatchXPForAllCats()
    {
    }

    public void ResetChanceToRefreshMatchXPFromStation()
    {
    }
}
