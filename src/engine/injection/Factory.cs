namespace Tovarin.Engine.Injection;

/// <summary>Makes plain objects and injects them.</summary>
public class Factory<T> : IFactory where T : class, new()
{
    [Inject] readonly Container container = null!;

    public T Create() => container.Inject(new T());
}
