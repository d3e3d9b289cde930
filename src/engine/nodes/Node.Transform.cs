using System.Runtime.InteropServices;

namespace Tovarin.Engine;

public partial class Node
{
    Vector2 localPosition;
    Matrix3x2 localToWorld;

    // When a node is stale so is everything below it, which lets invalidation stop early.
    bool isStale = true;

    // Whether the placement worked out last is kept until something moves the node or one above it; off, it is worked out
    // afresh at every look, for nodes made while the runtime's `placement` switch was off. Read once here, since a look at
    // the runtime on every use would cost more than the placement saves.
    readonly bool keepsPlacement = Runtime.CurrentOrNull is not { Caches.Placement: false };

    /// <summary>
    /// The stage that has put aside a renderer of this node as out of view, or kept its quads to copy, to be told when the
    /// node next moves. Anything that moves a node, or a node above it, makes it stale, and a stage only puts aside or keeps
    /// what it has just placed.
    /// </summary>
    internal Stage? ParkedIn { get; set; }

    /// <summary>
    /// Where a stage last noted this node among those that matter to its picture, or -1 when it last found the node inactive
    /// or of no matter. A guess that the stage checks, since what comes before the node may have grown or shrunk since.
    /// </summary>
    internal int StageItem { get; set; } = -1;

    public virtual Vector2 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set => Change(ref field, value); }

    /// <summary>In world units.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The scales from here to the root multiplied together, ignoring any skew.</summary>
    public Vector2 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = value / inherited;
        }
    }

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A node scaled to nothing has only its origin, so that is what it answers.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var worldToLocal) ? Vector2.Transform(worldPoint, worldToLocal) : Vector2.Zero;

    /// <summary>Works out the local position, with the parent already up to date.</summary>
    private protected virtual Vector2 Resolve() => localPosition;

    private protected void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;

        stored = value;
        Invalidate();
    }

    private protected void Refresh()
    {
        if (!isStale && keepsPlacement)
            return;

        Parent?.Refresh();
        var (sin, cos) = LocalRotation == 0 ? (0, 1) : MathF.SinCos(LocalRotation * Maths.DegreesToRadians);
        var (position, scale) = (Resolve(), LocalScale);
        localToWorld = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        if (Parent != null)
            localToWorld *= Parent.localToWorld;

        isStale = false;
    }

    void Invalidate()
    {
        if (isStale)
            return;

        isStale = true;
        ParkedIn?.Unpark(this);
        foreach (var child in CollectionsMarshal.AsSpan(children))
            child.Invalidate();
    }
}
