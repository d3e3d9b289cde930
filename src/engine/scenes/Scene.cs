using Tovarin.Engine.Injection;

namespace Tovarin.Engine;

/// <summary>A set of root nodes that come and go together, and the scope that injects them.</summary>
public sealed class Scene
{
    internal Scene(string name, Container? parentScope)
    {
        Name = name;
        Container = new Container(parentScope, this);
    }

    public string Name { get; }
    public Container Container { get; }
    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>False while the scene is still being built, and again once it is gone.</summary>
    public bool IsLoaded { get; private set; }

    internal List<Node> RootList { get; } = [];

    /// <summary>Counts the changes to which nodes are active, their order and their components, so that the stage knows when to look again.</summary>
    internal int Shape { get; private set; }

    internal void Reshape() => Shape++;

    public T Add<T>(T root) where T : Node
    {
        root.Relink(null, this);
        root.Enliven();
        return root;
    }

    /// <summary>The first component of a type in the scene, or null.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => RootList
        .Where(root => includeInactive || root.IsActive)
        .Select(root => root.FindInChildren<T>(includeInactive))
        .FirstOrDefault(found => found != null);

    /// <summary>Builds and binds everything, then injects everything, and only then wakes anything.</summary>
    internal void Open(Action<Scene> build)
    {
        Guard.Run(build, this);
        Guard.Run(Container.Complete);
        for (var i = 0; i < RootList.Count; i++)
            RootList[i].Inject();

        IsLoaded = true;
        foreach (var root in RootList.ToArray())
            root.Enliven();
    }

    internal void Close()
    {
        while (RootList is [var root, ..])
            root.DestroyNow();

        IsLoaded = false;
        Container.Dispose();
    }
}
