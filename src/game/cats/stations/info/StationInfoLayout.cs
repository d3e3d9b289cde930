namespace Pawlour.UI;

/// <summary>A station's picture over what its next level takes and brings.</summary>
static class StationInfoLayout
{
    public static Node Build(string name) => Kit.Canvas(name, Depth.SheetDetail, Kit.Sheet("Sheet", null,
            Kit.Backdrop("Backdrop", Theme.Mint).FillWidth().Flexed().Containing(
                Kit.Icon("Portrait", null, 0).Fill(new Insets(90, 24, 90, 16)),
                StationLevelAndQueueDisplay.Build(stacked: true).Pin(Anchor.TopLeft, 10, -4),
                Kit.Sparkles("UpgradeParticles")),
            Kit.Label("Description", Theme.Body).FillWidth(),
            Kit.Column("Upgrade", Theme.Gap,
                Kit.Divider(),
                Kit.Text("Heading", Theme.Name, "STATIONINFO_REQUIREMENTS"),
                Kit.Row("Requirements", Theme.Gap,
                    Requirement("Item1"), Requirement("Item2"), Requirement("Item3"), CatHearts()),
                NextReward(),
                Kit.PromptRoom(Theme.Gap),
                Kit.Row("Buttons", Theme.WideGap,
                    Kit.PriceButton("TopUpButton", "TOP_UP_PROMPT", ButtonKind.Premium, 310)
                        .With(new TwoTapConfirm()),
                    Kit.Button("UpgradeButton", null, width: 250))).FillWidth())
        .Containing(CaptionTooltip.Build())
        .With(new StationInfoUIBehaviour()));

    static RectNode Requirement(string name) => Kit.Card(name).Sized(138, 156).With(new StationUpgradeRequirementDisplay()).Containing(
        Kit.Rays("Glow", 120, Theme.Gold.WithAlpha(0.6f)).At(0, 20),
        Kit.Icon("Icon", null, 84).At(0, 20),
        Kit.Bar("Bar", Theme.Leaf, 118).Pin(Anchor.Bottom, 0, 16),
        Kit.RoundButton("ShopButton", "icons/plus_white", 48, ButtonKind.Go).CenterOn(Anchor.TopRight, -16, -16));

    /// <summary>
    /// The cat hearts that this station has earned, which are not those on the dock: it says so in words, and the
    /// picture is the station's own heart on a lilac wash, as the dock's counter is not.
    /// </summary>
    static RectNode CatHearts()
    {
        var card = Requirement("CatHearts");
        card.Child<RectNode>("Icon").Sized(64, 64).At(0, 12);
        card.Child<RectNode>("Glow").At(0, 12);
        card.AddChild(Kit.Text("Caption", Theme.Small.OneLine.In(Theme.Faded), "STATIONINFO_CATHEART_CAPTION").FillWidth(6).Tall(26).Pin(Anchor.Top, 0, -6));
        return card;
    }

    static RectNode NextReward() => Kit.Row("NextReward", Theme.Gap,
            Kit.Icon("RewardIcon", null, 56),
            Kit.Label("RewardText", Theme.Small.Left).Tall(56).Flexed(),
            Kit.Price("RewardXP", Theme.Name))
        .FillWidth()
        .Padded(new Insets(18, 8))
        .On(Kit.Patch("Back", Theme.Paper))
        .With(new StationInfoNextRewardDisplay());
}
