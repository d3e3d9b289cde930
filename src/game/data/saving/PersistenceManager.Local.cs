using System.Buffers;
using System.Text.Json;

namespace Pawlour.Managers;

public sealed partial class PersistenceManager
{
    /// <summary>Far beyond any café's save, and still a fraction of the memory the game runs in.</summary>
    public const long LargestSave = 64 << 20;

    /// <summary>Past this many, a further copy is not made, and nothing is saved over the save it would have kept.</summary>
    const int MostKeptCopies = 1000;

    // Kept from one save to the next: the café saves every half minute, and a busy one's text runs to hundreds of kilobytes.
    readonly ArrayBufferWriter<byte> saveBuffer = new();
    readonly ArrayBufferWriter<byte> sealedBuffer = new();

    /// <summary>The save file could not be written; the one before it is still there.</summary>
    public event Action? OnLocalSaveFailed;

    /// <summary>The save file exists but cannot be read. It is left alone, and nothing is saved over it.</summary>
    public bool IsSaveUnreadable { get; private set; }

    /// <summary>A new café took the place of a save too old to carry on with, which was copied aside first.</summary>
    public bool IsSaveReplaced { get; private set; }

    /// <summary>
    /// The save file failed its check, and was copied to <see cref="KeptSavePath"/>. The last good save was opened in
    /// its place when there was one (<see cref="IsLastGoodSaveOpened"/>); otherwise what could be read of it.
    /// </summary>
    public bool IsSaveDamaged { get; private set; }

    public bool IsLastGoodSaveOpened { get; private set; }

    /// <summary>Where a save is copied before a mended or new world is written over it.</summary>
    public static string DamagedSavePath => KeptCopyPath(1);

    /// <summary>A second copy of the last save written, which opens when the save turns out damaged.</summary>
    public static string LastGoodSavePath => Path.Combine(Runtime.Current.DataFolder, LAST_GOOD_FILE_NAME);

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

