namespace Pawlour.Managers;

/// <summary>
/// Shows the main scene's errors. The first one in the log ends the run: it is recorded and reported, saving stops so
/// that the last good save survives, and the game starts over once the player has been told.
/// </summary>
public sealed class ErrorHandlerManager : Component
{
    const string ViewerTitle = "Error Log";
    const string NoErrors = "No error data available";
    const int NoneSelected = -1;

    readonly ErrorInstance errorLog = new();
    readonly Runtime runtime = Runtime.Current;

    [Inject] readonly App app = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly DeviceManager device = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly RemoteErrorHandler remoteErrors = null!;
    [Inject] readonly LogHandlerManager logKeeper = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LoadingScreenUI loadingScreen = null!;

    int selected = NoneSelected;
    bool hasFailed;

    [Inject]
    void Initialise()
    {
        errorLog.LoadState();
        remoteErrors.OnErrorWithAction += ShowRemoteError;
        runtime.Logged += HandleLog;
        WhenDestroyed(() =>
        {
            remoteErrors.OnErrorWithAction -= ShowRemoteError;
            runtime.Logged -= HandleLog;
        });
    }

    public static string GetFirstLineOfStackTrace(string trace) => trace.IndexOf('\n') is > 0 and var end ? trace[..end] : trace;

    public void DisplayLatestError() =>
        dialogues.CreateNotificationDialogue(ViewerTitle, Describe(errorLog.GetLatestError()), false, null);

    /// <summary>Turns the developer's error viewer one page on or back.</summary>
    public void DisplayError(bool next)
    {
        var count = errorLog.Errors.Count;
        if (count == 0)
        {
            dialogues.CreateErrorViewerDialogue(ViewerTitle, NoErrors, true, null);
            return;
        }

        selected = next ? (selected + 1) % count : (selected > 0 ? selected : count) - 1;
        dialogues.CreateErrorViewerDialogue($"{ViewerTitle}: {selected}", Describe(errorLog.Errors[selected]), true, accepted =>
        {
            if (!accepted)
                selected = NoneSelected;
        });
    }

    static string Describe(ErrorHolder? error) => error == null ? NoErrors : $"{error.Condition}: trace: {error.StackTrace}";

    void ShowRemoteError(object? sender, RemoteErrorWithActionEventArgs error) =>
        dialogues.CreateAlertDialogue(error.ErrorTitle, error.ErrorDescription, _ => error.OnHandledAction?.Invoke());

    /// <summary>Any thread may log. Saving stops at once; the rest waits for the main thread's next frame.</summary>
    void HandleLog(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || Interlocked.Exchange(ref hasFailed, true))
            return;

        persistence.DataValid = false;
        runtime.Post(() => EndRun(entry));
    }

    void EndRun(LogEntry entry)
    {
        Log.Info($"{(entry.Exception == null ? "ERROR" : "EXCEPTION")}: {entry.Message}\nStack:{entry.StackTrace}");
        errorLog.AddErrorLog(new ErrorHolder(entry));
        selected = errorLog.Errors.Count - 1;
        errorLog.SaveState();
        if (IsDestroyed)
            return;

        // An error during start-up or a change of map would otherwise leave the dialogue under the cover for ever.
        loadingScreen.Drop();
        var description = settings.ShowDetailedErrors ? entry.Message : texts.GetString("ERROR_DESC");
        dialogues.CreateAlertDialogue(texts.GetString("ERROR_TITLE"), description, _ => app.Reboot());

        // Again, in case a load has put another world in place since.
        persistence.DataValid = false;
        server.LogError(new ErrorLog
        {
            msg = $"{entry.Message} @ {GetFirstLineOfStackTrace(entry.StackTrace)}",
            trace = entry.StackTrace,
            android = server.IsAndroid(),
            userdata = world.WorldInstance.ToJson(),
            console = logKeeper.GetLogs(),
            version = settings.BuildNumber,
            build = device.GetVersion(),
            model = device.GetDeviceModel(),
        });
    }
}
