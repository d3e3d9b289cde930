using Tovarin.Engine.Input;

namespace Tovarin.Extensions;

/// <summary>Takes every press and drag on its node and passes them to callbacks, for a handler too small to be a class.</summary>
public sealed class EventTrigger : Component, IPressHandler, IDragHandler
{
    public List<(EventTriggerType Type, Action<PointerEvent> Callback)> Triggers { get; } = [];

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Raise(EventTriggerType.PointerDown, pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Raise(EventTriggerType.PointerUp, pointer);

    void IPressHandler.OnClick(PointerEvent pointer) => Raise(EventTriggerType.PointerClick, pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Raise(EventTriggerType.BeginDrag, pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Raise(EventTriggerType.Drag, pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Raise(EventTriggerType.EndDrag, pointer);

    void Raise(EventTriggerType type, PointerEvent pointer)
    {
        for (var i = 0; i < Triggers.Count; i++)
        {
            if (Triggers[i].Type == type)
                Triggers[i].Callback(pointer);
        }
    }
}
