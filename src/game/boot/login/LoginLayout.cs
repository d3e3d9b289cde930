/*
 * Builds the node tree of the login screen, and the template from which the account cards are
 * spawned. The components attached here find their nodes by name, so a name changed here must be
 * changed in LoginUI, DeviceAccountCard or the dialogues too. Views and dialogues start inactive,
 * and those components turn them on when they are needed.
 */
namespace Pawlour.UI;

/// <summary>The login screen: the title picture, with one view at a time on the floor below it.</summary>
static class LoginLayout
{
    const float ChoiceWidth = 400;
    const float TextWidth = 520;
    /// <summary>
    /// Negative runs downward: the logo stands at 420 and the pavement at -482, so the windows sit
    /// a little below the middle.
    /// </summary>
    const float BelowLogo = -165;

    public static Node Build() =>
        Kit.Canvas("LoginUI", Depth.Window,
            TitleLayout.Scenery("Logo"),
            View("Progress",
                Kit.Label("LoadingGameText", Theme.Overlay),
                Kit.Bar("LoadingBar", Theme.Leaf, 460, 40).With(new LoadingBar())),
            View("FirstChoice",
                Kit.Button("NewGameButton", "NEW_GAME_LABEL", width: ChoiceWidth),
                Kit.Tag("OfflineText", "NEW_GAME_OFFLINE_LABEL", Theme.Pink).Inactive(),
                Kit.Button("LoginButton", "LOAD_GAME_LABEL", ButtonKind.Info, ChoiceWidth),
                Kit.Row("Help", Theme.Gap,
                    Kit.Text("TroubleText", Theme.Body.OneLine, "LOGIN_SUPPORT_PROMPT"),
                    Kit.Button("HelpButton", "LOGIN_SUPPORT", ButtonKind.Back, 150).With(new StandaloneHelpButton()))),
            View("LoadChoice",
                Kit.Button("AppleSignInButton", "LOGIN_APPLE", ButtonKind.Info, ChoiceWidth),
                Kit.Button("RecoverButton", "RECOVER_LABEL", ButtonKind.Info, ChoiceWidth),
                BackButton()),
            Dimmed("DeviceAccounts", Kit.Dialogue("Window", "RECOVER_LABEL",
                Kit.Group("List",
                    Kit.Scroll("Accounts", Theme.Gap),
                    Kit.Text("NoAccountFoundCard", Theme.Body, "LOGIN_NO_ACCOUNT_FOUND").Fill().Inactive()).Sized(532, 360),
                BackButton())),
            TitleLayout.PlayerID("IDText"),
            Kit.Label("BuildInfo", Theme.Muted.OneLine).Pin(Anchor.BottomLeft, 16, 6).With(new BuildInfo()),
            Consent(),
            Notice())
        .With(new LoginUI());

    /// <summary>
    /// DeviceAccountCard writes to Name, Level/Text, CreatedOn and UpdatedOn, and needs a Button on
    /// the card's own node.
    /// </summary>
    public static Node AccountCard() =>
        Kit.Card("DeviceAccountCard").Sized(500, 132).Tappable().With(new DeviceAccountCard()).Containing(
            Kit.Star("Level", 88).Pin(Anchor.Left, 20, 2),
            Kit.Column("Details", 2,
                Kit.Label("Name", Theme.Name.OneLine),
                Kit.Label("CreatedOn", Theme.Muted.OneLine),
                Kit.Label("UpdatedOn", Theme.Muted.OneLine)).Aligned(Anchor.Left).Pin(Anchor.Left, 126, 2),
            Kit.Icon("Arrow", "icons/arrow", 48).Pin(Anchor.Right, -22, 2));

    /// <summary>
    /// The name must equal a member of LoginUI's View enum, because Show finds the node to activate
    /// by that member's name.
    /// </summary>
    static RectNode View(string name, params ReadOnlySpan<Node?> children) =>
        Kit.Column(name, 16, children).At(0, TitleLayout.FloorMiddle).Inactive();

    /// <summary>
    /// LoadChoice and DeviceAccounts each hold one under the same name, so LoginUI puts the view's
    /// name in front when it looks them up.
    /// </summary>
    static RectNode BackButton() => Kit.Button("BackButton", "LOGIN_BACK_LABEL", ButtonKind.Back);

    /// <summary>
    /// The solid sheet fills the screen behind the window and keeps taps from the views below,
    /// while its alpha of 0.55 lets the scenery show through.
    /// </summary>
    static RectNode Dimmed(string name, RectNode window) =>
        Kit.Group(name, Kit.Image("Dim", Art.White).Tinted(Theme.Dim.WithAlpha(0.55f)).Fill().Solid(), window.At(0, BelowLogo))
            .Inactive();

    /// <summary>
    /// AcceptText and SubmitButton are given no text key, because ModalDialogueGDPR writes both in
    /// Awake. It also hides the links that have no address.
    /// </summary>
    static RectNode Consent() =>
        Dimmed("GDPRPrivacyPanel", Kit.Dialogue("Window", "GDPR_PRIVACY_POLICY_TITLE",
            Kit.Group("Picture",
                TitleLayout.Cat("001", 230).Pin(Anchor.Top, 10, 34),
                Kit.Image("GuestBook", "boot/guest_book").Pin(Anchor.Bottom)).Sized(300, 250),
            Kit.Text("Description", Theme.Body, "GDPR_PRIVACY_POLICY_DESC").Wide(TextWidth),
            Kit.Row("Links", Theme.Gap,
                Kit.Button("PrivacyButton", "SETTINGS_PRIVACY_POLICY", ButtonKind.Info, 260),
                Kit.Button("TOSButton", "SETTINGS_TERMS_OF_SERVICE", ButtonKind.Info, 260)),
            Kit.Divider(),
            Kit.Label("AcceptText", Theme.Muted).Wide(TextWidth),
            Kit.Button("SubmitButton", null, width: 300)))
        .With(new ModalDialogueGDPR());

    /// <summary>
    /// The two pictures are alternatives: showing the dialogue turns on the spilt cup for an error
    /// and the gift for a notice. The title and the accept label have no key here because they are
    /// written at each showing.
    /// </summary>
    static RectNode Notice() =>
        Dimmed("ModalLoginErrorDialoguePanel", Kit.Dialogue("Window", null,
            Kit.Picture("ErrorBackground", "boot/spilt_cup", 300, 180),
            Kit.Picture("ModalBackground", "icons/gift", 150, 150),
            Kit.Label("Description", Theme.Body).Wide(TextWidth),
            Kit.Row("Buttons", Theme.WideGap,
                Kit.Button("CancelButton", "LOGIN_LATER", ButtonKind.Back),
                Kit.Button("AcceptButton", null))))
        .With(new ModalDialogueLoginScreen());
}
