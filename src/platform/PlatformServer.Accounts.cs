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
        if (DropOtherUsersSave(reply.userAccount.user_id))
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

    /// <summary>A copy that holds no world, as a local save's game record, is only deleted.</summary>
    static bool KeepOrForget(KeptCopyReason reason)
    {
        TryReadLocalCopy(out var local);
        return local is not { ReceivedWorld: null }
            ? Cache.KeepAside(CacheKey.USER_DATA, reason)
            : Cache.Delete(CacheKey.USER_DATA);
    }
}
