namespace Pawlour.Events;

/// <summary>A download failed; the item is none when it was the manifest itself.</summary>
public sealed class DLCRetrievalErrorEventArgs(ManifestItemData? item, Action? interruptedAction) : EventArgs
{
    public ManifestItemData? Item { get; } = item;
    public Action? InterruptedAction { get; } = interruptedAction;
}
