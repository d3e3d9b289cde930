namespace Tovarin.Extensions.Animation;

/// <summary>Lets an animation raise an event for whoever a layout has wired to it.</summary>
public sealed class AnimationEventBridge : Component
{
    public event Action? FiredEvent;

    public void FireEvent() => FiredEvent?.Invoke();
}
