/*
 * Fills DataManager's two customer part tables from resources on Awake and gives access to them,
 * so they shouldn't be read through here any earlier.
 */
namespace Pawlour.CustomerViewer;

/// <summary>Loads the two tables that the viewer needs.</summary>
public sealed class CustomerPartData : Component
{
    [Inject] readonly DataManager data = null!;

    public DataProvider<CustomerPartsData> CustomerPartsDB => data.CustomerPartsDB;
    public DataProvider<PartTypeToMixesData> PartTypeToMixesDB => data.PartTypeToMixesDB;

    public static List<T> LoadDataBlob<T>(string blobName) => DataManager.LoadDataBlobFromResources<T>(blobName);

    /// <summary>
    /// Matches the type exactly, capitals included, and gives an empty list when no part has it.
    /// </summary>
    public List<CustomerPartsData> OfType(string partType) => CustomerPartsDB.Items.FindAll(part => part.Type == partType);

    protected override void Awake()
    {
        CustomerPartsDB.SetItems(LoadDataBlob<CustomerPartsData>("CustomerData/CustomerPartsData"));
        PartTypeToMixesDB.SetItems(LoadDataBlob<PartTypeToMixesData>("CustomerData/PartTypesToMixes"));
    }
}
