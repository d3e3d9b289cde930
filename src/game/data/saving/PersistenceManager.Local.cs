using System.Buffers;
using System.Text.Json;

namespace Pawlour.Managers;

public sealed partial class PersistenceManager
{
    /// <summary>Far beyond any café's save, and still a fraction of the memory the game runs in.</summary>
    public const long LargestSave = 64 << 20;

    // Kept from one save to the next: the café saves every half minute, and a busy one's text runs to hundreds of kilobytes.
    readonly ArrayBufferWriter<byte> saveBuffer = new();

    /// <summary>The save file could not be written; the one before it is still there.</summary>
    public event Action? OnLocalSaveFailed;

    /// <summary>The save file exists but cannot be read. It is left alone, and nothing is saved over it.</summary>
    public bool IsSaveUnreadable { get; private set; }

    /// <summary>A new café took the place of a save too old to carry on with, which was copied aside first.</summary>
    public bool IsSaveReplaced { get; private set; }

    /// <summary>More copies than any run of mishaps should need; past them, the last one is written over.</summary>
    const int MostKeptCopies = 20;

    /// <summary>Where a save is copied before a mended or new world is written over it.</summary>
    public static string DamagedSavePath => KeptCopyPath(1);

    /// <summary>Where the last copy was kept: <see cref="DamagedSavePath"/>, unless that already held another save.</summary>
    public string KeptSavePath { get; private set; } = DamagedSavePath;

    public void KeepCopyOfSave()
    {
        if (settings.SaveLocally && ReadSaveFile() is { } bytes)
            KeepCopy(bytes);
    }

    static byte[]? ReadSaveFile()
    {
        try
        {
            return File.Exists(SavePath) ? RegularFile.ReadAllBytes(SavePath, LargestSave) : null;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not read {SavePath}: {error.Message}");
            return null;
        }
    }

    /// <summary>The second and later copies are numbered, so that a later mishap can't write over an older café.</summary>
    static string KeptCopyPath(int number) => Path.Combine(
        Runtime.Current.DataFolder,
        number == 1 ? $"Damaged{SAVE_FILE_NAME}" : $"Damaged{Path.GetFileNameWithoutExtension(SAVE_FILE_NAME)}.{number}.json");

    static bool Holds(string path, byte[] bytes)
    {
        try
        {
            return RegularFile.ReadAllBytes(path, LargestSave).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return false;
        }
    }

    bool KeepCopy(byte[] bytes)
    {
        var number = 1;
        while (number < MostKeptCopies && Path.Exists(KeptCopyPath(number)) && !Holds(KeptCopyPath(number), bytes))
            number++;

        var path = KeptCopyPath(number);
        try
        {
            if (!Holds(path, bytes))
                AtomicFile.WriteAllBytes(path, bytes);

            KeptSavePath = path;
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            WarnOnce($"Could not copy the save to {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Throws unless the whole text reads as a world that this game knows how to carry on with.</summary>
    static void Verify(string text)
    {
        var read = new WorldInstance();
        read.FromJson(text);
        using var json = JsonDocument.Parse(text);
        if (!json.RootElement.EnumerateObject().Any(member => typeof(WorldInstance).GetField(member.Name) is not null))
            throw new JsonException("It holds no part of a world.");

        // Saved by a newer game, or a garbled version: either way, carrying on would lose what this game can't read.
        if (read.SaveVersion > SaveInformationInstance.SAVE_VERSION_SPEC)
            throw new JsonException($"Its version ({read.SaveVersion}) is newer than this game's.");
    }

    bool SaveLocalGame()
    {
        try
        {
            AtomicFile.WriteAllBytes(SavePath, world.WorldInstance.ToJson(saveBuffer));
            Log.Info($"Saved state to {SavePath}");
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not save to {SavePath}: {error.Message}");
            OnLocalSaveFailed?.Invoke();
            return false;
        }
    }

    void LoadOrCreateLocalGame()
    {
        (IsSaveUnreadable, IsSaveReplaced) = (false, false);
        if (!File.Exists(SavePath))
        {
            Log.Info($"{SAVE_FILE_NAME} data file doesn't exist: {SavePath}. Creating empty world data.");
            world.InitialiseState();
            return;
        }

        try
        {
            var text = RegularFile.ReadAllText(SavePath, LargestSave);
            Verify(text);
            world.WorldInstance.FromJson(text);
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            WarnOnce($"Could not read {SavePath}: {error.Message}");
            IsSaveUnreadable = true;
            DataValid = false;
            return;
        }

        DataValid = true;
        MigrateIfOld("Loaded");
        ResetIfMarked();
    }

    bool DeleteLocalGame()
    {
        try
        {
            for (var number = 1; number <= MostKeptCopies; number++)
                File.Delete(KeptCopyPath(number));

            File.Delete(SavePath);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not delete {SavePath}: {error.Message}");
            return false;
        }

        // Or the save made on the way out would bring the file back.
        DataValid = false;
        return true;
    }
}
