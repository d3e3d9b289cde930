/*
 * Drags one piece of furniture per Follow from the tray to a random spot in the café. IsDue limits
 * the attempts in a visit and asks Choose whether a piece is lacking and obtainable; Follow asks
 * Choose again and then plays the drag. Two fields carry over between calls: the attempts made
 * this visit, and the pieces that the tray turned out not to offer.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>Now and then finds room for a piece that the café lacks: one from storage, or else the cheapest on sale.</summary>
sealed class Decorating(Regular regular) : Habit(regular)
{
    const int PiecesPerVisit = 2;
    const int PlacesTried = 25;

    /// <summary>
    /// Never emptied, so a piece missing from the tray once is passed over for as long as this
    /// habit lives.
    /// </summary>
    readonly HashSet<string> notInTray = [];
    (int Visit, int Pieces) tried;

    public override bool IsDue => IsInCafe && tried != (Regular.Visits, PiecesPerVisit) && Choose() != null;

    public override void Follow()
    {
        // Counted before anything below can throw, so a failed attempt is used up too. In visit 5,
        // (4, 2) becomes (5, 1) and then (5, 2), at which IsDue turns false.
        tried = (Regular.Visits, tried.Visit == Regular.Visits ? tried.Pieces + 1 : 1);
        var item = Choose()!;
        var width = (Inventory.GetExpansionLevelCafe() - 1) * Floorplan.CafeStepWidth;
        Player.PanTo(Floorplan.FirstCafeRight + width * Rng.Value);
        Player.StartDecorating();
        if (!Player.FindAll<FurnitureCard>().Exists(card => card.ReferencedFurnitureData.ID == item.ID))
        {
            notInTray.Add(item.ID);
            throw new PlayException($"The tray offers no {item.ID} ({item.FurnitureType}), though the café could use one.");
        }

        Player.PullFurnitureCard(item.ID);
        var piece = Player.FindAll<FurnitureBehaviour>().Find(piece => piece.PickedUp);
        // Moves at least once, then again only while the held piece refuses its spot. With no
        // piece held the loop ends after one move, and after 25 moves the piece is released
        // wherever it is.
        for (var places = 0; places == 0 || (places < PlacesTried && piece?.CanBeDroppedHere() == false); places++)
            Player.MoveTo(SomewhereFor(item));

        Player.Release();
    }

    static Vector2 SomewhereFor(FurnitureInfoData item) => new(
        Camera.Main.View.Center.X + Rng.Range(-1.8f, 1.8f),
        item.FurnitureType == FurnitureType.Wall ? Rng.Range(1.5f, 3.8f) : Rng.Range(-3f, 0.8f));

    /// <summary>
    /// A stored piece ranks as costing 0, so it goes before anything with a price.
    /// </summary>
    FurnitureInfoData? Choose() => Player.Get<FurnitureManager>().GetValidFurnitureForCustomisation()
        .Select(stock => Data.FurnitureDB.GetByID(stock.ItemID)!)
        .Where(item => !notInTray.Contains(item.ID))
        .Where(item => FurnitureManager.IsEnvironmentFurniture(item)
            ? !Player.Get<ShopManager>().IsOwnedEnvironment(item.ID) && !Player.Get<EnvironmentCustomisationManager>().IsChosen(item)
                && IsWithinMeans(item)
            : Inventory.GetFurnitureQuantityInWorldForID(item.ID) == 0 && (Player.Stored(item.ID) > 0 || IsWithinMeans(item)))
        .MinBy(item => Player.Stored(item.ID) > 0 ? 0 : item.Cost);

    bool IsWithinMeans(FurnitureInfoData item) =>
        FurnitureManager.IsSoldInTray(item) && item.LevelUnlocked <= Inventory.GetPlayerLevel() && Inventory.CanAfford(Currency.Tokens, item.Cost);
}
