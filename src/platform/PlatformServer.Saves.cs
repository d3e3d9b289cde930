using System.Globalization;

namespace Nimbrel;

public partial class PlatformServer<TBuckets, TPublicData>
{
    /// <summary>The newest world, for as long as the server may have only an older one.</summary>
    string? unsentWorld;
    bool warnedOfLastNumber;

    /// <summary>Loads the user. The local copy is the answer when its sequence number is above the server's.</summary>
    public void GetUser(ProcessUserDelegate<TBuckets, TPublicData> userDelegate)
    {
        if (!UseOnlineMode() || loadLocalGameFirst)
        {
            GetUserOffline(userDelegate);
        }
        else
        {
            WithCredentials(Endpoint.GETUSER).PerformGet(raw => userDelegate(ChooseCopy(raw)));
        }
    }

    public void GetUserOffline(ProcessUserDelegate<TBuckets, TPublicData> userDelegate)
    {
        var local = GetLocalUserData();
        var askServerInstead = local == null && loadLocalGameFirst;
        loadLocalGameFirst = false;
        if (askServerInstead)
        {
            GetUser(userDelegate);
            return;
        }

        unsentWorld = local?.ReceivedWorld;
        userDelegate(FromCache(local));
    }

    public UserData<TBuckets, TPublicData>? GetLocalUserData()
    {
        TryReadLocalCopy(out var local);
        return local;
    }

    public void SaveUser(
        User? user,
        UserGame<TPublicData>? userGame,
        TBuckets? userGameBuckets,
        bool returnUser,
        ProcessUserDelegate<TBuckets, TPublicData>? userDelegate) =>
        SaveUser(user, userGame, userGameBuckets == null ? null : RecordJson.Write(userGameBuckets), returnUser, userDelegate);

    /// <summary>The user always comes back with the reply, whatever <paramref name="returnUser"/> says.</summary>
    public void SaveUser(
        User? user,
        UserGame<TPublicData>? userGame,
        string? userGameBucketsJson,
        bool returnUser,
        ProcessUserDelegate<TBuckets, TPublicData>? userDelegate) =>
        SaveUser(user, userGame, userGameBucketsJson, userDelegate);

    /// <summary>Saves the game record, and the world unless its text is empty. Offline, only a save with a world answers.</summary>
    public void SaveUser(
        User? user,
        UserGame<TPublicData>? userGame,
        string? userGameBucketsJson,
        ProcessUserDelegate<TBuckets, TPublicData>? userDelegate)
    {
        ArgumentNullException.ThrowIfNull(userGame);
        if (userGame.id == 0)
        {
            throw new PlayerIDInvalidException("userGame id is 0");
        }

        var world = string.IsNullOrEmpty(userGameBucketsJson) ? null : userGameBucketsJson;
        if (UseOnlineMode() && userGame.save_seq == uint.MaxValue)
        {
            KeepAfterLastNumber(user, userGame, world ?? unsentWorld, userDelegate);
        }
        else if (UseOnlineMode())
        {
            // Without its world, a save would give the server's older one the higher number and so lose the newer.
            SaveUserToServer(user, userGame, world ?? unsentWorld, userDelegate);
        }
        else if (world != null)
        {
            var reply = SaveUserLocally(user, userGame, world);
            userDelegate?.Invoke(reply);
        }
    }

    /// <summary>Once the server's number is spent, only this device's copy can hold what was played since.</summary>
    static bool IsPastLastNumber(UserData<TBuckets, TPublicData> local, UserData<TBuckets, TPublicData> server) =>
        !server.HasErrors() && server.userGame.save_seq == uint.MaxValue && local.userGame.save_seq == uint.MaxValue;

    static bool TryReadLocalCopy(out UserData<TBuckets, TPublicData>? local) => Cache.TryReadReply(CacheKey.USER_DATA, out local);

