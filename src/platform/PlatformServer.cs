namespace Nimbrel;

/// <summary>
/// The client of the backend service. Every call makes one attempt and answers on the main thread; offline it answers
/// at once, from the cache or with an offline code. This file holds the connection, the others hold the calls.
/// </summary>
public partial class PlatformServer<TBuckets, TPublicData> where TBuckets : class, new()
{
    readonly List<IOfflineSubscribable> subscribers = [];
    readonly ReplayQueues queues;
    string? deviceId;
    bool isOnline;
    bool loadLocalGameFirst;
    DateTime? wentOffline;

    public PlatformServer(string url)
    {
        UrlBase = url;
        queues = new(SendQueued);
        loadLocalGameFirst = Cache.Has(CacheKey.OFFLINE);
        isOnline = !loadLocalGameFirst;
    }

    /// <summary>
    /// Whether a world's text holds nothing that was played, so that it never replaces one that does. Unless the game
    /// knows better, only a world that reads the same as a new one.
    /// </summary>
    public Func<string, bool> IsUnplayed { get; init; } = world =>
        RecordJson.Read<TBuckets>(world) is not { } read || RecordJson.Write(read) == RecordJson.Write(new TBuckets());

    /// <summary>
    /// Whether the first world's text holds plainly less of a café than the second's, so that it cannot be a later save
    /// of it whatever its number. Unless the game knows better, never.
    /// </summary>
    public Func<string, string, bool> IsBehind { get; init; } = (_, _) => false;

    /// <summary>The bearer token. Whoever logs in sets it from the reply.</summary>
    public string? AccessToken { get; set; }

    public string UrlBase { get; private set; }

    bool IsLoggedIn => !string.IsNullOrEmpty(AccessToken);

    public void SetUrlBase(string url) => UrlBase = url;

    public void Subscribe(IOfflineSubscribable subscriber) => subscribers.Add(subscriber);

    public void Unsubscribe(IOfflineSubscribable subscriber) => subscribers.Remove(subscriber);

    public bool IsAndroid() => PlatformServices.Current.Platform == DevicePlatform.Android;

    public bool IsAmazon() => IsAndroid() && PlatformServices.Current.Manufacturer == "Amazon";

    public bool IsDeviceConnectedToANetwork() => PlatformServices.Current.Transport.CanReach(UrlBase);

    public bool IsOnline() => IsLoggedIn ? isOnline : IsDeviceConnectedToANetwork();

    public bool IsFilePresent(CacheKey key) => Cache.Has(key);

    public void DeleteCacheFile(CacheKey key) => Cache.Delete(key);

    /// <summary>Keeps a call for when the client is online again; false when it could not be written down.</summary>
    public bool Queue(IEnqueable record, CacheKey key) => ReplayQueues.Add(record, key);

    /// <summary>Whether a call goes to the server now, switching the mode if the network has come or gone.</summary>
    public bool UseOnlineMode()
    {
        var reachable = IsDeviceConnectedToANetwork();
        var longEnough = LongEnough();
        if (!IsLoggedIn)
        {
            return reachable;
        }

        if (isOnline && !reachable)
        {
            GoOffline();
        }
        else if (!isOnline && reachable && longEnough)
        {
            GoOnline();
        }

        return reachable && isOnline;
    }

    /// <summary>Whether the client has been offline for long enough to try the server again.</summary>
    public bool LongEnough()
    {
        if (wentOffline is not { } since)
        {
            return true;
        }

        var seconds = (long)(Time.UtcNow - since).TotalSeconds;
        Log.Info($"Checking... been offline for {seconds} seconds");
        return seconds > Constants.MIN_OFFLINE_TIME;
    }

    public void GoOffline()
    {
        Cache.Write(CacheKey.OFFLINE, "offline");
        isOnline = false;

        // Before the subscribers hear: a call made by one of them would otherwise switch straight back.
        wentOffline = Time.UtcNow;
        foreach (var subscriber in subscribers.ToArray())
        {
            subscriber.GoOffline();
        }
    }

