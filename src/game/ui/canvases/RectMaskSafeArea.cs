namespace Pawlour.UI;

/// <summary>Moves the edges of the mask beside it by what a notch hides: outwards, unless told not to invert.</summary>
public sealed class RectMaskSafeArea(bool invert = true) : Component
{
    Insets initial;
    Rect lastApplied;

    public void Refresh()
    {
        if (Screen.SafeArea != lastApplied)
            ApplySafeArea(lastApplied = Screen.SafeArea);
    }

    public void ApplySafeArea(Rect area)
    {
        var toCanvas = Node.FindInParents<Canvas>()!.RectNode.Size / Screen.Size;
        var (low, high) = (area.Min * toCanvas, (Screen.Size - area.Max) * toCanvas);
        var sign = invert ? -1 : 1;
        Node.Get<Mask>()!.Padding = new Insets(
            sign * (initial.Left + low.X), sign * (initial.Top + high.Y), sign * (initial.Right + high.X), sign * (initial.Bottom + low.Y));
    }

    protected override void Awake() => initial = Node.Get<Mask>()!.Padding;

    protected override void Start() => Refresh();
}
