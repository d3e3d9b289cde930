namespace Pawlour.UI;

static class CatInfoLayout
{
    const float InfoHeight = 168;

    public const float TextWidth = 560;

    // The heading and what the next level brings share a line as wide as the texts: a longer wording shrinks rather than
    // reaching the page's edges. A cat still to adopt has no next level, and its heading has the line to itself.
    const float HeadingSpacing = 10;
    public const float TitleWidth = 220;
    const float RewardWidth = 64;
    static readonly float PriceIconWidth = Kit.PriceIconWidth(Theme.Small);
    static readonly float HeartsWidth = TextWidth - TitleWidth - RewardWidth - 2 * PriceIconWidth - 2 * HeadingSpacing;

    static readonly Vector2 StageSize = new(380, 290);

    public static Node Build() => Kit.Canvas("CatInfoUI", Depth.SheetDetail,
        Kit.Sheet("Sheet", null,
                Kit.Spacer(),
                Kit.Row("Portrait", 22, Arrow("PreviousButton", 180), Stage(), Arrow("NextButton", 0)),
                Kit.Column("CatInfoArea", 10,
                    Kit.Row("Facts", Theme.Gap,
                        Fact("Breed", "CAT_INFO_BREED"),
                        Fact("Coat", "CAT_INFO_COAT"),
                        Fact("Rarity", "CAT_INFO_RARITY")),
                    Kit.Label("LargeDescription", Theme.Prose with { Size = 22 }).Sized(TextWidth, 92)).Tall(InfoHeight),
                Kit.Spacer(),
                Kit.Divider(),
                Kit.Group("Footer", NextLevel(), Note("UpgradeConfirmationText", "icons/sparkle"), Note("BadgeHolder", "icons/crown"))
                    .FillWidth().Tall(290),
                Kit.Spacer())
            .With(new CatInfoContainer())
            .Containing(CaptionTooltip.Build()));

    // The sparkles burst from behind the cat, so as not to hide its face, and a walking cat's tail stays inside its
    // picture, while the star and the trait sit on its corners.
    static RectNode Stage() => Kit.Group("StageFrame",
            Kit.Sparkles("LevelUpParticles"),
            CatStage.Build("Stage", StageSize, 2).With(new Mask { UsesImage = true }),
            Kit.Star("LevelStar", 84).CenterOn(Anchor.TopLeft, 14, -22),
            Kit.Medallion("Trait", Theme.Cream, 76).CenterOn(Anchor.TopRight, -14, -24).Containing(Kit.Icon("Icon", null, 56)))
        .Sized(StageSize);

    static RectNode Arrow(string name, float degrees) => Kit.RoundButton(name, "icons/chevron_white", 68, ButtonKind.Back)
        .Set((CustomButton button) => button.Node.Child("Icon").LocalRotation = degrees);

    static RectNode Fact(string name, string captionKey) => Kit.Patch(name, Theme.Paper).Sized(186, 66).Containing(
        Kit.Text("Caption", Theme.Muted.OneLine, captionKey).Pin(Anchor.Top, 0, -5),
        Kit.Label("Value", Theme.Body.OneLine with { Size = 22 }).FillWidth(6).Tall(30).Pin(Anchor.Bottom, 0, 6));

    static RectNode NextLevel() => Kit.Column("LevelUpSection", Theme.Gap,
        Kit.Row("Heading", HeadingSpacing,
            Kit.Label("CatPromotion", Theme.Name.OneLine).Set((Label label) => label.MaxWidth = TitleWidth),
            Kit.Row("LevelUpBenefits", HeadingSpacing,
                Kit.Price("XPReward", Theme.Small).Set((Label label) => label.MaxWidth = RewardWidth),
                Kit.Price("HeartIncrease", Theme.Small).Set((Label label) => label.MaxWidth = HeartsWidth))),
        Kit.Text("AdoptDescription", Theme.Prose, "RECRUIT_DESCRIPTION").Sized(500, 110),
        Kit.Row("LevelUpReqs", Theme.Gap,
            Item("FirstItem"), Item("SecondItem"), Requirement("HeartMeter", "icons/heart").With(new HeartMeter())),
        Kit.Row("Buttons", Theme.Gap,
            Kit.PriceButton("TopUpItemsButton", "TOP_UP_PROMPT", ButtonKind.Info, 286)
                .With(new TwoTapConfirm { PromptsBelow = true }, new CatInfoGetItemsButton()),
            Kit.PriceButton("LevelUpButton", "ADOPT_PROMPT", width: 286)
                .With(new CatInfoUpgradeCatButton())
                .Containing(Kit.ButtonRing("AdoptHint")))).Fill().With(new CanvasGroup());

    static RectNode Item(string name) => Requirement(name, null).With(new CatLevelUpRequirement())
        .Containing(Kit.Tag("ShopIcon", "MENU_SHOP", Theme.Gold).CenterOn(Anchor.TopRight, -36, -8));

    static RectNode Requirement(string name, string? icon) => Kit.Card(name).Sized(186, 150).Containing(
        Kit.Icon("ItemImage", icon, 84).Pin(Anchor.Top, 0, -10),
        Kit.Bar("Bar", Theme.Leaf, 156).Pin(Anchor.Bottom, 0, 20),
        Kit.Icon("Tick", "icons/tick", 40).CenterOn(Anchor.TopRight, -26, -26));

    // The words stand at the top of the footer, clear of the button below them, where a step's experience comes loose.
    static RectNode Note(string name, string icon) => Kit.Column(name, 8,
        Kit.Icon("Icon", icon, 72),
        Kit.Label("Text", Theme.Name).Wide(TextWidth),
        Kit.Label("Aside", Theme.Prose.In(Theme.Faded)).Wide(TextWidth)).Fill().Aligned(Anchor.Top);
}
