/*
 * Numbers a customer's activities separately from CatAction: Wait is 1 here but 3 there, so never
 * cast one to the other.
 */
namespace Pawlour;

/// <summary>What a customer is busy with.</summary>
public enum CustomerAction
{
    Unsure = 0,
    Wait = 1,
    WaitForService = 2,
    WaitForKitten = 3,
    MoveToKittenBox = 4,
    MoveToWaitingArea = 5,
    MoveToPoint = 6,
    MoveToCat = 7,
    InteractWithCat = 8,
    InteractWithKitten = 9,
    WaitForReward = 10,
    Enter = 11,
    Leave = 12,
    Excited = 13,
    FarewellKittens = 14,
    ReactToPlayfulCat = 15,
}
