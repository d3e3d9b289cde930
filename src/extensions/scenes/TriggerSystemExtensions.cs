/*
 * Pairs each callback with the event type it answers and adds the pair to the trigger.
 */
using Tovarin.Engine.Input;

namespace Tovarin.Extensions;

/// <summary>Wires callbacks to pointer events.</summary>
public static class TriggerSystemExtensions
{
    public static void AddTrigger(this EventTrigger eventTriggers, EventTriggerType triggerType, Action<PointerEvent> action) =>
        eventTriggers.Triggers.Add((triggerType, action));
}
