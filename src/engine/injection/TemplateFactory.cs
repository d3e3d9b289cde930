namespace Tovarin.Engine.Injection;

/// <summary>Puts fresh copies of a node template into the scene, injected and awake, and hands back their <typeparamref name="T"/>.</summary>
public abstract class TemplateFactory<T> : IFactory where T : class
{
    [Inject] readonly Container container = null!;

    /// <summary>Where products go when the caller names no parent; null is the top of the scene.</summary>
    protected virtual Node? Parent => null;

    public T Create() => Spawn();

    protected abstract Node Template();

    /// <param name="parent">Takes the place of <see cref="Parent"/>.</param>
    /// <param name="prepare">Runs on the product before it is injected and woken.</param>
    protected T Spawn(Node? parent = null, Action<T>? prepare = null)
    {
        var node = Template();
        var product = node.FindInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template {node.Name} has no {typeof(T).Name}.");
        prepare?.Invoke(product);
        if ((parent ?? Parent) is { } home)
            node.SetParent(home);
        else
            container.Scene.Add(node);

        return product;
    }
}
