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
        player.MoveTo(new Vector2(-1.2f, -0.9f));
        album.Take(player, "Cafe-placing");
        player.MoveTo(new Vector2(-1.2f, 0.3f));
        album.Take(player, "Cafe-placing-refused");
        player.Release();

        player.Lift(player.Furniture("FURN_015")[0]);
        player.MoveTo(player.Find<RecycleArea>().Node.Position + new Vector2(1.8f, 0));
        album.Take(player, "Cafe-placing-owned");
        player.MoveTo(Player.StorageStrip);
        player.Release();

        player.PullFurnitureCard("FURN_138");
        player.MoveTo(new Vector2(-1, 1.5f));
        album.Take(player, "FurnitureModeUI-wallpaper");
    }
}
