namespace Pawlour.StandIns;

/// <summary>What the command line asked for.</summary>
/// <param name="SettingsJson">A JSON object to read over the default settings.</param>
/// <param name="Server">The backend to keep saves on; without one they stay in the data folder.</param>
public sealed record LaunchOptions(string? SettingsJson = null, Uri? Server = null, bool Developer = false)
{
    /// <summary>The defaults, then the settings file, then the other options.</summary>
    /// <exception cref="System.Text.Json.JsonException">A setting has the wrong type.</exception>
    public GlobalSettings ToSettings()
    {
        var settings = new GlobalSettings();
        if (SettingsJson != null)
            RecordJson.ReadOver(SettingsJson, settings);

        if (Server != null)
            (settings.ProductionServerURL, settings._useStagingServer, settings.SaveLocally) = (Server.AbsoluteUri, false, false);

        if (Developer)
        {
            settings.EnableDeveloperFeatures = true;
            settings._devMenuEnabled = settings._devKeyShortcutsEnabled = settings._showDetailedErrors = true;
        }

        return settings;
    }
}
