namespace Tovarin.Engine;

// Pending: the frame loop.
public sealed class Runtime
{
    readonly System.Collections.Concurrent.ConcurrentDictionary<Type, object> services = new();

    public static Runtime Current { get; } = new();

    public T Service<T>() where T : class, new() => (T)services.GetOrAdd(typeof(T), static _ => new T());
}