    public void GoOnline()
    {
        if (!IsLoggedIn)
        {
            return;
        }

        Cache.Delete(CacheKey.OFFLINE);
        Cache.Delete(CacheKey.PRIOR_SAVE);
        queues.Replay();
        isOnline = true;
        wentOffline = null;

        // Last, so that a subscriber which saves finds the switch complete and doesn't start it again.
        foreach (var subscriber in subscribers.ToArray())
        {
            subscriber.GoOnline();
        }
    }

    /// <summary>Probes the base address and switches the mode to match.</summary>
    public void CheckConnectionStatus() => new RequestHandler(UrlBase).PerformGet(reply =>
    {
        if (!reply.IsSuccessStatusCode)
        {
            if (isOnline)
            {
                GoOffline();
            }
        }
        else if (isOnline && IsLoggedIn)
        {
            // Takes up a replay that the server's absence cut short.
            queues.Replay();
        }
        else if (!isOnline && LongEnough())
        {
            GoOnline();
        }
    });

    /// <summary>Fetches a public file, such as a news picture; the bytes are null when that fails.</summary>
    public void Download(string url, Action<byte[]?> callback) =>
        new RequestHandler(url).PerformGet(reply => callback(reply.IsSuccessStatusCode ? reply.Data : null));

    /// <exception cref="InvalidOperationException">Nobody has logged in.</exception>
    public void SetCredentials(RequestHandler handler)
    {
        if (string.IsNullOrEmpty(deviceId))
        {
            throw new InvalidOperationException("Attempt to perform API call without device id.");
        }

        if (!IsLoggedIn)
        {
            throw new InvalidOperationException("Attempt to perform protected API call without login credentials.");
        }

        handler.SetHeader("device-id", deviceId);
        handler.SetHeader("Authorization", $"Bearer {AccessToken}");
    }

    static T Offline<T>(Constants.errors? code, T? reply = null) where T : ReturnedData, new()
    {
        reply ??= new();
        reply.IsSuccessStatusCode = true;
        if (code != null)
        {
            reply.Add(code.Value);
        }

        return reply;
    }

    static T FromCache<T>(T? cached) where T : ReturnedData, new() =>
        Offline(cached == null ? Constants.errors.OFFLINE_ERROR : Constants.errors.OFFLINE_OK, cached);

    static T Read<T>(HttpReply raw) where T : ReturnedData, new()
    {
        var reply = new T();
        reply.Receive(raw);
        return reply;
    }

    string AddressOf(Endpoint endpoint) => UrlBase + Constants.UrlEndpoints[endpoint];

    RequestHandler WithCredentials(Endpoint endpoint)
    {
        var request = new RequestHandler(AddressOf(endpoint));
        SetCredentials(request);
        return request;
    }

    RequestHandler WithDevice(Endpoint endpoint, string device)
    {
        var request = new RequestHandler(AddressOf(endpoint));
        request.SetHeader("device-id", device);
        return request;
    }

    /// <summary>The common call: a GET, or a POST of the body, that offline only answers with a code.</summary>
    void Call<T>(Endpoint endpoint, string? body, Constants.errors? offlineCode, Action<T> answer) where T : ReturnedData, new()
    {
        if (UseOnlineMode())
        {
            WithCredentials(endpoint).Send(body, raw => answer(Read<T>(raw)));
        }
        else
        {
            answer(Offline<T>(offlineCode));
        }
    }

    void SendQueued(CacheKey queue, string record, Action<HttpReply> onReply)
    {
        switch (queue)
        {
            case CacheKey.SPEND_HC:
                PostSpendHC(MessageJson.Read<SpendHC>(record), onReply);
                break;

            // A late starting balance goes in as a gain, so that it cannot wipe out the spends replayed before it.
            case CacheKey.INIT_HC or CacheKey.ADD_HC:
                PostAddHCJson(MessageJson.Read<AddHC>(record), Endpoint.ADD_HC, onReply);
                break;

            case CacheKey.MARK_READ:
                PostMarkAsRead(MessageJson.Read<MarkAsRead>(record).id, onReply);
                break;

            default:
                PostErrorLog(MessageJson.Read<ErrorLog>(record), onReply);
                break;
        }
    }
}
