namespace Nimbrel.Data;

/// <summary>The content version that builds from a given number on need.</summary>
public sealed class DLCBuildVersionPair
{
    public float maxBuild { get; set; }
    public string? dlcVersion { get; set; }
}
