using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pawlour.StandIns;

/// <summary>
/// A stand-in for the backend service, with no more than the client needs. It shares no message type with the client,
/// so that it notices when the client gets the protocol wrong. It takes one request at a time.
/// </summary>
/// <param name="insideTheGame">
/// The backend runs in the game on the player's own folder, which holds its files: whoever has the folder has the café
/// anyway, so a guest account follows the folder to a device whose id was lost, rather than lock the player out.
/// </param>
/// <param name="limits">How much of its accounts the backend holds at once; the defaults unless a test needs less.</param>
public sealed class LocalBackend(
    string folder, Func<DateTime> utcNow, string? contentKey = null, bool insideTheGame = false, AccountLimits? limits = null)
{
    internal const int GuestAccount = 6;

    const string Api = "/clovermead/api/";
    const string PicturesPath = "/news/";
    const string DownloadsPath = "/dlc/";
    const string Bearer = "Bearer ";
    const int Version = 1;
    const int SupportMail = 1;
    const int CouponMail = 6;
    const int TokensKept = 8;
    const int ErrorReportsKept = 5;
    const int ErrorReportTextKept = 16 << 10;

    // A busy café saves some tens of kilobytes; worlds of megabytes are a crowd filling the disk.
    const int LargestWorld = 1 << 20;

    /// <summary>The one caller of the backend that runs in the game, which no network stands between.</summary>
    const string InTheGame = "in the game";

    // Every player shares the counters' file, which made-up keys must not fill.
    const int CountersKept = 100;
    const int CounterKeyLength = 64;

    // What the client's error report holds; anything else in one is dropped.
    static readonly string[] ErrorReportMembers =
        ["code", "version", "msg", "trace", "console", "userdata", "build", "android", "model", "hacks_version"];

    readonly BackendStore store = new(folder, limits?.FreeSpace);
    readonly BackendContent content = new();
    readonly PublishedFiles downloads = new(contentKey ?? new GlobalSettings().ContentKey);
    readonly HashSet<(string Account, string Device, string TokenDigest)> unsavedSessions = [];

    long Now => (long)(utcNow() - DateTime.UnixEpoch).TotalSeconds;

    AccountRoom Room => field ??= new(store, limits ?? new(), insideTheGame);

    /// <summary>
    /// On a worker, before the first request arrives: the first reading and writing of each kind of record costs
    /// milliseconds to tens of them, and the login's requests come one a frame while the loading screen stands.
    /// </summary>
    public static void ReadAhead() => Task.Run(() =>
    {
        MessageJson.Write(MessageJson.Read<BackendUser>("""{"Id":"","AccountId":""}"""));

        // The café asks for the news in the frame that it is built in, the longest of the start.
        _ = BackendReply.Ok(new { newsItems = new BackendContent().News.Select(story => NewsMessage(story, "")) });
    });

    public BackendReply Handle(BackendRequest request)
    {
        try
        {
            return Route(request);
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            store.Revert();
            return BackendReply.Refused(Refusal.BadParameters);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            store.Revert();
            Log.Warning($"The backend cannot use its files: {error.Message}");
            return BackendReply.Text("{}", status: 500);
        }
    }

    static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    static JsonElement? Optional(JsonElement json, string name) =>
        json.TryGetProperty(name, out var member) && member.ValueKind != JsonValueKind.Null ? member : null;

    static string Text(JsonElement json, string name) => json.GetProperty(name).GetString() ?? "";

    static void KeepLast<T>(List<T> list, T item, int count)
    {
        list.Add(item);
        list.RemoveRange(0, Math.Max(0, list.Count - count));
    }

    BackendReply Route(BackendRequest request)
    {
        if (!request.Path.StartsWith(Api, StringComparison.Ordinal))
        {
            return request.Path switch
            {
                "/" => BackendReply.Ok(),
                $"{DownloadsPath}{PublishedFiles.Version}/{PublishedFiles.ManifestName}" => BackendReply.Text(downloads.Manifest()),
                _ => Picture(request.Path),
            };
        }

        var body = request.Body == null ? default : JsonSerializer.Deserialize<JsonElement>(request.Body);
        var call = $"{(request.Body == null ? "GET" : "POST")} {request.Path[Api.Length..]}";
        var device = request.Header("device-id");
        return call switch
        {
            "GET settings" => Settings(request.Origin),
            "POST loginNative" => Login(device, request.Peer ?? InTheGame, body),
            "GET user/findByDeviceId" => FindByDevice(device),
            _ when Authorise(request, device) is { } user => Served(user, Route(call, request, body, user)),
            _ => BackendReply.Refused(Refusal.BadToken),
        };
    }

    BackendReply Route(string call, BackendRequest request, JsonElement body, BackendUser user) => call switch
    {
        "GET user" => UserReply(user, user.World),
        "POST user" => Optional(body, "platformTasks") is { } tasks ? MarkMailRead(user, tasks) : Save(user, request, body),
        "GET session" => BackendReply.Ok(new { time = Now, version = Version }),
        "GET account/delete-personal-data" => Erase(user),

        // There is nobody here to ask whether an outside identity is genuine.
        "POST account/add" => BackendReply.Refused(Refusal.ExternalLoginFailed),
        // A spend comes as a cost below zero; one above it would be a gift.
        "POST hc/spend" => body.GetProperty("cost").GetInt32() is <= 0 and var cost
            ? Book(user, user.HardCurrency, cost)
            : BackendReply.Refused(Refusal.BadParameters),
        "POST hc/earn" => body.GetProperty("amount").GetInt32() is >= 0 and var amount
            ? Book(user, user.HardCurrency, amount)
            : BackendReply.Refused(Refusal.BadParameters),
        "POST hc/initialise" => body.GetProperty("amount").GetInt32() is >= 0 and var start
            ? Book(user, 0, start)
            : BackendReply.Refused(Refusal.BadParameters),
        "POST log" => KeepErrorReport(user, body),
        "GET mailbox" => BackendReply.Ok(new { mailItems = user.UnreadMail.OrderBy(mail => mail.Key).Select(mail => mail.Value) }),
        "GET news" => News(request.Origin),
        "POST coupon/redeem" => Redeem(user, Text(body, "code").Trim()),
        "POST subscribe" => Subscribe(user, Text(body, "email")),
        "POST counter/value" => Counters(Optional(body, "counter_key")?.GetString()),
        "POST counter/increment" => Increment(Text(body, "counter_key"), body.GetProperty("increment").GetInt32()),
        _ => BackendReply.NotFound,
    };

    BackendUser? Authorise(BackendRequest request, string device)
    {
        var authorization = request.Header("Authorization");
        if (!authorization.StartsWith(Bearer, StringComparison.Ordinal))
        {
            return null;
        }

        var digest = Digest(authorization[Bearer.Length..]);
        bool Holds(BackendUser user) => unsavedSessions.Contains((user.AccountId, device, digest))
            || (user.TokenDigests.Contains(digest) && user.Devices.Contains(device));

        // An account that rested while its player was away wakes at its device's next call.
        var found = store.Users.FirstOrDefault(Holds) ?? store.WakeByToken(device, digest);
        if (found != null)
        {
            found.LastSeen = Now;
        }

        return found;
    }

    /// <summary>
    /// After a call that may have woken an account or grown a world, the idlest rest until the rest fit; when the caller
    /// was seen is written down, as the backend's files keep all else.
    /// </summary>
    BackendReply Served(BackendUser user, BackendReply reply)
    {
        store.KeepSeen(user);
        Room.MakeRoom(user, Now);
        return reply;
    }

    // The version gates are left out, which the client reads as 0: every build may run.
    BackendReply Settings(string origin) => BackendReply.Ok(new
    {
        name = "Pawlour",
        time = Now,
        version = Version,
        maintenance = false,
        dlc_url = origin + DownloadsPath,
        max_analytics_version_amazon = short.MaxValue,
        max_analytics_version_android = short.MaxValue,
        max_analytics_version_ios = short.MaxValue,
        settings = new
        {
            dlcVersionsiOS = PublishedFiles.Builds,
            dlcVersionsAndroid = PublishedFiles.Builds,
            dlcVersionsAmazon = PublishedFiles.Builds,
            platformSettings = new { },
        },
    });

    BackendReply Login(string device, string peer, JsonElement body)
    {
        var accountId = Text(body, "userId");
        if (device == "" || accountId == "")
        {
            return BackendReply.Refused(Refusal.BadLogin);
        }

        if (body.GetProperty("socialType").GetInt32() != GuestAccount)
        {
            return BackendReply.Refused(Refusal.ExternalLoginFailed);
        }

        // A guest has no password: the device that made the account is its proof, so no other device may log in to it.
        var user = store.Users.FirstOrDefault(user => user.AccountId == accountId) ?? store.WakeAccount(accountId);
        // In the game the one caller is the game itself, whose new café the disk holds as a local save would.
        if (user == null && !insideTheGame && !Room.HasRoomForNew(Now))
        {
            return BackendReply.Refused(Refusal.AccountNotCreated);
        }

        if (user == null)
        {
            user = NewUser(accountId, peer);
            user.Devices.Add(device);
        }
        else if (!user.Devices.Contains(device) && !insideTheGame)
        {
            return BackendReply.Refused(Refusal.BadLogin);
        }
        else if (!user.Devices.Contains(device))
        {
            user.Devices.Add(device);
        }

        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        KeepLast(user.TokenDigests, Digest(token), TokensKept);
        user.Logins = user.Logins == int.MaxValue ? user.Logins : user.Logins + 1;
        user.LastSeen = Now;
        try
        {
            store.Save(user);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error) && store.Users.Contains(user))
        {
            // A full disk must not lock a player out of their café; the session then lasts for this run only.
            unsavedSessions.Add((accountId, device, Digest(token)));
        }

        return Served(user, BackendReply.Ok(new { userAccount = user.AccountMessage(), access_token = token }));
    }

    BackendUser NewUser(string accountId, string peer)
    {
        var user = new BackendUser
        {
            Id = Guid.NewGuid().ToString("N"),
            AccountId = accountId,
            OpenedFrom = peer,
            GameId = store.HighestGameId + 1,
            CreatedOn = Now,
            UpdatedOn = Now,
            LastSeen = Now,
        };
        foreach (var mail in content.WelcomeMail)
        {
            user.Deliver(new { mailType = SupportMail, message = mail.Message, data = mail.Item, amount = mail.Amount }, Now);
        }

        return user;
    }

    BackendReply FindByDevice(string device)
    {
        store.WakeDevice(device);
        var found = store.Users.Where(user => user.Devices.Contains(device)).ToList();
        found.ForEach(user => user.LastSeen = Now);
        if (found.Count > 0)
        {
            Room.MakeRoom(found[0], Now);
        }

        return BackendReply.Ok(new
        {
            users = found.Select(user => new { userAccount = user.AccountMessage(), user = user.UserMessage(), userGame = user.GameMessage() }),
        });
    }

    BackendReply UserReply(BackendUser user, JsonElement? world) => BackendReply.Ok(new
    {
        serverVersion = Version,
        time = Now,
        user = user.UserMessage(),
        userGame = user.GameMessage(),
        userGameBucket = world,
    });

    BackendReply Save(BackendUser user, BackendRequest request, JsonElement body)
    {
        var world = Optional(body, "userGameBucket");
        if (request.Header("is-diff") != "n" || world is { ValueKind: not JsonValueKind.Object }
            || world?.GetRawText().Length > LargestWorld)
        {
            return BackendReply.Refused(Refusal.BadParameters);
        }

        if (!uint.TryParse(request.Header("save-seq"), CultureInfo.InvariantCulture, out var sequence)
            || sequence <= user.SaveSequence)
        {
            return BackendReply.Refused(Refusal.StaleSequence);
        }

        if (Optional(body, "user") is { } person)
        {
            user.Name = Optional(person, "username")?.GetString();
            user.Email = Optional(person, "email")?.GetString();
        }

        if (Optional(body, "userGame") is { } game)
        {
            user.AcceptedPrivacyTerms = game.GetProperty("gdpr_acceptance").GetBoolean();
            user.Profile = Optional(game, "public") ?? user.Profile;
        }

        user.World = world ?? user.World;
        user.LastSaved = world == null ? user.LastSaved : Now;
        user.SaveSequence = sequence;
        user.UpdatedOn = Now;
        store.Save(user);
        return UserReply(user, world: null);
    }

    BackendReply Erase(BackendUser user)
    {
        store.Delete(user);
        return BackendReply.Ok();
    }

    /// <summary>A balance may dip below zero while queued spends arrive before the earnings, but never wraps round.</summary>
    BackendReply Book(BackendUser user, int from, int change)
    {
        var balance = (long)from + change;
        if (balance is < int.MinValue or > int.MaxValue)
        {
            return BackendReply.Refused(Refusal.BadParameters);
        }

        user.HardCurrency = (int)balance;
        return Saved(user, new { hc_transaction_id = ++user.LastTransaction, current_hc = user.HardCurrency });
    }

    BackendReply KeepErrorReport(BackendUser user, JsonElement report)
    {
        var kept = new JsonObject();
        foreach (var name in ErrorReportMembers)
        {
            if (report.TryGetProperty(name, out var member) && Trimmed(member) is { } value)
            {
                kept[name] = value;
            }
        }

        KeepLast(user.ErrorReports, JsonSerializer.SerializeToElement(kept), ErrorReportsKept);
        return Saved(user);
    }

    /// <summary>A report's texts are cut short and only plain values kept, so that a few reports stay a few pages.</summary>
    static JsonNode? Trimmed(JsonElement member) => member.ValueKind switch
    {
        JsonValueKind.String => JsonValue.Create(Shortened(member.GetString()!)),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => JsonNode.Parse(member.GetRawText()),
        _ => null,
    };

    static string Shortened(string text)
    {
        if (text.Length <= ErrorReportTextKept)
        {
            return text;
        }

        var cut = char.IsHighSurrogate(text[ErrorReportTextKept - 1]) ? ErrorReportTextKept - 1 : ErrorReportTextKept;
        return text[..cut] + "…";
    }

    BackendReply MarkMailRead(BackendUser user, JsonElement tasks)
    {
        foreach (var task in tasks.GetProperty("mailItemRead").EnumerateArray())
        {
            user.UnreadMail.Remove(task.GetProperty("mail_item_id").GetInt32());
        }

        return Saved(user);
    }

    BackendReply Redeem(BackendUser user, string code)
    {
        if (content.Coupons.FirstOrDefault(coupon => coupon.Code.Equals(code, StringComparison.OrdinalIgnoreCase)) is not { } found)
        {
            return BackendReply.Refused(Refusal.CouponUnknown);
        }

        if (found.Expires?.ToUnixTimeSeconds() <= Now)
        {
            return BackendReply.Refused(Refusal.CouponExpired);
        }

        if (!user.RedeemedCoupons.Add(found.Code))
        {
            return BackendReply.Refused(Refusal.CouponUsed);
        }

        var gift = new { fromName = "Pawlour", messageText = found.Message, giftID = found.Gift };
        user.Deliver(new { mailType = CouponMail, data = new { Clovermead = gift } }, Now);
        return Saved(user);
    }

    BackendReply Subscribe(BackendUser user, string email)
    {
        if (!System.Net.Mail.MailAddress.TryCreate(email, out _))
        {
            return BackendReply.Ok(new { success = false, message = "That is not an e-mail address." });
        }

        user.NewsletterEmail = email;
        return Saved(user, new { success = true, message = "Subscribed." });
    }

    BackendReply Counters(string? key)
    {
        var values = store.Counters;
        object Counter(string name) => new { counter_key = name, counter_value = values.GetValueOrDefault(name) };

        return key == null
            ? BackendReply.Ok(new { success = true, counters = values.Keys.ToDictionary(name => name, Counter) })
            : BackendReply.Ok(new { counter = Counter(key) });
    }

    BackendReply Increment(string key, int increment)
    {
        var values = store.Counters;
        var value = (long)values.GetValueOrDefault(key) + increment;
        var isNew = !values.ContainsKey(key);
        if (value is < int.MinValue or > int.MaxValue || (isNew && (key.Length > CounterKeyLength || values.Count >= CountersKept)))
        {
            return BackendReply.Refused(Refusal.BadParameters);
        }

        values[key] = (int)value;
        store.Counters = values;
        return Counters(key);
    }

    BackendReply News(string origin)
    {
        content.PreparePictures();
        return BackendReply.Ok(new { newsItems = content.News.Select(story => NewsMessage(story, origin)) });
    }

    // Only an international story can label its button, so every story is one.
    static object NewsMessage(BackendContent.Story story, string origin) => new
    {
        id = story.Id,
        created_on = story.Date.ToUnixTimeSeconds(),
        activeOn = story.Date.ToUnixTimeSeconds(),
        titleText = story.Title,
        bodyText = MessageJson.Write(new { en = new { story.Title, story.Body, Button = story.Button ?? "" } }),
        dateText = "",
        discussLink = "",
        imageUrl = $"{origin}{PicturesPath}{story.Picture}.png",
        inGameMenu = "",
        isActive = true,
        isInternational = true,
        isShareable = false,
        rewardData = story.Rewards == null ? null : MessageJson.Write(new { story.Rewards }),
    };

    BackendReply Picture(string path) =>
        path.StartsWith(PicturesPath, StringComparison.Ordinal)
        && content.Picture(Path.GetFileNameWithoutExtension(path)) is { } png
            ? new(200, png, "image/png")
            : BackendReply.NotFound;

    BackendReply Saved(BackendUser user, object? reply = null)
    {
        store.Save(user);
        return BackendReply.Ok(reply);
    }
}
