namespace Pawlour.Managers;

/// <summary>Drives the main scene: starts it up, keeps its background loops going, and saves when it is paused or closed.</summary>
public sealed class GameManager() : SceneManagerBase("QUIT") // not content
{
    const float DailyResetPeriod = 10;
    const float ConnectionCheckPeriod = 5;
    const float FirstMailCheckDelay = 2;
    const long LowMemoryMegabytes = 4000;

    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly AnalyticsManager analytics = null!;
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly StartUpSequence startUp = null!;
    [Inject] readonly DailyReset dailyReset = null!;
    [Inject] readonly GamePauseManager pause = null!;
    [Inject] readonly LoadingScreenUI loadingScreen = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly MailboxManager mailbox = null!;
    [Inject] readonly VideoPlayer video = null!;
    [Inject] readonly MapContextManager maps = null!;

    /// <summary>A half-built world is not worth saving, and after a logout there is nobody to save it for.</summary>
    bool MaySave => startables.IsGameStarted() && accounts.AccountInformation != null;

    public void SaveFromLogout() => persistence.SaveGame();

    /// <summary>
    /// The lounge is upstairs from the café, so with nothing open there the back key goes down first, as the stairs do;
    /// halfway through a move between the rooms it waits for the move to end.
    /// </summary>
    public override bool QuitGame()
    {
        if (maps.IsMapContextTransitionInProgress())
            return true;

        if (maps.CurrentMapContext != MapID.Lounge)
            return base.QuitGame();

        maps.RequestContextSwitch(MapID.Cafe);
        return true;
    }

    protected override void Start()
    {
        if (settings.SaveLocally)
            persistence.LoadGame(DoStartUp);
        else
            DoStartUp();

        base.Start();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            Pause();
        else
            Resume();

        video.SetGamePauseStatus(paused);
    }

    protected override void OnQuit()
    {
        if (!MaySave)
            return;

        // Not the queueing form: there will be no later frame for a queued save to run in.
        furniture.ResetDraggingFurniture();
        persistence.SaveGame(onUserDataSaveSuccessful: null);
        persistence.FinishWriting();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        persistence.StopSaveLoop();
    }

    static IEnumerator Repeat(float firstDelay, float period, Action work)
    {
        if (firstDelay > 0)
            yield return Wait.Seconds(firstDelay);

        while (true)
        {
            work();
            yield return Wait.Seconds(period);
        }
    }

    static void ChooseGraphicsModeOnFirstRun()
    {
        var preferences = Runtime.Current.Service<Preferences>();
        if (preferences.HasKey(DeviceManager.LowGraphicsPreference))
            return;

        var megabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;
        var isLow = megabytes < LowMemoryMegabytes;
        Log.Info($"System memory: {megabytes} MB");
        Log.Info(isLow ? "MemoryIsToLow" : "MemoryIsFine");
        Log.Info($"FirstTimePlaying, SetHighraphicsMode {(isLow ? "off" : "on")}");
        preferences.SetInt(DeviceManager.LowGraphicsPreference, isLow ? 1 : 0);
        preferences.Save();
    }

    void DoStartUp()
    {
        Log.Info("Tracking permission is not asked for on this platform.");
        if (accounts.AccountInformation == null)
        {
            Log.Warning("UserID not set when loading game, returning to Login Scene");
            Runtime.Current.Scenes.Load(GameLoadManager.LOGIN_SCENE_NAME);
            return;
        }

        analytics.LogAnalytic(TrackedEvent.LoadGameScene);
        StartRoutine(startUp.Run(BeginLoops));
        ChooseGraphicsModeOnFirstRun();
    }

    void BeginLoops()
    {
        StartRoutine(Repeat(0, DailyResetPeriod, dailyReset.Check));
        StartRoutine(Repeat(ConnectionCheckPeriod, ConnectionCheckPeriod, server.CheckConnectionStatus));
        if (!settings.SaveLocally)
            StartRoutine(Repeat(FirstMailCheckDelay, settings.CheckMailFrequency, () => mailbox.CheckForMail()));
        else
            StartRoutine(CheckForCouponGiftOnce());
    }

    /// <summary>A coupon redeemed just before the game was closed has its gift waiting still, even in a local café.</summary>
    IEnumerator CheckForCouponGiftOnce()
    {
        yield return Wait.Seconds(FirstMailCheckDelay);
        mailbox.CheckForMail(couponsOnly: true);
    }

    void Pause()
    {
        loadingScreen.Show(fade: false, showLoadingPaws: false, LoadingScreenMode.Normal);
        furniture.ResetDraggingFurniture();
        pause.TriggerOnGamePaused();
        if (MaySave)
        {
            persistence.SaveGame();
            analytics.UpdateAllCurrencies();
        }

        analytics.LogAnalytic(TrackedEvent.GamePaused);
    }

    void Resume()
    {
        pause.TriggerOnGameResumed();
        loadingScreen.Hide(fade: true, LoadingScreenMode.Normal);
    }
}
