/*
 * Holds the paths, codes and cache file names that the client has to spell in a fixed way. Paths
 * and codes are plain tables, but most file names are hashed from the device id and the kind of
 * file. CacheFileNames gets them from a DeviceFiles service, which keeps one table and builds it
 * again when the device id differs from the one it was built for.
 */
using System.Security.Cryptography;
using System.Text;

namespace Nimbrel;

/// <summary>The vocabulary shared with the service: paths, file names and codes, spelt as the service spells them.</summary>
public static class Constants
{
    public const string APINAME = "clovermead";
    public const bool ENCRYPT_CACHE = true;
    public const int MIN_OFFLINE_TIME = 30;

    /// <summary>
    /// GETUSER and SAVEUSER share one path, so a path alone does not tell which endpoint was
    /// called.
    /// </summary>
    public static IReadOnlyDictionary<Endpoint, string> UrlEndpoints { get; } = new Dictionary<Endpoint, string>
    {
        [Endpoint.SETTINGS] = $"/{APINAME}/api/settings",
        [Endpoint.LOGIN] = $"/{APINAME}/api/loginNative",
        [Endpoint.GETUSER] = $"/{APINAME}/api/user",
        [Endpoint.SAVEUSER] = $"/{APINAME}/api/user",
        [Endpoint.LOG] = $"/{APINAME}/api/log",
        [Endpoint.ADD_ACCOUNT] = $"/{APINAME}/api/account/add",
        [Endpoint.SPEND_HC] = $"/{APINAME}/api/hc/spend",
        [Endpoint.ADD_HC] = $"/{APINAME}/api/hc/earn",
        [Endpoint.INIT_HC] = $"/{APINAME}/api/hc/initialise",
        [Endpoint.CHECK_MAILBOX] = $"/{APINAME}/api/mailbox",
        [Endpoint.SUBSCRIBE] = $"/{APINAME}/api/subscribe",
        [Endpoint.SESSION] = $"/{APINAME}/api/session",
        [Endpoint.RECOVER_USER] = $"/{APINAME}/api/user/findByDeviceId",
        [Endpoint.NEWS] = $"/{APINAME}/api/news",
        [Endpoint.COUNTER_CHECK] = $"/{APINAME}/api/counter/value",
        [Endpoint.COUNTER_INCREMENT] = $"/{APINAME}/api/counter/increment",
        [Endpoint.COUPON_REDEEM] = $"/{APINAME}/api/coupon/redeem",
        [Endpoint.ERASE_DATA] = $"/{APINAME}/api/account/delete-personal-data",
    };

    /// <summary>The kinds of cache file that show an account was logged in to, or a café kept, under a device id.</summary>
    internal const string LoginFileKind = "loginData";
    /// <summary>
    /// DeviceIdentity looks for files of these two kinds to decide which of two ids to try first. A
    /// changed word would hide the files of earlier runs from it.
    /// </summary>
    internal const string UserFileKind = "userData";

    /// <summary>This device's file names, each with a leading slash. They follow the device id, should the login change it.</summary>
    public static IReadOnlyDictionary<CacheKey, string> CacheFileNames => Runtime.Current.Service<DeviceFiles>().Names;

    /// <summary>
    /// Reads the device id at each call, so the result can change after a login; a name kept by the
    /// caller would not.
    /// </summary>
    public static string HashedFileName(string kind) => HashedFileName(kind, PlatformServices.Current.DeviceIdentifier);

