/*
 * Builds the container of data services that tests use without a running café. The constructor
 * makes a headless host, binds settings, platform server and managers into its persistent
 * container and completes it; after that Get resolves from it. LogIn and Intercept are optional
 * steps for tests that talk to the backend, and Dispose fails the test if the host has collected
 * errors.
 */
using Pawlour.StandIns;

namespace Pawlour.Tests.Data;

/// <summary>The app's data services over the local backend, with no café around them.</summary>
sealed class DataRig : IDisposable
{
    readonly Container services;

    public DataRig(Action<GlobalSettings>? adjust = null, string? serverUrl = null, TimeZoneInfo? zone = null)
    {
        Host = new HeadlessHost(zone: zone);
        var settings = new GlobalSettings();
        // Runs before the settings are bound, so the services never see them unadjusted.
        adjust?.Invoke(settings);
        services = Host.Runtime.Scenes.Persistent.Container
            .BindInstance(settings)
            .BindInstance(new PlatformServer(DesktopPlatform.Install(serverUrl)))
            .BindSingle<DeviceManager>()
            .BindSingle<PlatformSettingsManager>()
            .BindInstance<IFacebookService>(new NoFacebook())
            .BindSingle<FacebookManager>()
            .BindSingle<SignInWithAppleProvider>()
            .BindSingle<PlayerAccountManager>()
            .BindSingle<CustomerNameManager>()
            .BindSingle<CustomerRegionToColorsManager>()
            .BindSingle<EncryptionManager>()
            .BindSingle<DataManager>()
            .BindSingle<DLCManager>()
            .BindSingle<WorldManager>()
            .BindSingle<PersistenceManager>()
            .BindEager<LocalizationManager>()
            .BindEager<TimeManager>();
        services.Complete();
    }

    public HeadlessHost Host { get; }
    public DataManager Data => Get<DataManager>();
    public WorldInstance World => Get<WorldManager>().WorldInstance;
    public PersistenceManager Persistence => Get<PersistenceManager>();

    public T Get<T>() where T : class => services.Resolve<T>();

    public void LogIn()
    {
        var server = Get<PlatformServer>();
        Get<PlayerAccountManager>().AccountInformation = new AccountInformationInstance();
        Get<PlatformSettingsManager>().Data = new();
        // The reply comes later, so the host is run until the token has been set; without that, a
        // caller could go on with no access token.
        server.Login("device", "guest", null, Constants.AccountTypes.GUEST, null, null, null,
            reply => server.AccessToken = reply.access_token);
        Assert.True(Host.RunUntil(() => server.AccessToken is not null));
    }

    /// <summary>Replaces the backend by one that shows each request to a spy, who may answer in its place.</summary>
    public void Intercept(Func<BackendRequest, BackendReply?> spy)
    {
        var backend = new LocalBackend(Path.Combine(Host.Runtime.DataFolder, "backend"), () => Time.UtcNow);
        // A null from the spy means that it only looked, and the local backend then answers the
        // request.
        PlatformServices.Current.Transport = new InProcessTransport(request => spy(request) ?? backend.Handle(request));
    }

    public bool Warned(string words) => Host.Warnings.Any(entry => entry.Message.Contains(words));

    public void Dispose()
    {
        // Read before the host goes, but asserted only after it is disposed, so that a failing
        // check does not leave the host behind.
        var errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }
}
