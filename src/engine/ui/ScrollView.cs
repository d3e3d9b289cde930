using Tovarin.Engine.Input;

namespace Tovarin.Engine.UI;

/// <summary>Slides its child "Content" along one axis by drag, fling or wheel, with some give at the ends.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float WheelStep = 110;
    const float Friction = 3;
    const float SpringRate = 14;
    const float Give = 0.35f;
    const float RestingSpeed = 12;

    float velocity;
    float? target;
    float grabbedAt;
    float lastOffset;

    public event Action? Scrolled;

    public bool IsVertical { get; init; } = true;
    public bool IsDragging { get; private set; }
    public RectNode Content => field ??= Node.Child<RectNode>("Content");

    /// <summary>How far the content can go; 0 when it all fits.</summary>
    public float Range => MathF.Max(0, Along(Content.Size * Content.LocalScale - RectNode.Size));

    /// <summary>Canvas units from the top or the left. Setting it stops any glide.</summary>
    public float Offset
    {
        get => IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set
        {
            (velocity, target) = (0, null);
            Slide(value);
        }
    }

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Progress
    {
        get => Maths.InverseLerp(0, Range, Offset);
        set => Offset = Range * Maths.Clamp01(value);
    }

    /// <summary>The offset that puts the start of a rectangle in the content at the start of the view.</summary>
    public float OffsetOf(RectNode item)
    {
        Layouts.Rebuild(Node);
        var (min, max) = (Content.ToLocal(item.WorldRect.Min), Content.ToLocal(item.WorldRect.Max));
        return Maths.Clamp(IsVertical ? Content.Rect.Top - max.Y : min.X - Content.Rect.Left, 0, Range);
    }

    public void GlideTo(float offset) => (velocity, target) = (0, Maths.Clamp(offset, 0, Range));

    void IWheelHandler.OnWheel(float notches) => GlideTo((target ?? Offset) - notches * WheelStep);

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        // A list inside a list passes on the drags that run across it.
        var pull = Vector2.Abs(pointer.Position - pointer.PressPosition);
        if (pull.Y > pull.X != IsVertical && InputRouter.HandlerAbove<ScrollView>(Node.Parent) is { } outer)
        {
            pointer.DragReceiver = outer;
            outer.Get<IDragHandler>()!.OnBeginDrag(pointer);
            return;
        }

        (IsDragging, velocity, target) = (true, 0, null);
        grabbedAt = PointerOffset(pointer) - Offset;
        lastOffset = Offset;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var wanted = PointerOffset(pointer) - grabbedAt;
        var allowed = Maths.Clamp(wanted, 0, Range);
        Slide(allowed + (wanted - allowed) * Give);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => IsDragging = false;

    protected internal override void OnDisable() => (IsDragging, velocity) = (false, 0);

    protected internal override void LateUpdate()
    {
        var (offset, seconds) = (Offset, MathF.Max(Time.DeltaTime, 1e-3f));
        IsDragging &= InputRouter.Current.Pointer.DragReceiver == Node;
        if (IsDragging)
        {
            velocity = Maths.Lerp(velocity, (offset - lastOffset) / seconds, 0.6f);
            lastOffset = offset;
            return;
        }

        var goal = Maths.Clamp(target ?? offset, 0, Range);
        if (MathF.Abs(goal - offset) > 0.5f)
        {
            velocity = 0;
            Slide(Maths.Lerp(offset, goal, 1 - MathF.Exp(-SpringRate * seconds)));
            return;
        }

        target = null;
        velocity = MathF.Abs(velocity) < RestingSpeed ? 0 : velocity * MathF.Exp(-Friction * seconds);
        Slide(goal + velocity * seconds);
    }

    float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    float PointerOffset(PointerEvent pointer) => Along(Node.ToLocal(pointer.WorldPosition)) * (IsVertical ? 1 : -1);

    void Slide(float offset)
    {
        if (offset == Offset)
            return;

        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = IsVertical ? position with { Y = offset } : position with { X = -offset };
        Scrolled?.Invoke();
    }
}
