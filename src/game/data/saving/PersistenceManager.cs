using System.Text;

namespace Pawlour.Managers;

/// <summary>Loads and saves the world, in a local file or in the account's cloud save.</summary>
public sealed partial class PersistenceManager : IOfflineSubscribable, IDisposable
{
    public const string SAVE_FILE_NAME = "WorldInstance.json";

    /// <summary>A second copy of the last save written, kept beside it.</summary>
    public const string LAST_GOOD_FILE_NAME = $"LastGood{SAVE_FILE_NAME}";

    const float SAVE_TIMEOUT_TIME = 15;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly PlatformSettingsManager platformSettings = null!;
    Routine? saveLoop;
    bool hasLoaded;
    bool saving;
    bool saveQueued;
    double lastSaveStartTime;
    readonly HashSet<string> toldTroubles = [];

    public static string SavePath => Path.Combine(Runtime.Current.DataFolder, SAVE_FILE_NAME);

    /// <summary>Whether the world may be saved.</summary>
    public bool DataValid
    {
        get => world.WorldInstance.DataValid && !IsSaveUnreadable;
        set => world.WorldInstance.DataValid = value;
    }

    [Inject]
    void Initialize()
    {
        server.Subscribe(this);
    }

    public void StartSaveLoop()
    {
        StopSaveLoop();
        saveLoop = Routine.Start(SaveEvery(settings.SaveFrequency));
    }

    public void StopSaveLoop()
    {
        saveLoop?.Stop();
        saveLoop = null;
        saving = saveQueued = false;
    }

    /// <summary>Asks for a save. Any number of requests made while one is under way become a single further save.</summary>
    public void SaveGame()
    {
        var now = Time.RealtimeSinceStart;
        if (saving && now - lastSaveStartTime <= SAVE_TIMEOUT_TIME)
        {
            Log.Info($"Save already in progress, Queueing. Last save request: {lastSaveStartTime}, now: {now}");
            saveQueued = true;
            return;
        }

        if (saving)
            Log.Info($"Save timed out. Attemping to save again. Last save request: {lastSaveStartTime}, now: {now}");

        (saving, saveQueued, lastSaveStartTime) = (true, false, now);
        SaveOnce(FinishSave, isAwaited: false);
    }

    /// <summary>
    /// Saves once, and calls back only when that has succeeded: locally, once the save's name is on the disk too, since
    /// the caller may then tell the backend that a gift is in the café.
    /// </summary>
    public void SaveGame(Action? onUserDataSaveSuccessful) => SaveOnce(onUserDataSaveSuccessful, isAwaited: onUserDataSaveSuccessful is not null);

    void SaveOnce(Action? onUserDataSaveSuccessful, bool isAwaited)
    {
        if (DataValid)
            MigrateIfOld(settings.SaveLocally ? "Save" : "Saved");

        if (!DataValid)
        {
            Log.Warning("Data invalid, save disabled!");
            saving = saveQueued = false;
        }
        else if (!settings.SaveLocally)
        {
            SaveRemoteGame(onUserDataSaveSuccessful);
        }
        else if (SaveLocalGame(isAwaited))
        {
            onUserDataSaveSuccessful?.Invoke();
        }
        else
        {
            saving = saveQueued = false;
        }
    }

    public void LoadGame(Action? onUserDataLoadSuccessful = null)
    {
        if (settings.SaveLocally)
        {
            LoadOrCreateLocalGame();
            FinishLoad(onUserDataLoadSuccessful);
        }
        else
        {
            LoadRemoteGame(onUserDataLoadSuccessful);
        }
    }

    public void EraseData(Action? onDataErasedSuccessful, Action? onDataErasedFailed) => server.EraseAccountData(reply =>
    {
        var isErased = !reply.HasErrors() && (!settings.SaveLocally || DeleteLocalGame());
        (isErased ? onDataErasedSuccessful : onDataErasedFailed)?.Invoke();
    });

    public void GoOnline()
    {
        Log.Info("Going online!");

        // Before the first load the world is blank, and saving it would wipe the player's own.
        if (hasLoaded && accounts.UserGameData is not null)
            SaveGame();
    }

    public void GoOffline() => Log.Info("Going offline!");

    IEnumerator SaveEvery(float seconds)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            SaveGame();
        }
    }

    void FinishSave()
    {
        saving = false;
        Log.Info($"Saved Data at: {Time.LocalNow}, Online: {server.IsOnline()}");
        if (saveQueued)
        {
            Log.Info("Previous Save Queued. Re-triggering save");
            SaveGame();
        }
    }

    void FinishLoad(Action? onLoaded)
    {
        hasLoaded = true;
        onLoaded?.Invoke();
    }

    void MigrateIfOld(string occasion)
    {
        var (version, required) = (world.WorldInstance.SaveVersion, SaveInformationInstance.SAVE_VERSION_SPEC);
        if (version >= required)
            return;

        Log.Info($"{occasion} data version ({version}) less than required version ({required}), migrating save to new version");

        // One flipped bit makes a current save look this old, so the player's café is copied aside before it goes.
        if (version < SaveMigration.RELEASE_SAVE_VERSION)
            KeepReplacedSave(version);

        world.WorldInstance = SaveMigration.UpgradeSaveData(world.WorldInstance);
    }

    /// <summary>When no copy can be made, the save is left alone and nothing is saved over it.</summary>
    void KeepReplacedSave(long version)
    {
        var copy = settings.SaveLocally ? ReadSaveFile() : Encoding.UTF8.GetBytes(world.WorldInstance.ToJson());
        if (copy is null || KeepCopy(copy) is not { } kept)
        {
            WarnOnce($"The save's version ({version}) is too old to carry on with, and it could not be copied aside.");
            IsSaveUnreadable = true;
            return;
        }

        KeptSavePath = kept;
        WarnOnce($"The save's version ({version}) is too old to carry on with. It was copied to {KeptSavePath}, "
            + "and a new café takes its place.");
        IsSaveReplaced = true;
    }

    /// <summary>A local save is read again once the café opens, and the same trouble is worth one warning.</summary>
    void WarnOnce(string message)
    {
        if (toldTroubles.Add(message))
            Log.Warning(message);
        else
            Log.Info(message);
    }

    void ResetIfMarked()
    {
        if (!world.WorldInstance.ShouldResetStateOnLoad)
            return;

        Log.Info("Save file is marked for reset. Creating empty world data.");
        world.InitialiseState();
    }
}
