namespace Tovarin.Engine.Input;

/// <summary>Takes presses. When another node takes the gesture as a drag, the press ends there without a click.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The pointer was released over the node that it was pressed on.</summary>
    void OnClick(PointerEvent pointer) { }
}
