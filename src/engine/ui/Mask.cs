using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.UI;

/// <summary>Clips everything below its node, skeletons, particles and hit tests included, to its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Also clips to the shape of the image on the same node.</summary>
    public bool UsesImage { get; init; }

    /// <summary>Whether that image is drawn as well.</summary>
    public bool ShowsImage { get; init; } = true;

    /// <summary>Negative values reach out past the rectangle.</summary>
    public Insets Padding { get; set; }

    public Rect WorldRect => RectNode.Rect.Shrunk(Padding).Transformed(Node.LocalToWorld);

    internal Image? Shape => UsesImage ? Node.Get<Image>() : null;

    private protected override void OnRunningChanged() => Stage.Restyle(this);
}
