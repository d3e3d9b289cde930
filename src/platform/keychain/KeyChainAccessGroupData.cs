namespace Nimbrel;

/// <summary>Where in the key chain this app keeps its items.</summary>
public sealed class KeyChainAccessGroupData
{
    public string UserIDKey { get; set; } = "";
    public string KeyChainAccessGroupSuffix { get; set; } = "";
    public string ApplicationIdentifierPrefix { get; set; } = "";
    public string BundleOptionalSuffix { get; set; } = "";
    public string GeneratedKeyChainAccessGroup { get; set; } = "";
    public string GeneratedKeyChainService { get; set; } = "";
}
