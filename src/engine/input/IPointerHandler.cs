namespace Tovarin.Engine.Input;

/// <summary>
/// A component that wants the pointer. A rectangle that has one is hit by its area, a world node by its colliders, and
/// an event goes to the nearest node at or above the one hit that has a handler of its kind.
/// </summary>
public interface IPointerHandler;
