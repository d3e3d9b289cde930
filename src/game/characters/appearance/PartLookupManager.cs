/*
 * Answers each query from the part tables in DataManager and keeps no results of its own.
 */
namespace Pawlour.Managers;

/// <summary>Queries over the tables of customer parts.</summary>
public sealed class PartLookupManager
{
    [Inject] readonly DataManager dataManager = null!;

    public CustomerPartsData? GetPartDataForID(string id) => dataManager.CustomerPartsDB.GetByID(id);

    /// <summary>
    /// FindAll builds a new list, so a caller such as PickParts can add to it without changing the
    /// table.
    /// </summary>
    public List<CustomerPartsData> GetAllPartsOfType(string partType) =>
        dataManager.CustomerPartsDB.Items.FindAll(part => part.Type == partType);

    /// <summary>
    /// The first matching row wins; null if there is none.
    /// </summary>
    public PartTypeToMixesData? GetResourcesForPartType(string partType) =>
        dataManager.PartTypeToMixesDB.Items.Find(mixes => mixes.PartType == partType);
}
