/*
 * Lists the minigames that the developer menu can start. DevMenuLayout makes a button from each
 * item and DevMenu binds a command to the same ButtonName, so one new item here is enough for
 * both.
 */
using static Pawlour.MinigameType;

namespace Pawlour.UI;

/// <summary>A minigame's button in the developer menu.</summary>
public sealed record DevMinigame(MinigameType Type, string Name, string Caption, string Icon)
{
    /// <summary>
    /// The buttons appear in this order. Names must differ from one another, because they become
    /// keys in DevMenu's table, where a repeated one would replace the earlier game's command. A
    /// name needn't match its type.
    /// </summary>
    public static readonly IReadOnlyList<DevMinigame> All =
    [
        new(Brush, "Brush", "Stroke", "icons/hand"),
        new(BrushWithBrush, "BrushWithBrush", "Brush", "minigames/cats/brush"),
        new(GiveCatTreat, "CatTreat", "Treat", "minigames/cats/treat_box"),
        new(ThrowCatTreat, "ThrowCatTreat", "Throw treat", "minigames/cats/treat"),
        new(CatToy, "CatToy", "Toy", "minigames/cats/wand"),
        new(CleanPawPrints, "Pawprints", "Paw prints", "minigames/room/paws"),
        new(FillHole, "FillHole", "Fill hole", "minigames/room/hole"),
        new(PickUpPoop, "Poop", "Scoop", "minigames/room/poop"),
        new(Coffee, "Drink", "Drink", "icons/cup"),
        new(MakeSalad, "Salad", "Salad", "minigames/salad/Tomatoes"),
        new(MakeSundae, "Sundae", "Sundae", "minigames/sundae/Cherries"),
        new(MakeSmoothie, "Smoothie", "Smoothie", "minigames/smoothie/BananaBerry"),
        new(MakeWaffles, "Waffle", "Waffles", "minigames/waffles/Syrup"),
        new(MakeCrepe, "Crepe", "Crêpe", "minigames/crepe/Strawberries"),
        new(GivePastry, "Pastry", "Pastry", "minigames/pastry/Croissant"),
        new(OpenCompartments, "Ad", "Chest", "minigames/room/chest"),
        new(RakeLeaves, "RakeLeaves", "Leaves", "minigames/room/leaves"),
        new(WaterFlowers, "WaterFlowers", "Flowers", "minigames/room/flower"),
    ];

    /// <summary>
    /// For example, CatTreat gives TriggerCatTreatMinigame, which starts GiveCatTreat.
    /// </summary>
    public string ButtonName => $"Trigger{Name}Minigame";
}
