using Tovarin.Engine.Input;

namespace Tovarin.Engine.UI;

/// <summary>A value from 0 to 1, shown by the image "Fill" and the rectangle "Handle", which slides along its parent.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    /// <summary>Raised for the player's changes only.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            if (Node != null)
                Show();
        }
    }

    RectNode Handle => field ??= Node.Child<RectNode>("Handle");

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected internal override void Awake() => Show();

    void Follow(PointerEvent pointer)
    {
        var track = (RectNode)Handle.Parent!;
        var before = Value;
        Value = Maths.InverseLerp(track.Rect.Left, track.Rect.Right, track.ToLocal(pointer.WorldPosition).X);
        if (Value != before)
            Changed?.Invoke(Value);
    }

    void Show()
    {
        Node.Child<Image>("Fill").FillAmount = Value;
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(Value, 0.5f);
    }
}
