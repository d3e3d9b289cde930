namespace Tovarin.Extensions.Managers;

/// <summary>What the manager knows about one bundle.</summary>
public sealed class AssetBundleDefinition(string bundleID, string assetURL)
{
    /// <summary>Always lower case.</summary>
    public string BundleID { get; } = bundleID.ToLowerInvariant();

    public string AssetURL { get; } = assetURL;

    /// <summary>The MD5 of a packed bundle, which names its version in the download cache.</summary>
    public UInt128? BundleHash { get; init; }

    /// <summary>The CRC-32 of a packed bundle; 0 skips the check.</summary>
    public uint BundleCRC { get; init; }

    public bool AutoLoadOnStartup { get; init; }
    public bool AutoUnloadAfterUse { get; set; }
    public int ReferenceCount { get; set; }
    public AssetBundle? Bundle { get; set; }
}
