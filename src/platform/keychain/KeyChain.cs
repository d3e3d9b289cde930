/*
 * Builds one item name from service, access group and key, and passes it to the device's storage,
 * which is looked up afresh on each call. SetService has to come before the reads and writes,
 * because an item stored under one service name is not found under another. Without a storage,
 * reads give null, while writes and deletes do nothing.
 */
namespace Nimbrel;

/// <summary>Items by service, access group and key, in the device's protected storage. Without one, nothing is kept.</summary>
public sealed class KeyChain
{
    const string UserKey = "user";
    const string UserDeviceKey = "user-uuid";

    string service = "";

    static IProtectedStorage? Storage
    {
        get
        {
            if (PlatformServices.Current.ProtectedStorage == null)
            {
                Log.Info("Keychain not available on this platform");
            }

            return PlatformServices.Current.ProtectedStorage;
        }
    }

    public void SetService(string service) => this.service = service;

    public string? GetKeyChainValue(string key, string accessGroup) => Storage?.Get(Item(key, accessGroup));

    public void SetKeyChainValue(string key, string value, string accessGroup) => Storage?.Set(Item(key, accessGroup), value);

    public void DeleteKeyChainValue(string key, string accessGroup) => Storage?.Delete(Item(key, accessGroup));

    public string? BindGetKeyChainUser(string accessGroup) => GetKeyChainValue(UserKey, accessGroup);

    public void BindSetKeyChainUser(string userId, string uuid, string accessGroup)
    {
        SetKeyChainValue(UserKey, userId, accessGroup);
        SetKeyChainValue(UserDeviceKey, uuid, accessGroup);
    }

    public void BindDeleteKeyChainUser(string accessGroup)
    {
        DeleteKeyChainValue(UserKey, accessGroup);
        DeleteKeyChainValue(UserDeviceKey, accessGroup);
    }

    /// <summary>
    /// Service "s", group "g" and key "user" give "s/g/user"; a changed layout would no longer find
    /// items already stored.
    /// </summary>
    string Item(string key, string accessGroup) => $"{service}/{accessGroup}/{key}";
}