    /// <summary>The text of a save, in the form that the cache keeps or the one that the server takes.</summary>
    static string WriteUserJson(User? user, UserGame<TPublicData> userGame, string? world, bool cachedJson) => string.Concat(
        cachedJson ? $"{{\"serverVersion\":0,\"errors\":[],\"time\":{Data.PlatformSettingsManager.GetUnixTimeStampNow()}," : "{",
        user == null ? "" : $"\"user\":{MessageJson.Write(user)},",
        $"\"userGame\":{MessageJson.Write(userGame)}",
        world == null ? "" : ",\"userGameBucket\":",
        world,
        cachedJson ? "}" : ",\"return_user\": true}");

    UserData<TBuckets, TPublicData> ChooseCopy(HttpReply raw)
    {
        var reply = Read<UserData<TBuckets, TPublicData>>(raw);

        // A reply that cannot be read says nothing of the server's copy, as if no server had answered.
        var unreadable = reply.IsSuccessStatusCode && reply.Has(Constants.errors.ERROR_DESERIALISING_ON_RESUME);
        if (!TryReadLocalCopy(out var local))
        {
            // The copy that cannot be read may be the newer one, so the load fails and can be tried again.
            reply.Add(Constants.errors.ERROR_UNKNOWN);
        }
        else if (local != null
            && (local.userGame.save_seq > reply.userGame.save_seq || IsPastLastNumber(local, reply) || (unreadable && local.userGame.id != 0)))
        {
            local.errors = unreadable ? [] : reply.errors;
            unsentWorld = local.ReceivedWorld;
            return local;
        }
        else if (local != null && !reply.HasErrors() && HoldsLessThan(reply, local))
        {
            // Under the server's number, so that the next save goes above it and puts the café back on the server too.
            Log.Warning($"The server's copy under save {reply.userGame.save_seq} holds no café, so this device's opens and goes up with the next save.");
            local.userGame.save_seq = Math.Max(local.userGame.save_seq, reply.userGame.save_seq);
            unsentWorld = local.ReceivedWorld;
            return local;
        }
        else if (local != null && !reply.HasErrors() && IsOlderThan(reply, local))
        {
            // Not a later save of this café: it stays, goes above the server's number, and the server's copy is kept.
            if (!Cache.KeepAside(raw.Text!, KeptCopyReason.ServerBehind))
            {
                reply.Add(Constants.errors.ERROR_UNKNOWN);
                return reply;
            }

            Log.Warning($"The server's copy under save {reply.userGame.save_seq} holds less than this device's, so this device's opens and goes up with the next save.");
            local.userGame.save_seq = reply.userGame.save_seq;
            unsentWorld = local.ReceivedWorld;
            return local;
        }
        else if (!reply.HasErrors())
        {
            if (!KeepAsideUnlike(local, reply))
            {
                reply.Add(Constants.errors.ERROR_UNKNOWN);
                return reply;
            }

            unsentWorld = null;
            Cache.Write(CacheKey.USER_DATA, raw.Text!);
        }

        return reply;
    }

    /// <summary>
    /// Whether the server's copy plainly holds less than a café played on this device: no world, a blank one or one
    /// never played, whatever its number says. A newer café from another device still wins.
    /// </summary>
    bool HoldsLessThan(UserData<TBuckets, TPublicData> server, UserData<TBuckets, TPublicData> local) =>
        local.ReceivedWorld is { } played && !IsUnplayed(played)
        && (server.ReceivedWorld is not { } world || IsUnplayed(world));

    /// <summary>A server's copy, under a higher number, that holds less than this device's played café ever did.</summary>
    bool IsOlderThan(UserData<TBuckets, TPublicData> server, UserData<TBuckets, TPublicData> local) =>
        local.ReceivedWorld is { } played && server.ReceivedWorld is { } world && IsBehind(world, played);

    /// <summary>
    /// The server's copy wins the load and takes the local one's place. When the two worlds differ, as when the server
    /// holds a blank one under a higher number, the local one is kept aside first; false when it could not be.
    /// </summary>
    static bool KeepAsideUnlike(UserData<TBuckets, TPublicData>? local, UserData<TBuckets, TPublicData> server) =>
        local is not { ReceivedWorld: not null }
        || local.userGameBucketsJson == server.userGameBucketsJson
        || Cache.KeepAside(CacheKey.USER_DATA, KeptCopyReason.ReplacedByServer);

