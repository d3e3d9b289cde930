/*
 * Carries the login reply and the interrupted action; either may be null, so handlers check both.
 */
namespace Pawlour.Events;

/// <summary>Logging in failed.</summary>
public sealed class LoginErrorEventArgs(LoginData? loginData, Action? interruptedAction) : EventArgs
{
    public LoginData? LoginData { get; } = loginData;
    public Action? InterruptedAction { get; } = interruptedAction;
}
