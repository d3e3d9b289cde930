/*
 * Builds the node tree of the settings window, with no state of its own. Build stacks five blocks
 * in a scroll view and attaches SettingsUIBehaviour to the whole. The blocks are put together from
 * the small helpers at the end, which fix the shared widths and give the controls the names they
 * are found by.
 */
namespace Pawlour.UI;

/// <summary>One scrolling window: the account, the community and sound, reminders, and the small print.</summary>
static class SettingsLayout
{
    const float TopMargin = 72;
    const float SectionWidth = 520;
    /// <summary>
    /// Section pads its content by 16 on each side, so 520 leaves 488. The 32 here must change
    /// along with that padding.
    /// </summary>
    const float InnerWidth = SectionWidth - 32;
    /// <summary>
    /// Two of these and the gap between them fill InnerWidth exactly, as the paired buttons need.
    /// </summary>
    const float HalfWidth = (InnerWidth - Theme.Gap) / 2;

    /// <summary>
    /// The scroll view starts from no height and flexes into what the window has left, while the
    /// window itself is held between the top margin and the dock.
    /// </summary>
    public static Node Build() => Kit.Canvas("SettingsUI", Depth.Window,
        Kit.Window("Window", "SETTINGS_TITLE",
                Kit.Scroll("ScrollView", Theme.Gap, Account(), CommunityAndSound(), Notifications(), SmallPrint(), SystemInfo())
                    .Tall(0).Flexed())
            .Padded(new Insets(38, 48, 38, 36))
            .FillHeight(TopMargin, Theme.DockHeight + 14)
            .With(new SettingsUIBehaviour()));

    static RectNode Account() => Section("AccountDataSettings",
        Kit.Row("Pass", 18,
            Kit.Medallion("Portrait", Theme.Mint, 140).Containing(
                Kit.Image("Face", CatPortraits.Face("001")).Sized(128, 128).At(0, 8),
                Kit.Star("LevelText", 62).CenterOn(Anchor.BottomLeft, 20, 22)),
            Kit.Column("Details", 2,
                Kit.Label("NameText", Theme.Heading.OneLine.Left).Sized(320, 42),
                Detail("UserIDText", "SETTINGS_USER_ID"),
                Detail("StartedText", "SETTINGS_STARTED"),
                Detail("UpdatedText", "SETTINGS_UPDATED"))),
        Kit.Row("AccountButtons", Theme.Gap,
            Kit.Button("LogoutButton", "SETTINGS_LOG_OUT", ButtonKind.Back, HalfWidth).With(new LogoutButton()),
            Kit.Button("EraseDataButton", "SETTINGS_ERASE_DATA_TITLE", ButtonKind.Danger, HalfWidth)),
        Kit.Button("RegisterButton", "SETTINGS_SIGN_IN", width: InnerWidth));

    /// <summary>
    /// Three cells of 154 with two gaps of 8 take 478, which fits in the 488 of InnerWidth. Wider
    /// cells or a fourth column would need new numbers.
    /// </summary>
    static RectNode CommunityAndSound() => Section("CommunityAndSoundSettings",
        Setting("icons/music", "SETTINGS_MUSIC", Kit.Slider("MusicSlider", 290)),
        Setting("icons/speaker", "SETTINGS_SOUNDS", Kit.Slider("SFXSlider", 290)),
        Kit.Divider().Wide(InnerWidth),
        Kit.Grid("Community", 3, new Vector2(154, 112), 8).Set((GridLayout grid) => grid.CentersLastRow = true).Containing(
            Link("Help", "SETTINGS_HELP", "icons/question"),
            Link("Coupon", "COUPON_TITLE", "icons/gift"),
            Link("AchievementsButton", "SETTINGS_ACHIEVEMENTS", "icons/trophy"),
            Link("CommunityButton", "SETTINGS_COMMUNITY", "icons/cup"),
            Link("SocialButton", "SETTINGS_SOCIAL", "icons/share"),
            Link("WebsiteButton", "SETTINGS_WEBSITE", "icons/paw")));

