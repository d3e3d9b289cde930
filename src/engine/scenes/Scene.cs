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

    /// <summary>
    /// While set, the scene's world stands still: its scope's tickables, its components' frame hooks, their routines and the
    /// tweens of its nodes wait, while the other scenes go on. A developer's look at what a screen hides, with what lies under it stopped.
    /// </summary>
    public bool IsHeld { get; set; }

    /// <summary>False while the scene is still being built, and again once it is gone.</summary>
    public bool IsLoaded { get; private set; }

    internal List<Node> RootList { get; } = [];

    // Enough for a busy frame: a held cat that meets a customer switches a handful of widgets on and off.
    const int KeptChanges = 64;

    readonly Node?[] changes = new Node?[KeptChanges];

    // Lists for the components that a switched node tells, which nest when telling one switches another.
    readonly Stack<List<Component>> spareLists = [];

    /// <summary>Counts the changes to which nodes are active, their order and their components, so that the stage knows when to look again.</summary>
    internal int Shape { get; private set; }

    /// <summary>Notes a change below <paramref name="subtree"/>, or anywhere in the scene when it is null (its roots).</summary>
    internal void Reshape(Node? subtree)
    {
        changes[Place(Shape)] = subtree;
        Shape++;
    }

    /// <summary>
    /// Where each change since <paramref name="shape"/> happened, oldest first; false when they are too many to tell, or
    /// one of them could have been anywhere.
    /// </summary>
    internal bool ChangesSince(int shape, List<Node> subtrees)
    {
        subtrees.Clear();
        var count = Shape - shape;
        if (count is < 0 or > KeptChanges)
            return false;

        for (var i = 0; i < count; i++)
        {
            if (changes[Place(shape + i)] is not { } subtree)
                return false;

            subtrees.Add(subtree);
        }

        return true;
    }

    internal List<Component> SpareList() => spareLists.TryPop(out var list) ? list : [];

    internal void GiveBack(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    // The count may wrap round in a very long session.
    static int Place(int shape) => (int)((uint)shape % KeptChanges);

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
