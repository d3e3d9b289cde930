using System.Text.Json;

namespace Pawlour.Instances;

/// <summary>The errors that this device has met, kept in a file of their own.</summary>
public sealed class ErrorInstance
{
    public const string SAVE_FILE_NAME = "ErrorInstance.json";

    // Every error that the device has met, with its stack, builds up over the years.
    const long LargestFile = 16 << 20;

    public List<ErrorHolder> Errors = [];

    public static string SavePath => Path.Combine(Runtime.Current.DataFolder, SAVE_FILE_NAME);

    public void AddErrorLog(ErrorHolder error) => Errors.Add(error);

    public ErrorHolder? GetLatestError() => Errors.LastOrDefault();

    public ErrorHolder? GetErrorForIndex(int index) => Errors.ElementAtOrDefault(index);

    public bool SaveState() => Attempt(() =>
    {
        AtomicFile.WriteAllText(SavePath, RecordJson.Write(this, indented: true));
        Log.Info($"Saved state to {SavePath}");
    });

    public bool LoadState()
    {
        if (File.Exists(SavePath))
            return Attempt(() => RecordJson.ReadOver(RegularFile.ReadAllText(SavePath, LargestFile), this));

        Log.Info($"{SAVE_FILE_NAME} data file doesn't exist: {SavePath}");
        return false;
    }

    static bool Attempt(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Warning(error.Message);
            return false;
        }
    }
}
