namespace Pawlour.Events;

/// <summary>An error to show the player, and what to do once they have read it.</summary>
public sealed class RemoteErrorWithActionEventArgs(
    string errorTitle,
    string errorDescription,
    Action? onHandledAction) : EventArgs
{
    public string ErrorTitle { get; } = errorTitle;
    public string ErrorDescription { get; } = errorDescription;
    public Action? OnHandledAction { get; } = onHandledAction;
}
