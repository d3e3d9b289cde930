namespace Nimbrel;

/// <summary>What the client needs from the device it runs on. The host fills this in before the game starts.</summary>
public sealed class PlatformServices
{
    public const string DefaultCacheKey = "b81ec07d2f5a9346e0c4d71a8b6f3e25";
    public const string DefaultCacheVector = "07e3b5c8a1d46f92c5e08b7d3a61f4e9";

    /// <summary>The ids that the data folder offers, when the host left the id to it.</summary>
    DeviceIdentity? identity;

    public static PlatformServices Current => Runtime.Current.Service<PlatformServices>();

    public ITransport Transport
    {
        get => field ??= Runtime.Current.Service<HttpTransport>();
        set;
    }

    /// <summary>The store behind the key chain, or null on a device without one.</summary>
    public IProtectedStorage? ProtectedStorage { get; set; }

    /// <summary>Asks the device's own image sharer for its test message; null on a device without one.</summary>
    public Func<string>? ImageSharerMessage { get; set; }

    public DevicePlatform Platform { get; set; }
    public string Manufacturer { get; set; } = "";

    /// <summary>The cache's AES key, as 32 hexadecimal digits. Changing it makes existing cache files unreadable.</summary>
    public string CacheKey { get; set; } = DefaultCacheKey;

    /// <summary>The cache's AES vector, as 32 hexadecimal digits.</summary>
    public string CacheVector { get; set; } = DefaultCacheVector;

    /// <summary>Unless the host knows better, a random id made at first launch and kept in the data folder.</summary>
    public string DeviceIdentifier
    {
        get => field ??= (identity = DeviceIdentity.Load()).Candidates[0];
        set;
    }

    /// <summary>
    /// Turns to the next id that the folder offers, when its two files named different ones and the server refused
    /// this one; false when there is none left.
    /// </summary>
    public bool TryNextDeviceIdentifier()
    {
        var candidates = identity?.Candidates ?? [];
        var next = candidates.SkipWhile(id => id != DeviceIdentifier).Skip(1).FirstOrDefault();
        if (next == null)
        {
            return false;
        }

        Log.Warning("The server does not know this device by one of the two ids its folder holds, so the game tries the other.");
        DeviceIdentifier = next;
        return true;
    }

    /// <summary>The server let this device in under its id, so both of the folder's files come to name it.</summary>
    public void ConfirmDeviceIdentifier() => identity?.Settle(DeviceIdentifier);
}
