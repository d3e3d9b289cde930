namespace Nimbrel;

/// <summary>What the client needs from the device it runs on. The host fills this in before the game starts.</summary>
public sealed class PlatformServices
{
    public const string DefaultCacheKey = "b81ec07d2f5a9346e0c4d71a8b6f3e25";
    public const string DefaultCacheVector = "07e3b5c8a1d46f92c5e08b7d3a61f4e9";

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
        get => field ??= DeviceIdentity.LoadOrMake();
        set;
    }
}
