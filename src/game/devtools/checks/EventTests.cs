namespace Pawlour.Tests;

/// <summary>Starts an event by hand.</summary>
public sealed class EventTests : Component
{
    [Inject] readonly IGEventManager events = null!;

    public void StartFakeEvent() => events.StartFakeDebugEvent();
}
