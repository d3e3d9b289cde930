/*
 * Carries what a minigame needs to know from the controller to the window, and picks the scene for
 * it. BuildMinigame calls the layout method for the type and throws for a type without one;
 * MinigameContainer.Setup then hands the request on to the game.
 */
namespace Pawlour.UI;

/// <summary>Which minigame the window is to hold, and whom it is about.</summary>
public sealed record MinigameRequest(MinigameType Type)
{
    /// <summary>
    /// Customer and Cat stay null unless the caller sets them, so a game has to cope with a missing
    /// one, as CatData in MinigameBase does.
    /// </summary>
    public CustomerInstance? Customer { get; init; }
    public CatInstance? Cat { get; init; }
    /// <summary>
    /// BuildMinigame reads it just for CleanPawPrints, where a coffee spill gets its own scene and
    /// any other value shows paw prints.
    /// </summary>
    public CleaningMGType Mess { get; init; }

    public Node BuildMinigame() => Type switch
    {
        MinigameType.Coffee => ServeLayout.Coffee(),
        MinigameType.MakeSalad => ServeLayout.Salad(),
        MinigameType.MakeSundae => ServeLayout.Sundae(),
        MinigameType.MakeSmoothie => ServeLayout.Smoothie(),
        MinigameType.MakeWaffles => ServeLayout.Waffles(),
        MinigameType.MakeCrepe => ServeLayout.Crepe(),
        MinigameType.GivePastry => ServeLayout.Pastry(),
        MinigameType.Brush => CatCareLayout.Stroking(),
        MinigameType.BrushWithBrush => CatCareLayout.Brushing(),
        MinigameType.CatToy => CatCareLayout.Toy(),
        MinigameType.GiveCatTreat => TreatLayout.Giving(),
        MinigameType.ThrowCatTreat => TreatLayout.Throwing(),
        MinigameType.CleanPawPrints => Mess == CleaningMGType.CoffeeSpill ? ChoreLayout.Spill() : ChoreLayout.PawPrints(),
        MinigameType.FillHole => ChoreLayout.Hole(),
        MinigameType.PickUpPoop => ChoreLayout.Litter(),
        MinigameType.RakeLeaves => ChoreLayout.Leaves(),
        MinigameType.WaterFlowers => ChoreLayout.Flowers(),
        MinigameType.OpenCompartments => ChestLayout.Chest(),
        _ => throw new NotSupportedException($"There is no {Type} minigame."),
    };
}
