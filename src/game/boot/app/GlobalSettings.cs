namespace Pawlour;

/// <summary>The switches and numbers that a build is set up with. A settings file names these fields.</summary>
public sealed class GlobalSettings
{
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

    public string GetDebugOptionsSet() => $"Debug options: {string.Concat(DebugOptions.Select(name => $"{name}, "))}";
}
