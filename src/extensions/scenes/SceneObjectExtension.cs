namespace Tovarin.Extensions;

/// <summary>Finding and tidying the parts of a node. Whatever is missing comes back as null, without a word.</summary>
public static class SceneObjectExtension
{
    /// <summary>A child by name or path; or, when recursive, the first descendant with that whole name, depth first.</summary>
    public static Node? SearchForNamedChild(this Node target, string name, bool recursive = false)
    {
        if (!recursive)
            return target.Find(name);

        for (var i = 0; i < target.Children.Count; i++)
        {
            var child = target.Children[i];
            if ((child.Name == name ? child : child.SearchForNamedChild(name, recursive)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>That child's component, or the child itself when a kind of node is asked for.</summary>
    public static T? SearchForNamedChild<T>(this Node target, string name, bool recursive = false) where T : class =>
        target.SearchForNamedChild(name, recursive) is { } child ? child as T ?? child.Get<T>() : null;

    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() =>
        node.Get<T>() is { IsDestroyed: false } component ? component : node.Add<T>();

    public static T GetOrAddComponent<T>(this Component sibling) where T : Component, new() =>
        sibling.Node.GetOrAddComponent<T>();

    /// <summary>The children stay until the end of the frame.</summary>
    public static TNode DestroyAllChildren<TNode>(this TNode node) where TNode : Node
    {
        foreach (var child in node.Children)
            child.Destroy();
        return node;
    }
}
