namespace Pawlour;

/// <summary>Shorthand for composing a scene.</summary>
public static class SceneExtensions
{
    extension(Scene scene)
    {
        /// <summary>Adds a root, and binds the <typeparamref name="T"/> on or under it.</summary>
        public T AddBound<T>(Node root, object? id = null) where T : class => scene.Bind<T>(scene.Add(root), id);

        /// <summary>Binds the <typeparamref name="T"/> on or under a node.</summary>
        public T Bind<T>(Node node, object? id = null) where T : class
        {
            var part = node.FindInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"{node.Name} has no {typeof(T).Name}.");
            scene.Container.BindInstance(part, id);
            return part;
        }
    }
}
