namespace Tovarin.Engine;

/// <summary>The running colliders, and which of them were touching a trigger at the last fixed step.</summary>
sealed class CollisionWorld
{
    List<(Collider Own, Collider Other)> contacts = [];
    List<(Collider Own, Collider Other)> previous = [];

    bool anyHandlers;

    public List<Collider> Colliders { get; } = [];

    /// <summary>
    /// Set for good once any node of this runtime has woken a trigger handler: until then no contact can arise, and the scan
    /// of every collider against every other is skipped.
    /// </summary>
    internal bool AnyHandlers => anyHandlers;

    internal void HearsTriggers() => anyHandlers = true;

    public void RaiseTriggers()
    {
        if (!AnyHandlers)
            return;

        (previous, contacts) = (contacts, previous);
        contacts.Clear();
        foreach (var own in Colliders)
        {
            if (own.Node.Get<ITriggerHandler>() == null)
                continue;

            foreach (var other in Colliders)
            {
                if (other.Node != own.Node && own.Overlaps(other))
                    contacts.Add((own, other));
            }
        }

        foreach (var contact in previous)
        {
            if (!contacts.Contains(contact))
                Send(contact, static (handler, other) => handler.OnTriggerExit(other));
        }

        foreach (var contact in contacts)
        {
            if (previous.Contains(contact))
                Send(contact, static (handler, other) => handler.OnTriggerStay(other));
            else
                Send(contact, static (handler, other) => handler.OnTriggerEnter(other));
        }
    }

    static void Send((Collider Own, Collider Other) contact, Action<ITriggerHandler, Collider> deliver)
    {
        var components = contact.Own.Node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerHandler handler and Component { IsActiveAndEnabled: true })
                Guard.Run(static call => call.deliver(call.handler, call.Other), (deliver, handler, contact.Other));
        }
    }
}
