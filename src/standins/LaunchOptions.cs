namespace Pawlour.StandIns;

/// <summary>What the command line asked for.</summary>
/// <param name="SettingsJson">A JSON object to read over the default settings.</param>
/// <param name="Server">The backend to keep saves on; without one they stay in the data folder.</param>
public sealed record LaunchOptions(string? SettingsJson = null, Uri? Server = null, bool Developer = false);
