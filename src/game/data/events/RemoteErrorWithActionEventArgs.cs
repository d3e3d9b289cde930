namespace Pawlour.Events;

/// <summary>An error to show the player, and what to do once they have read it.</summary>
public sealed class RemoteErrorWithActionEventArgs(
    string errorTitle,
    string errorDescription,
    Action? onHandledAction,
    string acceptLabelKey = "LOGIN_RETRY") : EventArgs
{
    public string ErrorTitle { get; } = errorTitle;
    public string ErrorDescription { get; } = errorDescription;
    public Action? OnHandledAction { get; } = onHandledAction;

    /// <summary>The text that says what the button will do, where a dialogue has room to say it.</summary>
    public string AcceptLabelKey { get; } = acceptLabelKey;
}
