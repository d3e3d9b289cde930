namespace Pawlour.UI;

public static partial class Kit
{
    public const float SideButtonSize = 72;

    /// <summary>A round button for the side of the HUD, with an "Icon" and a hidden "Badge".</summary>
    public static RectNode SideButton(string name, string? icon) =>
        RoundButton(name, icon, SideButtonSize).Containing(Badge("Badge").CenterOn(Anchor.TopLeft, 6, -8).Inactive());

    /// <summary>A side button with a <see cref="CountdownLabel"/> on a small plate over its foot.</summary>
    public static RectNode TimedSideButton(string name, string? icon, string timerName) =>
        new RectNode(name).Sized(SideButtonSize, 98).Tappable().Containing(
            Image("Face", Faced("kit/medallion", Theme.Cream)).Sized(SideButtonSize + 4, SideButtonSize + 4).Pin(Anchor.Top)
                .Containing(Icon("Icon", icon, 60), Badge("Badge").CenterOn(Anchor.TopLeft, 6, -8).Inactive()),
            Pill("Plate").Sized(92, 32).Pin(Anchor.Bottom).Containing(
                Label(timerName, Theme.Small.OneLine).Fill(new Insets(6, 0))
                    .With(new CountdownLabel { Format = TimeManager.GetEventCountdownTimeString })));

    /// <summary>A hidden speech bubble in front of the screens, which pops up from its tail.</summary>
    public static RectNode Tooltip(string name, Tooltip tooltip, params ReadOnlySpan<Node?> children) =>
        Bubble(name, children).Pivoted(Anchor.Bottom).Floating()
            .With(new Canvas { Layer = Depth.Effects.Layer, Order = Depth.Effects.Order, OverridesSorting = true }, tooltip)
            .Inactive();

    /// <summary>A live cat that loops a clip, with its paws on the node's position.</summary>
    public static RectNode Cat(string name, string skin, string clip, float scale = 1, bool facesRight = false)
    {
        var node = new RectNode(name).Scaled(scale).Floating();
        SkeletonAnimation.AddTo(node, CatPortraits.RigName, skin, clip).Skeleton.FlipX = facesRight;
        return node;
    }

    /// <summary>A <see cref="SoftGuidanceHint"/> ring, unseen until it is told to pulse.</summary>
    public static RectNode Ring(string name, float size) => Icon(name, "dock/ring", size).Floating().With(new SoftGuidanceHint());

    /// <summary>
    /// A <see cref="SoftGuidanceHint"/> ring in the shape of the button it is put in, a little outside its edge, so that
    /// it closes in round a wide button without crossing the button's words as a round one would.
    /// </summary>
    public static RectNode ButtonRing(string name) =>
        Image(name, "kit/button_ring").Fill(-ButtonRingReach).Floating().With(new SoftGuidanceHint());

    // The ring's band is 14 deep in its drawing, so its inner edge stands 4 clear of the button.
    const float ButtonRingReach = 18;
}
