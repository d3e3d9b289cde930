using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// A named place in the scene tree that holds components. A new node is dormant, so a whole subtree can be put
/// together first; once it joins a scene its components are injected, and the active ones wake.
/// </summary>
public partial class Node(string name) : IDestroyable
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    int id;

    /// <summary>Unique among the nodes of the runtime that first asks for it, and never 0; given then.</summary>
    public int Id => id != 0 ? id : id = Runtime.Current.NextNodeId();

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public Scene? Scene { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Destruction has been asked for, and comes at the end of this frame.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>The node's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a scene, with its own switch and every ancestor's on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; later siblings draw in front. Out-of-range values are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Scene?.Reshape(Parent);
                MarkSiblingsChanged();
            }
        }
    }

    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;
    internal ILayout? Layout { get; private set; }

    List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed)
            return;

        IsActive = active;
        MarkLayoutPlacement();
        Settle();
    }

    /// <summary>Moves the node to the end of another's children, or with null to the top of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;

        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot go inside itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var size = (this as RectNode)?.Size;
        Relink(parent, parent == null ? Scene : parent.Scene);
        if (keepWorldPlacement)
        {
            if (this is RectNode rect)
                rect.Size = size!.Value;

            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        Enliven();
    }

    /// <summary>Appends a child and hands it back.</summary>
    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        if (component is Canvas)
            Runtime.CurrentOrNull?.Regrow();

        Scene?.Reshape(this);
        if (component is ILayout layout)
        {
            Layout ??= layout;
            MarkLayoutPlacement();
        }

        if (Scene is { IsLoaded: true })
        {
            component.Inject();
            component.Settle();
        }

        return component;
    }

    /// <summary>This node's first component of a type, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The child at a path of names such as "Card/Title", or null.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// A part that the layout is known to have: the child at that path, else the first match for it at any depth.
    /// Layouts can therefore wrap their parts in rows and columns without the code that uses them caring.
    /// </summary>
    public Node Child(string path) => FindDeep(path) ?? throw new InvalidOperationException($"{Path} has no part \"{path}\".");

    /// <summary>A component of a part that the layout is known to have, or the part itself when that is what is asked for.</summary>
    public T Child<T>(string path) where T : class
    {
        var child = Child(path);
        return child as T ?? child.FindInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{child.Path} has no {typeof(T).Name}.");
    }

    /// <summary>As <see cref="Child"/>, for a part that may be missing.</summary>
    public Node? FindDeep(ReadOnlySpan<char> path)
    {
        var found = Find(path);
        var slash = path.IndexOf('/');
        for (var i = 0; found == null && i < children.Count; i++)
        {
            var child = children[i];
            if (slash >= 0 && path[..slash].SequenceEqual(child.Name))
                found = child.FindDeep(path[(slash + 1)..]);

            found ??= child.FindDeep(path);
        }

        return found;
    }

    /// <summary>The first component of a type on this node or below it, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < children.Count; i++)
        {
            if (includeInactive || children[i].IsActive)
                found = children[i].FindInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Every component of a type on this node and below it. Children count as active by their own switch.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="found"/> afresh with what <see cref="FindAllInChildren{T}(bool)"/> would give.</summary>
    public List<T> FindAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        found.Clear();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;

        IsDoomed = true;
        MarkSiblingsChanged();
        Runtime.Current.Lifecycle.Doom(this);
    }

    public override string ToString() => Path;

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.IsActive)
                child.Collect(found, includeInactive);
        }
    }

    internal void Relink(Node? parent, Scene? scene)
    {
        Scene?.Reshape(Parent);
        MarkSiblingsChanged();
        Siblings?.Remove(this);
        Parent = parent;
        Runtime.CurrentOrNull?.Regrow();
        if (Scene != scene)
            SetScene(scene);

        Siblings?.Add(this);
        Scene?.Reshape(Parent);
        Invalidate();
        MarkLayoutPlacement();
    }

    /// <summary>Injects the whole subtree before any of it wakes, so that waking parts can rely on each other.</summary>
    internal void Enliven()
    {
        if (Scene is { IsLoaded: true })
            Inject();

        Settle();
    }

    internal void Inject()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Inject();

        for (var i = 0; i < children.Count; i++)
            children[i].Inject();
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        if (component is Canvas)
            Runtime.CurrentOrNull?.Regrow();

        Layout = Get<ILayout>();
        Scene?.Reshape(this);
        if (component is ILayout)
            MarkLayoutPlacement();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        var doomed = FindAllInChildren<Component>(includeInactive: true);
        SetActive(false);
        foreach (var component in doomed)
            component.DestroyNow();

        Siblings?.Remove(this);
        Scene?.Reshape(Parent);
        MarkDestroyed();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene = null;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    /// <summary>Brings the flags of the subtree up to date, and only then tells its components.</summary>
    void Settle()
    {
        List<Component>? changed = null;
        UpdateActivity(ref changed);
        if (changed == null)
            return;

        // The whole subtree changed with this node, so the stage need only look again below it.
        var scene = Scene;
        scene?.Reshape(this);

        foreach (var component in changed)
            component.Settle();

        scene?.GiveBack(changed);
    }

    void UpdateActivity(ref List<Component>? changed)
    {
        var active = IsActive && (Parent?.IsActiveInHierarchy ?? Scene is { IsLoaded: true });
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        (changed ??= Scene?.SpareList() ?? []).AddRange(components);
        foreach (var child in children)
            child.UpdateActivity(ref changed);
    }
}
