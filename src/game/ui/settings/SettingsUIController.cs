namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the settings.</summary>
public sealed class SettingsUIController;
