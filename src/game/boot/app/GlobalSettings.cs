using System.Globalization;
using System.Text;

namespace Pawlour;

/// <summary>The switches and numbers that a build is set up with. A settings file names these fields.</summary>
public sealed class GlobalSettings
{
    /// <summary>A save or mail period longer than this would in practice never come round.</summary>
    public const float LongestPeriod = 3600;

    /// <summary>Any shorter, and each save, flushed to the disk, or each call to the server would come every few frames.</summary>
    public const float ShortestPeriod = 1;

    static readonly int[] AesKeySizes = [16, 24, 32];
    const int AesBlockSize = 16;

    public int iosBuildNumber = 23;
    public int androidVersionCode = 22;

    /// <summary>Without this, none of the developer options below has any effect.</summary>
    public bool EnableDeveloperFeatures;

    public bool _devMenuEnabled;
    public bool _devKeyShortcutsEnabled;
    public bool _showDetailedErrors;
    public bool _useStagingServer;
    public bool _amazonBuild;
    public bool SimulateIOSBuild;
    public bool Notifications = true;

    /// <summary>The save stays on this device: no cloud save and no mailbox.</summary>
    public bool SaveLocally = true;

    public bool DownloadDLC;
    public bool DisableRateGamePopup;
    public bool ChinaOnly;

    /// <summary>Seconds between saves.</summary>
    public float SaveFrequency = 30;

    /// <summary>Seconds between looks in the mailbox.</summary>
    public float CheckMailFrequency = 30;

    public bool OverrideLanguage;
    public SystemLanguage Language;

    /// <summary>The backend's base address. Without one, the game brings its own backend.</summary>
    public string ProductionServerURL = "";

    public string StagingServerURL = "";
    // An empty web address opens nothing, and its button is not shown.
    public string PrivacyPolicyURL = "";
    public string TermsOfServiceURL = "";
    public string PrivacyContactURL = "";
    public string WebsiteURL = "";
    public string CommunityURL = "";
    public string SocialURL = "";
    public string HelpCentreURL = "";

    /// <summary>The store in which the game is rated, and the name that it knows the game by.</summary>
    public string AppStoreURL = "";
    public string PackageID = "com.tovarin.pawlour";

    /// <summary>The advert service's key for each store. The desktop's intermission needs none.</summary>
    public string AdvertKeyIOS = "";
    public string AdvertKeyAndroid = "";
    public string AdvertKeyAmazon = "";

    /// <summary>The key that downloaded content is stored under.</summary>
    public string ContentKey = "wexhollinbracket";

    public string CacheKey = PlatformServices.DefaultCacheKey;
    public string CacheVector = PlatformServices.DefaultCacheVector;

    public bool DevMenuEnabled => EnableDeveloperFeatures && _devMenuEnabled;
    public bool DevKeyShortcutsEnabled => EnableDeveloperFeatures && _devKeyShortcutsEnabled;
    public bool ShowDetailedErrors => EnableDeveloperFeatures && _showDetailedErrors;
    public bool UseStagingServer => EnableDeveloperFeatures && _useStagingServer;
    public bool AmazonBuild => _amazonBuild && (DeviceManager.IsAndroid || EnableDeveloperFeatures);
    public int BuildNumber => DeviceManager.IsAndroid ? androidVersionCode : iosBuildNumber;
    public string ServerURL => UseStagingServer ? StagingServerURL : ProductionServerURL;

    /// <summary>
    /// On the desktop, saving locally without downloaded content is what every player gets, so only the switches that
    /// a tester turns make a development build.
    /// </summary>
    public bool ShowBuildInformation =>
        EnableDeveloperFeatures || SimulateIOSBuild || !Notifications || DisableRateGamePopup || OverrideLanguage;

    /// <summary>The options that differ from a store release.</summary>
    IEnumerable<string> DebugOptions => new (bool IsSet, string Name)[]
    {
        (EnableDeveloperFeatures, "Enable Developer Features"),
        (_devMenuEnabled, "Dev Menu Enabled"),
        (_devKeyShortcutsEnabled, "Dev Key Shortcuts Enabled"),
        (_showDetailedErrors, "Show Detailed Errors"),
        (SimulateIOSBuild, "Simulate IOS Build"),
        (!Notifications, "Notifications"),
        (SaveLocally, "Save Locally"),
        (!DownloadDLC, "Download DLC"),
        (DisableRateGamePopup, "Disable Rate Game Popup"),
        (_useStagingServer, "Use Staging Server"),
        (OverrideLanguage, "Override Language"),
    }.Where(option => option.IsSet).Select(option => option.Name);

    public bool IsProductionSetupCorrect() => !DebugOptions.Any();

    /// <summary>
    /// Why the game cannot be played with these settings, in one line, or null when it can. A setting that
    /// would only fail in play, or quietly stop the game from saving, is caught here instead.
    /// </summary>
    public string? FindMistake()
    {
        if (PeriodMistake(nameof(SaveFrequency), SaveFrequency) is { } save)
            return save;
        if (PeriodMistake(nameof(CheckMailFrequency), CheckMailFrequency) is { } mail)
            return mail;

        // Keys are never repeated in the line, since the log may be shared.
        if (!IsHexOfLength(CacheKey, AesKeySizes))
            return $"{nameof(CacheKey)} must be 32, 48 or 64 hexadecimal digits, and it has {Described(CacheKey)}.";
        if (!IsHexOfLength(CacheVector, [AesBlockSize]))
            return $"{nameof(CacheVector)} must be 32 hexadecimal digits, and it has {Described(CacheVector)}.";
        if (!AesKeySizes.Contains(Encoding.UTF8.GetByteCount(ContentKey)))
            return $"{nameof(ContentKey)} must be 16, 24 or 32 bytes long, and it is {Encoding.UTF8.GetByteCount(ContentKey)}.";
        return null;
    }

    static string? PeriodMistake(string name, float seconds) => float.IsFinite(seconds) && seconds is >= ShortestPeriod and <= LongestPeriod
        ? null
        : $"{name} must be a number of seconds from {ShortestPeriod:0} to {LongestPeriod:0}, "
            + $"not {seconds.ToString(CultureInfo.InvariantCulture)}.";

    static bool IsHexOfLength(string text, int[] byteCounts) =>
        byteCounts.Contains(text.Length / 2) && text.Length % 2 == 0 && text.All(char.IsAsciiHexDigit);

    static string Described(string text) => text.All(char.IsAsciiHexDigit)
        ? $"{text.Length} digits"
        : $"{text.Length} characters, not all of them hexadecimal digits";

    public string GetDebugOptionsSet() => $"Debug options: {string.Concat(DebugOptions.Select(name => $"{name}, "))}";
}
