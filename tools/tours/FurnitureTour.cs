/*
 * Decorates one room in a single session: it places a piece, stores another, and looks at a wall
 * picture, a wallpaper and the floors. A held piece stays in hand through the moves and pictures
 * until Release, so each pull or lift is paired with a release before the next begins.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class FurnitureTour : ITour
{
    public IReadOnlyList<string> Screens => ["FurnitureModeUI", "Cafe-placing"];

    public void Play(Album album)
    {
        using var player = Player.WithSave(Saves.Level(4).Storing("FURN_010", 2));
        player.StartDecorating();
        album.Take(player, "FurnitureModeUI");

        player.PullFurnitureCard("FURN_023");
        player.MoveTo(new Vector2(-1.3f, -1));
        album.Take(player, "Cafe-placing");
        player.MoveTo(new Vector2(-0.2f, -1.2f));
        album.Take(player, "Cafe-placing-refused");
        // The piece returns to the spot of the first picture, because the offer to place it cannot
        // be shown from the refused one.
        player.MoveTo(new Vector2(-1.3f, -1));
        player.Release();
        album.Take(player, "Cafe-placing-offer");
        player.Answer();

        player.Lift(player.Furniture("FURN_015")[0]);
        // Held near the storage strip, the piece shows the storing state, and the release below
        // then ends the drag.
        player.MoveTo(Player.StorageStrip + new Vector2(1.5f, 0.5f));
        album.Take(player, "Cafe-placing-storing");
        player.Release();

        // In a narrow window the picture hangs beyond the first view, so the player drags the room to it.
        var picture = player.Furniture("FURN_017")[0];
        player.PanTo(picture.Node.Position.X);
        player.Tap(picture);
        album.Take(player, "FurnitureModeUI-wall");

        player.PullFurnitureCard("FURN_138");
        player.MoveTo(new Vector2(-1, 1.5f));
        album.Take(player, "FurnitureModeUI-wallpaper");
        player.Release();
        // Declining closes the wallpaper's offer without accepting it.
        player.Answer(accept: false);

        // A picture hung over the window goes home, and says why.
        player.PanTo(-1.5f);
        player.DropFurniture("FURN_017", new Vector2(-1.5f, 3));
        album.Take(player, "Cafe-placing-refused-window", settle: 0.3f);

        player.Tap("FlooringTab");
        album.Take(player, "FurnitureModeUI-floors");
    }
}
