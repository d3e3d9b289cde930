namespace Tovarin.Engine;

/// <summary>A component that takes its pose each frame after the tweens have moved and before late updates.</summary>
public interface IAnimated
{
    void Animate(float deltaTime);
}
