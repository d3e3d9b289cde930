namespace Pawlour.Events;

/// <summary>Loading waits for the player to accept the privacy terms.</summary>
public sealed class GDPRAcceptanceRequiredEventArgs(Action onGDPRAcceptance) : EventArgs
{
    public Action OnGDPRAcceptance { get; } = onGDPRAcceptance;
}
