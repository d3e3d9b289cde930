using System.Buffers;
using System.Text.Json;

namespace Pawlour.Managers;

public sealed partial class PersistenceManager
{
    /// <summary>Far beyond any café's save, and still a fraction of the memory the game runs in.</summary>
    public const long LargestSave = 64 << 20;

    /// <summary>
    /// Set in the preferences beside the save once a sealed save is written there, so that a save whose seal was taken
    /// off by hand is known for one even with its last good copy gone too.
    /// </summary>
    public const string SealedSavesPreference = "SavesSealed";

    // Kept from one save to the next: the café saves every half minute, and a busy one's text runs to hundreds of kilobytes.
    readonly ArrayBufferWriter<byte> saveBuffer = new();
    readonly LastGoodCopy lastGoodCopy = new();
    string? movedAsideTo;
    string? lastGoodSetAsideTo;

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

    /// <summary>
    /// The last good copy was there beside a damaged save, but was damaged too or could not be read, so what could be read
    /// of the save opened; the copy was kept at <see cref="KeptLastGoodPath"/> first, since the next save goes over it.
    /// </summary>
    public bool IsLastGoodSaveDamaged { get; private set; }

    public string KeptLastGoodPath { get; private set; } = LastGoodSavePath;

    /// <summary>Where a save is copied before a mended or new world is written over it.</summary>
    public static string DamagedSavePath => KeptCopyPath(1);

    /// <summary>A second copy of the last save written, which opens when the save turns out damaged.</summary>
    public static string LastGoodSavePath => Path.Combine(Runtime.Current.DataFolder, LAST_GOOD_FILE_NAME);

    /// <summary>Where the last copy was kept: <see cref="DamagedSavePath"/>, unless that already held another save.</summary>
    public string KeptSavePath { get; private set; } = DamagedSavePath;

    public void KeepCopyOfSave()
    {
        if (settings.SaveLocally && ReadSaveFile() is { } bytes && KeepCopy(bytes) is { } path)
            KeptSavePath = path;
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

    /// <summary>Throws unless the whole text reads as a world.</summary>
    static void Verify(string text, WorldInstance read)
    {
        read.FromJson(text);
        using var json = JsonDocument.Parse(text);
        if (!json.RootElement.EnumerateObject().Any(member => typeof(WorldInstance).GetField(member.Name) is not null))
            throw new JsonException("It holds no part of a world.");

        // The game never writes a part of the café as nothing where a new café has one: read so, it would be a café
        // emptied without a word.
        var fresh = new WorldInstance();
        foreach (var member in json.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Null && typeof(WorldInstance).GetField(member.Name) is { } field
                && field.GetValue(fresh) is not null)
                throw new JsonException($"Its part {member.Name} is empty.");
        }
    }

