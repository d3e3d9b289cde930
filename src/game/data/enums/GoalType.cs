/*
 * Numbers the kinds of goal. AllComplete sits at 17 with more goals after it, so it is no end
 * marker or count, and an unset value reads as Assign.
 */
namespace Pawlour;

/// <summary>What a goal asks of the player.</summary>
public enum GoalType
{
    Assign = 0,
    AssignCat = 1,
    AssignTrait = 2,
    Earn = 3,
    LevelUpCats = 4,
    OpenBaskets = 5,
    EarnBasket = 6,
    StartBasket = 7,
    TapCollectable = 8,
    CheckBio = 9,
    Minigame = 10,
    CheckHeartsPanel = 11,
    LevelUpPlayer = 12,
    BuyFurniture = 13,
    Photo = 14,
    AdoptCat = 15,
    PlaceFurniture = 16,
    AllComplete = 17,
    GoToMap = 18,
    UseLuckyCat = 19,
    UpgradeStation = 20,
    AssignToStation = 21,
    Reenergize = 22,
}
