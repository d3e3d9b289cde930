using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Skeletons;

/// <summary>Plays a skeleton on a node. Each piece of its rig is a child renderer that sorts on its own.</summary>
public sealed class SkeletonAnimation : Component, IAnimated
{
    readonly List<SkeletonRenderer> pieces = [];

    /// <summary>The frames' time since it last posed, which the next pose plays all at once.</summary>
    float owed;

    SkeletonAnimation(Rig rig) => Skeleton = new Skeleton(rig);

    public Skeleton Skeleton { get; }

    /// <summary>It poses on one frame in this many; 1, every frame, unless <see cref="PoseEvery"/> says otherwise.</summary>
    public int PoseInterval { get; private set; } = 1;

    /// <summary>Which of the frames in each <see cref="PoseInterval"/> is its own, from 0.</summary>
    public int PosePhase { get; private set; }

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

    /// <summary>
    /// Poses it on one frame in <paramref name="frames"/> only, with the time of all the frames since it last did, so that
    /// its clips keep their true speed and an end of a clip is told at most <paramref name="frames"/> - 1 frames late; in
    /// between its pose stays as it is, so its pieces draw the same quads and the painter has nothing new to paint. Worth
    /// it for a small figure playing a slow loop, such as a card's cat. The phase says which of the frames is its own:
    /// figures shown together take phases in turn, so that each frame poses its share of them rather than all of them on
    /// one frame and none on the next. A clip started in between takes what time is owed when it is paid, so it begins up
    /// to that many frames further on.
    /// </summary>
    public void PoseEvery(int frames, int phase = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        (PoseInterval, PosePhase) = (frames, (phase % frames + frames) % frames);
    }

    public void Animate(float deltaTime)
    {
        owed += deltaTime;
        if ((Time.FrameCount + PosePhase) % PoseInterval != 0)
            return;

        State.Update(owed);
        owed = 0;
    }
}
