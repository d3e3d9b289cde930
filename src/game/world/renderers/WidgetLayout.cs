namespace Pawlour.Animators;

/// <summary>The small displays that entities' templates hang over themselves. Each starts out hidden.</summary>
public static class WidgetLayout
{
    const int LevelOrder = 20000;
    const float RewardIconSize = 46;

    /// <summary>Down and to the left, in the canvas units of a plate.</summary>
    static readonly Vector2 NameShadowOffset = new(-2, -3);

    public static Node RewardHearts() => new Node("RewardHearts").With(new RewardHeartsRenderer()).Containing(
        Kit.WorldCanvas("Canvas", SortingLayer.UIFrontEffects, 0,
                Kit.Row("Card", 14,
                        Reward("PinkHeart", "icons/heart", "BaseHeartQuantity"),
                        Reward("OrangeHeart", "room/bonus_heart", "BonusHeartQuantity"),
                        Reward("WillGiveXP", "icons/star", "WillGiveXPText"),
                        Reward("CatHeart", "icons/cat_heart", "CatHeartQuantity"),
                        Reward("Time", "icons/clock", "InteractionTimeText"))
                    .Tall(68)
                    .Padded(new Insets(16, 0, 22, 0))
                    .On(Kit.Card("Back")))
            .Inactive());

    /// <summary>The crown that a VIP wears where other customers show the level they ask for.</summary>
    public static Node VIPCrown() =>
        Kit.WorldCanvas("VIPCrown", SortingLayer.FrontEffects, LevelOrder, Kit.Icon("Crown", "icons/crown", 56).Turned(-15));

    public static Node Level() => new Node("Level").With(new LevelRenderer()).Containing(
        Kit.WorldCanvas("Canvas", SortingLayer.FrontEffects, LevelOrder, Kit.Star("Star", 52).Inactive()));

    /// <summary>The name on a plate over a cat or a customer, with a drop shadow beneath it.</summary>
    public static RectNode NameText() => Kit.Label("FrontText", Theme.Overlay.OneLine with { Size = 26 })
        .With(new ShadowedTextMesh { ShadowTextOffset = NameShadowOffset });

    public static Node TraitMatch() => new Node("TraitMatchEffect").With(new TraitMatchEffect()).Containing(
        SkeletonAnimation.Create("Burst", "trait_match").Node.Inactive());

    static RectNode Reward(string name, string icon, string label) =>
        Kit.Row(name, 4, Kit.Icon("Icon", icon, RewardIconSize), Kit.Label(label, Theme.Name.OneLine)).Inactive();
}
