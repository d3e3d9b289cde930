/*
 * Hands listeners the user data involved, which is required, and the interrupted action, which may
 * be null.
 */
namespace Pawlour.Events;

/// <summary>Loading or storing the cloud save failed.</summary>
public sealed class PersistenceErrorEventArgs(
    UserData<WorldInstance, PawlourPublicData> userData,
    Action? interruptedAction) : EventArgs
{
    public UserData<WorldInstance, PawlourPublicData> UserData { get; } = userData;
    public Action? InterruptedAction { get; } = interruptedAction;
}
