/*
 * Walks through the developer menu, the customer viewer and the cat lounge scene in one developer
 * session. The menu's commands open the other two, so the viewer must be left and the café be back
 * before the lounge is asked for.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class DeveloperTour : ITour
{
    public IReadOnlyList<string> Screens => ["DevMenu", "CustomerViewer", "CatLounge"];

    public void Play(Album album)
    {
        using var player = Player.Developing(Saves.Level(9).WithStation(StationManager.FirstStationID, 2).KnowingBoosts());
        player.Tap("OpenDevMenu");
        album.Take(player, "DevMenu");
        // Each entry named here stands for a stretch of the menu, which is brought within reach
        // before its picture.
        player.Reach(player.Find("IntroduceUnique018"));
        album.Take(player, "DevMenu-visitors");
        player.Reach(player.Find("ForceCrash"));
        album.Take(player, "DevMenu-minigames");
        player.Reach(player.Find("ComingSoon"));
        album.Take(player, "DevMenu-checks");

        player.Command("CustomerViewer");
        player.Find("Hairstyles");
        album.Take(player, "CustomerViewer");
        // These three part types are hidden before the second picture of the viewer.
        foreach (var type in (string[])[PartTypes.Skirts, PartTypes.Glasses, PartTypes.Beards])
            player.Tap($"{type}/HideButton");

        album.Take(player, "CustomerViewer-clashes");
        player.Tap("CustomerViewer/Exit");
        player.WaitForCafe();

        player.Command("CatLoungeScene");
        player.WaitForScene(CatLoungeInstaller.SceneName);
        album.Take(player, "CatLounge");
    }
}
