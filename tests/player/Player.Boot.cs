using Pawlour.StandIns;

namespace Pawlour.Testing;

public sealed partial class Player
{
    const string ConsentButton = "GDPRPrivacyPanel/SubmitButton";

    public WorldInstance World => Get<WorldManager>().WorldInstance;

    /// <summary>The web pages and folders that the game has asked the desktop to open since it was launched.</summary>
    public List<string> Opened => Runtime.Service<Desktop>().Opened;

    /// <summary>The main scene is up, with nothing of the loading screen left over it.</summary>
    public bool IsCafeOpen => Host.Scene.Name == GameLoadManager.MAIN_SCENE_NAME
        && Get<StartableManager>().IsGameStarted()
        && !Get<LoadingScreenUI>().IsShowing;

    /// <summary>Launches the game and returns before its first frame.</summary>
    public static Player Launching(
        LaunchOptions? options = null, string? dataFolder = null, int seed = 1, DateTime? utcNow = null, TimeZoneInfo? zone = null) =>
        new(runtime => StartGame(runtime, options), dataFolder, seed, utcNow, zone);

    /// <summary>The first launch ever, as far as the consent window.</summary>
    public static Player NewGame(
        LaunchOptions? options = null, string? dataFolder = null, int seed = 1, DateTime? utcNow = null, TimeZoneInfo? zone = null)
    {
        var player = Launching(options, dataFolder, seed, utcNow, zone);
        player.Find(ConsentButton);
        return player;
    }

    /// <summary>The first launch ever, agreed to and welcomed into the café, at the tutorial's first step.</summary>
    public static Player Welcomed(LaunchOptions? options = null)
    {
        var player = NewGame(options);
        player.Consent();
        player.WaitForCafe();
        player.Answer(ModalDialogueType.FirstTimeNotification);
        return player;
    }

    /// <summary>Carries on with a game in progress, from the moment that the loading screen has lifted.</summary>
    public static Player WithSave(
        Save save,
        LaunchOptions? options = null,
        string? dataFolder = null,
        int seed = 1,
        DateTime? utcNow = null,
        TimeZoneInfo? zone = null)
    {
        var player = new Player(runtime => StartGame(runtime, options, save.HasStore), dataFolder, seed, utcNow, zone);
        player.isSparedMinigames = true;
        save.WriteFile(player.Get<DataManager>());
        player.Consent();
        player.WaitForCafe();
        save.Rules?.Invoke(player.Get<DataManager>());
        return player;
    }

    public long Balance(Currency currency) => Get<InventoryManager>().GetCurrency(currency);

    public void Consent() => Tap(ConsentButton);

    /// <summary>From a new game's consent to its open café, however long the server takes.</summary>
    public void ConsentAndWaitForServer()
    {
        WaitForServer(() => IsShown("SubmitButton"));
        Consent();
        WaitForServer(() => IsCafeOpen);
    }

    public void WaitForCafe()
    {
        WaitUntil(() => IsCafeOpen);
        if (isSparedMinigames)
            WelcomeMinigames([]);
    }

    /// <summary>Closes the game, starts it again, and returns on the first frame that the start's cover fades away.</summary>
    public LoadingScreenUI RelaunchUntilTheCoverFades()
    {
        Relaunch();
        WaitUntil(() => Host.Scene.Name == GameLoadManager.MAIN_SCENE_NAME
            && Get<LoadingScreenUI>() is { ForceLoadingScreen: false, IsShowing: true });
        return Get<LoadingScreenUI>();
    }

    /// <summary>Closes the game, comes back later, and waits for the café.</summary>
    public void Quit(TimeSpan returnAfter = default)
    {
        Relaunch(returnAfter);
        WaitForCafe();
    }

    static void StartGame(Runtime runtime, LaunchOptions? options, bool hasStore = false)
    {
        if (hasStore)
            runtime.Provide<IStoreBilling>(new Till());

        var opened = runtime.Service<Desktop>().Opened;
        var opener = new SystemOpener(target =>
        {
            opened.Add(target);
            return true;
        });
        runtime.Provide(opener);
        runtime.Provide(new DesktopPhotos(opener, Path.Combine(runtime.DataFolder, "Pictures")));
        runtime.Provide(new DesktopNotifications(runtime.Service<Desktop>().Notified.Add));
        DesktopGame.Start(runtime, options ?? new LaunchOptions());
    }

    /// <summary>A store that takes the money for whatever is asked of it.</summary>
    sealed class Till : IStoreBilling
    {
        public bool IsPresent => true;

        /// <summary>A price of each product's own, so that one shown under the wrong product shows.</summary>
        public string PriceOf(string sku) => $"£{sku.Sum(letter => letter) % 20}.99";

        public void Pay(string sku, Action<bool> onPaid) => onPaid(true);
    }

    sealed class Desktop
    {
        public List<string> Opened { get; } = [];

        public List<LocalNotification> Notified { get; } = [];
    }
}
