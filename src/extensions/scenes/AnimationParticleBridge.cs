using Tovarin.Engine.Drawing;

namespace Tovarin.Extensions.Animation;

/// <summary>Lets an animation start and stop particle effects by number.</summary>
public sealed class AnimationParticleBridge : Component
{
    public ParticleEmitter[] ParticleSystems { get; set; } = [];

    public void PlaySystem(int index) => ParticleSystems[index].Play();

    public void StopSystem(int index) => ParticleSystems[index].Stop();
}
