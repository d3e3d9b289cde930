namespace Tovarin.Extensions;

/// <summary>The pointer events that an <see cref="EventTrigger"/> passes on.</summary>
public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}
