/*
 * Runs the login code against an Identity that stands in for both outside sign-in services, while
 * an interceptor plays the server. Launch binds that one object to both interfaces, so what a
 * login leaves behind can be read from it afterwards. Each test installs its interceptor before it
 * starts the login, then steps the game until a callback has set its flag. The assertions compare
 * the request body, the stored account and the token that the service still holds.
 */
using Pawlour.StandIns;
using static Nimbrel.Constants;

namespace Pawlour.Tests.Boot;

/// <summary>What the desktop cannot do by itself, against a sign-in service and a server that play along.</summary>
public sealed class SignInTests
{
    [Theory]
    [InlineData(AccountTypes.FACEBOOK, false)]
    [InlineData(AccountTypes.FACEBOOK, true)]
    [InlineData(AccountTypes.APPLE, false)]
    [InlineData(AccountTypes.APPLE, true)]
    public void A_guest_is_linked_unless_the_identity_belongs_to_somebody_else(AccountTypes type, bool isTaken)
    {
        // Kept in a variable because its access token is examined at the end.
        var identity = new Identity();
        using var player = Launch(identity);
        player.Consent();
        player.WaitForCafe();
        string? sent = null;
        // Only the account/add request gets a made-up reply and has its body kept; null is
        // returned for other requests, so they cannot overwrite what was sent.
        player.Intercept(request =>
        {
            if (!request.Path.EndsWith("account/add"))
                return null;

            sent = request.Body;
            return isTaken ? BackendReply.Text("""{"errors":[9]}""") : BackendReply.Ok();
        });

        // Null means that neither callback has run yet, which lets the wait end on failure as well
        // as on success.
        bool? isLinked = null;
        var login = player.Get<LoginManager>();
        Action<Action, Action> link = type == AccountTypes.APPLE ? login.LoginGuestWithApple : login.LoginGuestWithFacebook;
        link(() => isLinked = true, () => isLinked = false);
        player.WaitUntil(() => isLinked != null);

        Assert.Equal(!isTaken, isLinked);
        Assert.Contains(Identity.UserID, sent);
        // A refused link must leave the stored account a guest.
        Assert.Equal(isTaken ? AccountTypes.GUEST : type, login.LoadLocalAccountInformation()!.AccountType);
        // Facebook's LogIn sets the token before the server answers, so a refusal has to end with
        // LogOut. Apple's login does not set it, so null is expected in both Apple rows.
        Assert.Equal(type == AccountTypes.FACEBOOK && !isTaken, identity.CurrentAccessToken != null);
        Assert.DoesNotContain(player.Host.Log, entry => entry.Message.Contains(Identity.Token));
    }

    [Theory]
    [InlineData(AccountTypes.FACEBOOK)]
    [InlineData(AccountTypes.APPLE)]
    public void A_sign_in_logs_in_to_the_server_with_the_outside_identity(AccountTypes type)
    {
        using var player = Launch(new Identity());
        player.Find("SubmitButton");
        string? sent = null;
        // This one answers whatever is requested, so the variable holds the body of the latest
        // request.
        player.Intercept(request =>
        {
            sent = request.Body;
            var userAccount = new { user_id = "7", account_id = Identity.UserID, account_type = (int)type };
            return BackendReply.Ok(new { userAccount, access_token = "bearer" });
        });

        var isLoggedIn = false;
        player.Get<LoginManager>().Login(new AccountInformationInstance { AccountType = type }, () => isLoggedIn = true);
        player.WaitUntil(() => isLoggedIn);

        Assert.All([Identity.UserID, Identity.Token, Identity.Name], part => Assert.Contains(part, sent));
        Assert.True(player.Get<PlayerAccountManager>().IsAccountLinkedToExternal);
    }

    static Player Launch(Identity identity) => new(runtime => DesktopGame.Start(
        runtime, BootVerbs.CloudSaves, scope => scope.BindInstance<IFacebookService>(identity).BindInstance<IAppleSignInService>(identity)));

    sealed class Identity : IFacebookService, IAppleSignInService
    {
        public const string UserID = "outside-42";
        public const string Token = "whiskered-token";
        public const string Name = "Tabitha";

        public bool IsInitialized => true;
        /// <summary>
        /// Set by the Facebook login and cleared by LogOut; the Apple login passes its token on
        /// through the callback instead.
        /// </summary>
        public (string UserID, string Token)? CurrentAccessToken { get; private set; }

        public void Initialize(Action onComplete) => onComplete();

        public void LogIn(IReadOnlyList<string> readPermissions, Action onComplete)
        {
            CurrentAccessToken = (UserID, Token);
            onComplete();
        }

        public void LogOut() => CurrentAccessToken = null;

        public void RequestProfileName(Action<string?> onName) => onName(Name);

        public void LogIn(bool isQuick, Action<AppleLoginData> onComplete, Action<string?> onError) =>
            onComplete(new AppleLoginData(UserID, "", Name, Token));

        public void CheckAuthorized(string userID, Action<bool> onAnswer, Action<string?> onError) => onAnswer(true);

        public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state)
        {
        }

        public void ActivateApp()
        {
        }
    }
}
