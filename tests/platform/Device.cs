using Tovarin.Engine.Hosting;

namespace Nimbrel.Tests;

/// <summary>One launch of a game on a data folder, reduced to its backend client.</summary>
sealed class Device : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <param name="serverUrl">Null for the backend in process.</param>
    /// <param name="deviceId">Another install's <see cref="Id"/>, for a second install on that device.</param>
    public Device(string? serverUrl, string? folder = null, string? deviceId = null)
    {
        Host = new HeadlessHost(folder);
        PlatformServices.Current.DeviceIdentifier = deviceId ?? PlatformServices.Current.DeviceIdentifier;
        Client = new(DesktopPlatform.Install(serverUrl));
    }

    /// <summary>The device's identifier, which proves to the backend that its accounts are its own.</summary>
    public string Id
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return PlatformServices.Current.DeviceIdentifier;
        }
    }

    public HeadlessHost Host { get; }
    public PlatformServer<World, Profile> Client { get; }

    public string PathOf(CacheKey key) => Host.Runtime.DataFolder + Constants.CacheFileNames[key];

    /// <summary>Makes a call and gives its one answer.</summary>
    public T Ask<T>(Action<Action<T>> call)
    {
        List<T> answers = [];
        Host.Runtime.MakeCurrent();
        call(answers.Add);
        WaitUntil(() => answers.Count > 0);
        Host.Step(2);
        return Assert.Single(answers);
    }

    /// <summary>Runs frames without moving the clock, so that a slow socket cannot change what the client decides.</summary>
    public void WaitUntil(Func<bool> condition)
    {
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Host.Runtime.Step();
                return condition() || Host.Errors.Count > 0;
            },
            Patience));
        Assert.Empty(Host.Errors);
    }

    public LoginData LogIn(string account = "maple", Constants.AccountTypes type = Constants.AccountTypes.GUEST)
    {
        var reply = Ask<LoginData>(done =>
            Client.Login(PlatformServices.Current.DeviceIdentifier, account, null, type, null, null, null, done.Invoke));
        Client.AccessToken = reply.HasErrors(inOfflineMode: true) ? Client.AccessToken : reply.access_token;
        return reply;
    }

    public UserData<World, Profile> Load() => Ask<UserData<World, Profile>>(done => Client.GetUser(done.Invoke));

    public UserData<World, Profile> Save(UserGame<Profile> game, string? cat) => Ask<UserData<World, Profile>>(done =>
        Client.SaveUser(null, game, cat == null ? null : new World { Cat = cat }, returnUser: true, done.Invoke));

    public List<MailItem> Mail() => Ask<MailboxData>(done => Client.CheckMailbox(done.Invoke)).mailItems;

    public void Dispose() => Host.Dispose();

    public sealed class World
    {
        public string Cat = "";
        public long Born = 5249136578427387905;
    }

    public sealed record Profile(int level);
}
