/*
 * Numbers the twenty activities of a cat; Unsure is 0, so a CatAction that was never set reads as
 * Unsure, not as a real activity.
 */
namespace Pawlour;

/// <summary>What a cat is busy with.</summary>
public enum CatAction
{
    Unsure = 0,
    Feed = 1,
    Sleep = 2,
    Wait = 3,
    MoveToPoint = 4,
    MoveToCustomer = 5,
    InteractWithCustomer = 6,
    Pay = 7,
    Leave = 8,
    Disabled = 9,
    UpOnSurface = 10,
    ScratchPost = 11,
    Retreat = 12,
    SleepOnFurniture = 13,
    WaitForMinigame = 14,
    WaitForMiniInteraction = 15,
    ActPlayful = 16,
    ActGoofy = 17,
    InteractWithFurniture = 18,
    InteractWithStation = 19,
}