    /// <summary>Reads a save file and checks it whole; the world is read only when the file is fit to open.</summary>
    /// <param name="mustBeSealed">
    /// In a folder where sealed saves were written (and in the last good copy itself) a save without a seal is not an
    /// older save but one whose seal was taken off by hand.
    /// </param>
    static SaveFile ReadSave(string path, bool mustBeSealed)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, LargestSave);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return new(path, null, null, error.Message, IsDamaged: false, SaveSealState.Unsealed) { IsRefused = error is RefusedFileException };
        }

        var (seal, text, read) = (SaveSeal.Check(bytes), RegularFile.DecodeText(bytes), new WorldInstance());
        if (mustBeSealed && seal == SaveSealState.Unsealed)
            seal = SaveSealState.Broken;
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
        if (!MayWriteDataFolder())
            return false;

        try
        {
            var text = SaveSeal.Seal(world.WorldInstance.ToJson(saveBuffer), lastGoodCopy.Buffer);
            AtomicFile.WriteAllBytes(SavePath, text, ownerOnly: true);
            RememberSeal(text);
            Log.Info($"Saved state to {SavePath}");
            (movedAsideTo, lastGoodSetAsideTo) = (null, null);
            KeepLastGoodSave();
            MarkSavesSealed();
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
    /// contents beside it. A failure only warns, at the next save or load: the save itself is written.
    /// </summary>
    void KeepLastGoodSave()
    {
        if (lastGoodCopy.Write(LastGoodSavePath) is { } failure)
            WarnOnce(failure);
    }

    /// <summary>
    /// Only a game that seals its saves keeps a last good copy or marks the preferences, so in a folder with either a save
    /// without a seal is not an older one: its seal was taken off by hand.
    /// </summary>
    static bool AreSavesSealed => Path.Exists(LastGoodSavePath) || Preferences.HasKey(SealedSavesPreference);

    static Preferences Preferences => Runtime.Current.Service<Preferences>();

    static void MarkSavesSealed()
    {
        if (Preferences.HasKey(SealedSavesPreference))
            return;

        Preferences.SetInt(SealedSavesPreference, 1);
        Preferences.Save();
    }

    /// <summary>Waits for the last good copy under way to reach the disk, for a reader of the data folder or the game's end.</summary>
    public void FinishWriting()
    {
        if (lastGoodCopy.Finish() is { } failure)
            WarnOnce(failure);
    }

    public void Dispose() => FinishWriting();

    void LoadOrCreateLocalGame()
    {
        FinishWriting();
        (IsSaveUnreadable, IsSaveReplaced, IsSaveDamaged, IsLastGoodSaveOpened, IsLastGoodSaveDamaged) = (false, false, false, false, false);
        var save = Path.Exists(SavePath) ? ReadSave(SavePath, mustBeSealed: AreSavesSealed) : FindLostSave();
        if (save is null)
        {
            Log.Info($"{SAVE_FILE_NAME} data file doesn't exist: {SavePath}. Creating empty world data.");
            world.InitialiseState();
            RememberSeal([]);
            return;
        }

        if (save.IsDamaged)
            save = ReplaceDamaged(save);
        else if (save.IsRefused)
            save = ReplaceRefused(save);

        if (save.Text is not { } text)
        {
            WarnOnce($"Could not read {SavePath}: {save.Trouble}");
            IsSaveUnreadable = true;
            DataValid = false;
            return;
        }

        world.WorldInstance.FromJson(text);
        RememberSeal(save.Bytes);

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
        if (ReadLastGood() is not { Text: not null, IsDamaged: false } lastGood)
            return null;

        // The café is loaded twice on its way in, and the player is still to hear of a save that the first load moved aside.
        if (movedAsideTo is { } kept)
            (IsSaveDamaged, IsLastGoodSaveOpened, KeptSavePath) = (true, true, kept);
        else
            WarnOnce($"{SavePath} is missing, and the last good save, {LastGoodSavePath}, opened in its place.");
        return lastGood;
    }

    static SaveFile? ReadLastGood() => Path.Exists(LastGoodSavePath) ? ReadSave(LastGoodSavePath, mustBeSealed: true) : null;

    /// <summary>
    /// Opens the last good save in a damaged one's place, or else what could be read of the damaged one; either way only
    /// once the damaged one is copied aside, since the next save goes over it, and over a last good copy that failed too.
    /// </summary>
    SaveFile ReplaceDamaged(SaveFile damaged)
    {
        var lastGood = ReadLastGood();
        var isLastGoodOpened = lastGood is { Text: not null, IsDamaged: false };
        var opened = isLastGoodOpened ? lastGood! : damaged;
        if (opened.Text is null || KeepCopy(damaged.Bytes!) is not { } kept)
            return damaged with { Text = null };

        // A last good copy that failed too may still hold what the save lost; the café's second load finds it gone already.
        if (lastGood is not null && !isLastGoodOpened)
        {
            if (SetAside(lastGood) is not { } keptCopy)
                return damaged with { Text = null };
            lastGoodSetAsideTo = keptCopy;
        }

        (IsSaveDamaged, IsLastGoodSaveOpened, KeptSavePath) = (true, isLastGoodOpened, kept);
        (IsLastGoodSaveDamaged, KeptLastGoodPath) = (!isLastGoodOpened && lastGoodSetAsideTo is not null, lastGoodSetAsideTo ?? LastGoodSavePath);
        WarnOnce($"{SavePath} failed its check: {damaged.Trouble} It was copied to {KeptSavePath}, and " + (IsLastGoodSaveOpened
            ? $"the last good save, {LastGoodSavePath}, opened instead."
            : IsLastGoodSaveDamaged
                ? $"the last good save failed too and was kept in {KeptLastGoodPath}, so what could be read of the save opened."
                : "what could be read of it opened."));
        return opened;
    }

    /// <summary>
    /// A save that is not a plain file, or too large to be one, is moved aside unread when the last good save can take its
    /// place; otherwise it is left where it is, and nothing is saved over it.
    /// </summary>
    SaveFile ReplaceRefused(SaveFile refused)
    {
        if (ReadLastGood() is not { Text: not null, IsDamaged: false } lastGood || MoveAside(refused.Path) is not { } kept)
            return refused;

        (IsSaveDamaged, IsLastGoodSaveOpened, KeptSavePath, movedAsideTo) = (true, true, kept, kept);
        WarnOnce($"Could not read {SavePath}: {refused.Trouble} It was moved to {kept}, and the last good save, {LastGoodSavePath}, opened instead.");
        return lastGood;
    }

    bool DeleteLocalGame()
    {
        FinishWriting();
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
