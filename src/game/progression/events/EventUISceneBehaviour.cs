namespace Pawlour.UI;

/// <summary>The window of one event: it counts the time down, and closes when the event is over.</summary>
public abstract class EventUISceneBehaviour(IGEventData row) : StackedWindowBehaviour
{
    [Inject] readonly IGEventManager events = null!;

    protected IGEventManager Events => events;
    protected IGEventData Row => row;
    protected bool IsRunning => events.EventIsActive && events.ActiveIGEvent == row;

    protected override void Start()
    {
        base.Start();
        Node.Child<CountdownLabel>("TimeLeftValue").RunUntil(row.GetEventEndTime());
    }

    // Asked every frame, because a request to close is dropped while the window is still opening.
    protected override void Update()
    {
        if (!IsRunning)
            TriggerOnRequestCloseUI();
    }
}