    /// <summary>
    /// NoNotifierText is built inactive, so it stays unseen until something activates it.
    /// </summary>
    static RectNode Notifications() => Section("NotificationSettings",
        Kit.Text("Heading", Theme.Name, "SETTINGS_NOTIFICATIONS"),
        Kit.Text("NoNotifierText", Theme.Prose, "SETTINGS_NO_NOTIFIER").Wide(InnerWidth).Inactive(),
        Setting("icons/heart", "SETTINGS_NOTIFY_CUSTOMERS", Kit.Toggle("CustomersDoneToggle")),
        Setting("hud/Basket_Common", "SETTINGS_NOTIFY_BASKETS", Kit.Toggle("DeliveryReadyToggle")),
        Setting("icons/gift", "SETTINGS_NOTIFY_FREE_BASKETS", Kit.Toggle("BonusChestReadyToggle")),
        Setting("icons/cat_heart", "SETTINGS_NOTIFY_STATIONS", Kit.Toggle("StationsReadyToggle")));

    static RectNode SmallPrint() => Section("TermsOfService",
        Setting("icons/sparkle", "SETTINGS_HIGH_GRAPHICS", Kit.Toggle("HighGraphicsModeToggle")),
        Kit.Row("ButtonHolder", Theme.Gap,
            Kit.Button("TermsButton", "SETTINGS_TERMS_OF_SERVICE", ButtonKind.Info, HalfWidth),
            Kit.Button("PrivacyButton", "SETTINGS_PRIVACY_POLICY", ButtonKind.Info, HalfWidth)),
        Kit.Button("OptOutButton", "SETTINGS_OPT_OUT", ButtonKind.Info, InnerWidth));

    static RectNode SystemInfo() => Kit.Column("SystemInfo", 0,
        Kit.Row("Numbers", Theme.WideGap, Kit.Label("VersionText", Theme.Muted), Kit.Label("BuildText", Theme.Muted)),
        Kit.Label("BuildInfo", Theme.Muted).With(new BuildInfo()),
        Kit.Label("AnalyticInfo", Theme.Muted).With(new AnalyticInfo()));

    /// <summary>
    /// The one place that sets a section's width, padding and paper back, so the blocks built with
    /// it line up. SystemInfo does without it and lies straight on the window.
    /// </summary>
    static RectNode Section(string name, params ReadOnlySpan<Node?> children) =>
        Kit.Column(name, 8, children).Wide(SectionWidth).Padded(16).On(Kit.Patch("Back", Theme.Paper));

    /// <summary>
    /// The caption's 126, the gap of 8 and the value's 186 add up to 320, the width of NameText
    /// above these rows. The rows share the name "Detail", so only the label's own name tells one
    /// from another.
    /// </summary>
    static RectNode Detail(string name, string key) => Kit.Row("Detail", 8,
        Kit.Text("Caption", Theme.Muted.Left, key).Wide(126),
        Kit.Label(name, Theme.Small.OneLine.Left).Sized(186, 26));

    /// <summary>
    /// The caption starts at no width and flexes into what the icon and the control leave. Beside a
    /// slider of 290 that is 488 - 48 - 290 = 150, less the gaps, so a long text has little room
    /// there. As the rows are all named "Setting", the control must carry the distinct name.
    /// </summary>
    static RectNode Setting(string icon, string key, RectNode control) =>
        Kit.Row("Setting", Theme.Gap, Kit.Icon("Icon", icon, 48), Kit.Text("Caption", Theme.Body.Left, key).Sized(0, 60).Flexed(), control)
            .Wide(InnerWidth);

    /// <summary>
    /// The outer node takes both the name and the tap, while the card, icon and text inside have
    /// the same names in each link. The icon is pinned 10 past the card's top edge.
    /// </summary>
    static RectNode Link(string name, string key, string icon) => new RectNode(name).Tappable().Containing(
        Kit.Card("Back").Fill(),
        Kit.Icon("Icon", icon, 58).Pin(Anchor.Top, 0, -10),
        Kit.Text("Text", Theme.Small.OneLine, key).FillWidth(6).Tall(28).Pin(Anchor.Bottom, 0, 14));
}
