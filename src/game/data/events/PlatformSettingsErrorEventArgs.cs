using PlatformSettingsData = Nimbrel.Data.PlatformSettingsData;

namespace Pawlour.Events;

/// <summary>The server's settings could not be fetched.</summary>
public sealed class PlatformSettingsErrorEventArgs(PlatformSettingsData? data, Action? interruptedAction) : EventArgs
{
    public PlatformSettingsData? Data { get; } = data;
    public Action? InterruptedAction { get; } = interruptedAction;
}
