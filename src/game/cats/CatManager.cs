namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Adopts, levels up and places the player's cats.</summary>
public sealed class CatManager
{
    public List<CatInfoData> GetCatsUnlockedAtPlayerLevel() => [];

    public void CreateCatFromInstance(CatInstance catInstance)
    {
    }

    public CatInstance? CreateCatInWorldFromID(string id) => null;

    public void TriggerOnCatUpgradeStatusChanged()
    {
    }
}