    /// <summary>Copies the bytes to the first free name, or finds them already kept. False when no copy could be made.</summary>
    bool KeepCopy(byte[] bytes)
    {
        var number = 1;
        while (Path.Exists(KeptCopyPath(number)) && !Holds(KeptCopyPath(number), bytes))
        {
            if (++number > MostKeptCopies)
            {
                WarnOnce($"The save could not be copied aside, since {MostKeptCopies} copies are kept already.");
                return false;
            }
        }

        var path = KeptCopyPath(number);
        try
        {
            if (!Path.Exists(path))
                AtomicFile.WriteAllBytes(path, bytes, ownerOnly: true);

            KeptSavePath = path;
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            WarnOnce($"Could not copy the save to {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Throws unless the whole text reads as a world.</summary>
    static void Verify(string text, WorldInstance read)
    {
        read.FromJson(text);
        using var json = JsonDocument.Parse(text);
        if (!json.RootElement.EnumerateObject().Any(member => typeof(WorldInstance).GetField(member.Name) is not null))
            throw new JsonException("It holds no part of a world.");
    }

    /// <summary>Reads a save file and checks it whole; the world is read only when the file is fit to open.</summary>
    static SaveFile ReadSave(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, LargestSave);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return new(path, null, null, error.Message, IsDamaged: false, SaveSealState.Unsealed);
        }

        var (seal, text, read) = (SaveSeal.Check(bytes), RegularFile.DecodeText(bytes), new WorldInstance());
        try
        {
            Verify(text, read);
        }
        catch (JsonException error)
        {
            return new(path, bytes, null, error.Message, IsDamaged: true, seal);
        }

        // Saved by a newer game, which this one must not carry on with, even when it is damaged.
        var isNewer = read.SaveVersion > SaveInformationInstance.SAVE_VERSION_SPEC;
        if (seal == SaveSealState.Broken)
            return new(path, bytes, isNewer ? null : text, "It was damaged, or changed by hand, since it was saved.", IsDamaged: true, seal);
        if (isNewer)
            return new(path, bytes, null, $"Its version ({read.SaveVersion}) is newer than this game's.", IsDamaged: false, seal);
        return new(path, bytes, text, null, IsDamaged: false, seal);
    }

    /// <param name="isAwaited">Someone waits for the save, so the folder reaches the disk before this returns.</param>
    bool SaveLocalGame(bool isAwaited)
    {
        try
        {
            var text = SaveSeal.Seal(world.WorldInstance.ToJson(saveBuffer), sealedBuffer);
            AtomicFile.WriteAllBytes(SavePath, text, ownerOnly: true);
            Log.Info($"Saved state to {SavePath}");
            KeepLastGoodSave(text);
            if (isAwaited)
                AtomicFile.FlushFolderOf(SavePath);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not save to {SavePath}: {error.Message}");
            OnLocalSaveFailed?.Invoke();
            return false;
        }
    }

    /// <summary>
    /// Written from the same bytes, so that a save damaged once it is on the disk, by hand or otherwise, has its very
    /// contents beside it. A failure only warns: the save itself is written.
    /// </summary>
    void KeepLastGoodSave(ReadOnlySpan<byte> text)
    {
        try
        {
            AtomicFile.WriteAllBytes(LastGoodSavePath, text, ownerOnly: true);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            WarnOnce($"Could not keep the last good save in {LastGoodSavePath}: {error.Message}");
        }
    }

    void LoadOrCreateLocalGame()
    {
        (IsSaveUnreadable, IsSaveReplaced, IsSaveDamaged, IsLastGoodSaveOpened) = (false, false, false, false);
        var save = File.Exists(SavePath) ? ReadSave(SavePath) : FindLostSave();
        if (save is null)
        {
            Log.Info($"{SAVE_FILE_NAME} data file doesn't exist: {SavePath}. Creating empty world data.");
            world.InitialiseState();
            return;
        }

        if (save.IsDamaged)
            save = ReplaceDamaged(save);

        if (save.Text is not { } text)
        {
            WarnOnce($"Could not read {SavePath}: {save.Trouble}");
            IsSaveUnreadable = true;
            DataValid = false;
            return;
        }

        world.WorldInstance.FromJson(text);

        // Only a game of this version or later seals its saves, so in a sealed one an older number is damage, not age.
        if (save.Seal != SaveSealState.Unsealed)
            world.WorldInstance.SaveVersion = Math.Max(world.WorldInstance.SaveVersion, SaveInformationInstance.SAVE_VERSION_SPEC);

        DataValid = true;
        MigrateIfOld("Loaded");
        ResetIfMarked();
    }

    /// <summary>A save gone from beside its last good copy was lost, not put away: a new café's first save would end the copy too.</summary>
    SaveFile? FindLostSave()
    {
        if (!File.Exists(LastGoodSavePath) || ReadSave(LastGoodSavePath) is not { Text: not null, IsDamaged: false } lastGood)
            return null;

        WarnOnce($"{SavePath} is missing, and the last good save, {LastGoodSavePath}, opened in its place.");
        return lastGood;
    }

    /// <summary>
    /// Opens the last good save in a damaged one's place, or else what could be read of the damaged one; either way only
    /// once the damaged one is copied aside, since the next save goes over it.
    /// </summary>
    SaveFile ReplaceDamaged(SaveFile damaged)
    {
        var lastGood = File.Exists(LastGoodSavePath) ? ReadSave(LastGoodSavePath) : null;
        var opened = lastGood is { Text: not null, IsDamaged: false } ? lastGood : damaged;
        if (opened.Text is null || !KeepCopy(damaged.Bytes!))
            return damaged with { Text = null };

        (IsSaveDamaged, IsLastGoodSaveOpened) = (true, ReferenceEquals(opened, lastGood));
        WarnOnce($"{SavePath} failed its check: {damaged.Trouble} It was copied to {KeptSavePath}, and "
            + (IsLastGoodSaveOpened ? $"the last good save, {LastGoodSavePath}, opened instead." : "what could be read of it opened."));
        return opened;
    }

    bool DeleteLocalGame()
    {
        try
        {
            for (var number = 1; number <= MostKeptCopies; number++)
                File.Delete(KeptCopyPath(number));

            File.Delete(LastGoodSavePath);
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
