namespace Pawlour.Animators;

/// <summary>The small displays that entities' templates hang over themselves. Each starts out hidden.</summary>
public static class WidgetLayout
{
    const int RewardOrder = 20000;

    public static Node RewardHearts() => new Node("RewardHearts").With(new RewardHeartsRenderer()).Containing(
        Kit.WorldCanvas("Canvas", SortingLayer.FrontEffects, RewardOrder,
            Reward("PinkHeart", Art.Get("icons/heart"), "BaseHeartQuantity").At(-RewardHeartsRenderer.Spacing, 0),
            Reward("OrangeHeart", Art.Get("room/bonus_heart"), "BonusHeartQuantity"),
            Reward("WillGiveXP", Art.Get("icons/star"), "WillGiveXPText").At(RewardHeartsRenderer.Spacing, 0),
            Reward("CatHeart", Art.Get("icons/cat_heart"), "CatHeartQuantity"),
            Kit.Pill("Time").Sized(150, 40).At(0, 66).Inactive().Containing(
                Kit.Label("InteractionTimeText", Theme.Small).Fill(4))));

    public static Node Level() => new Node("Level").With(new LevelRenderer()).Containing(
        Kit.WorldCanvas("Canvas", SortingLayer.FrontEffects, RewardOrder - 1, Kit.Star("Star").Inactive()));

    public static Node TraitMatch() => new Node("TraitMatchEffect").With(new TraitMatchEffect()).Containing(
        SkeletonAnimation.Create("Burst", "trait_match").Node.Inactive());

    static RectNode Reward(string name, Sprite icon, string label) =>
        Kit.Image(name, icon).Sized(84, 84).Inactive().Containing(Kit.Label(label, Theme.OnButton).Fill(6));
}
