/*
 * Gathers the ids of all that is given, then looks for active cats and for furniture that a player
 * can't get just by reaching a level or buying, and requires each of those to be among the given
 * ids.
 */
namespace Pawlour.Tools;

/// <summary>Every cat and every piece of furniture has a way into a player's café.</summary>
sealed class ObtainableCheck : IContentCheck
{
    // The floors, walls and view that every save starts with.
    static readonly string[] Rooms = ["FURN_001", "FURN_002", "FURN_003", "FURN_004", "FURN_132"];

    public void Run(ContentSet content, CheckReport report)
    {
        report.Count("furniture", content["FurnitureInfoData"].Count);
        // A gift in a shop pack that is not active doesn't count, so a cat found only in such a
        // pack is reported.
        HashSet<string> given =
        [
            .. Rooms,
            .. TableGift.All(content).Where(gift => !IsWithdrawnPack(gift.Row, content)).Select(gift => gift.Id),
            .. content.Values("NewGameFurniture", "ItemID").Select(cell => cell.Value),
            .. content.Values("LoungeSetFurnitureInfoData", "FurnitureID").Select(cell => cell.Value),
        ];

        // ConfigurationCheck holds the player levels to rows 1 to the last, so their number is
        // also the highest level: with 50 rows, a piece unlocked at 50 can be reached and one at
        // 51 can't.
        bool Reachable(Row row) => row.Int("LevelUnlocked") <= content["PlayerLevelData"].Count;

        // A Default cat that unlocks beyond the last level stays in this list, so it needs a giver
        // like the others.
        var cats = content["CatInfoData"]
            .Where(cat => cat.Is("IsActiveStatus", ActiveStatus.Active))
            .Where(cat => !(cat.Is("ObtainMethod", CatObtainMethod.Default) && Reachable(cat)));
        var furniture = content["FurnitureInfoData"].Where(piece => !(IsSold(piece) && Reachable(piece)));
        foreach (var row in cats.Concat(furniture))
            report.Require(given.Contains(row.Id), row, "nothing gives or sells it");
    }

    static bool IsSold(Row piece) =>
        piece.Is("ObtainMethod", FurnitureObtainMethod.Standard) || piece.Is("ObtainMethod", FurnitureObtainMethod.ShopRotation);

    static bool IsWithdrawnPack(Row row, ContentSet content) => content["ShopPackData"].Contains(row) && !row.Flag("Active");
}
