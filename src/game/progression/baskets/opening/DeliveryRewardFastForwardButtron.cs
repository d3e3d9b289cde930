namespace Pawlour.UI;

/// <summary>Covers the opening, and tells its swipes from its taps.</summary>
public sealed class DeliveryRewardFastForwardButtron : Component, IPressHandler, IDragHandler
{
    bool wasDragged;

    /// <summary>How far above the press the pointer is, in canvas units, so that a swipe feels the same in any window.</summary>
    public event Action<float>? Pulled;

    public event Action? Released;
    public event Action? Tapped;

    public void OnPointerDown(PointerEvent pointer) => wasDragged = false;

    public void OnDrag(PointerEvent pointer)
    {
        wasDragged = true;
        Pulled?.Invoke((pointer.Position.Y - pointer.PressPosition.Y) * RectNode.Height / Screen.Height);
    }

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke();

    public void OnClick(PointerEvent pointer)
    {
        if (!wasDragged)
            Tapped?.Invoke();
    }
}
