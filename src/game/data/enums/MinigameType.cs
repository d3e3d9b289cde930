/*
 * Numbers nineteen minigames with no value for none, so an unset one reads as Brush;
 * BrushWithBrush, at 18, is a separate game.
 */
namespace Pawlour;

/// <summary>Which minigame is played.</summary>
public enum MinigameType
{
    Brush = 0,
    CleanPawPrints = 1,
    Coffee = 2,
    ScrubHairball = 3,
    OpenCompartments = 4,
    MakeSalad = 5,
    MakeSundae = 6,
    MakeSmoothie = 7,
    MakeWaffles = 8,
    GiveCatTreat = 9,
    CatToy = 10,
    ThrowCatTreat = 11,
    FillHole = 12,
    RakeLeaves = 13,
    MakeCrepe = 14,
    GivePastry = 15,
    PickUpPoop = 16,
    WaterFlowers = 17,
    BrushWithBrush = 18,
}
