namespace Pawlour.Events;

/// <summary>The server's settings could not be fetched.</summary>
public sealed class PlatformSettingsErrorEventArgs(JsonData? data, Action? interruptedAction) : EventArgs
{
    public JsonData? Data { get; } = data;
    public Action? InterruptedAction { get; } = interruptedAction;
}
