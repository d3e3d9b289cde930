/*
 * Reads the access group settings once, at construction, and hands their service name to its own
 * KeyChain before any item is touched. The public members then go through Get and Set, which add
 * the access group to the key. Without settings the group stays null, so reads give null and
 * writes are dropped without a log line.
 */
namespace Nimbrel;

/// <summary>Keeps the player's account id and access token in the key chain, away from the game's own files.</summary>
public sealed class KeyChainManager
{
    const string SettingsPath = "platform/KeyChainAccessGroupData.json";
    const string AccessTokenKey = "AccessToken";

    readonly KeyChain keyChain = new();
    readonly KeyChainAccessGroupData? group;

    public KeyChainManager()
    {
        if (Content.ReadText(SettingsPath) is { } settings)
        {
            group = MessageJson.Read<KeyChainAccessGroupData>(settings);
            keyChain.SetService(group.GeneratedKeyChainService);
        }
    }

    public bool HasKeyChainAccessGroup => group != null;

    /// <summary>
    /// The empty fallback never reaches the key chain, since Get and Set stop first when there is
    /// no group.
    /// </summary>
    string UserIDKey => group?.UserIDKey ?? "";

    public string? GetKeyChainAccessGroup() => group?.GeneratedKeyChainAccessGroup;

    public bool HasUserIDStored() => !string.IsNullOrEmpty(GetUserID());

    public string? GetUserID() => Get(UserIDKey);

    public void StoreUserID(string? userID) => Set(UserIDKey, userID);

    public void ClearUserID() => Set(UserIDKey, null);

    public string? GetAccessToken() => Get(AccessTokenKey);

    public void StoreAccessToken(string? token) => Set(AccessTokenKey, token);

    public void ClearAccessToken() => Set(AccessTokenKey, null);

    string? Get(string key) => group == null ? null : keyChain.GetKeyChainValue(key, group.GeneratedKeyChainAccessGroup);

    /// <summary>
    /// Null deletes the item, which is how the Clear methods work; an empty string is stored,
    /// though HasUserIDStored counts it as absent.
    /// </summary>
    void Set(string key, string? value)
    {
        if (group == null)
        {
            return;
        }

        if (value == null)
        {
            keyChain.DeleteKeyChainValue(key, group.GeneratedKeyChainAccessGroup);
        }
        else
        {
            keyChain.SetKeyChainValue(key, value, group.GeneratedKeyChainAccessGroup);
        }
    }
}
