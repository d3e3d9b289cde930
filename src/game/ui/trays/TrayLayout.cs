namespace Pawlour.UI;

/// <summary>What the cat tray and the furniture tray have in common.</summary>
public static class TrayLayout
{
    /// <summary>How much of a tray shows above the dock.</summary>
    public const float Height = 276;

    /// <summary>The tag of a tray's collider, by which something in hand knows that it is being put back.</summary>
    public const string Tag = "ScrollRect";

    const float Rim = 18;

    public static readonly Vector2 Card = new(164, 224);

    /// <summary>A whole tray, waiting below the screen: its panel, with the "RectBody" in front of anything else given.</summary>
    public static RectNode Panel(string name, ScrollRectContainer tray, params ReadOnlySpan<Node?> behind) =>
        new RectNode(name).FillWidth().Tall(Height).Pin(Anchor.Bottom, 0, tray.OffScreenPosition).With(tray)
            .Containing(behind)
            .Containing(Body());

    /// <summary>The frame runs on down behind the dock, so that no gap opens under it.</summary>
    static RectNode Body() => Kit.Group("RectBody",
        Kit.Frame("Frame").Fill(new Insets(0, 0, 0, -Theme.DockHeight)).Tagged(Tag).With(new BoxCollider { TakesPointer = false }),
        Kit.Group("Viewport", Kit.Group("Content").With(new ScrollRectContents()))
            .Fill(new Insets(Rim + 2, Rim, Rim + 2, 8))
            .With(new Mask { Padding = new Insets(0, -Theme.TouchSize, 0, -Theme.TouchSize) }),
        Kit.Group("Track", Kit.Patch("ScrollBar", Theme.Wood).Sized(120, 7).With(new ScrollRectBar()))
            .FillWidth(48).Tall(7).Pin(Anchor.Bottom, 0, 3),
        Kit.Row("Status", Theme.WideGap,
                Kit.Picture("Picture", "trays/empty_cushion", 170, 140),
                Kit.Label("StatusText", Theme.Name).Sized(430, 200))
            .At(0, -Rim / 2).Inactive());
}
