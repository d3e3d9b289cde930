namespace Tovarin.Engine.Injection;

/// <summary>A plain object that its scope calls once a frame.</summary>
public interface ITickable
{
    void Tick();
}