    void SaveUserToServer(
        User? user,
        UserGame<TPublicData> userGame,
        string? world,
        ProcessUserDelegate<TBuckets, TPublicData>? userDelegate)
    {
        var request = WithCredentials(Endpoint.SAVEUSER);
        userGame.save_seq++;
        var lacksLocalCopy = world != null && WriteLocalCopy(user, userGame, world) == null;
        request.SetHeader("is-diff", "n");
        request.SetHeader("save-seq", userGame.save_seq.ToString(CultureInfo.InvariantCulture));
        request.SetHeader("new-save", "y");
        unsentWorld = world;
        request.PostJson(WriteUserJson(user, userGame, world, cachedJson: false), raw =>
        {
            var reply = Read<UserData<TBuckets, TPublicData>>(raw);
            if (!raw.IsSuccessStatusCode && raw.Text == null)
            {
                reply.Add(Constants.errors.ERROR_DESERIALISING_ON_RESUME);
            }

            if (!reply.HasErrors() && ReferenceEquals(unsentWorld, world))
            {
                unsentWorld = null;
            }

            // Callers take an unreadable reply for a save that is safe, which it only is with a local copy.
            if (lacksLocalCopy && reply.errors.Remove((int)Constants.errors.ERROR_DESERIALISING_ON_RESUME))
            {
                reply.Add(Constants.errors.OFFLINE_ERROR);
            }

            userDelegate?.Invoke(reply);
        });
    }

    /// <summary>
    /// No number that the server would take can follow its last one, and wrapping round would make the older copy win.
    /// So the save stays on this device, as it would offline, and the local copy wins the next load.
    /// </summary>
    void KeepAfterLastNumber(
        User? user,
        UserGame<TPublicData> userGame,
        string? world,
        ProcessUserDelegate<TBuckets, TPublicData>? userDelegate)
    {
        if (!warnedOfLastNumber)
        {
            Log.Warning("The server's save number can go no higher, so the game is saved on this device only.");
            warnedOfLastNumber = true;
        }

        var reply = world == null
            ? Offline(Constants.errors.OFFLINE_OK, new UserData<TBuckets, TPublicData> { user = user ?? new(), userGame = userGame })
            : SaveUserLocally(user, userGame, world);
        userDelegate?.Invoke(reply);
    }

    /// <summary>All the saves of one offline spell share one sequence number, which never wraps round.</summary>
    UserData<TBuckets, TPublicData> SaveUserLocally(User? user, UserGame<TPublicData> userGame, string world)
    {
        var before = userGame.save_seq;
        userGame.save_seq += Cache.Has(CacheKey.PRIOR_SAVE) || before == uint.MaxValue ? 0u : 1u;
        if (WriteLocalCopy(user, userGame, world) is not { } text)
        {
            userGame.save_seq = before;
            return Offline<UserData<TBuckets, TPublicData>>(Constants.errors.OFFLINE_ERROR);
        }

        if (userGame.save_seq != before)
        {
            Cache.Write(CacheKey.PRIOR_SAVE, userGame.save_seq.ToString(CultureInfo.InvariantCulture));
        }

        unsentWorld = world;
        var reply = new UserData<TBuckets, TPublicData>();
        reply.Populate(text);
        return FromCache(reply);
    }

    /// <summary>Gives the text that was written, or null when it could not be.</summary>
    string? WriteLocalCopy(User? user, UserGame<TPublicData> userGame, string world)
    {
        if (user == null)
        {
            // The copy must name its user, or the next login would take it for somebody else's.
            Cache.TryReadReply<CachedUser>(CacheKey.USER_DATA, out var cached);
            user = cached?.user ?? new() { id = loggedInUserId };
        }

        var text = WriteUserJson(user, userGame, world, cachedJson: true);
        return Cache.Write(CacheKey.USER_DATA, text) ? text : null;
    }

    /// <summary>The local copy without the cost of reading its world.</summary>
    sealed class CachedUser : ReturnedData
    {
        public User? user { get; set; }
    }
}
