using System.Diagnostics.CodeAnalysis;

namespace Tovarin.Engine;

/// <summary>Chainable steps for building a tree in one expression.</summary>
public static class NodeExtensions
{
    /// <summary>False for null and for whatever has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    extension<TNode>(TNode node) where TNode : Node
    {
        public TNode With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                node.Add(component);

            return node;
        }

        /// <summary>Appends children; a null is skipped, so that an optional part can be a conditional.</summary>
        public TNode Containing(params ReadOnlySpan<Node?> children)
        {
            foreach (var child in children)
                child?.SetParent(node);

            return node;
        }

        public TNode Named(string name)
        {
            node.Name = name;
            return node;
        }

        public TNode Tagged(string tag)
        {
            node.Tag = tag;
            return node;
        }

        public TNode Inactive()
        {
            node.SetActive(false);
            return node;
        }

        public TNode Scaled(float scale)
        {
            node.LocalScale = new Vector2(scale);
            return node;
        }

        public TNode Turned(float degrees)
        {
            node.LocalRotation = degrees;
            return node;
        }

        /// <summary>Places the node in its parent; a rectangle is placed from its anchors.</summary>
        public TNode At(float x, float y)
        {
            if (node is RectNode rect)
                rect.AnchoredPosition = new Vector2(x, y);
            else
                node.LocalPosition = new Vector2(x, y);

            return node;
        }
    }

    /// <summary>Adjusts one of the node's components in passing: <c>.Set((Label label) => label.Wrap = false)</c>.</summary>
    public static TNode Set<TNode, TComponent>(this TNode node, Action<TComponent> adjust) where TNode : Node where TComponent : class
    {
        adjust(node.FindInChildren<TComponent>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node.Path} has no {typeof(TComponent).Name}."));
        return node;
    }
}
