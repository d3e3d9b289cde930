namespace Pawlour;

// Pending: only what the save and the economy call.
/// <summary>The switches and numbers that a build is set up with.</summary>
public sealed class GlobalSettings
{
    public bool SaveLocally = true;

    public bool DownloadDLC;

    public bool ChinaOnly;

    public float SaveFrequency = 30;

    public bool OverrideLanguage;

    public SystemLanguage Language;

    public string ContentKey = "wexhollinbracket";
}
