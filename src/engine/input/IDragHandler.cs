namespace Tovarin.Engine.Input;

/// <summary>Takes drags. The end of a drag comes after the press's own up and click.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}
