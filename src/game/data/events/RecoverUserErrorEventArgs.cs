namespace Pawlour.Events;

/// <summary>The device's accounts could not be listed.</summary>
public sealed class RecoverUserErrorEventArgs(RecoveredUserData<PawlourPublicData> recoveredUserData) : EventArgs
{
    public RecoveredUserData<PawlourPublicData> RecoveredUserData { get; } = recoveredUserData;
}
