namespace Tovarin.Engine.Input;

/// <summary>Takes the wheel while the pointer is over it.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive when the wheel is turned away from the player.</param>
    void OnWheel(float notches);
}