    /// <summary>
    /// Takes the id as an argument so that DeviceIdentity can look for files under an id that is
    /// not the current one.
    /// </summary>
    internal static string HashedFileName(string kind, string deviceId)
    {
        // The id comes first and the kind follows with nothing between: id "abc" and kind
        // "settings" hash "abcsettings". The result is a slash, 32 lowercase hex digits and
        // ".save". Any change to the order, the encoding or the letter case gives other names, and
        // files already on disk would no longer be found.
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(deviceId + kind));
        return $"/{Convert.ToHexStringLower(digest)}.save";
    }

    /// <summary>
    /// Numbering starts at 1, so a value left at its default of 0 matches no account type.
    /// </summary>
    public enum AccountTypes
    {
        PORTAL = 1,
        FACEBOOK = 2,
        GOOGLE_PLAY = 3,
        GAME_CENTER = 4,
        PUBLISHER = 5,
        GUEST = 6,
        AMAZON = 7,
        TWITTER = 8,
        APPLE = 9,
    }

    public enum MailingListIDs
    {
        CLOVERMEAD = 5,
    }

    /// <summary>The codes of a reply. Their names also make the text keys of the error dialogues.</summary>
    public enum @errors
    {
        /// <summary>
        /// The numbers are written out because they are shared with the service, and they have
        /// gaps: 13, 14, 28, 35 and 39 are not defined here. Zero is also the default value, so a
        /// code that was never set reads as unknown. Renaming a member changes the text key made
        /// from it.
        /// </summary>
        ERROR_UNKNOWN = 0,
        ERROR_SESSION_REGAINED = 1,
        ERROR_OAUTH_TOKEN_CLIENT_ERROR = 2,
        ERROR_GAME_SETTINGS_NOT_FOUND = 3,
        ERROR_MAILIBOX_NOT_FOUND = 4,
        ERROR_MAILITEM_NOT_FOUND = 5,
        ERROR_USER_NOT_FOUND_IN_OUATH = 6,
        ERROR_SOCIAL_ACCOUNT_COULD_NOT_BE_REMOVED = 7,
        ERROR_MAILITEM_RECEPIENT_NOT_FOUND = 8,
        ERROR_SOCIAL_ACCOUNT_EXISTS = 9,
        ERROR_ACCOUNT_TYPE_NOT_SPECIFIED = 10,
        ERROR_OAUTH_CLIENT_NOT_FOUND = 11,
        ERROR_ACCOUNT_NOT_FOUND_TO_CLAIM = 12,
        ERROR_CREATING_NEW_USER_ACCOUNT = 15,
        ERROR_PARAMS_INCORRECT = 16,
        ERROR_UPDATING_SESSION = 17,
        ERROR_UPDATING_USER = 18,
        ERROR_CREATING_LOG = 19,
        ERROR_CREATING_MAILITEM = 20,
        ERROR_UPDATING_FRIENDS = 21,
        ERROR_CURRENCY_NOT_FOUND = 22,
        ERROR_GAME_IN_MAINTENANCE = 23,
        ERROR_USER_MAINTENANCE = 24,
        ERROR_RELOAD = 25,
        ERROR_SAVING_CERT = 26,
        ERROR_LOADING_CERT = 27,
        ERROR_INCORRECT_SEQUENCE = 29,
        ERROR_USERGAME_MAINTENANCE = 30,
        ERROR_LOGGING_API_CALL = 31,
        ERROR_SAVE_DATA_EMPTY = 32,
        ERROR_FACEBOOK_LOGIN_FAILED = 33,
        ERROR_MIGRATION_FAILED = 34,
        ERROR_SOCIAL_ACCOUNT_EXISTS_UNMOVABLE = 36,
        ERROR_INVALID_COUPON = 37,
        ERROR_AUTH_DATA_UPDATE_REQUIRED = 38,
        ERROR_DESERIALISING_ON_RESUME = 40,
        /// <summary>
        /// From here on, three members lack the ERROR_ prefix, OFFLINE_ERROR among them, so a test
        /// on the prefix would not cover the whole enum.
        /// </summary>
        OFFLINE_OK = 41,
        OFFLINE_ERROR = 42,
        OFFLINE_NOPE = 43,
        ERROR_EXTERNAL_LOGIN_FAILED = 44,
        ERROR_FRIEND_LIMIT_EXCEEDED = 45,
        ERROR_DUPLICATED_FRIEND = 46,
        ERROR_INVALID_FRIEND_CODE = 47,
        ERROR_FRIEND_CODE_EXHAUSTED = 48,
        ERROR_COUPON_INVALID = 49,
        ERROR_COUPON_EXPIRED = 50,
        ERROR_COUPON_EXHAUSTED = 51,
        ERROR_INVALID_LOGIN_PARAMS = 52,
        ERROR_TOVARIN_LOGIN_FAILED = 53,
        ERROR_DUPLICATE_SOCIAL_ACCOUNT_TYPE = 54,
    }

    /// <summary>
    /// Remembers the last table together with the id it was made for, which saves hashing nine
    /// names at each lookup.
    /// </summary>
    sealed class DeviceFiles
    {
        (string DeviceId, Dictionary<CacheKey, string> Names)? built;

        public Dictionary<CacheKey, string> Names
        {
            get
            {
                // Read once, so the comparison and the new table use the same id.
                var deviceId = PlatformServices.Current.DeviceIdentifier;
                // True on the first call, when nothing is built yet, and again whenever the id has
                // changed.
                if (built is not { } names || names.DeviceId != deviceId)
                {
                    // Puts a new table in place of the old one and leaves the old one unaltered,
                    // so a caller that still holds it goes on seeing the former id's names.
                    built = names = (deviceId, Build(deviceId));
                }

                return names.Names;
            }
        }

        /// <summary>
        /// Nine names depend on the id. The last two are fixed, so they stay the same when the id
        /// changes.
        /// </summary>
        static Dictionary<CacheKey, string> Build(string deviceId) => new()
        {
            [CacheKey.JSON_DATA] = HashedFileName("jsonData", deviceId),
            [CacheKey.SETTINGS] = HashedFileName("settings", deviceId),
            [CacheKey.LOGIN_DATA] = HashedFileName(LoginFileKind, deviceId),
            [CacheKey.USER_DATA] = HashedFileName(UserFileKind, deviceId),
            [CacheKey.SPEND_HC] = HashedFileName("spendHC", deviceId),
            [CacheKey.ADD_HC] = HashedFileName("addHC", deviceId),
            [CacheKey.INIT_HC] = HashedFileName("initHC", deviceId),
            [CacheKey.MARK_READ] = HashedFileName("markRead", deviceId),
            [CacheKey.ERROR_LOG] = HashedFileName("errorLog", deviceId),
            [CacheKey.PRIOR_SAVE] = "/save.performed",
            [CacheKey.OFFLINE] = "/offline.save",
        };
    }
}
