/*
 * Pictures the login and loading screens in two sessions. The first leads from a new game's
 * consent through loading and a requested map switch to a logout, and then to the list of
 * accounts. The second makes the transport unreachable straight after launching, to bring up the
 * login error.
 */
using Pawlour.StandIns;
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class BootTour : ITour
{
    public IReadOnlyList<string> Screens => ["LoginScene", "LoadingScreen"];

    public void Play(Album album)
    {
        using (var player = Player.NewGame())
        {
            album.Take(player, "LoginScene-consent");
            player.Consent();
            player.Find<LoadingScreenUI>();
            album.Take(player, "LoadingScreen", settle: 1.1f);
            player.WaitForCafe();

            player.Get<MapContextManager>().RequestContextSwitch(MapID.Cafe);
            album.Take(player, "LoadingScreen-lounge", settle: LoadingScreenUI.FadeDuration);

            player.Get<GameLoadManager>().Logout();
            player.Find("NewGameButton");
            album.Take(player, "LoginScene");
            player.Tap("LoginButton");
            player.Tap("RecoverButton");
            album.Take(player, "LoginScene-accounts");
        }

        using var stranded = Player.Launching(new LaunchOptions());
        ((InProcessTransport)PlatformServices.Current.Transport).IsReachable = false;
        // Appears only because the transport was cut off before the login could get through.
        stranded.Find("ModalLoginErrorDialoguePanel");
        album.Take(stranded, "LoginScene-error");
    }
}
