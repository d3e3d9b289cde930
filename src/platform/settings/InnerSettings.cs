namespace Nimbrel.Data;

/// <summary>Content versions by store, and the event calendars.</summary>
public sealed class InnerSettings
{
    public List<DLCBuildVersionPair>? dlcVersionsiOS { get; set; }
    public List<DLCBuildVersionPair>? dlcVersionsAndroid { get; set; }
    public List<DLCBuildVersionPair>? dlcVersionsAmazon { get; set; }
    public InnerPlatformSettings? platformSettings { get; set; }
}
