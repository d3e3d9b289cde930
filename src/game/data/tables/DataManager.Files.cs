using System.Text.Json;

namespace Pawlour.Managers;

public sealed partial class DataManager
{
    // The largest table is a few hundred kilobytes, and a stored file is kept as text that is somewhat longer.
    const long LargestDownloadedFile = 64 << 20;

    /// <summary>Where the tables that do not lie directly in the data folder are.</summary>
    public static IReadOnlyDictionary<string, string> DATA_RESOURCES_PATH { get; } = new Dictionary<string, string>
    {
        ["CustomerPartsData"] = "CustomerData/CustomerPartsData",
        ["Occupations"] = "CustomerData/Occupations",
        ["PartTypesToMixes"] = "CustomerData/PartTypesToMixes",
        ["RegionToEyeColorWeights"] = "CustomerData/RegionData/RegionToEyeColorWeights",
        ["RegionToHairColorWeights"] = "CustomerData/RegionData/RegionToHairColorWeights",
        ["RegionToSkinColorWeights"] = "CustomerData/RegionData/RegionToSkinColorWeights",
    };

    public DataProvider<ManifestItemData> DLCManifestItems { get; } = new();

    /// <summary>The downloaded table when there is a sound one, else the built-in table.</summary>
    public List<T> LoadDataBlob<T>(string blobName) =>
        LoadDownloaded<T>(blobName) ?? LoadDataBlobFromResources<T>(DATA_RESOURCES_PATH.GetValueOrDefault(blobName, blobName));

    public static List<T> LoadDataBlobFromResources<T>(string path) =>
        Parse<T>(path, Content.ReadText(BuiltInFile(path))) ?? [];

    public List<T>? LoadDataBlobFromFile<T>(string blobName) =>
        LoadAndDecryptRawFromFile($"{blobName}.json") is { } text ? Parse<T>(blobName, text) : null;

    public bool LoadDLCManifest()
    {
        var rows = LoadDataBlobFromFile<ManifestItemData>(Path.GetFileNameWithoutExtension(DLCManager.MANIFEST_ASSET_NAME));
        foreach (var row in rows?.Where(row => !row.HasSafeName) ?? [])
            Log.Warning($"Ignoring the manifest row {row.FullPath}: content cannot be stored under that name.");

        DLCManifestItems.SetItems(rows?.FindAll(row => row.HasSafeName) ?? []);
        return rows is not null;
    }

    public bool ManifestContains(string blobName) => DLCManifestItems.Items.Exists(row => row.file == blobName);

    public static bool SaveDLCToFile(string fileName, string fileContents)
    {
        try
        {
            AtomicFile.WriteAllText(DownloadedFile(fileName), fileContents);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Error writing to file: {fileName}\n{error.Message}");
            return false;
        }
    }

    /// <summary>A downloaded file as it is stored, by its name with the extension; none when it cannot be read.</summary>
    public static string? LoadRawFromFile(string fileName)
    {
        var path = DownloadedFile(fileName);
        try
        {
            if (File.Exists(path))
                return RegularFile.ReadAllText(path, LargestDownloadedFile);

            Log.Info($"File does not exist at {path}");
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Error loading {path} from file: {error.Message}");
        }

        return null;
    }

    public string? LoadAndDecryptRawFromFile(string fileName) =>
        LoadRawFromFile(fileName) is { } text ? encryption.TryDecrypt(fileName, text) : null;

    /// <summary>The rows of a table's text; none, with a warning, when it is no table.</summary>
    public static List<T>? Parse<T>(string blobName, string? text)
    {
        try
        {
            return JsonHelper.FromJson<T>(text ?? throw new JsonException("There is no such file."))
                ?? throw new JsonException("It has no items.");
        }
        catch (JsonException error)
        {
            Log.Warning($"Error loading {blobName} data blob: {error.Message}");
            return null;
        }
    }

    static string BuiltInFile(string path) => $"Data/{path}.json";

    static string DownloadedFile(string fileName) => Path.Combine(Runtime.Current.DataFolder, fileName);

    List<T>? LoadDownloaded<T>(string blobName) =>
        settings.DownloadDLC && ManifestContains(blobName) ? LoadDataBlobFromFile<T>(blobName) : null;
}
