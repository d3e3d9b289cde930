namespace Pawlour.Behaviours;

/// <summary>Something in the world that the player can touch. Its node needs a collider.</summary>
public class InteractableBehaviour : Component, IPressHandler, IDragHandler
{
    public virtual void OnTapStart(PointerEvent data) { }

    public virtual void OnTapEnd(PointerEvent data) { }

    public virtual void OnDrag(PointerEvent data) { }

    public virtual void OnBeginDrag(PointerEvent data) { }

    public virtual void OnEndDrag(PointerEvent data) { }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnTapStart(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => OnTapEnd(pointer);
}
