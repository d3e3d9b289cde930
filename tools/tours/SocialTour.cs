/*
 * Photographs photo mode, the help centre and the hub's shelf of games, with the newsletter
 * sign-up. Screens opened on the way are closed again before the next is reached, as it is one
 * session. A second player, whose save offers no newsletter, shows a social network's page.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class SocialTour : ITour
{
    public IReadOnlyList<string> Screens => ["SnapshotModeUI", "HelpCentre", "HubUI-shelf", "HubUI-email"];

    public void Play(Album album)
    {
        using var player = Player.WithSave(Saves.Level(8).Furnished().OfferingTheNewsletter());
        player.Wait(8);
        player.OpenPhotoMode();
        album.Take(player, "SnapshotModeUI");
        foreach (var size in Enum.GetValues<SnapshotCameraSize>())
        {
            player.TakePhoto(size);
            // The size goes into the name in lower case, so Medium gives "SnapshotModeUI-medium".
            album.Take(player, $"SnapshotModeUI-{size.ToString().ToLowerInvariant()}");
            player.DismissDialogue();
        }

        player.Tap("SnapshotModeUI/CloseButton");
        player.Tap("SettingsButton");
        player.Tap("SettingsUI/Help");
        // Takes the second child of the list, so the content must hold at least two.
        player.Tap(player.Find("HelpCentre/Articles/Content").Children[1]);
        album.Take(player, "HelpCentre");
        player.Tap("HelpCentre/CloseButton");
        player.Tap("SettingsUI/CloseButton");

        player.OpenGoals();
        album.Take(player, "HubUI-shelf");
        player.Tap(player.Find<ShelfGame>(icon => icon.IsSignificantContentActive));
        album.Take(player, "HubUI-game");
        player.Tap("GameInfo/CloseButton");
        player.OpenSignUp();
        album.Take(player, "HubUI-email");

        // The first player is still open here; both are disposed when the method ends, this one
        // first.
        using var newcomer = Player.WithSave(Saves.Level(8));
        newcomer.OpenGoals();
        newcomer.Tap(newcomer.Find<ShelfGame>(icon => icon.Row.IsSocialNetwork));
        album.Take(newcomer, "HubUI-page");
    }
}
