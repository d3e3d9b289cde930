namespace Nimbrel;

public partial class PlatformServer<TBuckets, TPublicData>
{
    string? loggedInUserId;

    public void GetSettings(ProcessJsonDelegate callback)
    {
        if (!UseOnlineMode())
        {
            Cache.TryReadReply<JsonData>(CacheKey.SETTINGS, out var cached);
            callback(FromCache(cached));
            return;
        }

        new RequestHandler(AddressOf(Endpoint.SETTINGS)).PerformGet(raw =>
        {
            var reply = Read<JsonData>(raw);
            if (!reply.HasErrors() && reply.HasTime)
            {
                Cache.Write(CacheKey.SETTINGS, raw.Text!);
            }

            callback(reply);
        });
    }

    public void Login(
        string deviceId,
        string? userId,
        string? storeUserId,
        Constants.AccountTypes socialType,
        string? access_token,
        string? name,
        string? email,
        ProcessLoginDelegate? callback)
    {
        this.deviceId = deviceId;
        if (!UseOnlineMode())
        {
            Cache.TryReadReply<LoginData>(CacheKey.LOGIN_DATA, out var cached);
            var own = cached?.userAccount.account_id == userId ? cached : null;
            loggedInUserId = own?.userAccount.user_id ?? loggedInUserId;
            callback?.Invoke(FromCache(own));
            return;
        }

        var body = MessageJson.Write(new { userId, storeUserId, socialType, access_token, name, email });
        WithDevice(Endpoint.LOGIN, deviceId).PostJson(body, raw =>
        {
            var reply = Read<LoginData>(raw);
            var device = PlatformServices.Current;
            if (reply.Has(Constants.errors.ERROR_INVALID_LOGIN_PARAMS) && deviceId == device.DeviceIdentifier
                && device.TryNextDeviceIdentifier())
            {
                // The folder's two id files disagree, and the server has just said which of them is not this device's.
                var storeId = storeUserId == deviceId ? device.DeviceIdentifier : storeUserId;
                Login(device.DeviceIdentifier, userId, storeId, socialType, access_token, name, email, callback);
                return;
            }

            if (!reply.HasErrors())
            {
                device.ConfirmDeviceIdentifier();
                AcceptLogin(reply, raw.Text!);
            }

            callback?.Invoke(reply);
        });
    }

    /// <summary>Forgets every cached file, unsent calls included. The local copy of the café is kept aside.</summary>
    public void Logout()
    {
        unsentWorld = null;
        foreach (var key in Constants.CacheFileNames.Keys)
        {
            if (key == CacheKey.USER_DATA)
            {
                KeepOrForget(KeptCopyReason.LoggedOut);
            }
            else
            {
                Cache.Delete(key);
            }
        }
    }

    public void RecoverUser(string deviceId, ProcessRecoveredUsersDelegte<TPublicData> callback)
    {
        if (UseOnlineMode())
        {
            WithDevice(Endpoint.RECOVER_USER, deviceId).PerformGet(raw => callback(Read<RecoveredUserData<TPublicData>>(raw)));
        }
        else
        {
            callback(Offline<RecoveredUserData<TPublicData>>(Constants.errors.OFFLINE_NOPE));
        }
    }

    public void AddAccount(UserAccountStruct account, EmptyDataDelegate callback) =>
        Call<EmptyData>(Endpoint.ADD_ACCOUNT, MessageJson.Write(account), Constants.errors.OFFLINE_NOPE, callback.Invoke);

    public void GetSession(SessionDelegate callback) =>
        Call<SessionData>(Endpoint.SESSION, null, Constants.errors.OFFLINE_NOPE, callback.Invoke);

    public void EraseAccountData(ProcessJsonDelegate callback) =>
        Call<JsonData>(Endpoint.ERASE_DATA, null, Constants.errors.OFFLINE_NOPE, callback.Invoke);

    void AcceptLogin(LoginData reply, string text)
    {
        if (CarryOverToNewAccount(reply.userAccount) ?? DropOtherUsersSave(reply.userAccount.user_id))
        {
            loggedInUserId = reply.userAccount.user_id;
            Cache.Write(CacheKey.LOGIN_DATA, text);
        }
        else
        {
            // Going on could hand this user somebody else's save.
            reply.Add(Constants.errors.ERROR_UNKNOWN);
        }
    }

    bool DropOtherUsersSave(string? userId)
    {
        var readable = TryReadLocalCopy(out var cached);
        if (cached == null || cached.user.id == userId)
        {
            return readable;
        }

        // As when the server has started afresh and made a new account for the same player.
        Log.Info($"Keeping local cached user data aside because its user id: {cached.user.id} "
            + $"does not match the logged in account user id: {userId}");
        unsentWorld = null;
        return KeepOrForget(KeptCopyReason.OtherAccount);
    }

    /// <summary>
    /// When the server answers this device's last login, the same account of the same kind, with a new user id, it has
    /// let the account go or started afresh and opened a new one for the same player: the café this device held carries
    /// on in it, and goes up with the next save, as the server's new account holds none. The copy as the old account
    /// held it is kept aside first. Null, with nothing changed, for any other login; false when the café could not be
    /// put back in its place, which is kept aside all the same.
    /// </summary>
    bool? CarryOverToNewAccount(UserAccountStruct account)
    {
        if (!Cache.TryReadReply<LoginData>(CacheKey.LOGIN_DATA, out var last)
            || last is not { userAccount: var before }
            || string.IsNullOrEmpty(before.account_id) || before.account_id != account.account_id
            || before.account_type != account.account_type || before.user_id == account.user_id
            || !TryReadLocalCopy(out var local) || local is not { ReceivedWorld: { } world, user: { } user }
            || user.id != before.user_id)
        {
            return null;
        }

        if (!Cache.KeepAside(CacheKey.USER_DATA, KeptCopyReason.CarriedOver))
        {
            return false;
        }

        Log.Info($"The server opened a new account {account.user_id} for the same login as {before.user_id}; this device's café carries on in it.");
        user.id = account.user_id;
        unsentWorld = null;

        // Written again whole, or the login is refused rather than going on without the café in its place.
        return WriteLocalCopy(user, local.userGame, world) != null;
    }

    /// <summary>A copy that holds no world, as a local save's game record, is only deleted.</summary>
    static bool KeepOrForget(KeptCopyReason reason)
    {
        TryReadLocalCopy(out var local);
        return local is not { ReceivedWorld: null }
            ? Cache.KeepAside(CacheKey.USER_DATA, reason)
            : Cache.Delete(CacheKey.USER_DATA);
    }
}
