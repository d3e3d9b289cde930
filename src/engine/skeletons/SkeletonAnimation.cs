using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Skeletons;

/// <summary>Plays a skeleton on a node. Each piece of its rig is a child renderer that sorts on its own.</summary>
public sealed class SkeletonAnimation : Component, IAnimated
{
    readonly List<SkeletonRenderer> pieces = [];

    SkeletonAnimation(Rig rig) => Skeleton = new Skeleton(rig);

    public Skeleton Skeleton { get; }
    public AnimationState State => Skeleton.State;

    /// <summary>Back to front.</summary>
    public IReadOnlyList<SkeletonRenderer> Pieces => pieces;

    /// <summary>From the skeleton's space to the world. On a rectangle, a pixel of the drawings is a canvas unit.</summary>
    public Matrix3x2 ToWorld => Node is RectNode ? Matrix3x2.CreateScale(Sprite.PixelsPerUnit) * Node.LocalToWorld : Node.LocalToWorld;

    public Rect WorldBounds => Skeleton.Bounds.Transformed(ToWorld);

    /// <summary>What the eye sees of it: <see cref="WorldBounds"/> without the clear margins of its pictures.</summary>
    public Rect WorldPaintedBounds => Skeleton.PaintedBounds.Transformed(ToWorld);

    /// <summary>A new node for the world, which is the answer's <see cref="Component.Node"/>.</summary>
    public static SkeletonAnimation Create(string name, string rig, string? skin = null, string? loop = null) =>
        AddTo(new Node(name), rig, skin, loop);

    /// <summary>Puts a skeleton on a node; for a canvas, give it a <see cref="RectNode"/>, whose pivot the root stands on.</summary>
    public static SkeletonAnimation AddTo(Node node, string rig, string? skin = null, string? loop = null) =>
        AddTo(node, Rig.Load(rig), skin, loop);

    /// <summary>Puts a skeleton of a rig already read on a node.</summary>
    public static SkeletonAnimation AddTo(Node node, Rig rig, string? skin = null, string? loop = null)
    {
        var animation = new SkeletonAnimation(rig);
        if (skin is not null)
            animation.Skeleton.SetSkin(skin);
        if (loop is not null)
            animation.State.SetAnimation(0, loop, loop: true);

        node.Add(animation);
        foreach (var (index, piece) in animation.Skeleton.Rig.Pieces.Index())
            animation.pieces.Add(node.AddChild(new Node(piece)).Add(new SkeletonRenderer(animation, index)));
        return animation;
    }

    public SkeletonRenderer? Piece(string name) => pieces.Find(piece => piece.Node.Name == name);

    public Vector2 WorldPosition(Bone bone) => Vector2.Transform(Skeleton.Position(bone), ToWorld);

    /// <summary>Gives every piece the same place in the sort, so that they draw in their own order.</summary>
    public void SetSorting(SortingLayer layer, int order)
    {
        foreach (var piece in pieces)
            (piece.Layer, piece.Order) = (layer, order);
    }

    public void Animate(float deltaTime) => State.Update(deltaTime);
}
