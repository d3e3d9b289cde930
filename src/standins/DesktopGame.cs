/*
 * Turns launch options into settings, installs the desktop platform, then starts the app with
 * desktop services bound. Services already present in the runtime are preferred for some bindings,
 * and the caller's replacements run after the desktop's own.
 */
namespace Pawlour.StandIns;

/// <summary>Starts the game with the desktop's answers for a phone's services.</summary>
public static class DesktopGame
{
    /// <param name="replaceServices">Binds other answers in place of the desktop's.</param>
    public static void Start(Runtime runtime, LaunchOptions options, Action<Container>? replaceServices = null)
    {
        // Read first, so a setting of the wrong type throws before any platform state has changed.
        var settings = options.ToSettings();
        (PlatformServices.Current.CacheKey, PlatformServices.Current.CacheVector) = (settings.CacheKey, settings.CacheVector);
        // An empty address is passed as null; the app uses the address that Install returns, not
        // the one in the settings.
        var serverURL = DesktopPlatform.Install(settings.ServerURL is "" ? null : settings.ServerURL, settings.ContentKey);
        Action<Container> bindDevice = scope => BindDevice(scope, runtime);
        // Combined delegates run in order, so replaceServices sees the desktop bindings already
        // made; when it is null, bindDevice runs alone.
        new App(settings, serverURL, bindDevice + replaceServices).Start();
    }

    static void BindDevice(Container scope, Runtime runtime)
    {
        var opener = runtime.Find<SystemOpener>() ?? new SystemOpener();
        // One object answers for both sharing and storage permission, so the two bindings share
        // its state.
        var photos = runtime.Find<DesktopPhotos>() ?? new DesktopPhotos(opener);
        scope
            .BindInstance<ISystemOpener>(opener)
            .BindInstance<IShareSheet>(photos)
            .BindInstance<IStoragePermission>(photos)
            .BindInstance<INotificationCentre>(runtime.Find<DesktopNotifications>() ?? DesktopNotifications.Start(runtime))
            .BindInstance(runtime.Find<IHelpCentre>() ?? new BundledHelpCentre())
            .BindInstance<IAnalyticsService>(new LoggedAnalytics())
            .BindInstance<IGamesService>(new NoGamesService())
            .BindInstance(runtime.Find<IStoreBilling>() ?? new NoStoreBilling())
            .BindInstance<IAdvertService>(new IntermissionAdverts())
            .BindInstance<IFacebookService>(new NoFacebook());
    }
}
