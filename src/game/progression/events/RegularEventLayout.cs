/*
 * Builds the window of a tiered event from its row, which supplies the colours, text keys and
 * picture names. Build stacks banner, words, score, tier rows and booster in one column, then adds
 * the ribbon, close button and tooltip. Many nodes are made empty: components attached here, such
 * as Milestone, HighlightedReward and EventBoosterPanel, look up their children by name and fill
 * them, so the node names are a contract with those classes.
 */
namespace Pawlour.UI;

/// <summary>An event's scenery and its cat, the score, six prizes down a bar, and the booster, all in the event's colours.</summary>
sealed class RegularEventLayout(IGEventData row, string hostSkin)
{
    const float PageWidth = 596;
    /// <summary>
    /// The rows are stacked without gaps, so six tiers take 5 × 66 + 86 = 416 in height.
    /// </summary>
    const float TierHeight = 66;
    const float LastTierHeight = 86;
    const int MostHighlights = 3;
    const float LetteringShade = 0.75f;

    // The window is centred in the room between the dock and the top of the screen, less the half of the ribbon that
    // stands above its frame.
    const float RibbonOverhang = 42;
    const float AboveTheDock = (Theme.DockHeight - RibbonOverhang) / 2;

    // The score's plates are a tint of the figures' colour on the page, so the figures always stand out from them.
    const float PlateTint = 0.12f;

    TextStyle Words => Theme.Body.In(row.DescTextColor);
    TextStyle Caption => Theme.Small.OneLine.In(row.TimeLeftPointsColor);
    TextStyle Figure => Theme.Name.OneLine.In(row.TimeLeftPointsColor);
    string Currency => $"currencies/{row.EventImagePath}";

    // A prize waiting to be claimed keeps its row's colour, washed towards the page as far as its name needs to be read.
    Color ClaimableBacking => Legibility.Behind(row.DescTextColor, row.ProgressRewardBackingColor, row.FillColor);

    public RectNode Build() => Kit.Column("Window", 6,
            Banner(),
            Kit.Column("Words", 0,
                Kit.Text("Subtitle", Theme.Name.OneLine.In(row.TimeLeftPointsColor) with { Size = 28 }, row.EventSubtitle),
                Kit.Text("DescriptionText", Words with { Size = 22 }, row.EventDescription).Wide(PageWidth - 16)),
            Score(),
            Kit.Column("RewardList", 0, [.. Enumerable.Range(0, IGEventData.TierCount).Select(Tier)]),
            Booster())
        .Wide(Theme.SheetWidth).Padded(new Insets(36, 50, 36, 40))
        .At(0, AboveTheDock)
        .On(Frame())
        .Containing(Ribbon(), CloseButton(), Tooltip())
        .With(new RegularEventUIBehaviour(row));

    static RectNode Repainted(RectNode node, string drawing, Palette palette) =>
        node.Set((Image image) => image.Sprite = Art.Get(drawing, palette));

    RectNode Frame() => Repainted(Kit.Frame("Frame"), "kit/frame",
        Palette.Empty.With("face", row.FillColor).With("rim", row.InnerBorderColor).With("edge", row.OuterBorderColor));

    RectNode Ribbon() => Repainted(Kit.Ribbon(row.EventTitle, 520), "kit/ribbon",
            Palette.Empty.With("face", row.ButtonFillColor).With("edge", row.ButtonLineColor))
        .Set((Label title) => (title.Color, title.Block.OutlineColor) = (row.TitleTextColor, row.ButtonLineColor))
        .CenterOn(Anchor.Top).Floating();

    RectNode CloseButton() => Repainted(Kit.CloseButton(), "kit/close", Palette.Empty.With("face", row.ButtonFillColor));

    RectNode Button(string name, string key) => Kit.Button(name, key, width: 150).Tall(Theme.TouchSize)
        .Set((Label text) => text.Color = row.ButtonTextColor)
        .Set((ButtonFace face) =>
        {
            // Colours and outline are set before Paint, so that it works from the new values. A
            // fill channel of 0.8 gets an outline of 0.8 × 0.75 = 0.6.
            face.OwnColors = (row.ButtonFillColor, row.ButtonLineColor);
            face.OwnOutline = Shade(row.ButtonFillColor);
            face.Paint();
        });

    // An event may give its buttons a pale line, which would blur pale lettering; the lettering is outlined in the
    // button's own colour, a shade deeper, as the calendar's events do.
    static Color Shade(Color color) => new(color.R * LetteringShade, color.G * LetteringShade, color.B * LetteringShade);

    RectNode Banner() => Kit.Image("Banner", $"events/{row.EventBannerPath}").Containing(
        Kit.Cat("Host", hostSkin, "Sit_Idle", 1.45f, facesRight: true).At(-186, -102),
        Kit.Row("HighlightedRewards", 8, [.. Enumerable.Range(0, MostHighlights).Select(_ => Highlight())]).Pin(Anchor.BottomRight, -14, 10));

    /// <summary>
    /// RewardImage has no sprite until HighlightedReward.Show sets one, and the same call shows
    /// Tick only for a prize already won.
    /// </summary>
    RectNode Highlight() => Kit.Medallion("HighlightedReward", row.BoostOfferBackingColor, 100).With(new HighlightedReward()).Containing(
        Kit.Icon("RewardImage", null, 74),
        Kit.Icon("Tick", "icons/tick", 40).CenterOn(Anchor.BottomRight, -14, 16));

