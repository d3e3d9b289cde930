namespace Pawlour.UI;

/// <summary>The canvas over the screens on which texts float and rewards fly.</summary>
public sealed class FloatyTextCanvas : Component
{
    public static Node Build() => Kit.Canvas("FloatyTextCanvas", Depth.Effects + 1).With(new FloatyTextCanvas());
}
