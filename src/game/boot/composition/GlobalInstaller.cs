/*
 * Fills the persistent scene's container in one chain. App.Compose calls it after the host's own
 * bindings, both at the start and on a reboot, so a reboot gets a new PlatformServer but the same
 * settings object.
 */
namespace Pawlour;

/// <summary>Binds the services that outlive a scene.</summary>
public static class GlobalInstaller
{
    /// <summary>The id under which the backend's base address is bound.</summary>
    public const string ServerURL = "ServerURL";

    /// <summary>
    /// The address is a plain string, so it is bound under an id that tells it apart. The server is
    /// built here by hand because it needs that address and two checks from PlayedCafe.
    /// </summary>
    public static void Install(Container scope, GlobalSettings settings, string serverURL) => scope
        .BindInstance(settings)
        .BindInstance(serverURL, ServerURL)
        .BindInstance(new PlatformServer(serverURL) { IsUnplayed = PlayedCafe.IsUnplayed, IsBehind = PlayedCafe.HoldsLessExperience })
        .BindSingle<AnalyticsManager>()
        .BindSingle<CustomerNameManager>()
        .BindSingle<CustomerRegionToColorsManager>()
        .BindSingle<DataManager>()
        .BindSingle<DeviceManager>()
        .BindSingle<WorldManager>()
        .BindSingle<PlayerAccountManager>()
        .BindSingle<FacebookManager>()
        .BindEager<LocalizationManager>()
        .BindSingle<PersistenceManager>()
        .BindSingle<LoginManager>()
        .BindSingle<GameLoadManager>()
        .BindSingle<DLCManager>()
        .BindEager<RemoteErrorHandler>()
        .BindSingle<EncryptionManager>()
        .BindSingle<UIManager>()
        .BindSingle<BackButtonManager>()
        .BindSingle<PlatformSettingsManager>()
        .BindSingle<PawlourPermissionManager>()
        .BindEager<TimeManager>()
        .BindSingle<KeyChainManager>()
        .BindSingle<SignInWithAppleProvider>()
        .BindComponent<FoundationAudio>();
}