    /// <summary>
    /// Two labels are named CurrencyValue, so each has to be reached through its own plate.
    /// TimeLeftValue is the name that EventUISceneBehaviour.Start looks for.
    /// </summary>
    RectNode Score() => Kit.Row("ScoreSection", 8,
        Plate("TimeLeft", "EVENT_TIME_LEFT", 260, "icons/clock", Kit.Label("TimeLeftValue", Figure).Wide(200).With(new CountdownLabel())),
        Plate("CurrencyCounter", "EVENT_TOTAL", 160, Currency, Kit.Label("CurrencyValue", Figure)),
        Plate("GoalProgress", "EVENT_GOAL", 160, Currency, Kit.Label("CurrencyValue", Figure)));

    /// <summary>
    /// The plate is 88% page colour and 12% figure colour: a channel of 1 on the page and 0 in the
    /// figures gives 0.88.
    /// </summary>
    RectNode Plate(string name, string caption, float width, string icon, RectNode figure) =>
        Kit.Patch(name, Color.Lerp(row.FillColor, row.TimeLeftPointsColor, PlateTint)).Sized(width, 76).Containing(
            Kit.Text("Caption", Caption, caption).Pin(Anchor.Top, 0, -5),
            Kit.Row("Figure", 6, Kit.Icon("Icon", icon, 34), figure).Pin(Anchor.Bottom, 0, 8));

    /// <summary>
    /// Tiers count from 0 in code and from 1 in node names, so index 5 becomes Tier6. The last row
    /// is larger and has no divider, as nothing follows it.
    /// </summary>
    Node Tier(int tier)
    {
        var isLast = tier == IGEventData.TierCount - 1;
        // Target, Claimed and ClaimButton share the right-hand edge, so they overlap if shown
        // together. The description stops 164 short of that edge, clear of the button's 150 plus
        // its offset of 4, and starts at 130, past the last medal, which reaches 78 + 84 / 2 =
        // 120.
        return new RectNode($"Tier{tier + 1}").Sized(PageWidth, isLast ? LastTierHeight : TierHeight).With(new RewardItem(tier)).Containing(
            isLast ? null : Kit.Patch("Divider", row.ProgressRewardDividerColor).Sized(PageWidth - 136, 3).Pin(Anchor.BottomRight, -8, -1),
            Kit.Patch("BG", ClaimableBacking).Fill(new Insets(34, 2, 0, 2)),
            Milestone(tier, isLast ? 84 : Theme.TouchSize),
            Kit.Label("RewardDescription", (isLast ? Theme.Heading : Theme.Name).OneLine.Left.In(row.DescTextColor))
                .Fill(new Insets(130, 4, 164, 4)),
            Kit.Row("Target", 6, Kit.Label("Amount", Figure), Kit.Icon("Icon", Currency, 32)).Pin(Anchor.Right, -20),
            Kit.Icon("Claimed", "icons/tick", 40).Pin(Anchor.Right, -16),
            Button("ClaimButton", "CLAIM").Pin(Anchor.Right, -4));
    }

    /// <summary>
    /// Milestone.Show finds Fill, Highlight and ImageFront by name. Fill grows from the top, so the
    /// stacked rows read as one bar: with targets of 10 and 30 and 25 collected in the first round,
    /// the first stretch is full, the second is at (25 - 10) / 30 = 0.5 and the rest are empty.
    /// </summary>
    RectNode Milestone(int tier, float size) => Kit.Group("Milestone",
            Kit.Patch("Sliver", row.ProgressBorderColor).Wide(26).FillHeight(1, 1).Pin(Anchor.Left, 2).Containing(
                Kit.Patch("Backing", row.ProgressBackingColor).Fill(3),
                Kit.Patch("Fill", row.ProgressFillColor).Fill(3).Set((Image fill) => fill.FillMethod = FillMethod.TopToBottom)),
            Kit.Medallion("RewardImage", row.ProgressBackingColor, size).CenterOn(Anchor.Left, 78).Containing(
                Kit.Medallion("Highlight", row.ProgressFillColor, size),
                Kit.Icon("ImageFront", null, size * 0.72f).Tinted(row.ProgressBarRewardImageColor)))
        .With(new Milestone(tier));

    /// <summary>
    /// EventBoosterPanel.Refresh writes both labels, hides BoosterShopButton once the booster is
    /// owned, and hides this whole box when it is neither owned nor for sale.
    /// </summary>
    RectNode Booster() => Kit.Box("EventBooster", row.BoostOfferBackingColor).Sized(PageWidth, 88).With(new EventBoosterPanel()).Containing(
        Kit.Icon("Icon", Currency, 60).Pin(Anchor.Left, 18),
        Kit.Label("MainLabel", Theme.Name.OneLine.In(row.BoostOfferTextColor)).Pin(Anchor.Left, 92, 15),
        Kit.Label("SubLabel", Theme.Small.OneLine.In(row.BoostOfferTextColor)).Pin(Anchor.Left, 92, -16),
        Button("BoosterShopButton", "EVENT_PACK_SHOP").Pin(Anchor.Right, -12));

    /// <summary>
    /// Picture and Description start empty, because EventRewardsTooltip.Describe sets both for the
    /// prize it is given.
    /// </summary>
    RectNode Tooltip() => Kit.Tooltip("EventRewardsTooltip", new EventRewardsTooltip(),
        Kit.Row("Prize", Theme.Gap,
            Kit.Icon("Picture", null, 104),
            Kit.Label("Description", Words.Left).Wide(190)));
}
