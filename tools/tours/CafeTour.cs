/*
 * Pictures the café in three states: a new game, a level 4 save, and a furnished save at the
 * largest size. The later two pan to the right end and then swipe on, to show what lies past the
 * edge.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class CafeTour : ITour
{
    const int LargestCafeLevel = 46;

    public IReadOnlyList<string> Screens => ["Cafe"];

    public void Play(Album album)
    {
        using (var player = Player.NewGame())
        {
            player.Consent();
            player.WaitForCafe();
            player.Answer();
            album.Take(player, "Cafe-new", settle: 3);
        }

        using (var player = Player.WithSave(Saves.Level(4)))
        {
            album.Take(player, "Cafe", settle: 30);
            player.Swipe(-3);
            album.Take(player, "Cafe-garden");
            // The swipe is still held while its picture is taken, and is let go before the next
            // pan.
            player.Release();

            player.PanTo(Floorplan.CafeRight);
            album.Take(player, "Cafe-end");
            player.Swipe(3);
            album.Take(player, "Cafe-locked");
        }

        using (var player = Player.WithSave(Saves.Level(LargestCafeLevel).Furnished()))
        {
            player.PanTo(Floorplan.CafeRight);
            album.Take(player, "Cafe-largest", settle: 45);
            player.Swipe(3);
            album.Take(player, "Cafe-largest-pulled");
        }
    }
}
