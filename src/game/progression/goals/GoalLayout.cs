namespace Pawlour.UI;

/// <summary>The pieces that the hub's cards, the pop-up and the tutorial's card share.</summary>
static class GoalLayout
{
    public const float BannerWidth = 510;
    public const float BannerHeight = 104;

    /// <summary>How far below the top of the screen a banner rests, and how far above it one hides.</summary>
    public const float BannerShownY = -16;
    public const float BannerHiddenY = 150;

    /// <summary>The slim card that drops in at the top of the screen.</summary>
    public static RectNode Banner(string name) =>
        Kit.Card(name, Theme.Cream).Sized(BannerWidth, BannerHeight).Pin(Anchor.Top, 0, BannerHiddenY).With(new GoalSummary()).Containing(
            Picture(76).Pin(Anchor.Left, 14, 2),
            Kit.Label("Description", Theme.Body.Left.OneLine with { Size = 23 }).Sized(380, 34).Pin(Anchor.TopLeft, 102, -12),
            Kit.Bar("Bar", Theme.Leaf, 270).Pin(Anchor.BottomLeft, 102, 21),
            Kit.Price("Reward", Theme.Name).CenterOn(Anchor.BottomLeft, 430, 36));

    public static RectNode Picture(float size, Color? face = null) =>
        Kit.Medallion("Medallion", face ?? Theme.Mint, size).Containing(Kit.Icon("GoalIcon", null, size * 0.76f));

    /// <summary>Small to look at, and a full fingertip to press.</summary>
    public static RectNode HelpButton(params ReadOnlySpan<Node?> children) =>
        new RectNode("HelpIcon").Sized(Theme.TouchSize, Theme.TouchSize).Tappable().With(new GoalHelpButton())
            .Containing(Kit.Icon("Icon", "icons/question", 46))
            .Containing(children);
}
